/*
 * Builds the frame shared by the road map's stops and shows on it how far the current and the best
 * trophy counts reach. A kind's static Build calls BuildStop for the track, the point, the count
 * label and an empty card, then puts its own content on that card. SetTrophyCount has to run
 * before SetProgressBar, because the bar is measured against the stored count and its two
 * neighbours. RefreshSlot redraws the bar and then passes the stop's claim record to
 * RefreshItemInfo, which a kind overrides to update its card.
 */
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Rankings;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.RoadMap;

/// <summary>
/// One stop of the road map: its stretch of the track (filled by the current and the season-best trophies), its point
/// with the trophy count, and the card its kind fills. The stretch runs from the midpoint towards the stop below to
/// the midpoint towards the stop above; the stop's own count is halfway.
/// </summary>
public abstract class UIBaseTrophyRoadMapSlot : MonoBehaviourObject
{
    public enum RoadMapSlotType { RoadMap = 0, TrophyLeagueInfo = 1 }

    public const float TrackX = 132f;
    public const float TrackWidth = 14f;
    public const float CardLeft = 250f;

    public Label? m_labelPoint;
    public SceneObject? m_objPointComplete;
    public SceneObject? m_objPointProgressComplete;
    public Sprite? m_pbCurrPoint;
    public Sprite? m_pbBestPoint;
    public Widget? m_PrograssLine;
    /// <summary>
    /// RoadMap is the zero value, so a slot reads as that kind until its Build sets the type, after
    /// BuildStop has returned.
    /// </summary>
    protected RoadMapSlotType m_SlotType;
    public Widget? m_Widget;
    public Sprite? m_Card;
    protected int m_TrophyCount, m_PrevTrophyCount, m_NextTrophyCount;
    protected bool m_isCurrTrophy, m_isBestTrophy;
    private Widget? m_currThumb, m_bestThumb;
    /// <summary>
    /// Kept within 0 to 1: a stretch wholly passed holds 1 and one not yet entered holds 0, so the
    /// two flags, not these values, tell whether a count lies on this stop.
    /// </summary>
    private float m_currValue, m_bestValue;

    public int Trophy => m_TrophyCount;
    public int PrevTrophy => m_PrevTrophyCount;
    public int NextTrophy => m_NextTrophyCount;
    public float Height => m_Widget?.Size.Y ?? 0f;
    public bool IsCurrTrophy => m_isCurrTrophy;
    public bool IsBestTrophy => m_isBestTrophy;
    public RoadMapSlotType SlotType => m_SlotType;
    public Widget? PrograssLine => m_PrograssLine;
    public Widget? Widget => m_Widget;
    public Widget? GetCurrTrophyThumb => m_pbCurrPoint is null ? null : m_currThumb;
    public Widget? GetBestTrophyThumb => m_pbBestPoint is null ? null : m_bestThumb;
    public float CurrValue => m_currValue;
    public float BestValue => m_bestValue;

    /// <summary>The stop's frame: its stretch of track, the point and count, and the card (filled by the kind).</summary>
    protected static T BuildStop<T>(Transform parent, string name, float width, float height)
        where T : UIBaseTrophyRoadMapSlot, new()
    {
        var root = UiFactory.Add<Widget>(parent, name).Place(UiAnchor.TopLeft, UiAnchor.TopLeft, Vector2.Zero, new Vector2(width, height));
        var slot = root.SceneObject.AddComponent<T>();
        slot.m_Widget = root;

        var track = UiFactory.Add<Sprite>(root.Transform, "Track").Place(UiAnchor.Left, new Vector2(TrackX, 0), new Vector2(TrackWidth, height));
        track.Colour = UiTheme.SurfaceSunken;
        track.Depth = UiTheme.ContentDepth;
        slot.m_PrograssLine = track;
        // The depths rise from best to current to point, so the current fill covers the best one
        // and the best shows only where it reaches higher.
        slot.m_pbBestPoint = Fill(track.Transform, "Best", UiTheme.OutlineStrong.WithAlpha(0.45f), UiTheme.ContentDepth + 1);
        slot.m_pbCurrPoint = Fill(track.Transform, "Curr", UiTheme.Coin, UiTheme.ContentDepth + 2);
        slot.m_bestThumb = Thumb(track.Transform, "BestThumb");
        slot.m_currThumb = Thumb(track.Transform, "CurrThumb");

        var point = UiFactory.Add<Sprite>(track.Transform, "Point").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(30));
        point.Colour = UiTheme.SurfaceRaised;
        point.CornerRadius = 15;
        point.OutlineWidth = UiTheme.OutlineWidth;
        point.OutlineColour = UiTheme.Outline;
        point.Depth = UiTheme.ContentDepth + 3;
        var reached = UiFactory.Fill(point.Transform, "Reached", UiTheme.OutlineStrong.WithAlpha(0.7f), 15);
        reached.Depth = UiTheme.ContentDepth + 4;
        slot.m_objPointComplete = reached.SceneObject;
        // The inset of 4 on each side leaves 30 - 8 = 22, so a radius of 11 keeps it round, with a
        // rim of the mark beneath still visible.
        var now = UiFactory.Fill(point.Transform, "Now", UiTheme.Coin, 11).Stretch(4, 4, 4, 4);
        now.Depth = UiTheme.ContentDepth + 5;
        slot.m_objPointProgressComplete = now.SceneObject;

