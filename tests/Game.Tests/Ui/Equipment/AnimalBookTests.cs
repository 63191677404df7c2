/*
 * Opens the animal book in a lobby run and checks what it shows for the lures the account holds:
 * the selected stage and animal, the upgrade and equip buttons, the best record and the marks for
 * new lures. A test first sends money and lures as server answers, then opens the book, and reads
 * the panel's widgets or presses them. Steps are needed after opening or closing, since panels
 * take several frames to settle. Presses that reach the server are checked through the recorded
 * requests.
 */
using Game.Core;
using Game.Data.Manager;
using Game.Field.Animals;
using Game.Tests.Server.Account;
using Game.Tests.Server.Requests;
using Game.Tests.Ui.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Lures;
using Runtime.Scene;
using Runtime.Ui;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The animal book over the sample tables: stage 1 holds animals 1001, 1002 and 1003, stage 2 animals 1004, 1005 and
/// 1006 (unlocked at level 5), stage 3 four animals; lure level 2 of 1001 asks ten cards.
/// </summary>
[Collection(GameState.Name)]
public class AnimalBookTests : IDisposable
{
    private readonly LobbyRun m_run = new();

    public void Dispose() => m_run.Dispose();

    private static PanelAnimalBook Book => LobbyRun.Prefabs.panelAnimalBook!;

    /// <summary>
    /// The lures arrive as a server notification, so this has to run before the book is opened on
    /// them.
    /// </summary>
    private void Own(params CAnimalInfo[] lures)
    {
        m_run.Money(1000, 100);
        m_run.Answer(new CNotifyAnimalInfos { AnimalInfos = lures.ToList() });
    }

    /// <summary>
    /// The lobby must be open before the popup is played over it. The assertion stops a test early
    /// if the book did not come up, before its widgets are read.
    /// </summary>
    private PanelAnimalBook Open(int stageID, int animalID)
    {
        m_run.OpenLobby();
        UIPopupPanelManager.Instance.PlayPopupAnimalBook(stageID, animalID);
        m_run.Step(3);
        Assert.True(Book.SceneObject.ActiveSelf);
        return Book;
    }

