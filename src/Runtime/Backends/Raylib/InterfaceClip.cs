namespace Runtime.Backends.Raylib;

/// <summary>The interface's programs' clip: a rectangle in framebuffer pixels whose soft edges fade what they cover.</summary>
internal static class InterfaceClip
{
    /// <summary>GLSL: the clip's uniforms and <c>ClipFade</c>, which drops a pixel outside and gives the fade inside.</summary>
    public const string Glsl = """
        uniform vec4 clipRect;
        uniform vec2 clipSoftness;
        float ClipFade(vec2 p)
        {
            vec2 inside = min(p - clipRect.xy, clipRect.zw - p);
            if (inside.x < 0.0 || inside.y < 0.0) discard;
            float fade = 1.0;
            if (clipSoftness.x > 0.0) fade *= clamp(inside.x / clipSoftness.x, 0.0, 1.0);
            if (clipSoftness.y > 0.0) fade *= clamp(inside.y / clipSoftness.y, 0.0, 1.0);
            return fade;
        }

        """;
}
