/*
 * Walks the settings popup as a player would, from the language button through the list to its OK
 * button, with frames run between the clicks so that each step is on screen before the next.
 * Settings, language and fonts are static state, so the test swaps in a throwaway store first and
 * undoes all of it at the end.
 */
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Backends.Raylib;
using Runtime.Localization;
using Runtime.Platform;
using Runtime.Storage;
using Runtime.Timing;

namespace Window.Tests;

/// <summary>The language switched to Japanese from the settings in a real window: the settings and the title behind them in the CJK font, saved as a picture to look at.</summary>
[Collection(WindowCollection.Name)]
public class LanguageShotTests
{
    [WindowFact]
    public void TheSettingsSwitchedToJapaneseAreDrawnAndSaved()
    {
        string folder = Directory.CreateTempSubdirectory("hunt-language-").FullName;
        // Set before the boot, so the switch to Japanese is not written to the settings of the
        // machine running the test.
        Settings.Use(new SettingsStore(Path.Combine(folder, Settings.FileName)));
        try
        {
            var clock = new FakeClock();
            using var host = new Host(RaylibBackend.Open(1280, 720, "Hunt language"), clock);
            ScreenStage.Boot();
            ScreenStage.ShowTitle(downloaded: 0.3f);
            UIPopupPanelManager.Instance.PlayPopupSetting();
            WindowFrames.Run(host, clock, 20);
            var settings = PrefabManager.Instance.panelPopupSetting!;
            settings.LanguageButton!.Click();
            WindowFrames.Run(host, clock, 10);

            // Single also fails the test if the list offers Japanese twice or not at all.
            settings.LanguageList!.Slots.Single(slot => slot.Language == "Japanese").OnClickSlot();
            WindowFrames.Run(host, clock, 10);
            settings.LanguageList.m_btnOk!.Click();
            WindowFrames.Run(host, clock, 40);

            Assert.Equal("Japanese", LocalizationManager.CurrentLanguage);
            Assert.Equal("日本語", settings.LanguageButton.Caption);
            WindowFrames.Save(host, "language.png");
        }
        finally
        {
            // The window is already closed here, as the host belongs to the try block. The store
            // is let go before its folder is deleted.
            LocalizationManager.Reset();
            LocalizeUtility.Clear();
            Runtime.Ui.Text.Fonts.ResetLanguage();
            Settings.Use(null);
            Directory.Delete(folder, recursive: true);
        }
    }
}
