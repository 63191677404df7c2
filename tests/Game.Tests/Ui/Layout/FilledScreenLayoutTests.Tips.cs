/*
 * Holds one recipe per tip, keyed by a readable name, that brings the account into the needed
 * state, opens the screen, taps and returns the tip's object. EveryTipShowsInPlace runs each
 * recipe in the layout languages on a freshly filled account, then checks that the tip is visible
 * and that no shown screen has layout faults. Recipes run after the lobby is open, so they change
 * only what their tip needs on top of FilledAccount. Taps are aimed at widget rectangles, so
 * recipes step the run first to let screens settle.
 */
using Game.Tests.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Account;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Layout;

/// <summary>Every tip and help bubble of the lobby's screens, shown as a player shows it on the full account.</summary>
public sealed partial class FilledScreenLayoutTests
{
    /// <summary>How a player shows each tip: the screen, the account it needs, the tap; each gives the tip it shows.</summary>
    private static readonly Dictionary<string, Func<FilledScreenLayoutTests, SceneObject>> s_tips = new()
    {
        ["equipment: the missing cards"] = t =>
        {
            // The first bow's next level asks 10 cards.
            t.m_run.Account.SetBowInfos(new List<CBowInfo?> { Records.Bow(2001, 1, 1, attached: true) });
            Popups.PlayPopupEquipItem();
            t.m_run.Step(40);
            t.TapOn(Prefabs.panelEquip!.m_objNoUpgrade!);
            return Prefabs.panelEquip.m_NoUpgradeToolTip!.SceneObject;
        },
        ["animal book: the missing cards"] = t =>
        {
            // The filled account has 99,999 cards for this animal, which leaves none missing, so a
            // poor record replaces it before the book opens.
            t.m_run.Account.SetAnimalLureInfos(new List<CAnimalInfo?> { Records.Lure(1001, 1, 1, attached: true) });
            Popups.PlayPopupAnimalBook(1, 1001);
            t.m_run.Step(40);
            t.TapOn(Prefabs.panelAnimalBook!.m_objNoLevelUpgrade!);
            return Prefabs.panelAnimalBook.m_NoUpgradeToolTip!.SceneObject;
        },
        ["animal book: the best kill's points"] = t =>
        {
            t.OpenBookOnAKill();
            t.TapOn(Prefabs.panelAnimalBook!.m_PointInfo!.m_btnPointInfo!.SceneObject);
            return Prefabs.panelAnimalBook.m_PointInfo.m_tipPointInfo!.SceneObject;
        },
        ["animal book: the best kill's bow"] = t =>
        {
            t.OpenBookOnAKill();
            t.TapOn(Prefabs.panelAnimalBook!.m_PointInfo!.m_btnWeaponInfo!.SceneObject);
            return Prefabs.panelAnimalBook.m_PointInfo.m_tipWeapon!.SceneObject;
        },
        ["character: the skills"] = t =>
        {
            Popups.PlayPopupCharacterInfo();
            t.m_run.Step(40);
            t.TapOn(Prefabs.panelPopupCharacter!.m_btnCharacterInfo!.SceneObject);
            return Prefabs.panelPopupCharacter.m_ToolTipCharacter!.SceneObject;
        },
        ["licence: the help bubble"] = t =>
        {
            Popups.PlayPopupLicense();
            t.m_run.Step(40);
            t.TapOn(Prefabs.panelPopupLicense!.btnPointTooltip!.SceneObject);
            return Prefabs.panelPopupLicense.objectPointTooltip!;
        },
        ["licence: the top row's reward"] = t => t.LicenceReward(first: true),
        ["licence: a lower row's reward"] = t => t.LicenceReward(first: false),
        ["hub: a booster the player holds none of"] = t =>
        {
            // The filled account holds only item 7001, so the first active booster with amount 0
            // is one the player lacks.
            var none = t.m_run.Hub.m_ConsumItem!.m_listBoosterItems.First(b => b.SceneObject.ActiveSelf && b.m_Amount == 0);
            t.TapOn(none.SceneObject);
            return t.m_run.Hub.m_ToolTipConsumItem!.SceneObject;
        },
        ["hub: an empty chest slot"] = t =>
        {
            // The fourth chest was opened: its slot is empty.
            t.m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 4, ChestID = 0 } } });
            t.m_run.Step(40);
            // Slots count from 1 and this list from 0, so index 3 is the slot 4 emptied above.
            t.TapOn(t.m_run.Hub.m_liseVictoryChest[3].SceneObject);
            return t.m_run.Hub.m_ToolTip!.SceneObject;
        },
        ["chest: the unlock queue"] = t =>
        {
            // One chest unlocking: a pro pass holder may queue another.
            t.m_run.Answer(new CNotifyCompeteChestInfos
            {
                CompeteChestInfos = new()
                {
                    new CCompeteChestInfo { Slot = 1, ChestID = 9001, UnlockStageID = 10, OpenTime = FilledAccount.Now.AddHours(3) },
                    new CCompeteChestInfo { Slot = 2, ChestID = 9001, UnlockStageID = 10 },
                },
            });
            t.m_run.Step(40);
            // Index 1 is slot 2, the chest still waiting while slot 1 unlocks for three more
            // hours.
            t.TapOn(t.m_run.Hub.m_liseVictoryChest[1].SceneObject);
            t.m_run.Step(30);
            // The chest's popup has just opened, so it is taken as the last of the shown screens.
            var chest = LayoutAudit.ShownScreens()[^1];
            t.TapOn(Named(chest, "QueueInfo"));
            return chest.GetComponentInChildren<UIToolTipAnimation>(true)!.SceneObject;
        },
        ["hunting pass: today's tokens"] = t =>
        {
            Popups.PlayPopupQuest();
            t.m_run.Step(30);
            t.TapOn(Prefabs.panelPopupQuest!.m_btnHuntingPassToolTip!.SceneObject);
            return Prefabs.panelPopupQuest.SceneObject.GetComponentInChildren<UIToolTipButton>(true)!.SceneObject;
        },
        ["trophy road map: the season"] = t =>
        {
            t.OpenTheRoadMap();
            t.TapOn(Prefabs.panelPopupTrophyLeagueRoadMap!.m_btnTooltip!.SceneObject);
            return Prefabs.panelPopupTrophyLeagueRoadMap.SceneObject.GetComponentInChildren<UIToolTipAnimation>(true)!.SceneObject;
        },
        ["profile: the wait before the next name change"] = t =>
        {
            // The filled account sets no waiting time. This one lies 29 days after the fixed time
            // that DataManager.ServerNow returns, so the name is still locked and the button shows
            // the tip instead.
            t.m_run.Answer(new CNotifyNickNameInfo { NickName = FilledAccount.LongName, ChangedCnt = 1, ChangeableTime = FilledAccount.Now.AddDays(29) });
            Popups.PlayPopupPlayerProfile();
            t.m_run.Step(30);
            var detail = Prefabs.panelPopupProfile!.SceneObject.GetComponentInChildren<UIProfileDetail>(true)!;
            t.TapOn(detail.m_btnNickNameChange!.SceneObject);
            return detail.m_ToolTip!.SceneObject;
        },
    };

    /// <summary>
    /// Passes the names, not the delegates, so each case has a readable text and the test looks its
    /// recipe up by key.
    /// </summary>
    public static TheoryData<string, string> Tips() => LayoutLanguages.Each(s_tips.Keys);

    [Theory]
    [MemberData(nameof(Tips))]
    public void EveryTipShowsInPlace(string tip, string language)
    {
        // The language, the account and the pass are all in place before the lobby opens, so its
        // screens are first built with the longest texts and numbers.
        SetLanguage(language);
        FilledAccount.Give(m_run);
        GivePass();
        m_run.OpenLobby();
        m_run.Step(10);
        // The recipes are static, so the running test hands itself over to give them its run and
        // helpers.
        SceneObject shown = s_tips[tip](this);
        m_run.Step(10);

        // Comes before the audit, since a tip that never appeared could not show up as a fault.
        Assert.True(shown.ActiveInHierarchy, $"{tip}: {shown.Name} shows");
        var screens = LayoutAudit.ShownScreens();
        // Audits every shown screen, so a fault in the screen behind the tip fails the case as
        // well.
        var faults = LayoutAudit.Faults(UiScreen.Size, screens);
        Assert.True(faults.Count == 0, $"{tip} in {language} ({string.Join(", ", screens.Select(s => s.Name))}):\n" + string.Join('\n', faults));
    }

    /// <summary>
    /// Gives animal 1001 a best kill with long numbers in each field, so the points and bow tips
    /// are measured at their widest, and opens the book on it. The record must be set first, since
    /// the book is opened on that animal.
    /// </summary>
    private void OpenBookOnAKill()
    {
        var kill = Records.Lure(1001, 1, 99_999, attached: true);
        kill.BestScore = 9_999_999;
        kill.BowID = 2001;
        kill.KilledDamage = 9_999;
        kill.Distance = 99.9f;
        kill.Weight = 999_999;
        m_run.Account.SetAnimalLureInfos(new List<CAnimalInfo?> { kill });
        Popups.PlayPopupAnimalBook(1, 1001);
        m_run.Step(40);
    }

    /// <summary>
    /// Opens the licence and taps the highest or lowest reward icon. Both rows share one tooltip
    /// object, so the choice shows only in where it appears.
    /// </summary>
    private SceneObject LicenceReward(bool first)
    {
        Popups.PlayPopupLicense();
        m_run.Step(40);
        // Keeps only icons that react to taps, are laid out and are active, then sorts them by
        // height: the first is the top row's, the last the lowest.
        var icons = Prefabs.panelPopupLicense!.SceneObject.GetComponentsInChildren<EventListener>()
            .Select(listener => listener.SceneObject.GetComponent<Widget>()!)
            .Where(icon => icon.IsLaidOut && icon.SceneObject.ActiveInHierarchy && icon.SceneObject.Name == "Icon")
            .OrderBy(icon => icon.Rect.Y).ToList();
        // Fails with a clear message before the indexing below would throw on an empty list.
        Assert.NotEmpty(icons);
        TapOn((first ? icons[0] : icons[^1]).SceneObject);
        return Prefabs.panelPopupLicense.uiTooltip!.SceneObject;
    }

    /// <summary>The shown object of that name under a screen.</summary>
    private static SceneObject Named(SceneObject screen, string name) =>
        screen.GetComponentsInChildren<Widget>().First(w => w.SceneObject.Name == name && w.SceneObject.ActiveInHierarchy).SceneObject;

    /// <summary>
    /// Taps the centre of the object's rectangle, as a finger would, instead of calling its
    /// handler. The object needs a Widget of its own, and its layout must be settled or the tap
    /// lands elsewhere.
    /// </summary>
    private void TapOn(SceneObject shown)
    {
        var widget = shown.GetComponent<Widget>();
        Assert.NotNull(widget);
        Tap(widget!.Rect.Centre);
    }
}
