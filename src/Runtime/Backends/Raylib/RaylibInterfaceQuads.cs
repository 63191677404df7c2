using System.Numerics;
using Raylib_cs;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Ui.Drawing;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// The interface's shapes, pictures and glyphs of one frame as quads in one vertex buffer, uploaded once and drawn a
/// run at a time in the interface's order, a run ending only where the texture changes. A shape's pixels work out the
/// rounded box, its outline and the clip themselves, so a rounded panel is two triangles for the driver to set up
/// rather than the dozens its corners took as triangle fans.
/// </summary>
internal sealed unsafe class RaylibInterfaceQuads : IDisposable
{
    private const string VertexShader = """
        #version 330
        in vec2 vertexPosition;
        in vec2 shapeLocal;
        in vec4 shapeBox;
        in vec4 shapeFill;
        in vec4 shapeOutline;
        in float shapeTextured;
        uniform vec2 viewport;
        out vec2 local;
        flat out vec4 box;
        flat out vec4 fill;
        flat out vec4 outline;
        flat out float textured;
        void main()
        {
            textured = shapeTextured;
            local = shapeLocal;
            box = shapeBox;
            fill = shapeFill;
            outline = shapeOutline;
            gl_Position = vec4(vertexPosition.x / viewport.x * 2.0 - 1.0, 1.0 - vertexPosition.y / viewport.y * 2.0, 0.0, 1.0);
        }
        """;

    // The rim is hard, as the rasteriser draws a triangle's edge: a pixel belongs to the shape when its centre does.
    private const string FragmentShader = "#version 330\n" + InterfaceClip.Glsl + """
        in vec2 local;
        flat in vec4 box;
        flat in vec4 fill;
        flat in vec4 outline;
        flat in float textured;
        uniform sampler2D texture0;
        out vec4 finalColor;
        void main()
        {
            float fade = ClipFade(gl_FragCoord.xy);
            if (textured > 0.5)
            {
                finalColor = texture(texture0, local) * fill;
                finalColor.a *= fade;
                return;
            }

            // A hair right and up, so that an edge through a pixel's centre takes the pixel or leaves it as the
            // rasteriser's own rule for the quad's edges does, whatever the rounding of the interpolation.
            vec2 q = abs(local + vec2(1.0, -1.0) / 256.0) - box.xy + box.z;
            float edge = min(max(q.x, q.y), 0.0) + length(max(q, 0.0)) - box.z;
            if (edge > 0.0) discard;
            vec4 colour = fill;
            if (edge > -box.w)
            {
                // The outline lies over the fill, as though drawn after it.
                float a = outline.a + fill.a * (1.0 - outline.a);
                colour = vec4((outline.rgb * outline.a + fill.rgb * fill.a * (1.0 - outline.a)) / max(a, 1e-6), a);
            }

            if (colour.a <= 0.0) discard;
            finalColor = vec4(colour.rgb, colour.a * fade);
        }
        """;

    private const int GlFloat = 0x1406;
    private const int GlUnsignedByte = 0x1401;

    private readonly Shader _shader;
    private readonly int _viewportLocation = -1;
    private readonly int _clipLocation = -1;
    private readonly int _softnessLocation = -1;
    private readonly uint[] _attributes = new uint[6];
    private uint _vao;
    private uint _vbo;
    private int _capacity;
    private UiQuadVertex[] _vertices = new UiQuadVertex[64 * UiQuads.VerticesPerShape];
    private int _count;

    public RaylibInterfaceQuads()
    {
        _shader = RL.LoadShaderFromMemory(VertexShader, FragmentShader);
        if (!RL.IsShaderValid(_shader) || _shader.Id == Rlgl.GetShaderIdDefault())
        {
            Log.Warning("the interface quad shader could not be built; the interface is drawn through the library");
            return;
        }

        ReadOnlySpan<string> names = ["vertexPosition", "shapeLocal", "shapeBox", "shapeFill", "shapeOutline", "shapeTextured"];
        for (int i = 0; i < names.Length; i++)
        {
            int location = RL.GetShaderLocationAttrib(_shader, names[i]);
            if (location < 0)
            {
                Log.Warning($"the interface quad shader has no {names[i]}; the interface is drawn through the library");
                return;
            }

            _attributes[i] = (uint)location;
        }

        _viewportLocation = RL.GetShaderLocation(_shader, "viewport");
        _clipLocation = RL.GetShaderLocation(_shader, "clipRect");
        _softnessLocation = RL.GetShaderLocation(_shader, "clipSoftness");
        _vao = Rlgl.LoadVertexArray();
        Available = _vao != 0 && Grow(_vertices.Length);
        if (!Available)
        {
            Log.Warning("the interface quad buffer could not be made; the interface is drawn through the library");
        }
    }

