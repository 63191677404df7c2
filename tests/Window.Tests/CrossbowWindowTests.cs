using Game.Core;
using Game.Core.Boot;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui;
using Runtime.Backends.Raylib;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The crossbow in the window against the local server in-process: the player, given its cards, finds it under its
/// country on the equipment screen, where it turns as its own model, unlocks it for a card and wears it; the archer on
/// the hub, given it, holds it level with the nocked arrow in its groove. Saves bow-crossbow.png (the hub) and bow-crossbow-screen.png (the bow screen's preview).
/// </summary>
[Collection(WindowCollection.Name)]
public class CrossbowWindowTests
{
    private const int Crossbow = 2004;

    [WindowFact]
    public async Task TheCrossbowTurnsAsItsOwnModelOnTheBowScreenAndTheArcherHoldsItLevel()
    {
        await using var run = await LocalPlayerRun.StartAsync("crossbow", grantBowCards: new Dictionary<int, int> { [Crossbow] = 20 });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt crossbow"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var tabs = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles;
        Tap(host, window, tabs.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Item)!.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        var equip = prefabs.panelEquip!;
        StepUntil(host, () => equip.SceneObject.ActiveSelf && equip.m_SelectBowID > 0, "the bow tab");

        int country = VARN.ReferenceTable.CReferenceManager.Instance.GetRefBows()[Crossbow].CountryID;
        var countries = equip.m_CountrySlotInfo!;
        for (int turn = 0; turn < 8 && countries.CurrCountryID != country; turn++)
        {
            Tap(host, window, countries.m_btnRight!.Rect);
            RunFor(host, TimeSpan.FromSeconds(0.4));
        }
        Assert.Equal(country, countries.CurrCountryID);
        var slot = equip.m_listBowSlots.Single(s => s._activeSelf && s.BowID == Crossbow);
        Tap(host, window, slot.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => equip.m_SelectBowID == Crossbow && ShownModel(LobbyManager.Instance.m_objBow) == "crossbow", "the crossbow on the bow screen");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        WindowFrames.Save(host, "bow-crossbow-screen.png");

        // Collected by its cards but not yet unlocked: the player unlocks it for a card, then wears it.
        Tap(host, window, equip.scriptBtnUpgrade!.Widget!.Rect);
        var levelUp = prefabs.panelPopupBowLevelUp!;
        StepUntil(host, () => levelUp.SceneObject.ActiveSelf, "the level-up popup");
        Tap(host, window, levelUp.m_btnUpgradeOn!.Widget!.Rect);
        var reveal = prefabs.panelPopupBowLevelUpdirect!;
        StepUntil(host, () => reveal.SceneObject.ActiveSelf, "the unlock's reveal");
        StepUntil(host, () =>
        {
            if (reveal.SceneObject.ActiveSelf)
                Tap(host, window, reveal.m_btnOk!.Rect);
            return !reveal.SceneObject.ActiveSelf;
        }, "the reveal closed");
        StepUntil(host, () => equip.m_btnEquip!.SceneObject.ActiveInHierarchy, "the wear button");
        Tap(host, window, equip.m_btnEquip!.Rect);
        StepUntil(host, () => AccountManager.Instance.GetBowEquipment(Crossbow)!.IsAttach, "the crossbow worn");

        Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        StepUntil(host, () => !equip.SceneObject.ActiveSelf, "the hub");
        // Worn now, but the hub stands on Canada's ground, whose archer carries the bow worn for that country: the
        // crossbow (Kenya's) is handed to it to be seen in its hands.
        var archer = PlayerManager.Instance.m_MyCharacter!;
        archer.LoadBowShape(AccountManager.Instance.GetBowEquipment(Crossbow)!, true);
        StepUntil(host, () => ShownModel(archer.m_objBow) == "crossbow", "the archer holding the crossbow");
        archer.PlayLobbyAnimation();
        // Turned round to show the weapon hand, as the drag turns the lobby archer.
        archer.SetLobbyRotation(150f);
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "bow-crossbow.png");
        Assert.Empty(run.Faults);
    }

    private static string? ShownModel(Runtime.Scene.SceneObject? bow) => ArcherModelClips.ModelOf(bow)?.Name;
}
