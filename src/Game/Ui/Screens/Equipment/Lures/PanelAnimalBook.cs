/*
 * Runs the animal book while it is open: it keeps the selected stage and animal and redraws lists,
 * details and model when they change. The opener calls SetSelectStageAnimal, then OnIn settles the
 * stage, and control runs down from stage to animal list to selected animal, ending in
 * SetAnimalInfo and FillDetails. Clicks on slots enter the same chain further down. The wrap lists
 * call back to fill reused rows and compare each with the selection fields, so those fields must
 * be set before a list is reset. OnOut drops the language bindings, the lobby animal and the
 * selection.
 */
using System.Collections;
using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Field.Animals;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Server.Items;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Step = Game.Core.CommonDefine.ClientTutorialStep;
using SubStep = Game.Core.CommonDefine.TutorialSubStep;

namespace Game.Ui.Screens.Equipment.Lures;

/// <summary>
/// The collection of animal lures: a strip of every stage, the selected stage's animals as lure cards, and the
/// selected animal itself as a 3D model turned by dragging (a shadow while its lure is locked), with its lure stats,
/// the player's best record of it, and buttons to equip its lure and to level it up.
/// </summary>
public sealed partial class PanelAnimalBook : UIPopupPanel
{
    /// <summary>Cards missing for the next level when no level-up applies.</summary>
    public const int NoLevelUp = int.MaxValue;

    private CustomUIWrapContent? m_wrapStageList;
    private Label? m_labelGrade;
    public Label? m_labelName { get; private set; }
    public Label? m_labelDesc { get; private set; }
    public TextureWidget? m_RenderTexture { get; private set; }
    public UILureInfo? m_LureInfo { get; private set; }
    public SceneObject? m_objLoading { get; private set; }
    public PanelAnimalBookPointInfo? m_PointInfo { get; private set; }
    private CustomUIWrapContent? m_wrapAnimalList;
    public GameButton? m_btnLevelUpgrade { get; private set; }
    public UIToolTipButton? m_NoUpgradeToolTip { get; private set; }
    public SceneObject? m_objNoLevelUpgrade { get; private set; }
    public Label? m_labelLevelUpExp { get; private set; }
    public GameButton? m_btnEquip { get; private set; }
    public SceneObject? m_objNotHaveAnimalBack { get; private set; }
    /// <summary>
    /// The pooled slots, hidden ones included. An inactive slot may still carry the data of an
    /// earlier row, which is why the loops over these lists test _activeSelf first.
    /// </summary>
    public readonly List<PanelAnimalBookAnimalInfoSlot> m_listAnimalSlots = new();
    public readonly List<PanelAnimalBookStageSlot> m_listStageSlots = new();
    /// <summary>
    /// Stage ID, with zero or less meaning none. The index below is the same stage's position in
    /// the strip and has to be updated whenever this changes.
    /// </summary>
    private int m_SelectStage;
    private int m_SelectStageIndex = -1;
    /// <summary>
    /// Position in the stage's animal list; -1 means not chosen yet. It has no meaning in another
    /// stage, unlike the animal ID below.
    /// </summary>
    private int m_SelectAnimal = -1;
    private int m_SelectAnimalID;
    public bool m_isPressAnimal { get; private set; }
    /// <summary>
    /// Cards still missing for the next level. Zero or less means the level-up can be bought, a
    /// positive number is the shortage, and NoLevelUp means there is no next level to buy.
    /// </summary>
    private int m_LevelUpgradeRequire = NoLevelUp;
    public SubStep m_TutorialStep { get; private set; }
    private Routine? m_tutorial;
    private Action? m_fillDetails;

    public (int Stage, int Animal) Selected => (m_SelectStage, m_SelectAnimalID);

