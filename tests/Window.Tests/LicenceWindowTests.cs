/*
 * Plays the licence screen by taps through a scripted window, from the hub to two unlocked perks,
 * with a local server answering in the same process. After each tap the test waits for a visible
 * state before it reads values, because the answers and the reveals take frames to arrive.
 * Balances and perk values come from the account singleton and are compared with what the labels
 * show. The steps depend on each other: the later token, coin and unlock counts hold only after
 * the earlier unlocks and rolls.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Equipment;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Equipment.Licence;
using Game.Ui.Theme;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The licence screen in the window against the local server in-process, for a new player given coins and licence
/// tokens: the player opens the licence tab, unlocks the hunting-coin perk, rolls it ten times and watches the
/// values run, then unlocks the weight perk, rolls it and saves the roll. Saves perk-roll.png, perk-roll-two.png, licence.png (with
/// the chance tooltip) and licence-help.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class LicenceWindowTests
{
    [WindowFact]
    public async Task ThePlayerUnlocksLicencePerksAndReRollsThem()
    {
        // The seed fixes the server's random rolls, and the grants cover both unlocks and the
        // rolls paid for below.
        await using var run = await LocalPlayerRun.StartAsync("licence", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 5,
            GrantCoinsAtLogin = 5000,
            GrantLicenceTokensAtLogin = 40,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt licences"));
        // Runs on the real clock, so the waits and the short runs below take real time.
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var tab = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.License)!;
        Tap(host, window, tab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var screen = prefabs.panelPopupLicense!;
        // The screen can be up before its slots are filled, so the wait also asks for the row of
        // perk 8001.
        StepUntil(host, () => screen.SceneObject.ActiveSelf && screen.IsStopAnimation && Row(screen, 8001) is not null, "the licence screen with stage 1's perks");
        Assert.Equal(1, screen.m_SelectedStageID);

        Tap(host, window, Row(screen, 8001)!.btnUnlock!.Rect);
        var one = prefabs.panelPopup1PropLicencePerk!;
        StepUntil(host, () => one.SceneObject.ActiveSelf && one.IsStopAnimation, "the one-value re-roll popup after the unlock");
        // 40 tokens were granted, so the first unlock cost 5.
        Assert.Equal(35L, AccountManager.Instance.LicenceToken);
        // Read after the unlock and before the rolls, so that the difference checked below is the
        // price of the ten rolls alone, 1800.
        long coins = AccountManager.Instance.Coin;
        Tap(host, window, one.scriptBtnDrawMultiple!.SceneObject.GetComponent<GameButton>()!.Rect);
        // The picture needs a moment in the middle of the reveal, when a value is already marked
        // as up or down; once the reveal is over the condition can no longer be met.
        StepUntil(host, () => one.IsRevealing && (one.objValueUp!.ActiveSelf || one.objValueDown!.ActiveSelf), "a rolled value marked against the best");
        WindowFrames.Save(host, "perk-roll.png");
        StepUntil(host, () => !one.IsRevealing, "the ten rolls to play");
        // The account's value after the ten rolls is the reference: the popup's label must show
        // it, and so must the row in the list once the popup has closed.
        int kept = AccountManager.Instance.FindLicencePerk(8001)!.Value1;
        Assert.Equal(UIUtility.GetNumberChange(kept), one.labelCurrValue!.Text);
        Assert.Equal(coins - 1800, AccountManager.Instance.Coin);
        Tap(host, window, one.btnClose!.Rect);
        StepUntil(host, () => !one.SceneObject.ActiveSelf, "the popup to close");
        Assert.Equal("+" + UIUtility.GetNumberChange(kept), Row(screen, 8001)!.rewardsData[0].labelRewardValue!.Text);

        Tap(host, window, Row(screen, 8002)!.btnUnlock!.Rect);
        var two = prefabs.panelPopup2PropLicencePerk!;
        StepUntil(host, () => two.SceneObject.ActiveSelf && two.IsStopAnimation, "the two-value re-roll popup after the unlock");
        Tap(host, window, two.scriptBtnDraw!.SceneObject.GetComponent<GameButton>()!.Rect);
        StepUntil(host, () => !two.IsRevealing && two.ShownState == LicencePerkRules.MenuState.ApplyOrDiscard, "the rolled values with save and discard");
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "perk-roll-two.png");
        // From the least values every roll is at least as good, so saving is always offered.
        var rolled = AccountManager.Instance.FindLicencePerk(8002)!.TempValuesInfo!;
        // The rolled values are taken before this tap, because saving clears them from the
        // account; the wait below relies on that clearing.
        Tap(host, window, two.btnSave!.Rect);
        StepUntil(host, () => two.ShownState == LicencePerkRules.MenuState.Draw && AccountManager.Instance.FindLicencePerk(8002)!.TempValuesInfo is null, "the roll saved");
        Assert.Equal(rolled.Value1, AccountManager.Instance.FindLicencePerk(8002)!.Value1);
        Tap(host, window, two.btnClose!.Rect);
        StepUntil(host, () => !two.SceneObject.ActiveSelf, "the two-value popup to close");

        var weight = Row(screen, 8002)!;
        Tap(host, window, weight.rewardsData[1].texReward!.Rect);
        StepUntil(host, () => screen.uiTooltip!.SceneObject.ActiveSelf, "the chance tooltip");
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "licence.png");
        Assert.Equal(LocalizeUtility.Localize(UISlotLicence.LICENCEMSG_PERCENTAGE), screen.uiTooltip!.m_labelMsg!.Text);
        // One tap has two effects to check: the help bubble opens and the chance tooltip closes.
        Tap(host, window, screen.btnPointTooltip!.Rect);
        StepUntil(host, () => screen.objectPointTooltip!.ActiveSelf && !screen.uiTooltip.SceneObject.ActiveSelf, "the help bubble, the tooltip gone");
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "licence-help.png");
        // Nothing is tapped here: the bubble has to close by itself.
        StepUntil(host, () => !screen.objectPointTooltip!.ActiveSelf, "the help bubble to go after its while");
        // Both numbers are 2, as perks 8001 and 8002 are now unlocked.
        Assert.Equal(LocalizeUtility.LocalizeFormat("LicensePerkUnlockedState", 2, 2), screen.labelTargetStageUnlockState!.Text);
        // Checked last, so that it covers the faults the run has gathered over the whole session.
        Assert.Empty(run.Faults);
    }

    /// <summary>
    /// Finds the slot by perk ID among the active ones and gives null when none shows it, which the
    /// first wait uses as its sign that the list is not filled yet. Callers look the row up again
    /// after each change instead of keeping an old slot.
    /// </summary>
    private static UISlotLicence? Row(PanelPopupLicense screen, int perkID) =>
        screen.m_dicLicenceItems.Values.FirstOrDefault(s => s._activeSelf && s.PerkID == perkID);
}
