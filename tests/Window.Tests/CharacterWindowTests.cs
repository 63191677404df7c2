/*
 * Drives one purchase from end to end with scripted taps on the real clock: hub, character list,
 * costume state, purchase, and back to the hub. Two archers matter here: the preview held by
 * CostumeManager, which shows what is being tried on, and the lobby archer held by PlayerManager,
 * which must change once the costume is bought. Taps only start things, so each is followed by a
 * wait on the screen, the preview or the account before the next step relies on it.
 */
using Game.Core.Boot;
using Game.Equipment;
using Game.Field.Archer;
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
/// The character screen in the window against the local server in-process: the player opens it from the hub's
/// character button, goes to the costumes, tries the next costume on, buys it with cash and goes back to the hub,
/// where the lobby archer wears it. Saves character-list.png, character-skill.png, character-buy.png (a hunter not owned, with its price),
/// character.png (the costume before and after, side by side) and character-lobby.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class CharacterWindowTests
{
    [WindowFact]
    public async Task ThePlayerTriesOnTheNextCostumeBuysItAndTheLobbyArcherWearsIt()
    {
        // The purchase below needs money, so the player is granted coins and cash at login on top
        // of the usual state past the tutorial.
        await using var run = await LocalPlayerRun.StartAsync("chars", LocalPlayerRun.PastTutorial with
        {
            GrantCoinsAtLogin = 5000,
            GrantCashAtLogin = 500,
        });
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt characters"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        ReachTheHub(host, window);

        var prefabs = PrefabManager.Instance;
        var preview = CostumeManager.Instance;
        Tap(host, window, prefabs.panelMainLobby!.m_btnCharacter!.Rect);
        var screen = prefabs.panelPopupCharacter!;
        StepUntil(host, () => screen.SceneObject.ActiveSelf && preview.CostumePlayer is not null, "the character screen with its preview");
        int character = screen.m_SelectCharacterID;
        Assert.Equal(AccountManager.Instance.GetEquippedCharacterID(), character);
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "character-list.png");

        Tap(host, window, screen.m_btnCharacterInfo!.Rect);
        StepUntil(host, () => screen.m_ToolTipCharacter!.SceneObject.ActiveSelf, "the skill tooltip");
        RunFor(host, TimeSpan.FromSeconds(0.3));
        WindowFrames.Save(host, "character-skill.png");

        // Amara is not owned yet: her price, with its discount in the sample window, and her own archer on the preview.
        var amara = screen.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == 5002);
        Tap(host, window, amara.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        // The selection and the preview are awaited together, because the screen can name the new
        // character before her archer is there.
        StepUntil(host, () => screen.m_SelectCharacterID == 5002 && preview.CostumePlayer?.GetEquippedCharacterID() == 5002, "Amara on the preview");
        // Either of the two sale controls will do; the test does not fix which one is shown.
        Assert.True(screen.m_btnCharacterBuy!.SceneObject.ActiveInHierarchy || screen.m_objCharacterBuyNot!.ActiveInHierarchy);
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "character-buy.png");
        var jack = screen.m_listCharacterSlots.Single(slot => slot.SceneObject.ActiveSelf && slot.CharacterID == character);
        Tap(host, window, jack.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
        // The costume button is tapped next, so it has to be visible again as well as the first
        // character selected.
        StepUntil(host, () => screen.m_SelectCharacterID == character && screen.m_btnChangeCoustum!.SceneObject.ActiveInHierarchy, "the own hunter again");

        Tap(host, window, screen.m_btnChangeCoustum!.Rect);
        StepUntil(host, () => screen.m_CurrStateType == PanelPopupCharacter.StateType.Costume && screen.m_btnCostumeRight!.SceneObject.ActiveInHierarchy, "the costume state");
        int before = screen.m_SelectCostume;
        RunFor(host, TimeSpan.FromSeconds(1));
        // The path has to name the same picture as the save below, because the comparison later
        // reads it back from disk.
        string beforeShot = Screenshots.PathOf("character-before.png");
        WindowFrames.Save(host, "character-before.png");

        Tap(host, window, screen.m_btnCostumeRight!.Rect);
        // The wait needs a costume on the preview that differs from the first and matches the
        // selection. If the first is 1 and the selection is already 2 while the preview still
        // wears 1, it goes on waiting.
        StepUntil(host, () => preview.CostumePlayer?.ShownCostume is { } shown && shown.ItemID != before && shown.ItemID == screen.m_SelectCostume, "the next costume on the preview");
        int after = screen.m_SelectCostume;
        RunFor(host, TimeSpan.FromSeconds(1));
        string afterShot = Screenshots.PathOf("character-after.png");
        WindowFrames.Save(host, "character-after.png");
        // More than one part in a hundred must differ, so a few changed pixels do not count as a
        // new costume.
        Assert.True(ImageInspector.ShareDiffering(beforeShot, afterShot, 24) > 0.01, "trying the costume on changes the picture");
        Assert.True(ImageCompose.SideBySide(Screenshots.PathOf("character.png"), beforeShot, afterShot));

        var buy = screen.m_btnCostumeBuy!;
        Assert.True(buy.SceneObject.ActiveInHierarchy, "the costume not owned is for sale");
        Tap(host, window, buy.SceneObject.GetComponent<GameButton>()!.Rect);
        // The pattern also fails on null, so this waits through the time when the account has no
        // such item yet. The button is checked too, to show that the screen followed the account.
        StepUntil(host, () => AccountManager.Instance.GetCostumeEquipItem(after) is { IsAttach: true } && screen.m_btnCostumeEquipped!.SceneObject.ActiveInHierarchy, "the bought costume worn");

        // Back is tapped twice: the first tap only leaves the costume state, the second closes the
        // screen.
        Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        StepUntil(host, () => screen.m_CurrStateType == PanelPopupCharacter.StateType.Character, "the character state again");
        Tap(host, window, prefabs.panelPopupMainTopInfo!.BackButton!.Rect);
        StepUntil(host, () => !screen.SceneObject.ActiveSelf && prefabs.panelMainLobby!.IsMainActive, "the hub again");
        // The hub can be active before its archer has changed clothes, so this is a wait of its
        // own.
        StepUntil(host, () => PlayerManager.Instance.m_MyCharacter?.ShownCostume?.ItemID == after, "the lobby archer in the bought costume");
        RunFor(host, TimeSpan.FromSeconds(1));
        WindowFrames.Save(host, "character-lobby.png");
        Assert.Equal(character, PlayerManager.Instance.m_MyCharacter!.GetEquippedCharacterID());
        Assert.Empty(run.Faults);
    }
}
