using System.Numerics;
using Game.Ui;
using Runtime.Localization;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// Reads screens shown together (back to front) as a player would, beyond their texts: a text drawn under a picture
/// or cut across by the edge of a see-through shade, a term cut short, a button that a touch cannot reach, a lower screen drawn over an upper screen's dimming layer,
/// a flat white block where a picture was meant, a text, picture or button that leaves the box it sits on. A widget
/// marked <see cref="Widget.AllowOverlap"/> may stand over its neighbours or out of its box on purpose, never under a
/// neighbour's box, and a marked tip hides the words it lies over; what it holds is read among itself
/// (<see cref="OverlapMarks"/>).
/// </summary>
public static class LayoutAudit
{
    private const float Slack = 2f;

    /// <summary>Less opaque than this, a picture over a text still lets it read.</summary>
    private const float SeeThrough = 0.6f;

    /// <summary>Less opaque than this, a layer is hardly seen at all.</summary>
    private const float Unseen = 0.2f;

    /// <summary>Less opaque than this, a tip's box lets the words under it show beside its own.</summary>
    private const float HidesBeneath = 0.9f;

    /// <summary>Every screen shown now under the interface root, back to front as they are drawn.</summary>
    public static SceneObject[] ShownScreens()
    {
        UiScreen.LayOutNow();
        var order = UiScreen.DrawOrder();
        var first = new Dictionary<SceneObject, int>();
        Transform parent = PrefabManager.Instance.m_tfParent!;
        for (int i = 0; i < order.Count; i++)
        {
            Transform? at = order[i].Widget.Transform;
            while (at is not null && !ReferenceEquals(at.Parent, parent))
                at = at.Parent;
            if (at is not null && at.SceneObject.GetComponent<UIPopupPanel>() is not null)
                first.TryAdd(at.SceneObject, i);
        }
        return first.OrderBy(pair => pair.Value).Select(pair => pair.Key).ToArray();
    }

    public static List<string> Faults(Vector2 screen, params SceneObject[] shown)
    {
        UiScreen.LayOutNow();
        var order = UiScreen.DrawOrder();
        var place = new Dictionary<Widget, int>(ReferenceEqualityComparer.Instance);
        for (int i = 0; i < order.Count; i++)
            place[order[i].Widget] = i;
        int ShownOf(Widget widget) => Array.FindIndex(shown, root => IsUnder(widget.Transform, root.Transform));

        // Screens under the top-most dimming layer are only the background of the ones over it.
        int background = order.Where(o => Paints(o.Widget) && IsScreenWide(o.Widget.Rect, screen)).Select(o => ShownOf(o.Widget)).DefaultIfEmpty(0).Max();
        SceneObject[] roots = shown.Skip(Math.Max(0, background)).ToArray();
        // So is what a screen draws before a dimming layer of its own (a first visit's explanation over a board).
        int dimmer = order.FindLastIndex(o => Paints(o.Widget) && IsScreenWide(o.Widget.Rect, screen));
        bool Behind(Widget widget) => place.TryGetValue(widget, out int at) && at < dimmer;
        int RootOf(Widget widget) => Behind(widget) ? -1 : Array.FindIndex(roots, root => IsUnder(widget.Transform, root.Transform));

        var texts = roots.SelectMany(TextAudit.ShownTexts).Where(t => !Behind(t.Label)).ToList();
        // What a dimming band (a guide's, around its hole) lies over is background too; a tip, with words of its own, dims nothing.
        var withWords = new HashSet<Widget>(ReferenceEqualityComparer.Instance);
        foreach (var (label, _) in texts)
        {
            for (Widget? up = label.ParentWidget; up is not null; up = up.ParentWidget)
                withWords.Add(up);
        }
        bool Dimmed(Widget widget) => place.TryGetValue(widget, out int at) && order.Skip(at + 1).Any(o =>
            o.Widget.AllowOverlap && Paints(o.Widget) && !withWords.Contains(o.Widget) && Covers(o.Widget.Rect.Intersect(o.Clip), widget.Rect));

        var faults = TextAudit.Faults(screen, texts.Where(t => !Dimmed(t.Label)).ToList());
        faults.AddRange(CutTerms(texts));
        faults.AddRange(CoveredTexts(texts, order, place, RootOf, Dimmed, screen));
        faults.AddRange(CoveredPictures(roots, order, place, RootOf, Dimmed, screen));
        faults.AddRange(MarksDrawnUnder(order, RootOf, screen));
        faults.AddRange(TextsThroughSeeThroughTips(texts, order, place, RootOf, Dimmed));
        faults.AddRange(DrawnOverADimmer(shown, order, ShownOf, screen));
        faults.AddRange(UnreachableButtons(roots, order, RootOf, screen));
        faults.AddRange(WhiteBlocks(order, RootOf));
        faults.AddRange(OutOfTheirBoxes(texts, order, RootOf));
        return faults;
    }

