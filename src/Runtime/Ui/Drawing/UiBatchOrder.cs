using Runtime.Rendering;

namespace Runtime.Ui.Drawing;

/// <summary>
/// An order for drawing the interface's draw list that gathers the draws of one texture between two clip changes,
/// so the driver gets one draw per clip rectangle and texture instead of one per panel and text. A draw moves ahead
/// only past draws it does not overlap, so whatever lay on top of something still does.
/// </summary>
public sealed class UiBatchOrder
{
    /// <summary>A key that matches no texture: the draw shows nothing and keeps out of every group.</summary>
    public const int Nothing = -1;

    private int[] _order = new int[256];
    private int[] _next = new int[256];
    private ScreenRect[] _footprints = new ScreenRect[256];
    private Group[] _groups = new Group[64];

    /// <summary>How many groups (one driver draw each) the last plan has.</summary>
    public int Groups { get; private set; }

    /// <summary>
    /// The indices of <paramref name="commands"/> in drawing order. <paramref name="textures"/> holds each draw's
    /// texture key (any number that is equal for draws that can go in one driver draw; clips' keys are not read).
    /// Every clip keeps its place; the draws after it stay after it and before the next.
    /// </summary>
    public ReadOnlySpan<int> Plan(ReadOnlySpan<UiDrawCommand> commands, ReadOnlySpan<int> textures)
    {
        if (textures.Length < commands.Length)
        {
            throw new ArgumentException("a texture key for every command is needed", nameof(textures));
        }

        Reserve(commands.Length);
        int written = 0;
        Groups = 0;
        int groupCount = 0;
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].Kind == UiDrawKind.Clip)
            {
                written = Flush(groupCount, written);
                groupCount = 0;
                _order[written++] = i;
                continue;
            }

            if (textures[i] == Nothing)
            {
                continue;
            }

            ScreenRect footprint = Footprint(commands[i]);
            _footprints[i] = footprint;
            _next[i] = -1;

            // The latest group holding a draw this one overlaps: it has to come after that group.
            int after = -1;
            for (int g = groupCount - 1; g >= 0 && after < 0; g--)
            {
                if (_groups[g].Bounds.Overlaps(footprint) && Touches(_groups[g].First, footprint))
                {
                    after = g;
                }
            }

            int into = -1;
            for (int g = Math.Max(after, 0); g < groupCount; g++)
            {
                if (_groups[g].Texture == textures[i])
                {
                    into = g;
                    break;
                }
            }

            if (into < 0)
            {
                if (groupCount == _groups.Length)
                {
                    Array.Resize(ref _groups, groupCount * 2);
                }

                _groups[groupCount++] = new Group(textures[i], footprint, i, i);
                continue;
            }

            ref Group group = ref _groups[into];
            _next[group.Last] = i;
            group.Last = i;
            group.Bounds = Union(group.Bounds, footprint);
        }

        written = Flush(groupCount, written);
        return _order.AsSpan(0, written);
    }

    /// <summary>
    /// The box a draw can colour, a little over its rectangle: a turned one's circle, a text run's glyphs reaching
    /// past its box (accents, descenders, italics) by up to its size.
    /// </summary>
    public static ScreenRect Footprint(in UiDrawCommand command)
    {
        ScreenRect rect = command.Rect;
        float margin = 1;
        if (command.Kind == UiDrawKind.Text)
        {
            margin += command.FontSize;
        }

        if (command.Rotation != 0)
        {
            float half = MathF.Sqrt((rect.Width * rect.Width) + (rect.Height * rect.Height)) / 2;
            System.Numerics.Vector2 centre = rect.Centre;
            rect = new ScreenRect(centre.X - half, centre.Y - half, 2 * half, 2 * half);
        }

        return new ScreenRect(rect.X - margin, rect.Y - margin, rect.Width + (2 * margin), rect.Height + (2 * margin));
    }

    private bool Touches(int first, ScreenRect footprint)
    {
        for (int at = first; at >= 0; at = _next[at])
        {
            if (_footprints[at].Overlaps(footprint))
            {
                return true;
            }
        }

        return false;
    }

    private int Flush(int groupCount, int written)
    {
        for (int g = 0; g < groupCount; g++)
        {
            for (int at = _groups[g].First; at >= 0; at = _next[at])
            {
                _order[written++] = at;
            }
        }

        Groups += groupCount;
        return written;
    }

    private void Reserve(int count)
    {
        if (_order.Length < count)
        {
            int size = Math.Max(count, _order.Length * 2);
            _order = new int[size];
            _next = new int[size];
            _footprints = new ScreenRect[size];
        }
    }

    private static ScreenRect Union(ScreenRect a, ScreenRect b) =>
        ScreenRect.FromEdges(MathF.Min(a.X, b.X), MathF.Min(a.Y, b.Y), MathF.Max(a.Right, b.Right), MathF.Max(a.Bottom, b.Bottom));

    private record struct Group(int Texture, ScreenRect Bounds, int First, int Last);
}