    /// <summary>
    /// Meant to run once per screen, after the widgets exist: a second call would append the same
    /// slots to the lists again.
    /// </summary>
    private void Bind()
    {
        if (m_wrapStageList is not null)
        {
            m_wrapStageList.onInitializeItem = UpdateStageSlot;
            m_listStageSlots.AddRange(m_wrapStageList.SceneObject.GetComponentsInChildren<PanelAnimalBookStageSlot>(includeInactive: true));
        }
        if (m_wrapAnimalList is not null)
        {
            m_wrapAnimalList.onInitializeItem = UpdateAnimalSlot;
            m_listAnimalSlots.AddRange(m_wrapAnimalList.SceneObject.GetComponentsInChildren<PanelAnimalBookAnimalInfoSlot>(includeInactive: true));
        }
        if (m_btnLevelUpgrade is not null)
            m_btnLevelUpgrade.OnClick = OnClickLevelUp;
        if (m_btnEquip is not null)
            m_btnEquip.OnClick = OnClickEquip;
        if (m_RenderTexture is not null)
        {
            GameObjectUtility.SafeSetPressEvent(m_RenderTexture.SceneObject, isPress => m_isPressAnimal = isPress);
            GameObjectUtility.SafeSetDragEvent(m_RenderTexture.SceneObject, OnDragAnimal);
        }
    }

    /// <summary>Set by the opener before each showing; see <see cref="AnimalBookSelection"/>.</summary>
    public void SetSelectStageAnimal(int stageID, int animalID)
    {
        // Stage, animal ID and position are taken from one answer so that they agree with each
        // other. Nothing is drawn yet; OnIn does that.
        var choice = AnimalBookSelection.Ask(stageID, animalID);
        m_SelectStage = choice.StageID;
        m_SelectAnimalID = choice.AnimalID;
        m_SelectAnimal = choice.AnimalIndex;
        m_SelectStageIndex = DataManager.Instance.GetStageIndex(m_SelectStage);
    }

    protected override void OnIn(bool isFirstCall)
    {
        var lobby = LobbyManager.Instance;
        lobby.SetGameState(CommonDefine.GameStateTypes.AnimalBook, false);
        if (m_RenderTexture is not null && lobby.m_RenderTexture is { } picture)
        {
            m_RenderTexture.Texture = picture.Texture;
            // Finds the largest area of the picture that has the view's proportions, so the model
            // is not stretched. With a view of 500 by 400 and a picture of 1000 by 1200 the ratios
            // are 2 and 3; the smaller one gives an area of 1000 by 800, which fits. A view
            // without size falls back to a scale of 1.
            float scale = m_viewSize.X > 0 && m_viewSize.Y > 0 ? Math.Min(picture.Width / m_viewSize.X, picture.Height / m_viewSize.Y) : 1f;
            m_RenderTexture.UvRect = lobby.GetRenderTexture((int)(m_viewSize.X * scale), (int)(m_viewSize.Y * scale));
            lobby.SetAnimalBookView(m_RenderTexture.UvRect);
        }
        m_NoUpgradeToolTip?.Clear();
        // If the book closed while the model was held, the release may not have arrived, and the
        // next drag would turn the model without a press.
        m_isPressAnimal = false;
        ActiveStageSlot();
        // After the rows are filled, because the tutorial looks for a shown animal slot to point
        // at.
        SetTutorial();
    }