    /// <summary>A term shortened with an ellipsis: the game's own words always fit (a player's name may be cut).</summary>
    private static IEnumerable<string> CutTerms(List<(Label Label, ScreenRect Drawn)> texts)
    {
        foreach (var (label, _) in texts)
        {
            if (label.Block.IsTruncated && label.SceneObject.GetComponent<LocalizedText>() is { IsActiveAndEnabled: true })
                yield return $"{TextAudit.PathOf(label)} \"{label.Text}\" is cut short";
        }
    }

    private static IEnumerable<string> CoveredTexts(List<(Label Label, ScreenRect Drawn)> texts, List<(Widget Widget, ScreenRect Clip)> order,
        Dictionary<Widget, int> place, Func<Widget, int> rootOf, Func<Widget, bool> dimmed, Vector2 screen)
    {
        foreach (var (label, drawn) in texts)
        {
            if (!place.TryGetValue(label, out int at))
                continue;
            // A dimmed text may be hidden whole by a guide's box in front of it, but not cut into.
            bool background = dimmed(label);
            for (int i = at + 1; i < order.Count; i++)
            {
                var (widget, clip) = order[i];
                bool opaque = Paints(widget);
                if (rootOf(widget) < 0 || !(opaque || Shades(widget)) || IsScreenWide(widget.Rect, screen) || IsUnder(widget.Transform, label.Transform))
                    continue;
                ScreenRect both = widget.Rect.Intersect(clip).Intersect(drawn);
                // A see-through layer over the whole text dims it evenly; its edge across the letters changes how they read.
                bool cut = opaque || both.Width < drawn.Width - Slack || both.Height < drawn.Height - Slack;
                if (both.Width > Slack && both.Height > Slack && cut && !(background && both.Width * both.Height >= 0.9f * drawn.Width * drawn.Height)
                    && !OverlapMarks.LetStandOver(widget, label))
                {
                    yield return $"{TextAudit.PathOf(label)} \"{label.Text}\" is drawn under {TextAudit.PathOf(widget)} at {Show(both)}";
                    break;
                }
            }
        }
    }

