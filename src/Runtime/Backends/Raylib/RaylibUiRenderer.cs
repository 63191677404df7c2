using System.Numerics;
using System.Text;
using Raylib_cs;
using Runtime.Logging;
using Runtime.Rendering;
using Runtime.Ui;
using Runtime.Ui.Drawing;
using Runtime.Ui.Text;
using RL = Raylib_cs.Raylib;

namespace Runtime.Backends.Raylib;

/// <summary>
/// Draws the interface's draw list: shapes (quads that shade their own rounded box), images (stretched, nine-sliced,
/// pies), and text from baked glyph atlases, all scaled from virtual units to window pixels. Clipping is done by a small shader that also fades
/// soft edges; where that shader cannot be built, by the scissor (hard edges only).
/// </summary>
internal sealed unsafe class RaylibUiRenderer : IDisposable
{
    /// <summary>
    /// The clip shader; with MASKED defined it also lays an alpha mask over the drawn rectangle (given in framebuffer
    /// pixels), for pictures shaped by a mask.
    /// </summary>
    private const string ClipShaderBody = InterfaceClip.Glsl + """
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        #ifdef MASKED
        uniform sampler2D mask;
        uniform vec4 maskRect;
        #endif
        out vec4 finalColor;
        void main()
        {
            vec2 p = gl_FragCoord.xy;
            float fade = ClipFade(p);
            #ifdef MASKED
            vec2 m = (p - maskRect.xy) / max(maskRect.zw - maskRect.xy, vec2(1.0));
            fade *= texture(mask, vec2(m.x, 1.0 - m.y)).a;
            #endif
            vec4 texel = texture(texture0, fragTexCoord);
            finalColor = texel * colDiffuse * fragColor;
            finalColor.a *= fade;
        }
        """;

    private static string ClipShader(bool masked) => "#version 330\n" + (masked ? "#define MASKED\n" : "") + ClipShaderBody;

    private readonly GpuResources _gpu;
    private readonly Dictionary<FontFace, RaylibFontAtlas> _atlases = new();
    private readonly Vector2[] _pie = new Vector2[8];
    private readonly UiBatchOrder _batches = new();
    private readonly RaylibInterfaceQuads _quads = new();
    private int[] _textureKeys = new int[256];
    private int[] _quadStarts = new int[256];
    private int[] _quadCorners = new int[256];
    private uint[] _quadTextures = new uint[256];
    private uint _quadTexture;
    private int _runFirst;
    private int _runCorners;
    private uint _runTexture;
    private int _runs;
    private Vector2 _viewport;
    private Shader _shader;
    private int _clipLocation = -1;
    private int _softnessLocation = -1;
    private bool _hasShader;
    private Shader _maskShader;
    private int _maskClipLocation = -1;
    private int _maskSoftnessLocation = -1;
    private int _maskRectLocation = -1;
    private int _maskLocation = -1;
    private bool _hasMaskShader;
    private Vector4 _clipPixels = new(-1e7f, -1e7f, 1e7f, 1e7f);
    private Vector2 _clipFade;
    private bool _scissorOn;

    public RaylibUiRenderer(GpuResources gpu)
    {
        _gpu = gpu;
        _shader = RL.LoadShaderFromMemory(null, ClipShader(masked: false));
        _hasShader = RL.IsShaderValid(_shader) && _shader.Id != Rlgl.GetShaderIdDefault();
        if (_hasShader)
        {
            _clipLocation = RL.GetShaderLocation(_shader, "clipRect");
            _softnessLocation = RL.GetShaderLocation(_shader, "clipSoftness");
        }
        else
        {
            Log.Warning("the interface clip shader could not be built; panels clip with hard edges");
        }

        _maskShader = RL.LoadShaderFromMemory(null, ClipShader(masked: true));
        _hasMaskShader = _hasShader && RL.IsShaderValid(_maskShader) && _maskShader.Id != Rlgl.GetShaderIdDefault();
        if (_hasMaskShader)
        {
            _maskClipLocation = RL.GetShaderLocation(_maskShader, "clipRect");
            _maskSoftnessLocation = RL.GetShaderLocation(_maskShader, "clipSoftness");
            _maskRectLocation = RL.GetShaderLocation(_maskShader, "maskRect");
            _maskLocation = RL.GetShaderLocation(_maskShader, "mask");
        }
        else
        {
            Log.Warning("the interface mask shader could not be built; masked pictures show unmasked");
        }
    }

