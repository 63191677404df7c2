/*
 * Shows one gift as a row that can be filled, freed and filled again. SetRewardBox stores the
 * gift, then starts what depends on it: the texts, which are written again when the language
 * changes, the countdown, the reward slots and the claim button. The countdown and the claim both
 * compare the expiry with server time, and both hand an expired gift to
 * RewardManager.PruneExpired. Claiming goes through RewardManager by gift ID, and the row itself
 * keeps no record of the claim.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rewards;

/// <summary>One gift of the gift box: its title, description, time left, reward slots and claim button.</summary>
public sealed class UIRewardBoxInfo : MonoBehaviourObject
{
    public const float Height = 132f;

    public GameButton? m_btnClaim;
    public Label? m_labelTitle;
    public Label? m_labelDesc;
    public Label? m_labelTime;
    public Transform? m_gridReward;
    public readonly List<UIRewardBoxSlot> m_listRewardSlots = new();

    /// <summary>
    /// Zero marks a free row, and OnClickClaim ignores it.
    /// </summary>
    private long m_GiftID;
    private EGiftType m_GiftType;
    /// <summary>
    /// Kept so that Relabel can rebuild the texts and the claim can check the expiry.
    /// </summary>
    private CGiftInfo? m_gift;
    /// <summary>
    /// The running countdown, or null once it has ended by itself.
    /// </summary>
    private Routine? m_timer;
    /// <summary>
    /// Created once and reused, so each fill registers the same delegate.
    /// </summary>
    private Action? m_relabel;

    public long GiftID => m_GiftID;
    public string TitleText => m_labelTitle?.Text ?? "";
    public string DescText => m_labelDesc?.Text ?? "";
    /// <summary>
    /// Null when the time label is missing or hidden, as for a gift without an expiry.
    /// </summary>
    public string? TimeText => m_labelTime is { } time && time.SceneObject.ActiveSelf ? time.Text : null;

    public static UIRewardBoxInfo Build(Transform parent, string name, float width)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, Height));
        card.Colour = UiTheme.Surface.WithAlpha(0.95f);
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        // The row component sits on the card's own object, so hiding the row hides the whole card.
        var row = card.SceneObject.AddComponent<UIRewardBoxInfo>();
        var line = UiFactory.Row(card.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceS));
        UiFactory.Icon(line.Transform, "Gift", GameIcons.Gift, 64);
        var texts = UiFactory.Column(line.Transform, "Texts", UiTheme.GapTight);
        line.Fill = texts.Widget;
        row.m_labelTitle = Left(UiFactory.Line(texts.Transform, "Title", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold));
        row.m_labelDesc = Left(UiFactory.Line(texts.Transform, "Desc", "", UiTheme.LabelSize, UiTheme.TextMuted));
        row.m_labelTime = Left(UiFactory.Line(texts.Transform, "Time", "", UiTheme.CaptionSize, UiTheme.Accent));
        var slots = UiFactory.Row(line.Transform, "Rewards", UiTheme.GapItems);
        slots.FitContent = true;
        slots.Widget.Place(UiAnchor.Centre, Vector2.Zero, Vector2.Zero);
        row.m_gridReward = slots.Transform;
        row.m_btnClaim = UiFactory.Button(line.Transform, "Claim", "", ButtonStyle.Primary, new Vector2(180, UiTheme.ButtonHeight)).Localized("RewardBox_Claim");
        row.m_btnClaim.OnClick = row.OnClickClaim;
        return row;
    }

    /// <summary>
    /// Sets the alignment and returns the label, so it can wrap the creation of a line.
    /// </summary>
    private static Label Left(Label label)
    {
        label.Alignment = TextAnchor.Left;
        return label;
    }

    /// <summary>Fills the row with a gift at its place in the box; nothing for a gift without rewards.</summary>
    public void SetRewardBox(CGiftInfo? info, int index)
    {
        // A null gift, a null list and an empty list all end here, and the row keeps what it
        // showed before. Filling does not activate the row, so the caller has to show one that
        // Free hid.
        if (info?.RewardInfos is not { Count: > 0 })
            return;
        SceneObject.Name = UIUtility.GetSortName(index);
        Transform.SiblingIndex = index;
        m_GiftID = info.GiftID;
        m_GiftType = info.GiftType;
        m_gift = info;
        // The countdown of the previous gift must stop first, or it would go on writing its time
        // into the label of the new one.
        UtilCoroutine.ClearCoroutine(ref m_timer, this);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        // Needs m_gift, so it follows the assignments above.
        Relabel();
        // Without an expiry there is no countdown. A row without a time label starts none either,
        // and then the check in OnClickClaim is what catches the expiry.
        if (info.ExpirationTime is null)
            GameObjectUtility.SafeSetActive(m_labelTime, false);
        else if (m_labelTime is not null)
        {
            m_labelTime.SceneObject.SetActive(true);
            UtilCoroutine.PlayCoroutine(ref m_timer, Timer(info.ExpirationTime.Value), this);
        }
        // The row's own slot list goes in with a factory that builds a slot under the grid.
        if (m_gridReward is { } grid)
            UIRewardBoxSlot.Fill(m_listRewardSlots, info.RewardInfos, () => UIRewardBoxSlot.Build(grid, "Slot"));
        RefreshClaim();
    }

    /// <summary>A claim waits for its answer: every claim button is disabled meanwhile.</summary>
    public void RefreshClaim()
    {
        // The pending state is read only at this moment, so this has to be called again whenever
        // it changes.
        if (m_btnClaim is not null)
            m_btnClaim.IsEnabled = !RewardManager.Instance.IsGiftClaimPending;
    }

    /// <summary>A free row holds no gift.</summary>
    public void Free()
    {
        m_GiftID = 0;
        m_gift = null;
        // Stopped here so that the old gift's countdown cannot reach zero and prune on behalf of a
        // row that is free.
        UtilCoroutine.ClearCoroutine(ref m_timer, this);
        SetActive(false);
    }

    private void Relabel()
    {
        // A free row, or a gift for which no texts are found, keeps its labels unchanged.
        if (m_gift is null || GiftTexts.Of(m_gift) is not var (title, desc))
            return;
        GameObjectUtility.SafeText(m_labelTitle, title);
        GameObjectUtility.SafeText(m_labelDesc, desc);
    }

    // The time left each frame; at zero the gift cannot be claimed any more, so the box drops it at once.
    private IEnumerator Timer(DateTime expiry)
    {
        while (true)
        {
            // Worked out from the clock each time instead of counted down, so slow or skipped
            // frames add no drift.
            double left = (expiry - DataManager.ServerNow()).TotalSeconds;
            if (left <= 0)
                break;
            // Rounded up, so 0.4 seconds still reads as 1 and zero appears only when the gift has
            // expired.
            GameObjectUtility.SafeText(m_labelTime, LocalizeUtility.LocalizeFormat("RewardBox_Expires", UIUtility.GetTimeString(Math.Ceiling(left), false)));
            yield return null;
        }
        GameObjectUtility.SafeText(m_labelTime, LocalizeUtility.LocalizeFormat("RewardBox_Expires", UIUtility.GetTimeString(0, false)));
        // Cleared before the prune, so code which that call leads back to this row finds no
        // finished routine to stop, and a new timer set there is not overwritten.
        m_timer = null;
        RewardManager.Instance.PruneExpired();
    }

    private void OnClickClaim()
    {
        if (m_GiftID <= 0)
            return;
        // The expiry can pass between the last countdown step and the tap, so it is checked again
        // and an expired gift is pruned instead of claimed.
        if (m_gift?.ExpirationTime is { } expiry && expiry <= DataManager.ServerNow())
        {
            RewardManager.Instance.PruneExpired();
            return;
        }
        RewardManager.Instance.ClaimGift(m_GiftID);
    }

    /// <summary>
    /// Ends the language updates while the row is hidden; the next SetRewardBox registers them
    /// again.
    /// </summary>
    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);
}