    /// <summary>A picture of one screen (an icon, a star) that something of a screen over it is drawn on.</summary>
    private static IEnumerable<string> CoveredPictures(SceneObject[] roots, List<(Widget Widget, ScreenRect Clip)> order,
        Dictionary<Widget, int> place, Func<Widget, int> rootOf, Func<Widget, bool> dimmed, Vector2 screen)
    {
        foreach (var (picture, pictureClip) in order)
        {
            int lower = rootOf(picture);
            if (lower < 0 || picture is not Sprite { CurrentFrame: not null } || picture.FinalAlpha < 0.1f || OverlapMarks.Between(picture, null) || dimmed(picture))
                continue;
            ScreenRect shown = picture.Rect.Intersect(pictureClip);
            for (int i = place[picture] + 1; i < order.Count; i++)
            {
                var (widget, clip) = order[i];
                if (rootOf(widget) <= lower || !Paints(widget) || IsScreenWide(widget.Rect, screen) || OverlapMarks.Between(widget, null))
                    continue;
                ScreenRect both = widget.Rect.Intersect(clip).Intersect(shown);
                if (both.Width > Slack && both.Height > Slack)
                {
                    yield return $"{TextAudit.PathOf(picture)} is drawn under {TextAudit.PathOf(widget)} at {Show(both)}";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A widget marked to stand over its neighbours (a tip's bubble, a shade) with a neighbour's box of its own screen
    /// drawn over it: it stands under them instead. A picture set on it from outside (a padlock on a shade) is not a box.
    /// </summary>
    private static IEnumerable<string> MarksDrawnUnder(List<(Widget Widget, ScreenRect Clip)> order, Func<Widget, int> rootOf, Vector2 screen)
    {
        for (int i = 0; i < order.Count; i++)
        {
            var (marked, markedClip) = order[i];
            int root = rootOf(marked);
            if (root < 0 || !marked.AllowOverlap || !Paints(marked) || IsScreenWide(marked.Rect, screen))
                continue;
            ScreenRect shown = marked.Rect.Intersect(markedClip);
            for (int k = i + 1; k < order.Count; k++)
            {
                var (widget, clip) = order[k];
                if (rootOf(widget) != root || widget is not Sprite { SpriteName: null, Frame: null } || !Paints(widget) || IsScreenWide(widget.Rect, screen)
                    || IsUnder(widget.Transform, marked.Transform) || OverlapMarks.LetStandOver(widget, marked))
                    continue;
                ScreenRect both = widget.Rect.Intersect(clip).Intersect(shown);
                if (both.Width > Slack && both.Height > Slack)
                {
                    yield return $"{TextAudit.PathOf(marked)}, marked to stand over its neighbours, is drawn under {TextAudit.PathOf(widget)} at {Show(both)}";
                    break;
                }
            }
        }
    }

    /// <summary>
    /// A see-through box marked to stand over its neighbours that holds words of its own (a tip), over a text drawn
    /// before it: the text reads through beside the tip's words. A marked shade without words of its own dims on purpose.
    /// </summary>
    private static IEnumerable<string> TextsThroughSeeThroughTips(List<(Label Label, ScreenRect Drawn)> texts, List<(Widget Widget, ScreenRect Clip)> order,
        Dictionary<Widget, int> place, Func<Widget, int> rootOf, Func<Widget, bool> dimmed)
    {
        foreach (var (tip, clip) in order)
        {
            if (rootOf(tip) < 0 || !tip.AllowOverlap || tip is not Sprite { SpriteName: null, Frame: null } box
                || box.Colour.A * box.FinalAlpha is < Unseen or >= HidesBeneath || !texts.Any(t => IsUnder(t.Label.Transform, tip.Transform)))
                continue;
            ScreenRect shown = tip.Rect.Intersect(clip);
            foreach (var (label, drawn) in texts)
            {
                if (IsUnder(label.Transform, tip.Transform) || !place.TryGetValue(label, out int at) || at > place[tip] || dimmed(label))
                    continue;
                ScreenRect both = drawn.Intersect(shown);
                if (both.Width > Slack && both.Height > Slack)
                    yield return $"{TextAudit.PathOf(label)} \"{label.Text}\" reads through the see-through tip {TextAudit.PathOf(tip)} at {Show(both)}";
            }
        }
    }

    /// <summary>An upper screen's dimming layer hides everything below it: nothing of a lower screen is drawn after it.</summary>
    private static IEnumerable<string> DrawnOverADimmer(SceneObject[] roots, List<(Widget Widget, ScreenRect Clip)> order,
        Func<Widget, int> rootOf, Vector2 screen)
    {
        for (int i = 0; i < order.Count; i++)
        {
            var (dimmer, _) = order[i];
            int upper = rootOf(dimmer);
            // A dimming layer: one across the screen, or a band marked to lie over what it dims (a guide's).
            if (upper <= 0 || !Paints(dimmer) || !(IsScreenWide(dimmer.Rect, screen) || dimmer.AllowOverlap))
                continue;
            ScreenRect dimmed = order[i].Clip.Intersect(dimmer.Rect);
            for (int k = i + 1; k < order.Count; k++)
            {
                var (widget, clip) = order[k];
                int lower = rootOf(widget);
                ScreenRect both = widget.Rect.Intersect(clip).Intersect(dimmed);
                if (lower >= 0 && lower < upper && Paints(widget) && both.Width > Slack && both.Height > Slack)
                    yield return $"{TextAudit.PathOf(widget)} of {roots[lower].Name} is drawn over {TextAudit.PathOf(dimmer)} of {roots[upper].Name}";
            }
        }
    }

    /// <summary>
    /// A shown button a touch at its centre does not reach (clipped, covered or off the screen), unless an upper
    /// screen blocks the whole screen on purpose.
    /// </summary>
    private static IEnumerable<string> UnreachableButtons(SceneObject[] roots, List<(Widget Widget, ScreenRect Clip)> order,
        Func<Widget, int> rootOf, Vector2 screen)
    {
        int blockedBelow = -1;
        foreach (var (widget, _) in order)
        {
            if (widget.BlocksTouches && IsScreenWide(widget.Rect, screen))
                blockedBelow = Math.Max(blockedBelow, rootOf(widget));
        }

        for (int r = Math.Max(0, blockedBelow); r < roots.Length; r++)
        {
            foreach (Button button in roots[r].GetComponentsInChildren<Button>())
            {
                Widget? own = button.SceneObject.GetComponent<Widget>();
                if (!button.IsActiveAndEnabled || own is null || !own.IsLaidOut || rootOf(own) < 0 || own.FinalAlpha < 0.5f || own.Rect.Width < 4 || own.Rect.Height < 4)
                    continue;
                Vector2 centre = new(own.Rect.X + own.Rect.Width / 2, own.Rect.Y + own.Rect.Height / 2);
                ScreenRect shown = own.OwnerPanel?.ClipRect.Intersect(own.Rect) ?? own.Rect;
                shown = shown.Intersect(new ScreenRect(0, 0, screen.X, screen.Y));
                if (shown.Width < own.Rect.Width - Slack || shown.Height < own.Rect.Height - Slack)
                {
                    // A button scrolled part way out of its list is the list's business, not the layout's.
                    if (!InScrolledList(own) && !OverlapMarks.Between(own, own.OwnerPanel))
                        yield return $"{TextAudit.PathOf(own)} is clipped: {Show(shown)} of {Show(own.Rect)}";
                    continue;
                }
                // A screen-wide backdrop's button takes the taps around what lies over it, not one at its centre.
                if (IsScreenWide(own.Rect, screen))
                    continue;
                Widget? hit = UiScreen.HitTest(centre);
                if (hit is not null && !IsUnder(hit.Transform, own.Transform) && rootOf(hit) >= r && !OverlapMarks.LetStandOver(hit, own))
                    yield return $"{TextAudit.PathOf(own)} at {Show(own.Rect)} is covered by {TextAudit.PathOf(hit)}";
            }
        }
    }

    /// <summary>
    /// A flat white shape of some size: a picture that was never given (or left at the default colour), drawn as a
    /// white box. Dots and thin lines may be white on purpose.
    /// </summary>
    private static IEnumerable<string> WhiteBlocks(List<(Widget Widget, ScreenRect Clip)> order, Func<Widget, int> rootOf)
    {
        const float smallest = 12f;
        foreach (var (widget, _) in order)
        {
            if (widget is Sprite { SpriteName: null, Frame: null } sprite && rootOf(widget) >= 0 && IsWhite(sprite.Colour)
                && sprite.Colour.A * sprite.FinalAlpha > SeeThrough && sprite.Rect.Width >= smallest && sprite.Rect.Height >= smallest && !OverlapMarks.Between(widget, null))
                yield return $"{TextAudit.PathOf(widget)} is a flat white block {Show(widget.Rect)}";
        }
    }

    /// <summary>
    /// A text, picture or button that reaches out of the nearest box it sits on (a window, card, bubble or button
    /// drawn with a background): what shows of it (after the clips above it) lies inside that box.
    /// </summary>
    private static IEnumerable<string> OutOfTheirBoxes(List<(Label Label, ScreenRect Drawn)> texts, List<(Widget Widget, ScreenRect Clip)> order,
        Func<Widget, int> rootOf)
    {
        var shown = new List<(Widget Widget, ScreenRect Shown, string What)>();
        foreach (var (label, drawn) in texts)
            shown.Add((label, drawn, $"\"{label.Text}\""));
        foreach (var (widget, clip) in order)
        {
            if (rootOf(widget) >= 0 && widget is Sprite { CurrentFrame: not null } && widget.FinalAlpha >= 0.1f)
                shown.Add((widget, widget.Rect.Intersect(clip), "the picture"));
            else if (rootOf(widget) >= 0 && widget.SceneObject.GetComponent<Button>() is { IsActiveAndEnabled: true } && widget.FinalAlpha >= 0.1f)
                shown.Add((widget, widget.Rect.Intersect(clip), "the button"));
        }

        foreach (var (widget, rect, what) in shown)
        {
            if (!widget.IsLaidOut || rect.IsEmpty || BoxOf(widget) is not { } box)
                continue;
            ScreenRect bounds = box.Rect;
            if (rect.X < bounds.X - Slack || rect.Y < bounds.Y - Slack || rect.Right > bounds.Right + Slack || rect.Bottom > bounds.Bottom + Slack)
                yield return $"{TextAudit.PathOf(widget)} {what} leaves its box {TextAudit.PathOf(box)}: {Show(rect)} in {Show(bounds)}";
        }
    }

    /// <summary>
    /// The nearest widget above this one that draws a box (a flat shape with a fill or an outline one can see), or
    /// null when there is none or a mark on the way up to it (this widget's own included) lets the widget stand out.
    /// A marked box itself still holds what lies in it.
    /// </summary>
    public static Sprite? BoxOf(Widget widget)
    {
        for (Widget? at = widget; at is not null; at = at.ParentWidget)
        {
            if (!ReferenceEquals(at, widget) && at is Sprite { SpriteName: null, Frame: null, Fill: SpriteFill.Full } sprite && at.IsActiveAndEnabled
                && (sprite.Colour.A * sprite.FinalAlpha >= 0.3f || (sprite.OutlineWidth > 0 && sprite.OutlineColour.A * sprite.FinalAlpha >= 0.3f)))
                return sprite;
            if (at.AllowOverlap)
                return null;
        }
        return null;
    }

    private static bool IsWhite(Colour colour) => colour.R > 0.9f && colour.G > 0.9f && colour.B > 0.88f;

    /// <summary>Whether the widget puts something opaque enough on the screen to hide what lies under it.</summary>
    private static bool Paints(Widget widget) => widget switch
    {
        Sprite sprite => sprite.Colour.A * sprite.FinalAlpha >= SeeThrough && (sprite.Fill == SpriteFill.Full || sprite.FillAmount > 0)
            && (sprite.CurrentFrame is not null || sprite.SpriteName is null),
        Label => false,
        TextureWidget or ProgressBar => widget.FinalAlpha >= SeeThrough,
        _ => false,
    };

    /// <summary>Whether the widget tints what lies under it enough to be seen, though it may let it show through (a lock's shade).</summary>
    private static bool Shades(Widget widget) => widget is Sprite sprite && sprite.Colour.A * sprite.FinalAlpha >= Unseen
        && (sprite.Fill == SpriteFill.Full || sprite.FillAmount > 0) && (sprite.CurrentFrame is not null || sprite.SpriteName is null);

    /// <summary>Whether a rectangle lies over most of another.</summary>
    private static bool Covers(ScreenRect over, ScreenRect under)
    {
        ScreenRect both = over.Intersect(under);
        return !both.IsEmpty && both.Width * both.Height >= 0.5f * under.Width * under.Height;
    }

    private static bool IsScreenWide(ScreenRect rect, Vector2 screen) => rect.Width >= screen.X * 0.9f && rect.Height >= screen.Y * 0.9f;

    private static bool IsUnder(Transform at, Transform root)
    {
        for (Transform? up = at; up is not null; up = up.Parent)
        {
            if (ReferenceEquals(up, root))
                return true;
        }
        return false;
    }

    private static bool InScrolledList(Widget widget)
    {
        for (Transform? at = widget.Transform.Parent; at is not null; at = at.Parent)
        {
            if (at.SceneObject.GetComponent<ScrollView>() is not null)
                return true;
        }
        return false;
    }

    private static string Show(ScreenRect r) => $"({r.X:0},{r.Y:0} {r.Width:0}x{r.Height:0})";
}