    protected override void OnOut(bool isCloseAll)
    {
        // Stopped first, so that a tutorial still waiting for the opening animation cannot point
        // at a closed screen.
        UtilCoroutine.ClearCoroutine(ref m_tutorial, this);
        LobbyManager.Instance.ResetGameState();
        // Has to happen before the selection is cleared below, which overwrites the stage that was
        // on view.
        if (m_SelectStage > 0)
            AccountManager.Instance.UpdateAnimalLureNewItemStage(m_SelectStage);
        SetSelectStageAnimal(0, 0);
        AnimalManager.Instance.ClearLobby(false);
        // The panel and its slots each hold their own language binding; one left behind would go
        // on refilling widgets of a closed book.
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        foreach (var slot in m_listAnimalSlots)
            LocalizeUtility.ObserveLocalizeEvent(slot, false, null);
        foreach (var slot in m_listStageSlots)
            LocalizeUtility.ObserveLocalizeEvent(slot, false, null);
        m_TutorialStep = SubStep.None;
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    private void ActiveStageSlot()
    {
        // The stage asked for and the player's current stage go in together, and the result
        // replaces the request. The index is then looked up again, since the stage may have
        // changed.
        m_SelectStage = AnimalBookSelection.Stage(m_SelectStage, AccountManager.Instance.CurrStageID);
        m_SelectStageIndex = DataManager.Instance.GetStageIndex(m_SelectStage);
        m_wrapStageList?.ResetContents(CommonDefine.MaxStageCount, Math.Max(0, m_SelectStageIndex), WrapContentMoveTypes.LeftorTop, null, false, 8, 0.02f);
        // Forced, because the stage already equals m_SelectStage here and a plain call would
        // return before filling the animal list.
        SelectAnimalBookStageSlot(m_SelectStage, true);
    }

    /// <summary>
    /// Called by the strip when a pooled row takes a new position. realIndex is the position among
    /// all stages, so it is the value to compare with the selection; index is not used.
    /// </summary>
    public void UpdateStageSlot(SceneObject row, int index, int realIndex) =>
        row.GetComponent<PanelAnimalBookStageSlot>()?.UpdateData(realIndex, realIndex == m_SelectStageIndex);

    public void OnClickStageSlot(PanelAnimalBookStageSlot slot)
    {
        if (slot.StageID == m_SelectStage || slot.StageID <= 0)
            return;
        // The old position belongs to the stage being left. With -1, ActiveAnimalSlot has a
        // position chosen for the new stage instead of carrying the row number over.
        m_SelectAnimal = -1;
        SelectAnimalBookStageSlot(slot.StageID, false);
    }

    /// <summary>
    /// Switches the stage and refills the animal list. A forced call comes from opening the book:
    /// it skips the check for the same stage, reports no stage as left, and leaves the highlight to
    /// the strip, which has just been reset.
    /// </summary>
    public void SelectAnimalBookStageSlot(int stageID, bool isForceRefresh)
    {
        if (!isForceRefresh && stageID == m_SelectStage)
            return;
        // Reports the stage being left, so it must run before m_SelectStage is overwritten.
        if (!isForceRefresh && m_SelectStage > 0)
            AccountManager.Instance.UpdateAnimalLureNewItemStage(m_SelectStage);
        m_SelectStage = stageID;
        m_SelectStageIndex = DataManager.Instance.GetStageIndex(stageID);
        if (!isForceRefresh)
            foreach (var slot in m_listStageSlots)
                if (slot._activeSelf)
                    slot.SetSelect(slot.StageID == m_SelectStage);
        ActiveAnimalSlot();
    }

    private void ActiveAnimalSlot()
    {
        var data = DataManager.Instance;
        // Settled before the list is reset, because UpdateAnimalSlot compares each row with it.
        // The equipped lure's item ID, or 0 without one, is passed along as a hint for the choice.
        m_SelectAnimal = AnimalBookSelection.AnimalIndex(m_SelectStage, m_SelectAnimal, AccountManager.Instance.GetEquippedAnimalLure()?.ItemID ?? 0);
        m_wrapAnimalList?.ResetContents(data.GetStageAnimalCount(m_SelectStage), m_SelectAnimal, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        var row = data.GetAnimalRefStageIndex(m_SelectStage, m_SelectAnimal);
        // Passed as no click, so that opening the book or changing stage does not move the
        // tutorial on. Without a row the call returns at once and the details stay as they were.
        SelectAnimalSlot(m_SelectAnimal, row, row is null ? null : LureLevelUpRule.Owned(AccountManager.Instance, row.AnimalID), false);
    }

    public void UpdateAnimalSlot(SceneObject row, int index, int realIndex)
    {
        var slot = row.GetComponent<PanelAnimalBookAnimalInfoSlot>();
        slot?.UpdateData(realIndex, AnimalAt(realIndex), realIndex == m_SelectAnimal);
    }

    // The stage's animal at the row's position; none past either end (the lookup clamps).
    private CRefAnimal? AnimalAt(int realIndex)
    {
        var data = DataManager.Instance;
        return realIndex >= 0 && realIndex < data.GetStageAnimalCount(m_SelectStage) ? data.GetAnimalRefStageIndex(m_SelectStage, realIndex) : null;
    }

    /// <summary>
    /// Null when the animal is scrolled out of view or belongs to another stage, so callers need
    /// another way to its data. An ID of zero or less finds nothing, even if a slot holds the same
    /// value.
    /// </summary>
    public PanelAnimalBookAnimalInfoSlot? ShownSlot(int animalID) =>
        m_listAnimalSlots.FirstOrDefault(s => s._activeSelf && s.AnimalID == animalID && animalID > 0);

    public void SelectAnimalSlot(int realIndex, CRefAnimal? refAnimal, AnimalLureEquipment? lure, bool isClick)
    {
        if (refAnimal is null)
            return;
        foreach (var slot in m_listAnimalSlots)
            if (slot._activeSelf)
                slot.SelectSlot(slot.RealIndex == realIndex);
        // Position and ID are set before SetAnimalInfo, which gives up on a negative position and
        // later compares the loaded model with the ID.
        m_SelectAnimal = realIndex;
        m_SelectAnimalID = refAnimal.AnimalID;
        SetAnimalInfo(refAnimal, lure);
        // In the lure change tutorial, the player's own click on a lure moves the pointer on to
        // the equip button.
        if (isClick && m_TutorialStep == SubStep.LureChangeSelect)
        {
            m_TutorialStep = SubStep.LureChangeEquip;
            UIPopupPanelManager.Instance.SetTutorialTarget(m_btnEquip?.SceneObject, (int)m_TutorialStep, null);
        }
    }

    public void RefreshStageLureCount()
    {
        foreach (var slot in m_listStageSlots)
            if (slot._activeSelf && slot.StageID == m_SelectStage)
                slot.RefreshCount();
    }

    /// <summary>A stage was unlocked: every stage row is filled again.</summary>
    public void RefreshStageSlot()
    {
        foreach (var slot in m_listStageSlots)
            if (slot._activeSelf)
                slot.UpdateData(slot.m_RealIndex, slot.StageID == m_SelectStage);
    }

    /// <summary>
    /// Fetches the owned lure from the account again, so changes made since the selection show up.
    /// It goes through SetAnimalInfo and therefore requests the model again too.
    /// </summary>
    public void RefreshSelectAnimal()
    {
        if (m_SelectAnimalID <= 0 || DataManager.Instance.GetAnimalRef(m_SelectAnimalID) is not { } row)
            return;
        SetAnimalInfo(row, LureLevelUpRule.Owned(AccountManager.Instance, m_SelectAnimalID));
    }

    public void EquippedAnimalSlot(int animalID)
    {
        // Goes over all shown rows and not just the new one, so that the lure equipped before
        // loses its mark in the same pass.
        foreach (var slot in m_listAnimalSlots)
            if (slot._activeSelf)
                slot.SetEquipped(slot.AnimalID == animalID);
    }

    /// <summary>After a lure level-up or an attach: the lure's row, and the details when it is the selected animal.</summary>
    public void RefreshUI(int animalID, bool isEquipped, bool isLevelUp)
    {
        // A hidden book needs no refresh, as OnIn builds everything again from the account's data.
        if (!_activeSelf)
            return;
        var account = AccountManager.Instance;
        var slot = ShownSlot(animalID);
        slot?.UpdateData(slot.RealIndex, slot.RefAnimal, slot.RealIndex == m_SelectAnimal);
        if (animalID == m_SelectAnimalID)
        {
            // The selected animal may have been scrolled out of view and then has no slot, so its
            // row is read from the data tables instead.
            var row = slot?.RefAnimal ?? DataManager.Instance.GetAnimalRef(animalID);
            if (row is null)
                return;
            SetAnimalInfo(row, LureLevelUpRule.Owned(account, animalID));
        }
        if (isEquipped)
            EquippedAnimalSlot(animalID);
        if (isLevelUp)
            RefreshStageLureCount();
    }

    /// <summary>
    /// Belongs to the animal whose details were filled last: its lure is owned and complete.
    /// FillDetails sets it.
    /// </summary>
    public bool IsUnlocked { get; private set; }

    /// <summary>The selected animal's texts, stats, record and buttons, now and after every language change, and its model.</summary>
    public void SetAnimalInfo(CRefAnimal refAnimal, AnimalLureEquipment? lure)
    {
        m_LevelUpgradeRequire = NoLevelUp;
        if (m_SelectAnimal < 0)
            return;
        // One binding: the one of the animal shown before goes.
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        // Holds on to the row and lure given here, so a language change redraws these same two. A
        // different lure object needs a new call, as RefreshUI makes.
        m_fillDetails = () => FillDetails(refAnimal, lure);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_fillDetails);
        GameObjectUtility.SafeSetActive(m_objLoading, true);
        int shown = refAnimal.AnimalID;
        // Reads IsUnlocked, which FillDetails sets, so the binding above has to come first;
        // otherwise the model would be dark or lit by the state of the animal shown before.
        AnimalManager.Instance.CreateUIAnimal(refAnimal, (int)LobbyAnimalInfo.LobbyAnimalType.AnimalBook, !IsUnlocked, false, id =>
        {
            // Models can arrive late. If the player picks animal 101 and then 102 before the first
            // has loaded, the callback for 101 finds 102 selected and leaves the loading icon on
            // until 102 arrives.
            if (id == m_SelectAnimalID && id == shown)
                GameObjectUtility.SafeSetActive(m_objLoading, false);
        });
    }

    private void FillDetails(CRefAnimal row, AnimalLureEquipment? lure)
    {
        m_LevelUpgradeRequire = NoLevelUp;
        CommonDefine.SetAnimalRarity(m_labelGrade, (Vendrel.Shared.EAnimalRarity)row.Rarity, true);
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(row.Name));
        GameObjectUtility.SafeText(m_labelDesc, LocalizeUtility.Localize(row.Desc));
        m_PointInfo?.SetAnimalDetailPoint(row, lure);
        // A lure that is missing or still at level 0 is given the numbers of level 1, so the
        // lookup gets a level of at least 1.
        m_LureInfo?.SetLureInfo(row, lure?.Level is > 0 and var level ? level : 1);
        int gain = 0;
        IsUnlocked = lure is not null && lure.IsCompletion();
        if (lure is not null)
        {
            var stage = DataManager.Instance.GetStageRef(row.LureStage);
            // An animal whose stage has no row counts as open, so missing stage data does not
            // block equipping.
            bool stageOpen = stage is null || AccountManager.Instance.MaxUnlockStageID >= stage.StageID;
            GameObjectUtility.SafeSetActive(m_btnEquip, IsUnlocked && stageOpen);
            // Worked out for any owned lure, complete or not. If the next level costs 20 cards and
            // 15 are held, 5 are missing and the plate is shown; with 23 held the result is -3 and
            // the button is shown. At the top level, or without a row for the next one, NoLevelUp
            // stays and neither appears.
            if (lure.Level < row.LureMaxLevel && DataManager.Instance.GetAnimalLureLevelRef(row.LureLevelGroupID, lure.Level + 1) is { } next)
            {
                m_LevelUpgradeRequire = next.CardAmount - lure.Amount;
                gain = next.UserEXPGain;
            }
        }
        else
        {
            GameObjectUtility.SafeSetActive(m_btnEquip, false);
        }
        GameObjectUtility.SafeText(m_labelLevelUpExp, "+" + UIUtility.GetNumberChange(gain));
        // The parent is the row that holds icon and number, so both vanish when there is nothing
        // to gain.
        GameObjectUtility.SafeSetActive(m_labelLevelUpExp?.Transform.Parent?.SceneObject, gain != 0);
        GameObjectUtility.SafeSetActive(m_btnLevelUpgrade, m_LevelUpgradeRequire <= 0);
        GameObjectUtility.SafeSetActive(m_objNoLevelUpgrade, m_LevelUpgradeRequire >= 1 && m_LevelUpgradeRequire < NoLevelUp);
        GameObjectUtility.SafeSetActive(m_objNotHaveAnimalBack, !IsUnlocked);
        GameObjectUtility.SafeSetActive(m_LureInfo, IsUnlocked);
        GameObjectUtility.SafeSetActive(m_PointInfo, IsUnlocked);
    }

