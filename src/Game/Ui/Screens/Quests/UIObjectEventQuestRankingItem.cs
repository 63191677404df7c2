/*
 * Holds two layouts of a ranking row on top of each other and shows the one that fits the record.
 * Both SetData overloads go through Pick, which hides the other layout, and the chosen slot
 * switches itself on when it is filled.
 */
using System.Numerics;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>A ranking row with one layout for other players (slot 0) and one for the player's own record (slot 1).</summary>
public sealed class UIObjectEventQuestRankingItem : Behaviour
{
    public UIObjectEventQuestRankingSlot[] scriptProfile = [];

    public static UIObjectEventQuestRankingItem Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RankingLook.RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var item = row.SceneObject.AddComponent<UIObjectEventQuestRankingItem>();
        item.scriptProfile =
        [
            UISlotRankPlayerInfo.Build<UIObjectEventQuestRankingSlot>(row.Transform, "Other", width),
            UISlotRankPlayerInfo.Build<UIObjectEventQuestRankingSlot>(row.Transform, "My", width),
        ];
        // Both layouts start hidden, so an unfilled row is blank.
        item.Clear();
        return item;
    }

    /// <summary>
    /// With two layouts, isMine hides index 0 and returns 1, and the reverse otherwise. A single
    /// layout serves both cases, and an empty array gives null, which makes SetData do nothing.
    /// </summary>
    private UIObjectEventQuestRankingSlot? Pick(bool isMine)
    {
        if (scriptProfile.Length == 1)
            return scriptProfile[0];
        if (scriptProfile.Length < 2)
            return null;
        scriptProfile[isMine ? 0 : 1].SceneObject.SetActive(false);
        return scriptProfile[isMine ? 1 : 0];
    }

    /// <summary>
    /// For a null record the slot returns without switching itself on, although Pick has already
    /// hidden the other layout.
    /// </summary>
    public void SetData(CRankingRecordInfo? info, bool isMine) => Pick(isMine)?.SetRankPlayerInfo(info);

    public void SetData(CPrevSeasonRankingRecordInfo? info, bool isMine) => Pick(isMine)?.SetPrevRankInfo(info);

    public void Clear()
    {
        foreach (var slot in scriptProfile)
            slot.SceneObject.SetActive(false);
    }
}
