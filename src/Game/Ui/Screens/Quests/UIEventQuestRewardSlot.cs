/*
 * Shows one reward of a milestone tier and plays its entrance. SetData fills the slot and hides it
 * if the reveal has not reached its index; PlayAnimaition then shows the card and runs Reveal,
 * which reports its end through OnNextAnimaiton to OnRevealEnd, where the owner can start the next
 * slot. HideSlot is the common way back to the hidden state and stops a reveal in progress.
 */
using System.Collections;
using System.Numerics;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Screens.Rankings;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>One reward of a milestone tier on the reward popup's list: hidden until the reveal reaches it.</summary>
public sealed class UIEventQuestRewardSlot : Behaviour
{
    public const float RowHeight = 76f;
    private const float RevealSeconds = 0.35f;

    public SceneObject? m_fxReward;
    public SceneObject? m_objRoot;
    public UIRankingRewardInfoSlot? m_item;
    public Label? m_labelName;

    /// <summary>
    /// Position in the reward list; -1 means that the slot holds no reward.
    /// </summary>
    private int m_realIndex = -1;
    private Routine? m_aniReward;

    public int RealIndex => m_realIndex;
    public EItemType ItemType { get; private set; }
    public int ItemID { get; private set; }
    public bool IsRevealed => m_objRoot?.ActiveSelf == true;

    /// <summary>Told when the reveal animation of this slot ends.</summary>
    public Action? OnRevealEnd;

    public static UIEventQuestRewardSlot Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var slot = row.SceneObject.AddComponent<UIEventQuestRewardSlot>();
        Sprite fx = UiFactory.Fill(row.Transform, "Fx", UiTheme.Accent.WithAlpha(0.35f), UiTheme.RadiusM).Stretch(0, 3, 0, 3);
        fx.Depth = UiTheme.ContentDepth - 1;
        slot.m_fxReward = fx.SceneObject;
        Sprite card = UiFactory.Fill(row.Transform, "Root", UiTheme.SurfaceRaised, UiTheme.RadiusM).Stretch(6, 6, 6, 6);
        card.Depth = UiTheme.ContentDepth - 1;
        slot.m_objRoot = card.SceneObject;
        Runtime.Ui.Layout.Stack line = UiFactory.Row(card.Transform, "Line", UiTheme.GapGroups, new Insets(UiTheme.SpaceM, UiTheme.SpaceXS));
        slot.m_item = UIRankingRewardInfoSlot.Build(line.Transform, "Item");
        slot.m_labelName = UiFactory.Line(line.Transform, "Name", "", UiTheme.BodySize, UiTheme.TextPrimary, FontWeight.Bold);
        // Starts hidden, so a new slot shows nothing before its reveal.
        slot.HideSlot();
        return slot;
    }

    public void SetData(int realIndex, int directingIndex, EItemType type, int itemID, string asset_id, int count)
    {
        m_realIndex = realIndex;
        ItemType = type;
        ItemID = itemID;
        m_item?.SetSlotData(type, itemID, count);
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(RewardManager.Instance.GetRewardItemName(type, itemID)));
        // Rewards from directingIndex on are still to come. With a directingIndex of 2, indexes 2
        // and 3 are hidden, while 0 and 1 keep the visibility they had; SetData itself does not
        // show them.
        if (realIndex >= directingIndex)
            HideSlot();
    }

    /// <summary>Shows the reward with its flash; the end is told through <see cref="OnNextAnimaiton"/>.</summary>
    public void PlayAnimaition()
    {
        GameObjectUtility.SafeSetActive(m_objRoot, true);
        GameObjectUtility.SafeSetActive(m_fxReward, true);
        UtilCoroutine.PlayCoroutine(ref m_aniReward, Reveal(), this);
    }

    private IEnumerator Reveal()
    {
        var root = m_objRoot?.GetComponent<Widget>();
        // The card grows from 0.85 to full size over 0.35 seconds: halfway, at 0.175, the scale is
        // 0.925. Unscaled time keeps it running at the same speed when game time is slowed or
        // paused.
        for (float t = 0; t < RevealSeconds; t += Time.UnscaledDelta)
        {
            if (root is not null)
                root.Scale = Vector2.One * (0.85f + 0.15f * Math.Clamp(t / RevealSeconds, 0f, 1f));
            yield return null;
        }
        // The loop ends without drawing its last step, so the exact final scale is set here.
        if (root is not null)
            root.Scale = Vector2.One;
        GameObjectUtility.SafeSetActive(m_fxReward, false);
        // Cleared before the end is reported, so a handler that hides or replays this slot does
        // not try to stop the routine it is being called from.
        m_aniReward = null;
        OnNextAnimaiton();
    }

    public void OnNextAnimaiton() => OnRevealEnd?.Invoke();

    /// <summary>
    /// Stopping the routine here means that OnRevealEnd is not called for an interrupted reveal, so
    /// an owner waiting for it must move on by itself.
    /// </summary>
    public void HideSlot()
    {
        UtilCoroutine.ClearCoroutine(ref m_aniReward, this);
        GameObjectUtility.SafeSetActive(m_objRoot, false);
        GameObjectUtility.SafeSetActive(m_fxReward, false);
    }

    /// <summary>
    /// Empties the item and the index, but keeps the OnRevealEnd subscription for the next use.
    /// </summary>
    public void Clear()
    {
        m_item?.SetSlotData(EItemType.None, 0, 0);
        m_realIndex = -1;
        HideSlot();
    }
}
