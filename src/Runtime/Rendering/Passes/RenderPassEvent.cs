namespace Runtime.Rendering.Passes;

/// <summary>Where in a camera's frame an extra pass runs.</summary>
public enum RenderPassEvent
{
    BeforeRenderingOpaques = 250,
    AfterRenderingOpaques = 300,
    AfterRenderingTransparents = 500,
    AfterRendering = 1000,
}
