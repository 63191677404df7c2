/*
 * Tests small rendering components: scrolling textures, doubled meshes, queue changes, water and
 * shader refreshes. Most build a one-triangle renderer with Quad, add the component under test,
 * run frames and read the material or widget it changed. A recurring question is whether a
 * component touches the shared material or the renderer's own copy, so several tests keep a
 * reference to the original.
 */
using System.Numerics;
using Runtime.Rendering;
using Runtime.Rendering.Helpers;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using FlowType = Runtime.Rendering.Helpers.FlowTexture3D.eFlowTextureType;

namespace Runtime.Tests.Rendering;

public class ShaderHelperTests : IDisposable
{
    /// <summary>
    /// At 0.02 s a frame, 50 frames make one second; the expected offsets below rest on this.
    /// </summary>
    private readonly TestRun _run = new(frameSeconds: 0.02f);

    public void Dispose() => _run.Dispose();

    private static MeshRenderer Quad(Material material)
    {
        var renderer = new SceneObject("quad").AddComponent<MeshRenderer>();
        renderer.Meshes = [new Mesh("tri", [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], [0, 1, 2])
        {
            Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
        }];
        renderer.SharedMaterials = [material];
        return renderer;
    }

    [Theory]
    [InlineData(0.2f, 4.9f, 0.98f)]
    [InlineData(0.2f, 5.1f, 0.02f)]
    [InlineData(-0.2f, 0.1f, 1f)]
    public void AFlowingTextureWrapsAtTheEnds(float speed, float seconds, float x)
    {
        // Each step moves 0.004. After 4.9 s, 245 steps reach 0.98; after 5.1 s, 255 steps would
        // reach 1.02 and wrap to 0.02. The negative speed goes below 0 at once and must come back
        // in at the upper end.
        var offset = Vector2.Zero;
        for (int frame = 0; frame < (int)MathF.Round(seconds / 0.02f); frame++)
        {
            offset = FlowTexture3D.Step(offset, FlowType.XMove, speed, 0.02f);
        }

        Near.Equal(x, offset.X, 0.03f);
        Assert.Equal(0f, offset.Y);
    }

    [Fact]
    public void AFlowMovesTheRenderersOwnMaterialCopy()
    {
        var shared = new Material("water");
        var renderer = Quad(shared);
        var flow = renderer.SceneObject.AddComponent<FlowTexture3D>();
        flow.m_MoveType = FlowType.XYMove;
        // About one second, which at the default speed gives 0.2 on both axes. The tolerance
        // covers one frame more or less.
        _run.Frames(51);
        Assert.NotSame(shared, flow.m_Material);
        Near.Equal(0.2f, flow.m_Material!.TextureOffset.X, 0.01f);
        Near.Equal(flow.m_Material.TextureOffset.X, flow.m_Material.TextureOffset.Y);
        Assert.Equal(Vector2.Zero, shared.TextureOffset);
    }

    [Fact]
    public void ADoubledTriangleFacesBothWays()
    {
        Mesh doubled = DoubleSideMesh.Doubled(Quad(new Material("m")).Meshes[0])!;
        Assert.Equal(6, doubled.Positions.Length);
        // The back side uses its own vertices 3 to 5 with the last two swapped, which reverses the
        // winding. Vertex 4 copies vertex 1, with the same UV and the opposite normal.
        Assert.Equal(new[] { 0, 1, 2, 3, 5, 4 }, doubled.Indices);
        Assert.Equal(Vector3.UnitZ, doubled.Normals![4]);
        Assert.Equal(doubled.Uvs![1], doubled.Uvs[4]);
    }

    [Fact]
    public void ATallTextureShowsItsCentredHalfWidth()
    {
        // The texture is half as wide as it is tall, so the width shrinks from 1 to 0.5 and the
        // remaining 0.5 is split into margins of 0.25. The vertical values stay as they were.
        ScreenRect fitted = RenderTextureAspectCtrl.Fit(new ScreenRect(0, 0.1f, 1, 0.8f), 512, 1024);
        Assert.Equal(new ScreenRect(0.25f, 0.1f, 0.5f, 0.8f), fitted);
    }