    /// <summary>While the model is held, a drag turns it against the drag's sideways part.</summary>
    public void OnDragAnimal(Vector2 delta)
    {
        // A drag of no length has no direction, and normalising it would give NaN.
        if (!m_isPressAnimal || delta.LengthSquared() <= 0)
            return;
        // The drag is cut to length 1, so the turn depends on its direction and not on its speed:
        // a drag of (3, 4) gives 0.6 and turns by -1.2, a straight vertical one by 0, and no step
        // exceeds 2 either way.
        AnimalManager.Instance.RotationAnimal(Vector2.Normalize(delta).X * -2f);
    }

    private void OnClickLevelUp()
    {
        if (m_TutorialStep != SubStep.None)
            UIPopupPanelManager.Instance.HideTutorial();
        UIPopupPanelManager.Instance.PlayPopupAnimalLureLevelUp(m_SelectAnimalID, UIPopupLevel.Bottom, true, false);
    }

    private void OnClickNoLevelUp()
    {
        // Lets through real shortages alone; without the NoLevelUp test the tip could name
        // int.MaxValue cards. One missing card has its own text for the singular.
        if (m_NoUpgradeToolTip is null || m_LevelUpgradeRequire is <= 0 or NoLevelUp)
            return;
        string text = m_LevelUpgradeRequire == 1
            ? LocalizeUtility.Localize("Common_UpgradeCard")
            : LocalizeUtility.LocalizeFormat("Common_UpgradeCards", m_LevelUpgradeRequire);
        m_NoUpgradeToolTip.OnActive(text, "");
    }

