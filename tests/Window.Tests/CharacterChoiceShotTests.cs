/*
 * Sets up the screens, field templates, game data and lobby stage by hand, with no server, and
 * shows the choice once per language on a fake clock. Each pass sets the language before opening
 * the popup and closes it at the end, so the next pass opens it afresh.
 */
using Game.Data.Manager;
using Game.Field;
using Game.Field.Lobby;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>The first-character choice in German and Japanese in a real window, saved as pictures to look at.</summary>
[Collection(WindowCollection.Name)]
public class CharacterChoiceShotTests
{
    [WindowFact]
    public void TheChoiceInGermanAndJapaneseIsDrawnAndSaved()
    {
        try
        {
            var clock = new FakeClock();
            using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt choice languages"), clock);
            ScreenStage.Boot();
            FieldTemplates.RegisterAll();
            DataManager.Instance.Load();
            LobbyStage.Build(Runtime.Rendering.Camera.Main!);
            foreach ((string language, string picture) in new[] { ("German", "first-choice-de.png"), ("Japanese", "first-choice-ja.png") })
            {
                LocalizationManager.CurrentLanguage = language;
                UIPopupPanelManager.Instance.PlayCharacterSelect();
                WindowFrames.Run(host, clock, 60);
                var choice = PrefabManager.Instance.panelPopupCharacterSelect!;
                choice.SelectCharacterSlot(5002);
                WindowFrames.Run(host, clock, 30);
                // The expected name is looked up in the current language, so one assertion serves
                // both passes.
                Assert.Equal(LocalizeUtility.Localize("Character_Amara"), choice.m_labelName!.Text);
                WindowFrames.Save(host, picture);
                choice.OutNow(false);
                WindowFrames.Run(host, clock, 2);
            }
        }
        finally
        {
            // The host is declared inside the try block, so it is already disposed when the static
            // language, text and font state is reset.
            LocalizationManager.Reset();
            LocalizeUtility.Clear();
            Runtime.Ui.Text.Fonts.ResetLanguage();
        }
    }
}