    [Fact]
    public void AQueueChangeIsKeptOnTheOwnCopyAndTheOriginalComesBack()
    {
        var original = new Material("m");
        var renderer = Quad(original);
        var changer = renderer.SceneObject.AddComponent<RenderQueueChanger>();
        // Adding the component is enough to give the renderer's copy queue 3000, while the
        // original material keeps 2000. InitRenderQueue later goes back to the 3000 recorded here,
        // not to the original's 2000.
        Assert.Equal((3000, 3000), (changer.m_OriRenderQueue, renderer.Material!.RenderQueue));

        changer.ChangeRenderQueue(3100);
        Assert.Equal(3100, renderer.Material!.RenderQueue);
        Assert.Equal(2000, original.RenderQueue);
        changer.InitRenderQueue();
        Assert.Equal((3000, 3000), (changer.renderQueue, renderer.Material!.RenderQueue));
    }

    [Fact]
    public void WaterWavesWrapIntoOne()
    {
        var water = new Material("water");
        water.SetVector("WaveSpeed", new Vector4(1, 2, -1, 0));
        water.SetFloat("_WaveScale", 10f);
        Quad(water).SceneObject.AddComponent<WaterShader>();
        _run.Frames(150);
        Vector4 offset = water.GetVector("_WaveOffset");
        // The upper bound lies just under 1 because a wrapped offset must not reach it. The Z
        // speed is negative, so that part also shows that wrapping backwards lands in the range.
        Assert.All(new[] { offset.X, offset.Y, offset.Z, offset.W }, part => Assert.InRange(part, 0f, 0.9999f));
        Near.Equal(0.5f, offset.Z, 0.02f);
    }

    [Fact]
    public void AnimatedUvScrollsDownByItsSpeedAndStartsAgainWhenEnabled()
    {
        var widget = new SceneObject("scroll").AddComponent<TextureWidget>();
        var scroll = widget.SceneObject.AddComponent<AnimatedUV>();
        _run.Frames(50);
        // One second moves Y by a whole unit downwards, and the value is left unwrapped at -1.
        Near.Equal(-1f, widget.UvRect.Y, 0.03f);
        Assert.Equal(0f, widget.UvRect.X);

        // No frame runs between the toggle and the check, so the reset has to happen in the
        // enabling itself.
        widget.SceneObject.SetActive(false);
        widget.SceneObject.SetActive(true);
        Assert.Equal((0f, 0f), (scroll.m_uvRect.X, scroll.m_uvRect.Y));
    }

    [Fact]
    public void ARefreshFindsTheProgramsByTheirNamesOnce()
    {
        var material = new Material("m", "unlit");
        var parent = new SceneObject("parent");
        var child = Quad(material);
        child.Transform.SetParent(parent.Transform);
        // The component sits on the parent while the renderer is on the child, so the refresh has
        // to search downwards. It changes the given material itself, from "unlit" to the program's
        // name "Unlit".
        var refresh = parent.AddComponent<RefreshShader>();
        _run.Frames();
        Assert.Equal("Unlit", material.ShaderName);
        Assert.True(refresh.m_Init);
    }

    [Fact]
    public void AParticleRefreshGivesItsOwnRenderersMaterialCopyTheProgramAndLeavesTheSharedOneAndTheChildren()
    {
        var shared = new Material("m", "unlit");
        var effect = Quad(shared);
        var child = Quad(new Material("c", "xray"));
        child.Transform.SetParent(effect.Transform);
        effect.SceneObject.AddComponent<RefreshParticleShader>();
        // An object without a renderer must get through the frame too.
        new SceneObject("bare").AddComponent<RefreshParticleShader>();
        _run.Frames();

        Assert.Equal("Unlit", effect.SharedMaterial!.ShaderName);
        Assert.NotSame(shared, effect.SharedMaterial);
        Assert.Equal("unlit", shared.ShaderName);
        Assert.Equal("xray", child.SharedMaterial!.ShaderName);
    }

    [Fact]
    public void StoredArtMayCarryTheParticleRefresh()
    {
        var holder = new SceneObject("holder");
        var skipped = new List<string>();
        // The component is named by a string, as stored data would name it, and has no data of its
        // own. Names that can't be applied would end up in the skipped list.
        var added = Runtime.Assets.Components.ComponentData.Apply([new(holder, "RefreshParticleShader", null)],
            new Runtime.Assets.Components.ComponentDataContext([holder]) { Report = skipped.Add });
        Assert.Empty(skipped);
        Assert.IsType<RefreshParticleShader>(Assert.Single(added));
    }
}