    public void Draw(UiDrawList list, int screenWidth, int screenHeight)
    {
        float scale = list.Scale;
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        if (_hasShader)
        {
            RL.BeginShaderMode(_shader);
        }

        SetClip(ScreenRect.Unbounded, Vector2.Zero, scale, screenHeight);
        ReadOnlySpan<UiDrawCommand> commands = list.Commands;
        ReadOnlySpan<int> order = _batches.Plan(commands, TextureKeys(commands));
        Batches = _batches.Groups;
        PlaceQuads(commands, order, scale);
        _viewport = new Vector2(screenWidth, screenHeight);
        int libraryDraws = 0;
        foreach (int index in order)
        {
            ref readonly UiDrawCommand command = ref commands[index];
            if (_quads.Available && InQuads(command))
            {
                Extend(index);
                continue;
            }

            DrawRun();
            libraryDraws += command.Kind == UiDrawKind.Clip ? 0 : 1;
            switch (command.Kind)
            {
                case UiDrawKind.Clip:
                    SetClip(command.Rect, command.Softness, scale, screenHeight);
                    break;
                case UiDrawKind.Rect:
                    LibraryShapes.Draw(command, scale);
                    break;
                case UiDrawKind.Image when command.Mask is not null && _hasMaskShader:
                    DrawMasked(command, scale, screenHeight);
                    break;
                case UiDrawKind.Image:
                    DrawImage(command, scale, quads: false);
                    break;
                case UiDrawKind.Radial:
                    DrawRadial(command, scale);
                    break;
                case UiDrawKind.Text:
                    DrawText(command, scale, quads: false);
                    break;
            }
        }

        DrawRun();
        if (_quads.Available)
        {
            // What went to the driver: the runs of quads, and each draw the library made of its own.
            Batches = _runs + libraryDraws;
        }

        Rlgl.DrawRenderBatchActive();
        if (_hasShader)
        {
            RL.EndShaderMode();
        }

        if (_scissorOn)
        {
            RL.EndScissorMode();
            _scissorOn = false;
        }

        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>Whether a draw goes in the quads' buffer: all but clips, pies and masked pictures.</summary>
    private bool InQuads(in UiDrawCommand command) => command.Kind switch
    {
        UiDrawKind.Rect or UiDrawKind.Text => true,
        UiDrawKind.Image => command.Mask is null || !_hasMaskShader,
        _ => false,
    };

    /// <summary>Every quad of the frame, in drawing order, handed to the driver in one upload.</summary>
    private void PlaceQuads(ReadOnlySpan<UiDrawCommand> commands, ReadOnlySpan<int> order, float scale)
    {
        if (!_quads.Available)
        {
            return;
        }

        if (_quadStarts.Length < commands.Length)
        {
            int size = Math.Max(commands.Length, _quadStarts.Length * 2);
            (_quadStarts, _quadCorners, _quadTextures) = (new int[size], new int[size], new uint[size]);
        }

        _quads.Begin();
        _runs = 0;
        foreach (int index in order)
        {
            ref readonly UiDrawCommand command = ref commands[index];
            if (!InQuads(command))
            {
                continue;
            }

            _quadStarts[index] = _quads.Count;
            _quadTexture = 0;
            switch (command.Kind)
            {
                case UiDrawKind.Rect:
                    _quads.AddShape(command, scale);
                    break;
                case UiDrawKind.Image:
                    DrawImage(command, scale, quads: true);
                    break;
                case UiDrawKind.Text:
                    DrawText(command, scale, quads: true);
                    break;
            }

            _quadCorners[index] = _quads.Count - _quadStarts[index];
            _quadTextures[index] = _quadTexture;
        }

        _quads.Upload();
    }

    /// <summary>Adds a draw's quads to the run; a texture other than the run's ends the run first (shapes fit any).</summary>
    private void Extend(int index)
    {
        int corners = _quadCorners[index];
        if (corners == 0)
        {
            return;
        }

        uint texture = _quadTextures[index];
        if (_runCorners > 0 && texture != 0 && _runTexture != 0 && texture != _runTexture)
        {
            DrawRun();
        }

        if (_runCorners == 0)
        {
            _runFirst = _quadStarts[index];
        }

        _runTexture = texture == 0 ? _runTexture : texture;
        _runCorners += corners;
    }

    private void DrawRun()
    {
        if (_runCorners > 0)
        {
            // What the library's batch holds lies under the run.
            Rlgl.DrawRenderBatchActive();
            _quads.Draw(_runFirst, _runCorners, _runTexture, _clipPixels, _clipFade, _viewport);
            _runs++;
        }

        (_runFirst, _runCorners, _runTexture) = (0, 0, 0);
    }

    /// <summary>How many driver draws the last interface took (where the quads cannot be drawn, its groups of one clip and texture).</summary>
    public int Batches { get; private set; }

    /// <summary>
    /// Each draw's texture as the library batches it: shapes go together (their quads, or the library's shapes
    /// texture where the quads cannot be drawn), pies are triangle lists of their own; a draw whose texture or font is missing draws nothing.
    /// </summary>
    private ReadOnlySpan<int> TextureKeys(ReadOnlySpan<UiDrawCommand> commands)
    {
        if (_textureKeys.Length < commands.Length)
        {
            _textureKeys = new int[Math.Max(commands.Length, _textureKeys.Length * 2)];
        }

        const int Pies = 1 << 30;
        const int Masked = 1 << 28;
        int shapes = (int)RL.GetShapesTexture().Id | (1 << 29);
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly UiDrawCommand command = ref commands[i];
            _textureKeys[i] = command.Kind switch
            {
                // A shape with nothing opaque (a touch area's clear backing) leaves the picture as it is.
                UiDrawKind.Rect when command.Colour.AByte == 0 && (command.OutlineWidth <= 0 || command.OutlineColour.AByte == 0) => UiBatchOrder.Nothing,
                UiDrawKind.Rect => shapes,
                // A masked picture draws with its own shader and uniforms: a group of its own.
                UiDrawKind.Image when command.Mask is not null && _hasMaskShader => _gpu.TryTexture(command.Texture, out _) ? Masked | i : UiBatchOrder.Nothing,
                UiDrawKind.Image => _gpu.TryTexture(command.Texture, out Texture2D image) ? (int)image.Id : UiBatchOrder.Nothing,
                UiDrawKind.Radial => Pies | (_gpu.TryTexture(command.Texture, out Texture2D pie) ? (int)pie.Id : 0),
                UiDrawKind.Text => GlyphTexture(command),
                _ => 0,
            };
        }

        return _textureKeys.AsSpan(0, commands.Length);
    }

