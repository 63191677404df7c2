/*
 * Boots the client against a local server, walks a scripted window to the item tab and turns its
 * country page once to the right. The language changes only after the hub is up, so the bow list
 * is first opened in German. StepUntil waits for a state, while RunFor lets time pass before the
 * next tap or measurement. The language is static and outlives the test, so the finally block puts
 * it back.
 */
using Game.Core;
using Game.Core.Boot;
using Game.Field.Lobby;
using Game.Ui;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Timing;
using static Window.Tests.HubSteps;

namespace Window.Tests;

/// <summary>
/// The equipment screen's bow list in German on the second country's page, whose first bow has the longest name:
/// each name ends before its slot's lock or equipped mark. Saves equip-bow-de.png.
/// </summary>
[Collection(WindowCollection.Name)]
public class BowSlotNameWindowTests
{
    [WindowFact]
    public async Task TheLongestGermanBowNameEndsBeforeItsLock()
    {
        await using var run = await LocalPlayerRun.StartAsync("bow-names");
        var window = new ScriptedWindow(RaylibBackend.Open(1280, 720, "Archery Hunt bow names"));
        using var host = new Host(window, new SystemClock());
        GameEntry.Boot();
        try
        {
            ReachTheHub(host, window);
            LocalizationManager.CurrentLanguage = "German";
            var prefabs = PrefabManager.Instance;
            var equipTab = prefabs.panelMainBottomMenu!.m_ToggleController!.ListToggles.Single(t => t!.ToggleIndex == (int)CommonDefine.MainStateTypes.Item)!;
            Tap(host, window, equipTab.SceneObject.GetComponent<Runtime.Ui.Widget>()!.Rect);
            var equip = prefabs.panelEquip!;
            StepUntil(host, () => equip.SceneObject.ActiveSelf && LobbyManager.Instance.m_objBow is not null, "the bow tab");
            RunFor(host, TimeSpan.FromSeconds(0.5));
            Tap(host, window, equip.m_CountrySlotInfo!.m_btnRight!.Rect);
            StepUntil(host, () => equip.m_SelectCountryID == 2, "the second country's bows");
            RunFor(host, TimeSpan.FromSeconds(1));

            // Inactive slots are filtered out first, because Single throws unless exactly one slot
            // matches.
            var slot = equip.m_listBowSlots.Single(s => s.SceneObject.ActiveSelf && s.BowID == 2003);
            Assert.Equal("Savannen-Compoundbogen", slot.m_labelName!.Text);
            var mark = slot.m_objLock!.GetComponent<Runtime.Ui.Widget>()!;
            // The lock has to be showing, or the comparison below would measure against a hidden
            // mark.
            Assert.True(slot.m_objLock.ActiveSelf, "the bow is not the player's yet");
            // The text block's width is scaled before it is added to the left edge: an edge at
            // 100, a block 200 wide and a scale of 0.5 end at 200. A name that just touches the
            // lock still passes.
            float nameEnd = slot.m_labelName.Rect.X + slot.m_labelName.Block.Width * slot.m_labelName.WorldScale.X;
            Assert.True(nameEnd <= mark.Rect.X, $"the name ends at {nameEnd:0}, its lock begins at {mark.Rect.X:0}");
            WindowFrames.Save(host, "equip-bow-de.png");
        }
        finally
        {
            LocalizationManager.CurrentLanguage = "English";
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
        Assert.Empty(run.Faults);
    }
}