        Stack count = UiFactory.Row(root.Transform, "Count", UiTheme.GapTight);
        // Starts at 132 + 14 + 18 = 164 and is 250 - 132 - 14 - 24 = 80 wide, so it ends at 244,
        // just short of the card at 250.
        count.Widget.Place(UiAnchor.Left, UiAnchor.Left, new Vector2(TrackX + TrackWidth + 18, 0), new Vector2(CardLeft - TrackX - TrackWidth - 24, 34));
        UiFactory.Icon(count.Transform, "Icon", GameIcons.Trophy, 22);
        slot.m_labelPoint = UiFactory.Line(count.Transform, "Value", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);

        var card = UiFactory.Add<Sprite>(root.Transform, "Card").Stretch(CardLeft, UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceS);
        card.Colour = UiTheme.Surface;
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        slot.m_Card = card;
        // Runs before the kind's Build has added its own widgets, so an override can use the frame
        // but not the card's content.
        slot.OnAwake();
        return slot;
    }

    private static Sprite Fill(Transform track, string name, Colour colour, int depth)
    {
        var fill = UiFactory.Add<Sprite>(track, name).Place(UiAnchor.Bottom, UiAnchor.Bottom, Vector2.Zero, new Vector2(TrackWidth, 0));
        fill.Colour = colour;
        fill.Depth = depth;
        return fill;
    }

    private static Widget Thumb(Transform track, string name) =>
        UiFactory.Add<Widget>(track, name).Place(UiAnchor.Bottom, UiAnchor.Centre, Vector2.Zero, new Vector2(TrackWidth, 2));

    public virtual void OnAwake()
    {
    }

    /// <summary>Names the stop by its count (the track orders by name) and keeps its neighbours' counts.</summary>
    public void SetTrophyCount(int count, int prev, int next)
    {
        SceneObject.Name = UIUtility.GetSortName(count);
        GameObjectUtility.SafeText(m_labelPoint, count.ToString(UIUtility.CultureInfo));
        m_TrophyCount = count;
        m_PrevTrophyCount = prev;
        m_NextTrophyCount = next;
    }

    /// <summary>
    /// Passes false for isReward, so a plain refresh can show a claimed stop without playing the
    /// reward effect again.
    /// </summary>
    public virtual void RefreshSlot(int curr, int best)
    {
        SetProgressBar(curr, best);
        RefreshItemInfo(best, RankingManager.Instance.GetTrophyRoadMapRewardedInfo(m_TrophyCount), false);
    }

    /// <summary>
    /// A null rewardedInfo means the stop has no claim record; isReward asks for the effect that
    /// goes with a fresh claim.
    /// </summary>
    public virtual void RefreshItemInfo(int bestTrophy, Vendrel.Shared.CRewardedTrophyRoadmapInfo? rewardedInfo, bool isReward)
    {
    }

    public virtual void SetProgressBar(int curr, int best)
    {
        // With neighbours 100 and 400 around a count of 200, 250 trophies give 50 / 200 + 0.5 =
        // 0.75, and 120 give 20 / 100 - 0.5 = -0.3, below this stretch.
        float v = RoadMapRules.Value(curr, m_PrevTrophyCount, m_TrophyCount, m_NextTrophyCount);
        float b = RoadMapRules.Value(best, m_PrevTrophyCount, m_TrophyCount, m_NextTrophyCount);
        // Tested before clamping, with 1 left out: 300 trophies give 1 here but 0 on the next stop
        // (previous 200, count 400), so a midpoint belongs to the upper stop alone.
        m_isCurrTrophy = v >= 0 && v < 1;
        m_isBestTrophy = b >= 0 && b < 1;
        m_currValue = Math.Clamp(v, 0f, 1f);
        m_bestValue = Math.Clamp(b, 0f, 1f);
        SetBar(m_pbCurrPoint, m_currThumb, m_currValue);
        SetBar(m_pbBestPoint, m_bestThumb, m_bestValue);
        // 0.5 is the stop's own count. The outer mark stays on when the best count reached it,
        // even if the current one has dropped below; the inner mark needs the current count.
        GameObjectUtility.SafeSetActive(m_objPointComplete, v >= 0.5f || b >= 0.5f);
        GameObjectUtility.SafeSetActive(m_objPointProgressComplete, v >= 0.5f);
    }

    private void SetBar(Sprite? bar, Widget? thumb, float value)
    {
        // A value of 0.75 on a stop 128 high fills 96. The thumb moves by the negative height
        // because it starts at the bottom and up is negative.
        float height = Height * value;
        if (bar is not null)
            bar.Size = new Vector2(TrackWidth, height);
        if (thumb is not null)
            thumb.Position = new Vector2(0, -height);
    }
}
