using System.Numerics;
using Runtime.Ui.Text;

namespace Runtime.Ui.Widgets;

// The size a label asks a stack for: its text as its fit rule lays it out, kept until the text or the room changes.
public sealed partial class Label
{
    private readonly TextBlock _measureBlock = new();
    private TextRequest _measured;
    private bool _hasMeasured;

    /// <summary>Every fit rule but free resizing shortens the text itself when given less room than it asks.</summary>
    public override bool Shortens => Overflow != TextOverflow.ResizeFreely;

    internal override (bool X, bool Y) SizedByContent => Overflow switch
    {
        TextOverflow.ResizeFreely => (true, true),
        TextOverflow.ResizeHeight => (false, true),
        _ => (false, false),
    };

    protected override Vector2 MeasureContent(Vector2 available)
    {
        RefreshFace();
        bool wraps = Overflow is TextOverflow.Wrap or TextOverflow.ResizeHeight;

        // Texts that wrap ask for the lines they need at the width they may have; the others for their natural
        // line, which a stack may then narrow (the rule shortens it).
        var request = new TextRequest(_text, Face, FontSize, wraps ? available.X : float.PositiveInfinity,
            Overflow == TextOverflow.Ellipsis ? 1 : int.MaxValue, Wrap: wraps, Ellipsis: false, Markup, LineSpacing);
        if (!_hasMeasured || request != _measured || _fontsVersion != Fonts.Version)
        {
            _measured = request;
            _hasMeasured = true;
            TextLayout.Run(_measureBlock, request);
        }

        float width = _measureBlock.Width;
        if (Overflow != TextOverflow.ResizeFreely)
        {
            width = Math.Min(width, available.X);
        }

        // Rounded up so the box is never a hair short of the text it was measured for.
        return new Vector2(MathF.Ceiling(width), MathF.Ceiling(_measureBlock.Height));
    }
}
