using Runtime.Rendering;

namespace Runtime.Ui.Text;

/// <summary>A stretch of one line drawn with one face and one colour; <see cref="Source"/> is the label's text or the ellipsis.</summary>
public readonly record struct TextRun(string Source, int Start, int Length, FontFace Face, float X, float Width, int Line, int ColourIndex)
{
    /// <summary>The colour index of runs drawn in the label's own colour.</summary>
    public const int OwnColour = -1;
}

/// <summary>One laid-out line: its width without trailing spaces.</summary>
public readonly record struct TextLine(float Width);

/// <summary>Text laid out in lines and runs, in unscaled units from the block's top-left; reused by its label.</summary>
public sealed class TextBlock
{
    internal List<TextRun> RunList { get; } = new(4);

    internal List<TextLine> LineList { get; } = new(2);

    internal List<Colour> ColourList { get; } = new(0);

    public IReadOnlyList<TextRun> Runs => RunList;

    public IReadOnlyList<TextLine> Lines => LineList;

    /// <summary>Colours named by markup, indexed by <see cref="TextRun.ColourIndex"/>.</summary>
    public IReadOnlyList<Colour> Colours => ColourList;

    /// <summary>The widest line.</summary>
    public float Width { get; internal set; }

    public float Height => LineList.Count * LineHeight;

    public float LineHeight { get; internal set; }

    /// <summary>The font size the block was laid out at (smaller than asked when shrunk to fit).</summary>
    public float Size { get; internal set; }

    /// <summary>True when characters were left out to fit (lines past the last, or the end of a clamped line).</summary>
    public bool IsTruncated { get; internal set; }

    internal void Clear()
    {
        RunList.Clear();
        LineList.Clear();
        ColourList.Clear();
        Width = 0;
        IsTruncated = false;
    }
}
