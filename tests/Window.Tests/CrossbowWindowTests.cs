using System.Numerics;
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
/// the hub, given it, holds it level with the nocked arrow in its groove. Saves bow-icons.png (the country's list), bow-preview-compound.png and bow-preview-crossbow.png (the bow
/// screen's preview) and bow-crossbow.png (the hub).
/// </summary>
[Collection(WindowCollection.Name)]
public class CrossbowWindowTests
{
    private const int Crossbow = 2004;
    private const int Compound = 2003;

    [WindowFact]
    public async Task TheCrossbowTurnsAsItsOwnModelOnTheBowScreenAndTheArcherHoldsItLevel()
    {
        await using var run = await LocalPlayerRun.StartAsync("crossbow", LocalPlayerRun.PastTutorial with
        {
            GrantBowCardsAtLogin = new Dictionary<int, int> { [Crossbow] = 20 },
        });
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
        // Each kind on the country's list shows its own icon.
        List<string?> Icons() => equip.m_listBowSlots.Where(s => s._activeSelf).Select(s => s.m_texBow?.Texture?.Name).ToList();
        StepUntil(host, () => Icons() is { Count: >= 2 } icons && icons.All(name => name is { Length: > 0 }) && icons.Distinct().Count() == icons.Count,
            "an icon of its own on each bow card");
        WindowFrames.Save(host, "bow-icons.png");

        // The compound bow, then the crossbow, each spinning with its broad face to the showcase camera.
        ShowOnTheBowScreen(host, window, equip, Compound, "bow_composite");
        WindowFrames.Save(host, "bow-preview-compound.png");
        ShowOnTheBowScreen(host, window, equip, Crossbow, "crossbow");
        WindowFrames.Save(host, "bow-preview-crossbow.png");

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

    private static void ShowOnTheBowScreen(Host host, ScriptedWindow window, Game.Ui.Screens.Equipment.PanelEquip equip, int bowID, string model)
    {
        var slot = equip.m_listBowSlots.Single(s => s._activeSelf && s.BowID == bowID);
        Tap(host, window, slot.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        StepUntil(host, () => equip.m_SelectBowID == bowID && ShownModel(LobbyManager.Instance.m_objBow) == model, "the " + model + " on the bow screen");
        RunFor(host, TimeSpan.FromSeconds(0.5));
        // Its box's thinnest side lies along the camera's view, a few degrees of spin after it arrived: the picture
        // shows the weapon's face, not its edge.
        var bow = LobbyManager.Instance.m_objBow!;
        var size = ArcherModelClips.ModelOf(bow)!.Bounds.Size;
        var thinnest = size.X <= size.Y && size.X <= size.Z ? Vector3.UnitX : size.Y <= size.Z ? Vector3.UnitY : Vector3.UnitZ;
        var view = LobbyManager.Instance.m_EquipLobbyInfo!.m_camera!.Transform.Forward;
        float facing = MathF.Abs(Vector3.Dot(Vector3.Transform(thinnest, bow.Transform.Rotation), view));
        Assert.True(facing > 0.9f, $"{model} shows its edge: its thinnest side is {MathF.Acos(Math.Min(facing, 1f)) * 180 / MathF.PI:0} degrees off the view");
    }

    private static string? ShownModel(Runtime.Scene.SceneObject? bow) => ArcherModelClips.ModelOf(bow)?.Name;
}
