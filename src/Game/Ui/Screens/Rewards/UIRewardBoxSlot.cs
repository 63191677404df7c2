/*
 * Shows one reward as a square cell with a picture and an amount, and keeps a reusable list of
 * such cells in step with a gift's rewards. Fill hides the old slots, then reuses or makes one per
 * reward and passes it to SetSlotData. That method stores the reward, writes its amount and, when
 * the picture changes, asks RewardManager for it. The answer comes through OnIcon, which uses
 * m_AssetID to tell a current picture from one requested for an earlier reward.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rewards;

/// <summary>One reward of a gift: its picture and amount; a chest opens its contents when touched.</summary>
public sealed class UIRewardBoxSlot : MonoBehaviourObject
{
    public const float Size = 88f;

    public TextureWidget? m_texItem;
    public TextureWidget? m_texChest;
    public Label? m_labelAmount;

    private string m_AssetID = string.Empty;
    private EItemType m_ItemType;
    private int m_ItemID;
    private int m_ItemAmount;

    public EItemType ItemType => m_ItemType;
    public int ItemID => m_ItemID;
    public int ItemAmount => m_ItemAmount;
    public string AmountText => m_labelAmount?.Text ?? "";

    public static UIRewardBoxSlot Build(Transform parent, string name)
    {
        var cell = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, new Vector2(Size));
        cell.Colour = UiTheme.SurfaceSunken;
        cell.CornerRadius = UiTheme.RadiusS;
        cell.Depth = UiTheme.ContentDepth;
        cell.BlocksTouches = true;
        var slot = cell.SceneObject.AddComponent<UIRewardBoxSlot>();
        slot.m_texItem = Picture(cell.Transform, "Item");
        slot.m_texChest = Picture(cell.Transform, "Chest");
        slot.m_labelAmount = UiFactory.Text(cell.Transform, "Amount", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold).StretchWidth(1, 26, -2);
        slot.m_labelAmount.Overflow = TextOverflow.Shrink;
        slot.m_labelAmount.ShadowColour = UiTheme.Shadow;
        slot.m_labelAmount.Depth = UiTheme.ContentDepth + 2;
        cell.SceneObject.AddComponent<Button>().OnClick = slot.OnClick;
        return slot;
    }

    private static TextureWidget Picture(Transform parent, string name)
    {
        // With Size at 88 the picture is 60 units square and starts 4 below the top edge, leaving
        // the strip beneath it to the amount.
        var picture = UiFactory.Add<TextureWidget>(parent, name).Place(UiAnchor.Top, new Vector2(0, 4), new Vector2(Size - 28));
        picture.PreserveAspect = true;
        picture.Depth = UiTheme.ContentDepth + 1;
        return picture;
    }

    /// <summary>
    /// A null reward leaves the slot showing whatever it held before.
    /// </summary>
    public void SetSlotData(CRewardInfo? info, int index)
    {
        if (info is not null)
            SetSlotData(info.ItemType, info.ItemID, info.ItemAmount, index);
    }

    public void SetSlotData(EItemType itemType, int itemID, int amount, int index)
    {
        SceneObject.Name = UIUtility.GetSortName(index);
        Transform.SiblingIndex = index;
        (m_ItemType, m_ItemID, m_ItemAmount) = (itemType, itemID, amount);
        // Currencies show the bare formatted number; chests, costumes and characters read "x1"
        // whatever the amount; other types get an "x" before the number.
        GameObjectUtility.SafeText(m_labelAmount, itemType switch
        {
            EItemType.Coin or EItemType.Cash => UIUtility.GetNumberChange(amount),
            EItemType.Chest or EItemType.Costume or EItemType.Character => "x1",
            _ => Utility.SafeStringFormat("x{0}", UIUtility.GetNumberChange(amount)),
        });
        bool chest = itemType == EItemType.Chest;
        GameObjectUtility.SafeSetActive(m_texChest, chest);
        GameObjectUtility.SafeSetActive(m_texItem, !chest);
        string asset = RewardManager.Instance.GetRewardAssetID(itemType, itemID);
        // The same picture is kept as it is, so refilling a slot with an unchanged reward causes
        // no flicker and no second request.
        if (asset == m_AssetID)
            return;
        // Stored before the request, because OnIcon compares against it and would reject the
        // answer otherwise.
        m_AssetID = asset;
        // Both pictures are emptied so that a reused slot does not show its former reward while
        // the new texture is awaited.
        if (m_texItem is not null)
            m_texItem.Texture = null;
        if (m_texChest is not null)
            m_texChest.Texture = null;
        RewardManager.Instance.GetRewardIcon(itemType, asset, OnIcon);
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // A slot may have been given another reward since the request; the name check drops that
        // late answer.
        if (asset is not Texture texture || name != m_AssetID)
            return;
        var target = m_ItemType == EItemType.Chest ? m_texChest : m_texItem;
        if (target is not null)
            target.Texture = texture;
    }

    private void OnClick()
    {
        if (m_ItemType == EItemType.Chest)
            ChestManager.Instance.OpenChestInfoPopup(m_ItemID);
    }

    /// <summary>Fills the slots of a list from a gift's rewards (packages opened up), reusing slots and making more from the factory.</summary>
    public static void Fill(List<UIRewardBoxSlot> slots, List<CRewardInfo>? rewards, Func<UIRewardBoxSlot?> make)
    {
        // Slots whose scene objects are gone must leave the list first, as the loop below touches
        // each one.
        slots.RemoveAll(slot => !slot.SceneObject.IsAlive());
        // Hiding them all covers a shorter list: with five slots and three rewards, the last two
        // stay hidden.
        foreach (var slot in slots)
            slot.SetActive(false);
        int index = 0;
        foreach (var (type, id, amount) in GiftTexts.Slots(rewards))
        {
            // When the factory gives null the reward is skipped and index stays put, so the
            // visible slots remain contiguous.
            var slot = index < slots.Count ? slots[index] : make();
            if (slot is null)
                continue;
            if (index >= slots.Count)
                slots.Add(slot);
            slot.SetActive(true);
            slot.SetSlotData(type, id, amount, index);
            index++;
        }
    }
}