    private int GlyphTexture(in UiDrawCommand command)
    {
        if (command.Font is not { } face || command.Text is null)
        {
            return UiBatchOrder.Nothing;
        }

        Font font = Atlas(face).Font;
        return font.GlyphCount == 0 || font.BaseSize <= 0 ? UiBatchOrder.Nothing : (int)font.Texture.Id;
    }

    private RaylibFontAtlas Atlas(FontFace face)
    {
        if (!_atlases.TryGetValue(face, out RaylibFontAtlas? atlas))
        {
            atlas = new RaylibFontAtlas(face);
            _atlases[face] = atlas;
        }

        atlas.Refresh();
        return atlas;
    }

    public void Dispose()
    {
        foreach (RaylibFontAtlas atlas in _atlases.Values)
        {
            atlas.Dispose();
        }

        _atlases.Clear();
        _quads.Dispose();
        if (_hasShader)
        {
            RL.UnloadShader(_shader);
            _hasShader = false;
        }

        if (_hasMaskShader)
        {
            RL.UnloadShader(_maskShader);
            _hasMaskShader = false;
        }
    }

    private void SetClip(ScreenRect rect, Vector2 softness, float scale, int screenHeight)
    {
        // Everything batched so far belongs to the old clip.
        Rlgl.DrawRenderBatchActive();
        bool unbounded = rect == ScreenRect.Unbounded;
        if (_hasShader)
        {
            // The shader compares framebuffer pixels, whose y runs upwards.
            Vector4 pixels = unbounded
                ? new Vector4(-1e7f, -1e7f, 1e7f, 1e7f)
                : new Vector4(rect.X * scale, screenHeight - rect.Bottom * scale, rect.Right * scale, screenHeight - rect.Y * scale);
            Vector2 fade = softness * scale;
            (_clipPixels, _clipFade) = (pixels, fade);
            RL.SetShaderValue(_shader, _clipLocation, pixels, ShaderUniformDataType.Vec4);
            RL.SetShaderValue(_shader, _softnessLocation, fade, ShaderUniformDataType.Vec2);
            return;
        }

        if (_scissorOn)
        {
            RL.EndScissorMode();
            _scissorOn = false;
        }

        if (!unbounded)
        {
            int left = (int)MathF.Floor(rect.X * scale);
            int top = (int)MathF.Floor(rect.Y * scale);
            RL.BeginScissorMode(left, top, (int)MathF.Ceiling(rect.Right * scale) - left, (int)MathF.Ceiling(rect.Bottom * scale) - top);
            _scissorOn = true;
        }
    }

