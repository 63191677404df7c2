using System.Numerics;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// Reads a laid-out screen as a player would: where each shown text is drawn, whether two texts cover each other,
/// whether a text leaves its own box or the screen. Two texts a mark stands between (<see cref="OverlapMarks"/>) may
/// overlap on purpose.
/// </summary>
public static class TextAudit
{
    private const float Slack = 1f;

    /// <summary>The shown texts under a root, with the rectangle their glyphs cover (cut by the clips above them).</summary>
    public static List<(Label Label, ScreenRect Drawn)> ShownTexts(SceneObject root)
    {
        var shown = new List<(Label, ScreenRect)>();
        foreach (Label label in root.GetComponentsInChildren<Label>())
        {
            // A text under a row scrolled far out of view is not laid out: its rectangle is an old one, and nothing of it shows.
            if (!label.IsActiveAndEnabled || !label.IsLaidOut || label.Text.Length == 0 || label.FinalAlpha <= 0.01f || label.Colour.A <= 0.01f
                || label.Block.Runs.Count == 0 || Blank(label.Text))
                continue;
            ScreenRect drawn = Drawn(label);
            if (label.OwnerPanel is { } panel)
                drawn = drawn.Intersect(panel.ClipRect);
            if (!drawn.IsEmpty)
                shown.Add((label, drawn));
        }
        return shown;
    }

    /// <summary>Every fault of the texts under a root on a screen of the given size, one line each.</summary>
    public static List<string> Faults(SceneObject root, Vector2 screen) => Faults(screen, root);

    /// <summary>As above over several roots shown together (a toast over a screen).</summary>
    public static List<string> Faults(Vector2 screen, params SceneObject[] roots) => Faults(screen, roots.SelectMany(ShownTexts).ToList());

    /// <summary>As above over the given shown texts.</summary>
    public static List<string> Faults(Vector2 screen, IReadOnlyList<(Label Label, ScreenRect Drawn)> texts)
    {
        var faults = new List<string>();
        var bounds = new ScreenRect(0, 0, screen.X, screen.Y);
        foreach (var (label, drawn) in texts)
        {
            if (!Inside(drawn, label.Rect))
                faults.Add($"{PathOf(label)} \"{label.Text}\" runs out of its box: {Show(drawn)} in {Show(label.Rect)}");
            if (!Inside(drawn, bounds))
                faults.Add($"{PathOf(label)} \"{label.Text}\" runs off the screen: {Show(drawn)}");
        }

        for (int i = 0; i < texts.Count; i++)
        {
            for (int k = i + 1; k < texts.Count; k++)
            {
                var (a, ra) = texts[i];
                var (b, rb) = texts[k];
                if (IsAncestor(a, b) || IsAncestor(b, a))
                    continue;
                ScreenRect both = ra.Intersect(rb);
                if (both.Width > Slack && both.Height > Slack && !OverlapMarks.LetBe(a, b))
                    faults.Add($"{PathOf(a)} \"{a.Text}\" and {PathOf(b)} \"{b.Text}\" overlap at {Show(both)}");
            }
        }
        return faults;
    }

    /// <summary>Where the glyphs of a label lie: its text block placed in its box by its alignment.</summary>
    public static ScreenRect Drawn(Label label)
    {
        Vector2 box = label.LayoutSize;
        Vector2 scale = label.WorldScale;
        Vector2 align = UiAnchor.Of(label.Alignment);
        float width = label.Block.Width;
        float height = label.Block.Height;
        float x = label.Rect.X + (box.X - width) * align.X * scale.X;
        float y = label.Rect.Y + (box.Y - height) * align.Y * scale.Y;
        return new ScreenRect(x, y, width * scale.X, height * scale.Y);
    }

    private static bool Blank(string text)
    {
        foreach (char c in text)
        {
            if (!char.IsWhiteSpace(c))
                return false;
        }
        return true;
    }

    private static bool Inside(ScreenRect inner, ScreenRect outer) =>
        inner.X >= outer.X - Slack && inner.Y >= outer.Y - Slack && inner.Right <= outer.Right + Slack && inner.Bottom <= outer.Bottom + Slack;

    private static bool IsAncestor(Widget above, Widget below)
    {
        for (Widget? at = below.ParentWidget; at is not null; at = at.ParentWidget)
        {
            if (ReferenceEquals(at, above))
                return true;
        }
        return false;
    }

    public static string PathOf(Component component)
    {
        var names = new List<string>();
        for (Transform? at = component.Transform; at is not null; at = at.Parent)
            names.Add(at.SceneObject.Name);
        names.Reverse();
        return string.Join('/', names.Skip(Math.Max(0, names.Count - 4)));
    }

    private static string Show(ScreenRect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
