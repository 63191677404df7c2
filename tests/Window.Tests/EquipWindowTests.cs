/*
 * Drives the real client frame by frame with a scripted finger, so that one test covers the path
 * from a tap through the panels to the account data. Each stage follows one pattern: tap a
 * widget's rectangle, step the host until the panel reports the expected state, then check or save
 * a picture. The panels come from PrefabManager and the results from AccountManager, which the
 * booted game fills. The stages depend on each other: the perk draw starts from the equipment
 * screen that the level-up returns to. Taps and waits come from HubSteps, while Drag adds the
 * moving finger.
 */
using System.Numerics;
using Game.Core;
using Game.Core.Boot;
using Game.Equipment;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Game.Ui.Screens.Equipment;
using Game.Ui.Theme;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The equipment screen in the window against the local server in-process: the server stocks the new player with
/// cards for the next level of the starting bow, cards of a second bow and money. The player opens the equipment
/// tab, turns the bow, levels it up through the comparison and its reveal, then draws a perk on the bow's first part
/// and keeps it. Saves equip-bow.png, bow-levelup.png and perk-draw.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class EquipWindowTests
{
    [WindowFact]
    public async Task ThePlayerLevelsTheStartingBowAndDrawsAPerkForItsFirstPart()
    {
        // The 12 cards for bow 2001 exceed the 10 its level-up asks for, which the button check
        // below relies on.
        await using var run = await LocalPlayerRun.StartAsync("equip", LocalPlayerRun.PastTutorial with
        {
            RandomSeed = 3,
            GrantBowCardsAtLogin = new Dictionary<int, int> { [2001] = 12, [2002] = 4 },
            GrantCoinsAtLogin = 5000,
            GrantCashAtLogin = 500,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt equipment"));
        // Declared after the server run, so it is disposed first: the client stops before the
        // server it talks to.
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        // Single throws unless exactly one tab carries this index, so a missing or doubled tab
        // fails here rather than at a later wait.
        var equipTab = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Item)!;
        Tap(host, window, equipTab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var equip = prefabs.panelEquip!;
        // An active panel is not enough: the drag that follows needs the bow object in the lobby
        // preview as well.
        StepUntil(host, () => equip.SceneObject.ActiveSelf && equip.m_SelectBowID == 2001 && LobbyManager.Instance.m_objBow is not null, "the bow tab on the starting bow");
        RunFor(host, TimeSpan.FromSeconds(1));
        Drag(host, window, equip.m_texBowRender!.Rect, new Vector2(-120, 0));
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "equip-bow.png");
        // Above the bow the preview shows its own background: nothing of the lobby's ground far off behind it.
        var preview = equip.m_texBowRender.Rect;
        // Read from the preview camera itself, so the check follows a changed background colour.
        var background = LobbyManager.Instance.m_EquipLobbyInfo!.m_camera!.ClearColour;
        // The band is inset 8 pixels on either side and 4 from the top, and is 24 high. It reads
        // the picture saved above, so the save must come first. A null share makes the comparison
        // below false and fails the test.
        double? strange = ImageInspector.ShareDifferingFrom(Screenshots.PathOf("equip-bow.png"), (int)preview.X + 8, (int)preview.Y + 4, (int)preview.Width - 16, 24,
            (background.RByte, background.GByte, background.BByte), tolerance: 24);
        Assert.True(strange < 0.1, $"{strange:P0} of the band above the bow is not the preview's background");
        Assert.True(equip.scriptBtnUpgrade!.SceneObject.ActiveSelf, "12 of 10 cards offer the level-up");

        Tap(host, window, equip.scriptBtnUpgrade.SceneObject.GetComponent<GameButton>()!.Rect);
        var levelUp = prefabs.panelPopupBowLevelUp!;
        StepUntil(host, () => levelUp.SceneObject.ActiveSelf && levelUp.IsStopAnimation, "the level-up popup");
        Assert.True(levelUp.m_btnUpgradeOn!.SceneObject.ActiveSelf);
        WindowFrames.Save(host, "bow-levelup.png");

        Tap(host, window, levelUp.m_btnUpgradeOn.SceneObject.GetComponent<GameButton>()!.Rect);
        var reveal = prefabs.panelPopupBowLevelUpdirect!;
        StepUntil(host, () => reveal.SceneObject.ActiveSelf, "the level-up reveal");
        RunFor(host, TimeSpan.FromSeconds(0.7));
        WindowFrames.Save(host, "bow-levelup-reveal.png");
        // The level is checked and OK tapped only after the reveal reports its end; the earlier
        // picture deliberately did not wait for that.
        StepUntil(host, () => reveal.IsFinished, "the reveal to finish");
        RunFor(host, TimeSpan.FromSeconds(0.8));
        Assert.Equal(2, AccountManager.Instance.GetBowEquipment(2001)!.Level);
        Tap(host, window, reveal.m_btnOk!.Rect);
        StepUntil(host, () => !reveal.SceneObject.ActiveSelf && equip.SceneObject.ActiveSelf, "the equipment screen again");

        // The list counts from 0, while the account lookup at the end asks for part 1.
        Tap(host, window, equip.scriptBowParts[0].SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => equip.m_CurrStateType == PanelEquip.EquipStateType.BowPerk && equip.btnDrawBowPerk!.SceneObject.ActiveInHierarchy, "the parts tab");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "equip-parts.png");
        Tap(host, window, equip.btnShowAllPerks!.Rect);
        var allPerks = prefabs.panelPopupAllPerksType!;
        StepUntil(host, () => allPerks.SceneObject.ActiveSelf && allPerks.IsStopAnimation, "the list of all perks");
        WindowFrames.Save(host, "all-perks.png");
        Tap(host, window, allPerks.btnClose!.Rect);
        StepUntil(host, () => !allPerks.SceneObject.ActiveSelf, "the list of all perks to close");
        Tap(host, window, equip.btnDrawBowPerk!.Rect);
        var draw = prefabs.panelPopupDrawBowPerk!;
        // The popup must be at rest and its draw enabled before the tap, as the tap is sent once
        // and not repeated.
        StepUntil(host, () => draw.SceneObject.ActiveSelf && draw.IsStopAnimation && draw.IsDrawEnabled(false), "the perk draw with its slot chosen");
        Tap(host, window, draw.scriptBtnDraw!.SceneObject.GetComponent<GameButton>()!.Rect);
        StepUntil(host, () => draw.m_state == BowPerkDrawFlow.State.DrawResult, "the drawn perk");
        Tap(host, window, draw.scriptNewPerk!.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => draw.btnSelectPerk!.SceneObject.ActiveSelf, "the keep button");
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "perk-draw.png");
        Tap(host, window, draw.btnSelectPerk!.Rect);
        StepUntil(host, () => draw.m_state == BowPerkDrawFlow.State.DrawSelect, "the draw back at choosing");
        // Keeping the perk must also clear the pending draw from the part's account data, not just
        // return the popup to choosing.
        Assert.Null(AccountManager.Instance.GetBowPartsData(2001, 1)!.dataParts!.DrawBowPerkSlot);
        Assert.Empty(run.Faults);
    }

    /// <summary>
    /// Presses at the centre of the rectangle, moves in twelve equal steps of one frame each and
    /// releases. For a drag of -120 across, every step moves 10 pixels left.
    /// </summary>
    private static void Drag(Host host, ScriptedWindow window, Runtime.Rendering.ScreenRect rect, Vector2 by)
    {
        var start = new Vector2(rect.X + rect.Width / 2, rect.Y + rect.Height / 2);
        window.FingerAt(start);
        host.Step();
        // Starts at 1 because the press already covered the starting point; at 12 the finger is
        // exactly at the full distance. The float divisor matters, since whole-number division
        // would give 0 until the last step.
        for (int i = 1; i <= 12; i++)
        {
            window.FingerAt(start + by * (i / 12f));
            host.Step();
        }
        window.FingerUp();
        // One more frame lets the host see the release before the caller goes on.
        host.Step();
    }
}
