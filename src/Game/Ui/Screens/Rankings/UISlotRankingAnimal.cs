/*
 * Pairs an animal with the player who leads its ranking on a stage, in one row. UpdateData is the
 * way in: it fetches the top record for a list index and a stage, passes the player to an embedded
 * UISlotRankPlayerInfo and fills in the animal's card itself. It remembers index and stage so that
 * the language handler set up in OnEnable can run it again with the new texts. The ranking button
 * opens the popup for the animal of the last record found.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Rankings;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings;

/// <summary>One animal's best hunter on a stage: the hunter's ranking row (always rank 1), the animal's card and its ranking button.</summary>
public sealed class UISlotRankingAnimal : Behaviour
{
    public UISlotRankPlayerInfo? m_PlayerInfo;
    public TextureWidget? m_texAnimalRarity;
    public TextureWidget? m_texAnimal;
    public Label? m_lableAnimalName;
    public GameButton? m_btnRanking;

    private int m_AnimalID;
    private string m_AssetID = string.Empty;
    private int m_RealIndex;
    private int m_StageID;

    public int AnimalID => m_AnimalID;

    public static UISlotRankingAnimal Build(Transform parent, string name, float width)
    {
        Sprite row = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, RankingLook.RowHeight));
        row.Colour = Colour.Clear;
        row.BlocksTouches = true;
        var slot = row.SceneObject.AddComponent<UISlotRankingAnimal>();
        Stack line = UiFactory.Row(row.Transform, "Line", UiTheme.GapGroups);
        Sprite card = UiFactory.Add<Sprite>(line.Transform, "Animal").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(180, RankingLook.RowHeight - 4));
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        slot.m_texAnimalRarity = UiFactory.Add<TextureWidget>(card.Transform, "Rarity").Stretch();
        slot.m_texAnimalRarity.Depth = UiTheme.ContentDepth;
        Stack animal = UiFactory.Flow(UiFactory.Group(card.Transform, "Line"), StackAxis.Horizontal, UiTheme.GapItems, new Insets(UiTheme.SpaceXS, 0));
        slot.m_texAnimal = UiFactory.Add<TextureWidget>(animal.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(48));
        slot.m_texAnimal.PreserveAspect = true;
        slot.m_texAnimal.Depth = UiTheme.ContentDepth + 1;
        slot.m_lableAnimalName = UiFactory.Line(animal.Transform, "Name", "", UiTheme.LabelSize, UiTheme.TextPrimary, FontWeight.Bold);
        // What is left after the animal card's 180 and 80 for the 52 wide button with its gaps: a
        // row 900 wide gives the player 640.
        slot.m_PlayerInfo = UISlotRankPlayerInfo.Build<UISlotRankPlayerInfo>(line.Transform, "Player", width - 180 - 80);
        // The embedded row was built to take touches; here the outer row does that, so the inner
        // one lets them through.
        slot.m_PlayerInfo.SceneObject.GetComponent<Widget>()!.BlocksTouches = false;
        slot.m_btnRanking = UiFactory.RoundButton(line.Transform, "Ranking", GameIcons.Trophy, 52);
        slot.m_btnRanking.OnClick = slot.OnClickRanking;
        return slot;
    }

    public void UpdateData(int realIndex, int stageID)
    {
        // Kept for the language handler, which repeats this call with the same arguments.
        m_RealIndex = realIndex;
        m_StageID = stageID;
        if (RankingManager.Instance.GetAnimalTopRankInfo(stageID, realIndex) is not { } top)
            return;
        m_PlayerInfo?.SetRankInfo(top.PID, top.RankingProfileInfo, EItemType.None, 0, 1, top.Score, 0, false);
        m_AnimalID = top.AnimalID;
        if (DataManager.Instance.GetAnimalRef(m_AnimalID) is not { } animal)
            return;
        CommonDefine.SetRarityTexture(m_texAnimalRarity, ((EAnimalRarity)animal.Rarity).ToString(), true);
        string icon = animal.IconID ?? string.Empty;
        // A language change runs this method again, often with the same animal; the icon is then
        // kept and no second request is made.
        if (icon != m_AssetID)
        {
            m_AssetID = icon;
            RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, icon, (_, name, _, asset) =>
            {
                // The name is compared with the field as it stands when the answer arrives, so an
                // icon asked for an earlier animal is dropped.
                if (m_texAnimal is not null && asset is Texture texture && name == m_AssetID)
                    m_texAnimal.Texture = texture;
            });
        }
        GameObjectUtility.SafeText(m_lableAnimalName, LocalizeUtility.Localize(animal.Name ?? string.Empty));
    }

    protected override void OnEnable()
    {
        // Registered while enabled and removed in OnDisable. The animal id is 0 until UpdateData
        // has found a record, and a change of language before that does nothing.
        LocalizeUtility.ObserveLocalizeEvent(this, true, () =>
        {
            if (m_AnimalID > 0 && m_StageID > 0)
                UpdateData(m_RealIndex, m_StageID);
        });
    }

    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    private void OnClickRanking()
    {
        // Until a record has been found there is no animal to open a ranking for, and the touch is
        // ignored.
        if (m_AnimalID > 0)
            UIPopupPanelManager.Instance.PlayPopupRankingAnimalInfo(m_AnimalID);
    }
}
