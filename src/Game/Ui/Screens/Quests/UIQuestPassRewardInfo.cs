/*
 * Presents one reward of a pass tier, free or pro, and carries its claim from press to effect.
 * SetUIData takes the state from QuestManager, and from it come the face, the texts and the icon
 * request. A press on the claim face opens a popup whose confirmation runs OnClaim; this sends the
 * request, and OnClaimAnswer frees the button and starts the effect. The fields hold the last
 * drawn reward and are shared by these steps, so SetUIData must run before a press can do
 * anything.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Quests;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Quests;

/// <summary>
/// One side of a pass tier: the reward's icon, name and amount, and its face (claim, claimed or locked). The claim
/// goes through the item detail popup; the reward flies to the top bar once the server gave it.
/// </summary>
public sealed class UIQuestPassRewardInfo : MonoBehaviourObject
{
    public Label? m_labelName;
    public TextureWidget? m_texRewardChest;
    public TextureWidget? m_texReward;
    public Label? m_labelCount;
    public UiClip? m_aniRewardGet;
    public GameButton? m_objAbleCollect;
    public SceneObject? m_objCollected;
    public SceneObject? m_objLock;
    public bool m_isFreeReward = true;
    /// <summary>
    /// Within this class only SetUIData writes this, from QuestManager. A successful answer does
    /// not set it, so the claimed face appears with the next redraw.
    /// </summary>
    public bool m_isRewarded;
    public bool m_isUnLock;
    public EItemType m_ItemType;
    public int m_ItemID;
    public int m_ItemAmount;
    /// <summary>
    /// Icon name last asked for. It tells SetUIData whether the picture changed and tells OnIcon
    /// whether an answer is still wanted.
    /// </summary>
    public string m_AssetID = string.Empty;
    public byte m_TierID;

    /// <summary>
    /// True from sending a claim until its answer, or until a redraw finds the reward given.
    /// SetUIData derives the button's enabled state from it, so a redraw in between does not make
    /// the button pressable again.
    /// </summary>
    private bool m_isClaimPending;

    /// <summary>Which face the cell shows.</summary>
    public enum Face { None, Claim, Claimed, Locked }

    /// <summary>
    /// Read back from the visible objects, not from the flags. SetUIData turns on at most one of
    /// them, so the order of the tests does not matter after a redraw.
    /// </summary>
    public Face Shown => GameObjectUtility.IsSafeActvie(m_objAbleCollect?.SceneObject) ? Face.Claim
        : GameObjectUtility.IsSafeActvie(m_objCollected) ? Face.Claimed
        : GameObjectUtility.IsSafeActvie(m_objLock) ? Face.Locked
        : Face.None;

    /// <summary>
    /// Gives an empty string while the label is hidden, so text left from an earlier reward is not
    /// reported.
    /// </summary>
    public string NameText => GameObjectUtility.IsSafeActvie(m_labelName?.SceneObject) ? m_labelName!.Text : "";

    public string CountText => GameObjectUtility.IsSafeActvie(m_labelCount?.SceneObject) ? m_labelCount!.Text : "";

    public static UIQuestPassRewardInfo Build(Transform parent, string name, Vector2 size, bool isFree)
    {
        Sprite card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = isFree ? UiTheme.SurfaceRaised : UiTheme.Lighter(UiTheme.Header, 0.05f);
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = isFree ? UiTheme.Outline : UiTheme.OutlineStrong.WithAlpha(0.7f);
        card.Depth = UiTheme.ContentDepth;
        var cell = card.SceneObject.AddComponent<UIQuestPassRewardInfo>();
        cell.m_isFreeReward = isFree;

        Runtime.Ui.Layout.Stack line = UiFactory.Row(card.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        float side = size.Y - 2 * UiTheme.SpaceS;
        var icons = UiFactory.Add<Widget>(line.Transform, "Icons").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(side));
        // Both pictures fill the same square, and SetUIData shows the chest one or the other by
        // item type.
        cell.m_texRewardChest = Picture(icons.Transform, "Chest", side, cell.OnClickIcon);
        cell.m_texReward = Picture(icons.Transform, "Reward", side, cell.OnClickIcon);

        Runtime.Ui.Layout.Stack text = UiFactory.Column(line.Transform, "Text", 0);
        text.CrossAlignment = StackAlignment.Start;
        text.MainAlignment = StackAlignment.Centre;
        line.Fill = text.Widget;
        cell.m_labelName = UiFactory.Line(text.Transform, "Name", "", UiTheme.CaptionSize, UiTheme.TextPrimary, FontWeight.Bold);
        cell.m_labelCount = UiFactory.Line(text.Transform, "Count", "", UiTheme.LabelSize, UiTheme.Coin, FontWeight.Bold);

        var faces = UiFactory.Add<Widget>(line.Transform, "Faces").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(104, side));
        cell.m_objAbleCollect = UiFactory.Button(faces.Transform, "Claim", "", ButtonStyle.Primary, new Vector2(104, 44)).Localized("HuntingPass_Claim");
        cell.m_objAbleCollect.OnClick = cell.OnClickClaimFace;
        var collected = UiFactory.Icon(faces.Transform, "Collected", GameIcons.Check, 36);
        collected.Colour = UiTheme.Experience;
        cell.m_objCollected = collected.SceneObject;
        var locked = UiFactory.Icon(faces.Transform, "Lock", GameIcons.Lock, 32);
        locked.Colour = UiTheme.TextMuted;
        cell.m_objLock = locked.SceneObject;
        // The path is built from the object names given above, Line, Faces and Claim. Renaming any
        // of them means changing it here too.
        cell.m_aniRewardGet = new UiClip("RewardGet").Scale("Line/Faces/Claim", 0.7f, 1f, 0.35f, Easing.OutBack);
        return cell;
    }

    private static TextureWidget Picture(Transform parent, string name, float side, Action onClick)
    {
        var picture = UiFactory.Add<TextureWidget>(parent, name).Stretch();
        picture.PreserveAspect = true;
        picture.Depth = UiTheme.ContentDepth + 1;
        picture.BlocksTouches = true;
        picture.SceneObject.AddComponent<Button>().OnClick = onClick;
        return picture;
    }

    /// <summary>Draws one side of a tier from the pass state: what was given once claimed, else what the row promises.</summary>
    public void SetUIData(CRefHuntingPass? refHuntingPass, bool isFree)
    {
        // A missing row leaves the cell with its previous reward and face.
        if (refHuntingPass is null)
            return;
        m_isFreeReward = isFree;
        m_TierID = refHuntingPass.ID;
        var quests = QuestManager.Instance;
        m_isRewarded = quests.GetHuntingPassTierRewardInfo(refHuntingPass, isFree, out byte type, out int id, out int amount);
        m_ItemType = (EItemType)type;
        m_ItemID = id;
        m_ItemAmount = amount;
        // With unlock tier 5, the free side of tier 4 is open, its pro side is open only to owners
        // of the pro pass, and tier 6 is locked on both. A reward already given counts as unlocked
        // whatever the tier, so it cannot show the lock.
        m_isUnLock = m_isRewarded || (quests.HuntingPassUnlockTierID >= m_TierID && (isFree || quests.IsHaveHuntingPassPro));
        if (m_isRewarded)
            m_isClaimPending = false;

        // A side without a reward has nothing to claim, so it shows no face at all.
        bool empty = m_ItemType == EItemType.None;
        // Claimable needs unlocked and not rewarded, claimed needs rewarded, and locked needs not
        // unlocked, which rules out rewarded. Hence no two faces can be on at once.
        bool claimable = !empty && !m_isRewarded && m_isUnLock;
        GameObjectUtility.SafeSetActive(m_objCollected, !empty && m_isRewarded);
        GameObjectUtility.SafeSetActive(m_objAbleCollect?.SceneObject, claimable);
        GameObjectUtility.SafeSetActive(m_objLock, !empty && !m_isUnLock);
        if (m_objAbleCollect is not null)
            m_objAbleCollect.IsEnabled = !m_isClaimPending;
        if (m_aniRewardGet is not null)
        {
            // The clip is stopped before it is replayed or posed. A cell that cannot be claimed is
            // put at the clip's end, where the button has full scale, so it does not stay shrunk
            // from an interrupted play.
            m_aniRewardGet.Stop(Transform);
            if (claimable)
                m_aniRewardGet.Play(Transform);
            else
                m_aniRewardGet.Pose(Transform, m_aniRewardGet.Length);
        }

        // Characters and costumes are shown without an amount, and an empty side has none to show.
        GameObjectUtility.SafeSetActive(m_labelCount, m_ItemType is not (EItemType.Character or EItemType.Costume or EItemType.None));
        // An empty side ends here, so no name is looked up and no icon is requested for it.
        if (m_ItemType == EItemType.None)
        {
            GameObjectUtility.SafeSetActive(m_labelName, false);
            GameObjectUtility.SafeSetActive(m_texReward, false);
            GameObjectUtility.SafeSetActive(m_texRewardChest, false);
            return;
        }
        GameObjectUtility.SafeSetActive(m_labelName, true);
        GameObjectUtility.SafeText(m_labelCount, string.Format(UIUtility.CultureInfo, "x{0}", m_ItemAmount));
        string nameKey = string.Empty, icon = string.Empty;
        RewardManager.Instance.GetRewardItemInfo(m_ItemType, m_ItemID, ref nameKey, ref icon, out _, out _);
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(nameKey));
        bool chest = m_ItemType == EItemType.Chest;
        GameObjectUtility.SafeSetActive(m_texRewardChest, chest);
        GameObjectUtility.SafeSetActive(m_texReward, !chest);
        // Old pictures are dropped only when the icon changes, so redrawing the same reward does
        // not blank it. A new icon clears both textures, as either may hold the previous reward.
        // The name is stored before the request below, since OnIcon compares with it.
        if (icon != m_AssetID)
        {
            m_AssetID = icon;
            if (m_texReward is not null)
                m_texReward.Texture = null;
            if (m_texRewardChest is not null)
                m_texRewardChest.Texture = null;
        }
        RewardManager.Instance.GetRewardIcon(m_ItemType, icon, OnIcon);
    }

    private void OnIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // Answers can arrive after the cell has moved on to another reward. Only a texture whose
        // name matches the current icon is used.
        if (asset is not Texture texture || name != m_AssetID)
            return;
        var target = m_ItemType == EItemType.Chest ? m_texRewardChest : m_texReward;
        if (target is not null)
            target.Texture = texture;
    }

    private void OnClickClaimFace()
    {
        if (m_ItemType == EItemType.None)
            return;
        // The true flag and OnClaim make this the claiming form of the popup; a press on the
        // picture opens it with false and no callback. Nothing is sent to the server yet.
        UIPopupPanelManager.Instance.PlayPopupItemDetailInfo((int)m_ItemType, m_ItemID, m_ItemAmount, true, OnClaim);
    }

    private void OnClickIcon()
    {
        if (m_ItemType == EItemType.None)
            return;
        // Chests have their own popup, which needs only the chest's id.
        if (m_ItemType == EItemType.Chest)
            ChestManager.Instance.OpenChestInfoPopup(m_ItemID);
        else
            UIPopupPanelManager.Instance.PlayPopupItemDetailInfo((int)m_ItemType, m_ItemID, m_ItemAmount, false, null);
    }

    // A claim goes once: the face stays disabled until the server answers.
    private void OnClaim()
    {
        // Checked again here because the cell may have been redrawn or a claim sent while the
        // popup was open. A TierID of 0 means no tier has been set.
        if (!m_isUnLock || m_isRewarded || m_isClaimPending || m_ItemType == EItemType.None || m_TierID == 0)
            return;
        // Called ahead of the request, so it runs before the answer can change the amount of coin
        // or cash.
        if (m_ItemType is EItemType.Coin or EItemType.Cash)
            AccountManager.Instance.SetPrevCurrecny();
        m_isClaimPending = true;
        if (m_objAbleCollect is not null)
            m_objAbleCollect.IsEnabled = false;
        // Copied to locals because SetUIData may give the cell another reward before the answer
        // comes, and the effect must match the one claimed.
        var type = m_ItemType;
        int id = m_ItemID;
        // The request's flag is the inverse of m_isFreeReward, so true asks for the pro side.
        QELNetworkManager.Instance.SendCRewardHuntingPassTierReq(m_TierID, !m_isFreeReward, error => OnClaimAnswer(error, type, id));
    }

    private void OnClaimAnswer(EErrorCode error, EItemType type, int id)
    {
        // Released before the error check, so a failed claim can be tried again.
        m_isClaimPending = false;
        if (m_objAbleCollect is not null)
            m_objAbleCollect.IsEnabled = true;
        if (error != EErrorCode.SUCCESS)
            return;
        var top = PrefabManager.Instance.OpenScreen<PanelPopupMainTopInfo>();
        if (top is null)
            return;
        // The effect starts from the centre of this cell's widget, or from the transform's
        // position if there is no widget.
        Vector3 start = SceneObject.GetComponent<Widget>() is { } self ? new Vector3(self.Rect.Centre, 0) : Transform.Position;
        var rewards = RewardManager.Instance;
        // Item types without a case, such as Character and Costume, get no effect here, although
        // the top bar has been opened by then.
        switch (type)
        {
            case EItemType.Coin:
                rewards.StartCointEffect(start, top.CoinPos, top.SceneObject, top.OnEffectMoveEndCoin, top.OnCompleteEffectMoveCoin);
                break;
            case EItemType.Cash:
                rewards.StartCashEffect(start, top.CashPos, top.SceneObject, top.OnEffectMoveEndCash, top.OnCompleteEffectMoveCash);
                break;
            case EItemType.ConsumableItem or EItemType.LicenseToken or EItemType.BowPartsCard:
                rewards.StartItemEffect(type, id, start, top.ProfilePos, top.SceneObject, null);
                break;
            case EItemType.Chest:
                // The chest effect takes no start position as an argument, so it has to be set on
                // the manager before the effect is started.
                rewards.m_EffectStartPos = start;
                rewards.StartWaitChestItemEffect(null);
                break;
        }
    }
}