    private static Rectangle Pixels(ScreenRect rect, float scale) => new(rect.X * scale, rect.Y * scale, rect.Width * scale, rect.Height * scale);

    /// <summary>A picture, drawn by the library or, with <paramref name="quads"/>, written to the frame's quads.</summary>
    private void DrawImage(in UiDrawCommand command, float scale, bool quads)
    {
        if (!_gpu.TryTexture(command.Texture, out Texture2D texture))
        {
            return;
        }

        Rectangle dest = Pixels(command.Rect, scale);
        Rectangle source = new(command.Source.X, command.Source.Y, command.Source.Width, command.Source.Height);
        if (command.Texture!.Native is Rendering.RenderTexture)
        {
            // A render target's picture is stored upside down: the rows asked for, counted from the top, lie that far
            // from the bottom; a negative height reads them from there, flipped.
            source = new Rectangle(source.X, texture.Height - source.Y - source.Height, source.Width, -source.Height);
        }

        Color tint = command.Colour.ToRay();
        if (command.Slice.IsZero)
        {
            Emit(texture, source, dest, command.Rotation, tint, quads);
            return;
        }

        DrawSliced(texture, source, dest, command.Slice, scale, tint, quads);
    }

    /// <summary>
    /// A texture region over a window rectangle, turned about its centre: through the library, or as a quad that
    /// samples the texture as the library would (a negative source height reads the rows upwards, a negative width
    /// the columns leftwards).
    /// </summary>
    private void Emit(Texture2D texture, Rectangle source, Rectangle dest, float rotation, Color tint, bool quads)
    {
        if (!quads)
        {
            if (rotation != 0)
            {
                var centred = new Rectangle(dest.X + dest.Width / 2, dest.Y + dest.Height / 2, dest.Width, dest.Height);
                RL.DrawTexturePro(texture, source, centred, new Vector2(dest.Width / 2, dest.Height / 2), rotation, tint);
            }
            else
            {
                RL.DrawTexturePro(texture, source, dest, Vector2.Zero, 0, tint);
            }

            return;
        }

        if (texture.Width <= 0 || texture.Height <= 0)
        {
            return;
        }

        float width = texture.Width;
        float height = texture.Height;
        float left = source.Width < 0 ? source.X - source.Width : source.X;
        float top = source.Height < 0 ? source.Y - source.Height : source.Y;
        _quads.AddPicture(
            new ScreenRect(dest.X, dest.Y, dest.Width, dest.Height),
            left / width,
            top / height,
            (left + source.Width) / width,
            (top + source.Height) / height,
            new UiRgba(tint.R, tint.G, tint.B, tint.A),
            rotation);
        _quadTexture = texture.Id;
    }

