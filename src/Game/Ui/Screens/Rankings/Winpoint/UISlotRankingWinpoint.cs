/*
 * Holds a player row and two zone bands on top of each other and shows one of the three for a
 * given list position. Build creates all of them up front; UpdateData asks WinpointZones what the
 * position stands for, switches the objects and, for a player row, fetches the record of that rank
 * from RankingManager.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Rankings.Winpoint;

/// <summary>One position of the win point list: a player row, or the promotion or demotion zone row.</summary>
public sealed class UISlotRankingWinpoint : Behaviour
{
    private static readonly Colour PromotionColour = new(0.30f, 0.62f, 0.36f, 1f);
    private static readonly Colour DemotionColour = new(0.72f, 0.30f, 0.24f, 1f);

    public UISlotRankPlayerInfo? m_objPlayerInfo;
    public SceneObject? m_objPromotionZone;
    public SceneObject? m_objDemotionZone;

    /// <summary>
    /// Player until the first UpdateData, as that is the enum's first value.
    /// </summary>
    public WinpointZones.RowKind Kind { get; private set; }

    public static UISlotRankingWinpoint Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RankingLook.RowHeight));
        // The row's own sprite only gives size and parent; what is seen comes from its children.
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var slot = row.SceneObject.AddComponent<UISlotRankingWinpoint>();
        slot.m_objPlayerInfo = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(row.Transform, "Player", width);
        slot.m_objPromotionZone = Zone(row.Transform, "PromotionZone", PromotionColour, "RankingWinpoint_PromotionZone");
        slot.m_objDemotionZone = Zone(row.Transform, "DemotionZone", DemotionColour, "RankingWinpoint_DemotionZone");
        return slot;
    }

    private static SceneObject Zone(Transform parent, string name, Colour colour, string term)
    {
        Sprite band = UiFactory.Fill(parent, name, colour.WithAlpha(0.85f), UiTheme.RadiusM).Stretch(0, 10, 0, 10);
        band.Depth = UiTheme.ContentDepth - 1;
        Stack line = UiFactory.Row(band.Transform, "Line", UiTheme.GapItems);
        line.MainAlignment = StackAlignment.Centre;
        UiFactory.Line(line.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).Localized(term);
        // Hidden until UpdateData finds that the position is this zone's.
        band.SceneObject.SetActive(false);
        return band.SceneObject;
    }

    /// <summary>Fills list position <paramref name="realIndex"/>; a player row without its record is left as it was.</summary>
    public void UpdateData(int realIndex, int divisonID, int promotionRange, int demotionRange)
    {
        // With promotion 3 and demotion 8, position 2 is rank 3, position 3 the promotion row,
        // position 4 rank 4, position 8 the demotion row and position 9 rank 8.
        var (kind, rank) = WinpointZones.RowAt(realIndex, promotionRange, demotionRange);
        Kind = kind;
        // All three objects are set on each call, so a row that is given another position does not
        // keep the band it showed before.
        GameObjectUtility.SafeSetActive(m_objPromotionZone, kind == WinpointZones.RowKind.Promotion);
        GameObjectUtility.SafeSetActive(m_objDemotionZone, kind == WinpointZones.RowKind.Demotion);
        GameObjectUtility.SafeSetActive(m_objPlayerInfo?.SceneObject, kind == WinpointZones.RowKind.Player);
        // A zone row comes with rank 0, which is no player's rank, so the record lookup is left
        // out.
        if (kind != WinpointZones.RowKind.Player)
            return;
        if (RankingManager.Instance.GetWinPointRankingRecordInfo(rank) is { } record)
            m_objPlayerInfo?.SetRankWinpointInfo(divisonID, record);
    }
}
