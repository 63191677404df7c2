/*
 * Runs the reveal as coroutines that take one shared tap flag as input. Opening waits for the
 * screen's entrance and runs Reveal, which shows a card per tap, then calls OpenAllCard to start
 * the grid. The flag m_isOpenCardSkip is set by taps and cleared here when consumed, so where it
 * is cleared decides what a tap means: show the next card, cut an animation short or skip a wait.
 * Icons load alongside: PreloadIcons requests them, OnIcon stores them, and both the single card
 * and the grid read them through TextureOf.
 */
using System.Collections;
using Game.Assets;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Fx;
using Runtime.Rendering;
using Runtime.Timing;
using Runtime.Ui;
using Vendrel.Shared;

namespace Game.Ui.Screens.Chests;

// The reveal, card by card on taps, and the grid of every card; on the engine's scaled game time.
public sealed partial class PanelPopupChestOpenDirect
{
    private IEnumerator Opening()
    {
        PlaceChest(ChestAlone);
        GameObjectUtility.SafeSetActive(m_objChest, true);
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.BagAppear, false);
        // Taps made during the entrance stay in the flag, so the first card then opens without
        // another tap.
        while (IsInOrOutAnimationPlaying)
            yield return null;
        // The opening runs in the reveal's handle and hands it over, so a second set-up never leaves two reveals.
        yield return Reveal();
    }

    private IEnumerator Reveal()
    {
        m_isAllCardOpen = false;
        // With nothing to reveal, or a part of the screen not built, the reveal is skipped and the
        // grid step runs directly, so the screen can still be closed.
        if (m_listReward.Count == 0 || m_clipOpenDirection1 is null || m_clipOpenDirection2 is null || m_OpenCardDetailInfo is null)
        {
            OpenAllCard();
            yield break;
        }
        GameObjectUtility.SafeSetActive(m_objTap, true);
        GameObjectUtility.SafeSetActive(m_OpenCardDetailInfo, true);
        GameObjectUtility.SafeSetActive(m_objOpenCount, true);
        PreloadIcons();
        int max = m_listReward.Count;
        float length = m_clipOpenDirection1.Length;
        GameObjectUtility.SafeText(m_labelOpenCount, UIUtility.GetNumberChange(max));
        // Posed at the start before any tap, so the card is transparent although its object is
        // already active.
        m_clipOpenDirection1.Pose(Transform, 0);
        for (int i = 0; i < max; i++)
        {
            var card = m_listReward[i];
            if (card.RewardInfo is null)
                continue;
            var clip = i == 0 ? m_clipOpenDirection1 : m_clipOpenDirection2;
            // Returns at once when a tap was kept from the waits at the end of the previous card.
            while (!m_isOpenCardSkip)
                yield return null;
            clip.Pose(Transform, 0);
            // The tap is consumed here, so the next one counts as a request to cut this card's
            // animation short.
            m_isOpenCardSkip = false;
            GameObjectUtility.SafeSetActive(m_objTap, false);
            // Remembered at the moment of showing; SwapIcon compares it with the later state to
            // notice that the real icon has come.
            bool wasDefault = card.IsDefault;
            PlaceChest(ChestBeside);
            m_OpenCardDetailInfo.SetOpenCardInfo(card.RewardInfo, true, length, false, false, false);
            m_OpenCardDetailInfo.SetItemTexture(card.ItemType, TextureOf(card));
            yield return null;
            // Counts the cards after this one: of 3 cards, the first shows 2 and the last shows 0.
            GameObjectUtility.SafeText(m_labelOpenCount, UIUtility.GetNumberChange(max - 1 - i));
            bool swapped = false;
            // A tap during the single frame above skips the animation and its sound altogether.
            if (!m_isOpenCardSkip)
            {
                AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ItemAppear, false);
                clip.Stop(Transform);
                clip.Play(Transform);
                LastClip = i == 0 ? 1 : 2;
                while (clip.IsPlaying(Transform) && !m_isOpenCardSkip)
                {
                    swapped = SwapIcon(card, wasDefault, swapped);
                    yield return null;
                }
            }
            LastClip = i == 0 ? 1 : 2;
            clip.Stop(Transform);
            clip.Pose(Transform, -1);
            AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ItemGet, false);
            // Catches an icon that came in the last frame or while the animation was skipped, when
            // the loop had no chance to swap it.
            SwapIcon(card, wasDefault, swapped);
            // Drops the tap that cut the animation short; otherwise it would also open the next
            // card.
            m_isOpenCardSkip = false;

            // This pause cannot be cut short, but a tap during it is kept and moves straight on to
            // the next card.
            yield return new WaitSeconds(m_SkipWaitingTIme);
            if (!m_isOpenCardSkip)
            {
                double until = Time.Now + m_NormalWaitingTime;
                while (!m_isOpenCardSkip && Time.Now < until)
                    yield return null;
                // The hint returns only if the player has not tapped during either wait.
                if (!m_isOpenCardSkip)
                    GameObjectUtility.SafeSetActive(m_objTap, true);
            }
        }
        // After the last card one more tap is needed for the grid; a tap made in the waits above
        // already counts.
        while (!m_isOpenCardSkip)
            yield return null;
        GameObjectUtility.SafeSetActive(m_objTap, false);
        yield return new WaitSeconds(m_AllCardOpenWatingTime);
        m_revealRoutine = null;
        OpenAllCard();
    }

    private void PlaceChest(System.Numerics.Vector2 at)
    {
        if (m_objChest?.GetComponent<Widget>() is { } chest)
            chest.Position = at;
    }

    // The real icon replaces the built-in default once, when it comes during the reveal.
    private bool SwapIcon(CardInfo card, bool wasDefault, bool swapped)
    {
        // Passing the flag back through the return value keeps the swap to once per card, even
        // though this runs every frame.
        if (swapped || !wasDefault || card.IsDefault || m_OpenCardDetailInfo is null)
            return swapped;
        m_OpenCardDetailInfo.SetItemTexture(card.ItemType, TextureOf(card));
        return true;
    }

    /// <summary>
    /// Null both for an unknown ID and for an icon that has been requested but has not come yet.
    /// </summary>
    private Texture? TextureOf(CardInfo card) => m_dicTextureCard.GetValueOrDefault(card.AssetID);

    private void PreloadIcons()
    {
        var rewards = RewardManager.Instance;
        foreach (var card in m_listReward)
        {
            card.AssetID = rewards.GetRewardAssetID(card.ItemType, card.ItemID);
            if (m_dicTextureCard.ContainsKey(card.AssetID))
                continue;
            // The empty entry goes in before the request: cards sharing an icon then ask only
            // once, and OnIcon finds the key even if it is called straight away.
            m_dicTextureCard[card.AssetID] = null;
            rewards.GetRewardIcon(card.ItemType, card.AssetID, OnIcon);
        }
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        if (asset is null || string.IsNullOrEmpty(name))
            return;
        // The length check matters because any name contains the empty string, so a card without
        // an ID would match every icon.
        var card = m_listReward.Find(c => c.AssetID.Length > 0 && name.Contains(c.AssetID, StringComparison.Ordinal));
        if (card is not null)
            card.IsDefault = isDefault;
        if (m_dicTextureCard.ContainsKey(name))
            m_dicTextureCard[name] = asset as Texture;
    }

    /// <summary>Lays every card out in the grid, then shows OK.</summary>
    public void OpenAllCard()
    {
        GameObjectUtility.SafeSetActive(m_objChest, false);
        UtilCoroutine.PlayCoroutine(ref m_allCardRoutine, AllCards(), this);
    }

    private IEnumerator AllCards()
    {
        AudioManager.Instance.PlaySound(CommonDefine.UISoundType.ItemAll, false);
        m_isAllCardOpen = false;
        m_isOpenCardSkip = false;
        GameObjectUtility.SafeSetActive(m_objTap, false);
        GameObjectUtility.SafeSetActive(m_OpenCardDetailInfo, false);
        GameObjectUtility.SafeSetActive(m_objOpenCount, false);
        GameObjectUtility.SafeSetActive(m_objContinue, false);
        if (m_listReward.Count == 0 || m_aniRewardItem is null || m_clipRewardItem is null)
        {
            // Set even without a grid, since the back key closes the screen only once this is
            // true.
            m_isAllCardOpen = true;
            yield break;
        }
        m_aniRewardItem.SetActive(true);
        // Filled before the clip plays, so the window comes in with its cards already laid out.
        FillGrid();
        m_clipRewardItem.Play(m_aniRewardItem.Transform);
        yield return new WaitSeconds(m_clipRewardItem.Length);
        m_clipRewardItem.Pose(m_aniRewardItem.Transform, -1);
        GameObjectUtility.SafeSetActive(m_btnOk?.SceneObject, true);
        // Set only after the entrance has finished; until then the back key merely sets the tap
        // flag and cannot close the screen.
        m_isAllCardOpen = true;
        m_allCardRoutine = null;
    }

    private void FillGrid()
    {
        int used = 0;
        foreach (var card in m_listReward)
        {
            if (card.RewardInfo is null)
                continue;
            UIOpenCardInfo widget;
            // Card widgets are kept between chests. With 5 built earlier and 3 rewards now, the
            // first 3 are reused and the other 2 stay hidden, as OpenChest left them.
            if (used < m_listOpenCardInfo.Count)
            {
                widget = m_listOpenCardInfo[used];
            }
            else
            {
                if (m_gridRewardItem is null)
                    continue;
                // A widget is built only when used equals the list count, so the number in its
                // name is its list index, which the grid's sort relies on.
                widget = UIOpenCardInfo.Build(m_gridRewardItem.Transform, "Card" + used.ToString("D10", System.Globalization.CultureInfo.InvariantCulture), GridCardScale);
                m_listOpenCardInfo.Add(widget);
            }
            used++;
            widget.SceneObject.SetActive(true);
            widget.SetOpenCardInfo(card.RewardInfo, false, 0, false, true, true);
            widget.SetItemTexture(card.ItemType, TextureOf(card));
        }
        m_gridRewardItem?.Reposition();
    }
}