    /// <summary>Whether the interface can be drawn as quads here; where not, the renderer draws it through the library.</summary>
    public bool Available { get; }

    /// <summary>Starts a frame's shapes.</summary>
    public void Begin() => _count = 0;

    /// <summary>Corners written so far this frame; the next quad starts here.</summary>
    public int Count => _count;

    /// <summary>Adds a shape's quad after the ones before it; the corners it took, none when it shows nothing.</summary>
    public int AddShape(in UiDrawCommand command, float scale) =>
        UiQuads.TryWrite(command, scale, Next()) ? Took() : 0;

    /// <summary>Adds a picture's quad (see <see cref="UiQuads.WritePicture"/>); the corners it took.</summary>
    public int AddPicture(ScreenRect dest, float u0, float v0, float u1, float v1, UiRgba tint, float rotation)
    {
        UiQuads.WritePicture(dest, u0, v0, u1, v1, tint, rotation, Next());
        return Took();
    }

    private Span<UiQuadVertex> Next()
    {
        if (_count + UiQuads.VerticesPerShape > _vertices.Length)
        {
            Array.Resize(ref _vertices, _vertices.Length * 2);
        }

        return _vertices.AsSpan(_count, UiQuads.VerticesPerShape);
    }

    private int Took()
    {
        _count += UiQuads.VerticesPerShape;
        return UiQuads.VerticesPerShape;
    }

    /// <summary>Hands the frame's quads to the driver, once, before any of them is drawn.</summary>
    public void Upload()
    {
        if (_count == 0 || (_count > _capacity && !Grow(_vertices.Length)))
        {
            return;
        }

        fixed (UiQuadVertex* data = _vertices)
        {
            Rlgl.UpdateVertexBuffer(_vbo, data, _count * sizeof(UiQuadVertex), 0);
        }
    }

    /// <summary>
    /// Draws <paramref name="corners"/> of the uploaded quads from <paramref name="first"/>, sampling
    /// <paramref name="texture"/> (0: shapes only), under the clip given in framebuffer pixels.
    /// </summary>
    public void Draw(int first, int corners, uint texture, Vector4 clipPixels, Vector2 clipFade, Vector2 viewport)
    {
        if (corners <= 0 || first < 0 || first + corners > Math.Min(_count, _capacity))
        {
            return;
        }

        Rlgl.EnableShader(_shader.Id);
        Rlgl.SetUniform(_viewportLocation, &viewport, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.SetUniform(_clipLocation, &clipPixels, (int)ShaderUniformDataType.Vec4, 1);
        Rlgl.SetUniform(_softnessLocation, &clipFade, (int)ShaderUniformDataType.Vec2, 1);
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(texture == 0 ? Rlgl.GetTextureIdDefault() : texture);
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(first, corners);
        Rlgl.DisableVertexArray();
        Rlgl.DisableTexture();
        Rlgl.DisableShader();
    }

    /// <summary>A buffer for <paramref name="vertices"/> corners, laid out for the shader's inputs.</summary>
    private bool Grow(int vertices)
    {
        if (!Rlgl.EnableVertexArray(_vao))
        {
            return false;
        }

        if (_vbo != 0)
        {
            Rlgl.UnloadVertexBuffer(_vbo);
        }

        _vbo = Rlgl.LoadVertexBuffer(null, vertices * sizeof(UiQuadVertex), true);
        int stride = sizeof(UiQuadVertex);
        Attribute(0, 2, GlFloat, false, stride, 0);
        Attribute(1, 2, GlFloat, false, stride, 8);
        Attribute(2, 4, GlFloat, false, stride, 16);
        Attribute(3, 4, GlUnsignedByte, true, stride, 32);
        Attribute(4, 4, GlUnsignedByte, true, stride, 36);
        Attribute(5, 1, GlFloat, false, stride, 40);
        Rlgl.DisableVertexArray();
        Rlgl.DisableVertexBuffer();
        _capacity = _vbo == 0 ? 0 : vertices;
        return _vbo != 0;
    }

    private void Attribute(int input, int size, int type, bool normalised, int stride, int offset)
    {
        Rlgl.SetVertexAttribute(_attributes[input], size, type, normalised, stride, offset);
        Rlgl.EnableVertexAttribute(_attributes[input]);
    }

    public void Dispose()
    {
        if (_vbo != 0)
        {
            Rlgl.UnloadVertexBuffer(_vbo);
            _vbo = 0;
        }

        if (_vao != 0)
        {
            Rlgl.UnloadVertexArray(_vao);
            _vao = 0;
        }

        if (RL.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault())
        {
            RL.UnloadShader(_shader);
        }
    }
}