    /// <summary>
    /// Slots that are not in use stay in the list as inactive objects and are filtered out. Sorting
    /// by id makes the comparison independent of the order on screen.
    /// </summary>
    private static int[] ShownAnimals() =>
        Book.m_listAnimalSlots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.AnimalID).OrderBy(id => id).ToArray();

    [Theory]
    // Stage 0 or less is the current stage: the stage of the equipped lure.
    [InlineData(0, 0, 1002, 1, 1002)]
    [InlineData(-1, 0, 1002, 1, 1002)]
    // An animal without a stage brings its own lure stage.
    [InlineData(0, 1005, 1001, 2, 1005)]
    // The current stage without an animal: the equipped lure when it belongs there, else the stage's first animal.
    [InlineData(1, 0, 1003, 1, 1003)]
    [InlineData(2, 0, 1001, 2, 1004)]
    public void TheBookOpensOnTheAskedStageAndAnimalOrTheirDefaults(int stage, int animal, int equipped, int expectedStage, int expectedAnimal)
    {
        // Only the equipped lure is attached. When that is 1001, both records name the same lure
        // and agree on it.
        Own(Records.Lure(1001, 1, 0, attached: equipped == 1001), Records.Lure(equipped, 1, 0, attached: true, stage: DataManager.Instance.GatAnimalStage(equipped)));
        var book = Open(stage, animal);

        Assert.Equal((expectedStage, expectedAnimal), book.Selected);
        Assert.Equal(DataManager.Instance.GetStageAnimals(expectedStage)!.Select(r => r.AnimalID).OrderBy(id => id), ShownAnimals());
        Assert.True(book.m_listStageSlots.Single(s => s.SceneObject.ActiveSelf && s.StageID == expectedStage).m_objSelect!.ActiveSelf);
        Assert.Equal(LocalizeUtility.Localize(DataManager.Instance.GetAnimalRef(expectedAnimal)!.Name), book.m_labelName!.Text);
    }

    /// <summary>
    /// No lures are sent at all, so there is no equipped lure to take the current stage from, and
    /// the book falls back to stage 1 and its first animal.
    /// </summary>
    [Fact]
    public void WithoutAnEquippedLureStageZeroOpensTheFirstStageRatherThanAnEmptyBook()
    {
        m_run.Money(1000, 100);
        var book = Open(0, 0);

        Assert.Equal((1, 1001), book.Selected);
        Assert.Equal(new[] { 1001, 1002, 1003 }, ShownAnimals());
    }

    /// <summary>
    /// Level 2 asks ten cards, so nine give the mark and ten give the button. The gain of +10 is
    /// shown in both cases.
    /// </summary>
    [Theory]
    [InlineData(9, false, true)]
    [InlineData(10, true, false)]
    public void TheLevelUpButtonShowsOnlyWithTheCardsAndTheMarkOnlyWhenSomeAreMissing(int cards, bool button, bool mark)
    {
        Own(Records.Lure(1001, 1, cards, attached: true));
        var book = Open(1, 1001);

        Assert.Equal((button, mark), (book.m_btnLevelUpgrade!.SceneObject.ActiveSelf, book.m_objNoLevelUpgrade!.ActiveSelf));
        Assert.Equal("+10", book.m_labelLevelUpExp!.Text);
        if (!button)
        {
            // Tapping the mark explains the missing cards in a tooltip. The upgrade popup is only
            // reached through the button, so this case ends here.
            book.m_objNoLevelUpgrade.GetComponent<EventListener>()!.onClick!.Invoke();
            Assert.Equal(LocalizeUtility.Localize("Common_UpgradeCard"), book.m_NoUpgradeToolTip!.Text);
            return;
        }
        RequestLayerGame.Press(book.m_btnLevelUpgrade);
        m_run.Step(3);
        Assert.True(LobbyRun.Prefabs.panelPopupLureUpgrade!.SceneObject.ActiveSelf);
        Assert.Equal(1001, LobbyRun.Prefabs.panelPopupLureUpgrade.AnimalID);
    }

    /// <summary>
    /// The 400 cards rule out a shortage as the reason: at level 5 there is nothing left to upgrade
    /// to, and the block around the experience label is hidden as well.
    /// </summary>
    [Fact]
    public void AtTheLastLevelNeitherTheButtonNorTheMarkShows()
    {
        Own(Records.Lure(1001, 5, 400, attached: true));
        var book = Open(1, 1001);
        Assert.False(book.m_btnLevelUpgrade!.SceneObject.ActiveSelf || book.m_objNoLevelUpgrade!.ActiveSelf);
        Assert.False(book.m_labelLevelUpExp!.Transform.Parent!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void AnAnimalWithoutALureShowsLockedAsAShadowWithoutEquipStatsOrRecord()
    {
        // Only 1001 is owned, so 1003 belongs to the opened stage but has no lure; its card shows
        // level 0.
        Own(Records.Lure(1001, 1, 0, attached: true));
        var book = Open(1, 1003);

        var row = book.ShownSlot(1003)!;
        Assert.True(row.m_objLock!.ActiveSelf);
        Assert.Equal(LocalizeUtility.LocalizeFormat("Common_LevelNum", "0"), row.m_Card!.LevelText);
        Assert.True(AnimalManager.Instance.m_isShadow);
        Assert.False(book.m_btnEquip!.SceneObject.ActiveSelf || book.m_LureInfo!.SceneObject.ActiveSelf || book.m_PointInfo!.SceneObject.ActiveSelf);
        Assert.True(book.m_objNotHaveAnimalBack!.ActiveSelf);
    }

    /// <summary>
    /// Owning lure 1004 is not enough, because its stage 2 only opens at level 5. The button
    /// appears after the level notification, and pressing it sends the request for 1004.
    /// </summary>
    [Fact]
    public void AnUnlockedLureOfAStageNotYetOpenCannotBeEquipped()
    {
        Own(Records.Lure(1001, 1, 0, attached: true), Records.Lure(1004, 1, 0, stage: 2));
        var book = Open(2, 1004);
        Assert.False(book.m_btnEquip!.SceneObject.ActiveSelf);

        m_run.Answer(new CNotifyExpInfo { Level = 5, Exp = 0, MaxUnlockStageID = 2 });
        // The book is already open, so its selection is refreshed by hand to take in the new
        // level.
        book.RefreshSelectAnimal();
        Assert.True(book.m_btnEquip.SceneObject.ActiveSelf);
        RequestLayerGame.Press(book.m_btnEquip);
        Assert.Equal(1004, m_run.Requests.Sent<CAttachAnimalReq>()!.AnimalID);
    }

    [Fact]
    public void TheAttachedLuresEquipButtonGoesBackWithoutARequest()
    {
        Own(Records.Lure(1001, 1, 0, attached: true));
        var book = Open(1, 1001);
        RequestLayerGame.Press(book.m_btnEquip);
        // The book needs time to close, and the same frames would let a wrongly sent request show
        // up in the count.
        m_run.Step(30);
        Assert.Equal(0, m_run.Requests.SentCount<CAttachAnimalReq>());
        Assert.False(book.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The damage of the kill decides whether there is a record. The first case still carries a
    /// weight and a bow, yet shows dashes for them. In the second, weight 6125 reads as 61.25 kg,
    /// and fur rank 7 gives 3.5 stars, half a star per rank.
    /// </summary>
    [Theory]
    // No damage dealt: every field reads empty and the weapon tip stays shut.
    [InlineData(0, 0, 0, "0", "-", "-", "-", "-", 0f)]
    [InlineData(840, 7, 52.5f, "840", "LungShot", "52.5m", "61.25kg", "A", 3.5f)]
    public void TheBestRecordShowsTheKillOrDashesWithoutOne(int damage, byte fur, float distance, string points, string shot, string distanceText,
        string weight, string quality, float furStars)
    {
        var record = Records.Lure(1001, 1, 0, attached: true, best: damage > 0 ? 840 : 0, kills: 1);
        record.KilledDamage = damage;
        record.FurRank = fur;
        record.Distance = distance;
        record.Weight = 6125;
        record.BowID = 2001;
        record.KilledShotType = damage > 0 ? EShotType.LungShot : EShotType.None;
        Own(record);
        var info = Open(1, 1001).m_PointInfo!;

        var texts = info.Texts;
        Assert.Equal(points, texts[0]);
        Assert.Equal(damage > 0 ? LocalizeUtility.Localize(shot) : shot, texts[2]);
        // The units in the expected texts are placeholders that are swapped for the localized
        // ones, so the check holds in any language.
        Assert.Equal(damage > 0 ? distanceText.Replace("m", LocalizeUtility.Localize("AnimalBookMeter")) : distanceText, texts[3]);
        Assert.Equal(damage > 0 ? weight.Replace("kg", LocalizeUtility.Localize("InGameResultKg")) : "-", texts[5]);
        Assert.Equal(quality, texts[6]);
        Assert.Equal(furStars, info.FurStars);
        // The weapon tip opens only when there is a kill whose bow it can describe.
        info.OnClickWeaponInfo();
        Assert.Equal(damage > 0, info.m_tipWeapon!.IsShowing);
        if (damage == 0)
            Assert.Equal("-", texts[1]);
        else
            Assert.Equal(LocalizeUtility.Localize(DataManager.Instance.GetBowRef(2001)!.Name), texts[1]);
    }

    [Fact]
    public void SelectingANewLuresRowClearsItsMarkAndLowersItsStagesBadge()
    {
        Own(Records.Lure(1001, 1, 0, attached: true), Records.Lure(1002, 1, 0));
        // The mark is set both on the lure and in the saved list of new items before the book
        // opens, as the slots are filled at opening.
        m_run.Account.GetAnimalLureEquipItem(1002)!.IsNew = true;
        m_run.Account.SaveNewItem(CommonDefine.EquipTypes.AnimalLure, false, new List<int> { 1002 });
        var book = Open(1, 1001);
        var stage = book.m_listStageSlots.Single(s => s.SceneObject.ActiveSelf && s.StageID == 1);
        Assert.True(stage.m_objCount!.ActiveSelf);
        var row = book.ShownSlot(1002)!;
        Assert.True(row.m_objNew!.ActiveSelf);

        // 1002 is the only new lure of stage 1, so clearing its mark must also take down the badge
        // on the stage.
        row.OnClick();

        Assert.Equal(1002, book.Selected.Animal);
        Assert.False(row.m_objNew.ActiveSelf);
        Assert.False(stage.m_objCount.ActiveSelf);
    }

    [Fact]
    public void ClosingTheProfileOverTheBookBringsTheBooksAnimalBack()
    {
        Own(Records.Lure(1001, 1, 0, attached: true), Records.Lure(1002, 1, 0, best: 500, kills: 1));
        // The book is opened on 1002 although 1001 is equipped, so falling back to the equipped
        // lure on return would be noticed.
        var book = Open(1, 1002);
        UIPopupPanelManager.Instance.PlayPopupPlayerProfile();
        m_run.Step(30);
        var profile = LobbyRun.Prefabs.panelPopupProfile!;
        Assert.True(profile.SceneObject.ActiveSelf);

        profile.OnBackButton();
        m_run.Step(30);

        Assert.False(profile.SceneObject.ActiveSelf);
        Assert.Equal(1002, AnimalManager.Instance.m_targetAnimalID);
        Assert.True(book.SceneObject.ActiveSelf);
    }
}