    /// <summary>An attached lure goes back to the lobby without asking; another is asked for.</summary>
    private void OnClickEquip()
    {
        if (m_SelectAnimalID <= 0 || LureLevelUpRule.Owned(AccountManager.Instance, m_SelectAnimalID) is not { } lure)
            return;
        if (lure.IsAttach)
        {
            UIPopupPanelManager.Instance.AttachAnimalLure();
            return;
        }
        // Sends the request and changes nothing on screen; the equipped mark moves in RefreshUI
        // after the attach.
        QELNetworkManager.Instance.SendAttachAnimalReq(m_SelectAnimalID);
    }

    /// <summary>The hint of the tutorial step the player stands at, if it runs on this screen.</summary>
    public void SetTutorial()
    {
        var account = AccountManager.Instance;
        // The order is the priority: if both steps are due, the lure change is shown and the
        // level-up waits.
        m_TutorialStep = account.ValidCheckTutorial(Step.LureChange, false) ? SubStep.LureChangeSelect
            : account.ValidCheckTutorial(Step.LureLevelUp, true) ? SubStep.LureLevelUpBook
            : SubStep.None;
        if (m_TutorialStep != SubStep.None)
            UtilCoroutine.PlayCoroutine(ref m_tutorial, PointTutorial(), this);
    }

    /// <summary>
    /// Waits for the opening animation before pointing, since the targets are still moving until
    /// then. The level-up step points at its button, the lure change step at the example animal's
    /// slot.
    /// </summary>
    private IEnumerator PointTutorial()
    {
        var popups = UIPopupPanelManager.Instance;
        popups.PlayTutorial();
        while (IsInOrOutAnimationPlaying)
            yield return null;
        if (m_TutorialStep == SubStep.LureLevelUpBook)
        {
            popups.SetTutorialTarget(m_btnLevelUpgrade?.SceneObject, (int)m_TutorialStep, null);
            yield break;
        }
        int example = DataManager.Instance.GetTutorialConfig<int>("1stChampionship_Example2AnimalID");
        if (ShownSlot(example) is { } slot)
        {
            popups.SetTutorialTarget(slot.SceneObject, (int)m_TutorialStep, null);
            yield break;
        }
        // The example animal has no shown slot, so there is nothing to point at. The step is set
        // and the tutorial hidden, so the player is not left under a hint without a target.
        AccountManager.Instance.SetTutorialStep(Step.LureChange, true);
        popups.HideTutorial();
    }
}