    /// <summary>A picture through its alpha mask: drawn alone with the mask shader, under the clip of the moment.</summary>
    private void DrawMasked(in UiDrawCommand command, float scale, int screenHeight)
    {
        if (!_gpu.TryTexture(command.Mask, out Texture2D mask))
        {
            DrawImage(command, scale, quads: false);
            return;
        }

        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        RL.BeginShaderMode(_maskShader);
        ScreenRect rect = command.Rect;
        var maskPixels = new Vector4(rect.X * scale, screenHeight - rect.Bottom * scale, rect.Right * scale, screenHeight - rect.Y * scale);
        RL.SetShaderValue(_maskShader, _maskClipLocation, _clipPixels, ShaderUniformDataType.Vec4);
        RL.SetShaderValue(_maskShader, _maskSoftnessLocation, _clipFade, ShaderUniformDataType.Vec2);
        RL.SetShaderValue(_maskShader, _maskRectLocation, maskPixels, ShaderUniformDataType.Vec4);
        RL.SetShaderValueTexture(_maskShader, _maskLocation, mask);
        DrawImage(command, scale, quads: false);
        Rlgl.DrawRenderBatchActive();
        RL.EndShaderMode();
        RL.BeginShaderMode(_shader);
    }

    /// <summary>Nine pieces: corners keep their size (times the interface scale), edges and middle stretch.</summary>
    private void DrawSliced(Texture2D texture, Rectangle source, Rectangle dest, UiBorder border, float scale, Color tint, bool quads)
    {
        float left = Math.Min(border.Left * scale, dest.Width / 2);
        float right = Math.Min(border.Right * scale, dest.Width / 2);
        float top = Math.Min(border.Top * scale, dest.Height / 2);
        float bottom = Math.Min(border.Bottom * scale, dest.Height / 2);
        Span<float> sx = [source.X, source.X + border.Left, source.X + source.Width - border.Right, source.X + source.Width];
        Span<float> sy = [source.Y, source.Y + border.Top, source.Y + source.Height - border.Bottom, source.Y + source.Height];
        Span<float> dx = [dest.X, dest.X + left, dest.X + dest.Width - right, dest.X + dest.Width];
        Span<float> dy = [dest.Y, dest.Y + top, dest.Y + dest.Height - bottom, dest.Y + dest.Height];
        for (int row = 0; row < 3; row++)
        {
            for (int column = 0; column < 3; column++)
            {
                var piece = new Rectangle(sx[column], sy[row], sx[column + 1] - sx[column], sy[row + 1] - sy[row]);
                var into = new Rectangle(dx[column], dy[row], dx[column + 1] - dx[column], dy[row + 1] - dy[row]);
                if (piece.Width > 0 && piece.Height > 0 && into.Width > 0 && into.Height > 0)
                {
                    Emit(texture, piece, into, 0, tint, quads);
                }
            }
        }
    }

