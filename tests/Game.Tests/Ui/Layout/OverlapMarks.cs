using Runtime.Ui;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// What a widget marked <see cref="Widget.AllowOverlap"/> lets be: it, with all it holds, may stand over its
/// neighbours (not under them) or out of the box it sits on. What it holds is still read among itself: its texts keep clear of each
/// other and of its own pictures, and stay inside the boxes they sit on within it.
/// </summary>
public static class OverlapMarks
{
    /// <summary>Whether a marked widget lies on the way up from <paramref name="from"/> (itself included) to <paramref name="above"/> (left out; null: the top).</summary>
    public static bool Between(Widget from, Widget? above)
    {
        for (Widget? at = from; at is not null && !ReferenceEquals(at, above); at = at.ParentWidget)
        {
            if (at.AllowOverlap)
                return true;
        }
        return false;
    }

    /// <summary>Whether two widgets may lie over each other, whichever is drawn on top: a mark stands between one of them and the nearest widget holding both.</summary>
    public static bool LetBe(Widget a, Widget b) => LetStandOver(a, b) || LetStandOver(b, a);

    /// <summary>
    /// Whether <paramref name="upper"/>, drawn after <paramref name="lower"/>, may lie over it: a mark stands between
    /// the upper one and the nearest widget holding both. A marked widget stands over its neighbours, never under them.
    /// </summary>
    public static bool LetStandOver(Widget upper, Widget lower) => Between(upper, NearestHoldingBoth(upper, lower));

    private static Widget? NearestHoldingBoth(Widget a, Widget b)
    {
        var aboveA = new HashSet<Widget>(ReferenceEqualityComparer.Instance);
        for (Widget? at = a; at is not null; at = at.ParentWidget)
            aboveA.Add(at);
        for (Widget? at = b; at is not null; at = at.ParentWidget)
        {
            if (aboveA.Contains(at))
                return at;
        }
        return null;
    }
}
