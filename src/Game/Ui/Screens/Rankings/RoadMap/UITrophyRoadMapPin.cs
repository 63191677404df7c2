using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// A trophy count pinned to the track (the current or the season-best trophies), following a stop's bar end; the
/// shortcut buttons are pins too, fixed at the track's ends.
/// </summary>
public sealed class UITrophyRoadMapPin : MonoBehaviourObject
{
    public Label? m_labelTrophyCount;
    public Widget? m_trTarget;
    private bool m_isInit;

    public Widget? Widget => SceneObject.GetComponent<Widget>();
    public Widget? Target => m_trTarget;
    public bool IsInit => m_isInit;

    public static readonly Vector2 PinSize = new(104, 36);

    /// <summary>
    /// The point of the tag placed at the mark, left of the track: its right middle by default; its right bottom or
    /// right top stands the tag above or below the mark, so two pins whose marks meet stand apart.
    /// </summary>
    public Vector2 MarkEdge { get; set; } = UiAnchor.Right;

    /// <summary>A rounded tag with an icon and the count.</summary>
    public static UITrophyRoadMapPin Build(Transform parent, string name, Colour colour, Colour text, string icon)
    {
        Sprite box = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, PinSize);
        box.Colour = colour;
        box.CornerRadius = PinSize.Y / 2;
        box.OutlineWidth = UiTheme.OutlineWidth;
        box.OutlineColour = UiTheme.Shadow;
        box.Depth = UiTheme.ContentDepth + 8;
        var pin = box.SceneObject.AddComponent<UITrophyRoadMapPin>();
        Stack row = UiFactory.Row(box.Transform, "Row", UiTheme.GapTight);
        row.MainAlignment = StackAlignment.Centre;
        var glyph = UiFactory.Icon(row.Transform, "Icon", icon, 20);
        glyph.Colour = text;
        glyph.Depth = UiTheme.ContentDepth + 9;
        pin.m_labelTrophyCount = UiFactory.Line(row.Transform, "Count", "", UiTheme.LabelSize, text, FontWeight.Bold);
        pin.m_labelTrophyCount.Depth = UiTheme.ContentDepth + 9;
        return pin;
    }

    /// <summary>Follows a stop's bar end: the pin moves under the stop's track and sits left of it at the end's height.</summary>
    public void SetTarget(Widget? target)
    {
        m_trTarget = target;
        m_isInit = false;
        MoveToTarget();
    }

    public void SetCount(int trophy) => GameObjectUtility.SafeText(m_labelTrophyCount, UIUtility.GetNumberChange(trophy));

    /// <summary>Takes the target's height, keeping its own side of the track.</summary>
    public void MoveToTarget()
    {
        if (m_trTarget is null || Widget is not { } widget)
            return;
        var track = m_trTarget.Transform.Parent;
        if (track is not null && !ReferenceEquals(Transform.Parent, track))
            Transform.SetParent(track, keepWorld: false);
        widget.AnchorMin = widget.AnchorMax = UiAnchor.Bottom;
        widget.Pivot = MarkEdge;
        widget.Position = new Vector2(-UIBaseTrophyRoadMapSlot.TrackWidth / 2 - UiTheme.SpaceS, m_trTarget.Position.Y);
        m_isInit = true;
    }
}