    /// <summary>A pie from 12 o'clock: a fan from the centre through the rectangle's corners, exact with at most six points.</summary>
    private void DrawRadial(in UiDrawCommand command, float scale)
    {
        if (command.Amount <= 0)
        {
            return;
        }

        Rectangle rect = Pixels(command.Rect, scale);
        Vector2 centre = new(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        float halfW = rect.Width / 2;
        float halfH = rect.Height / 2;
        float end = command.Amount * MathF.Tau;
        float corner = MathF.Atan2(halfW, halfH);
        int count = 0;
        _pie[count++] = Edge(0, halfW, halfH);
        foreach (float angle in (ReadOnlySpan<float>)[corner, MathF.PI - corner, MathF.PI + corner, MathF.Tau - corner])
        {
            if (angle < end)
            {
                _pie[count++] = Edge(angle, halfW, halfH);
            }
        }

        _pie[count++] = Edge(end, halfW, halfH);
        bool textured = _gpu.TryTexture(command.Texture, out Texture2D texture);
        uint textureId = textured ? texture.Id : Rlgl.GetTextureIdDefault();
        // A change of draw mode starts a batch entry on the library's blank texture, and a change of texture starts
        // one in quads: the texture is set on both sides of the mode so the entry ends up as textured triangles.
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(textureId);
        Color tint = command.Colour.ToRay();
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < count; i++)
        {
            // Anticlockwise pies mirror the angles; the triangle order then keeps one winding.
            Vector2 a = Mirror(_pie[i], command.Clockwise);
            Vector2 b = Mirror(_pie[i + 1], command.Clockwise);
            Vertex(centre, Vector2.Zero, rect, command, texture, textured);
            Vertex(centre, a, rect, command, texture, textured);
            Vertex(centre, b, rect, command, texture, textured);
        }

        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static Vector2 Mirror(Vector2 offset, bool clockwise) => clockwise ? offset : new Vector2(-offset.X, offset.Y);

    /// <summary>Where a ray from the centre at an angle clockwise from straight up leaves the rectangle, from the centre.</summary>
    private static Vector2 Edge(float angle, float halfW, float halfH)
    {
        var direction = new Vector2(MathF.Sin(angle), -MathF.Cos(angle));
        float tx = MathF.Abs(direction.X) > 1e-6f ? halfW / MathF.Abs(direction.X) : float.MaxValue;
        float ty = MathF.Abs(direction.Y) > 1e-6f ? halfH / MathF.Abs(direction.Y) : float.MaxValue;
        return direction * MathF.Min(tx, ty);
    }

    private static void Vertex(Vector2 centre, Vector2 offset, Rectangle rect, in UiDrawCommand command, Texture2D texture, bool textured)
    {
        Vector2 at = centre + offset;
        if (textured && texture.Width > 0 && texture.Height > 0)
        {
            float u = (command.Source.X + (at.X - rect.X) / rect.Width * command.Source.Width) / texture.Width;
            float v = (command.Source.Y + (at.Y - rect.Y) / rect.Height * command.Source.Height) / texture.Height;
            Rlgl.TexCoord2f(u, v);
        }
        else
        {
            Rlgl.TexCoord2f(0, 0);
        }

        Rlgl.Vertex2f(at.X, at.Y);
    }

    /// <summary>A run of glyphs, drawn by the library or, with <paramref name="quads"/>, written to the frame's quads.</summary>
    private void DrawText(in UiDrawCommand command, float scale, bool quads)
    {
        if (command.Font is not { } face || command.Text is null)
        {
            return;
        }

        RaylibFontAtlas atlas = Atlas(face);
        Font font = atlas.Font;
        if (font.GlyphCount == 0 || font.BaseSize <= 0)
        {
            return;
        }

        float size = command.FontSize;
        float glyphScale = size * scale / font.BaseSize;
        float padding = font.GlyphPadding;
        float pen = command.Rect.X * scale;
        float top = command.Rect.Y * scale;
        Color tint = command.Colour.ToRay();
        ReadOnlySpan<char> text = command.Text.AsSpan(command.TextStart, command.TextLength);
        while (!text.IsEmpty)
        {
            if (Rune.DecodeFromUtf16(text, out Rune rune, out int used) != System.Buffers.OperationStatus.Done)
            {
                rune = Rune.ReplacementChar;
                used = 1;
            }

            text = text[used..];
            int codepoint = rune.Value;
            float advance = codepoint == '\t' ? face.Advance(' ', size) * 4 : face.Advance(codepoint, size);
            int index = codepoint > ' ' ? atlas.IndexOf(codepoint) : -1;
            if (index >= 0)
            {
                GlyphInfo glyph = font.Glyphs[index];
                Rectangle rec = font.Recs[index];
                var source = new Rectangle(rec.X - padding, rec.Y - padding, rec.Width + 2 * padding, rec.Height + 2 * padding);
                var dest = new Rectangle(
                    pen + (glyph.OffsetX - padding) * glyphScale,
                    top + (glyph.OffsetY - padding) * glyphScale,
                    source.Width * glyphScale,
                    source.Height * glyphScale);
                Emit(font.Texture, source, dest, 0, tint, quads);
            }

            pen += advance * scale;
        }
    }
}
