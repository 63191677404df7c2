/*
 * Shows a claimed gift's rewards as a row of slots. Build makes the widgets with one hidden slot
 * in the row and leaves the popup inactive. SetRewardBox then stores the gift and fills the slot
 * list, and its result tells the caller whether there is anything to show, as it does not open the
 * popup itself.
 */
using System.Numerics;
using Game.Ui.Localization;
using Game.Ui.Screens.Rewards;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Vendrel.Shared;

namespace Game.Ui.Screens;

/// <summary>What a claimed gift held: a slot per reward (a package's contents in its place).</summary>
public sealed class PanelPopupRewardBoxGet : UIPopupPanel
{
    public GameButton? m_btnOK;
    public Transform? m_gridReward;
    public readonly List<UIRewardBoxSlot> m_listRewardSlots = new();

    public CGiftInfo? Gift { get; private set; }

    /// <summary>
    /// Evaluated anew at each enumeration; sorting by sibling index gives the order in the row,
    /// whatever the order in the list.
    /// </summary>
    public IEnumerable<UIRewardBoxSlot> ShownSlots => m_listRewardSlots.Where(slot => slot._activeSelf).OrderBy(slot => slot.Transform.SiblingIndex);

    public static PanelPopupRewardBoxGet Build()
    {
        var screen = UiFactory.Popup<PanelPopupRewardBoxGet>();
        var window = UiFactory.Window(screen.Transform, new Vector2(640, 360), "");
        window.Title.Localized("RewardBox_GetTitle");
        var body = window.Body.Transform;
        var slots = UiFactory.Row(body, "Rewards", UiTheme.GapGroups);
        slots.MainAlignment = StackAlignment.Centre;
        slots.Widget.Stretch(0, 0, 0, UiTheme.ButtonHeight + UiTheme.SpaceM);
        screen.m_gridReward = slots.Transform;
        var model = UIRewardBoxSlot.Build(slots.Transform, "Slot");
        // The hidden slot keeps the list from being empty, which SetRewardBox requires before it
        // fills anything.
        model.SetActive(false);
        screen.m_listRewardSlots.Add(model);
        screen.m_btnOK = UiFactory.Button(body, "OK", "").Localized("Button_OK");
        screen.m_btnOK.Background.Place(UiAnchor.Bottom, Vector2.Zero, UiTheme.ButtonSize);
        screen.m_btnOK.OnClick = () => screen.OutNow(false);
        screen.SetActive(false);
        return screen;
    }

    public override void OnBackButton() => OutNow(false);

    /// <summary>Builds a slot per reward; false (and no popup) for no gift, no rewards or a lone chest, which opens itself.</summary>
    public bool SetRewardBox(CGiftInfo? gift)
    {
        // Stored before the checks, so Gift is replaced even when the result is false.
        Gift = gift;
        if (gift?.RewardInfos is not { Count: > 0 } rewards || m_gridReward is null || m_listRewardSlots.Count == 0)
            return false;
        // Only a chest on its own stops here; a chest beside another reward goes on to Fill.
        if (rewards.Count == 1 && rewards[0]?.ItemType == EItemType.Chest)
            return false;
        var grid = m_gridReward;
        UIRewardBoxSlot.Fill(m_listRewardSlots, rewards, () => UIRewardBoxSlot.Build(grid, "Slot"));
        return m_listRewardSlots.Any(slot => slot._activeSelf);
    }
}
