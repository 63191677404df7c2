/*
 * Opens the settings and their language list in a running ScreenRun, picks a slot and checks what
 * the LocalizationManager's change does to labels, fonts, sizes and the UI culture. OpenList is
 * the common way in; tests then click slots directly and read the widgets. The last two tests skip
 * the screens and check the filter for listed names and the label size rule on their own. The
 * current language and font settings are static, so Dispose resets the fonts before it ends the
 * run.
 */
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Account;
using Game.Ui.Theme;
using Runtime.Localization;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Tests.Ui;

/// <summary>The language list in the settings: picking a language reaches every open screen at once, fonts and sizes included.</summary>
[Collection(GameState.Name)]
public sealed class LanguageSwitchTests : IDisposable
{
    private readonly ScreenRun m_run = new();

    public void Dispose()
    {
        Fonts.ResetLanguage();
        m_run.Dispose();
    }

    private static PanelPopupSetting Settings => ScreenRun.Prefabs.panelPopupSetting!;

    /// <summary>
    /// Steps after each opening so the settings exist before their button is clicked and the list
    /// is ready before it is returned.
    /// </summary>
    private UIPopupChangeLanguage OpenList()
    {
        m_run.Popups.PlayPopupSetting();
        m_run.Step();
        Settings.LanguageButton!.Click();
        m_run.Step();
        return Settings.LanguageList!;
    }

    [Fact]
    public void TheListOffersEachLanguageInItsOwnScriptWithTheCurrentOneSelected()
    {
        var list = OpenList();

        // Slots can outnumber the languages, so inactive ones are filtered out first.
        Assert.Equal(["English", "日本語", "Deutsch"], list.Slots.Where(s => s._activeSelf).Select(s => s.ShownName));
        Assert.Equal("English", list.SelectedSlot?.Language);
    }

    [Fact]
    public void PickingALanguageReachesTheOpenScreensTheirFontsAndTheCulture()
    {
        // Opened before the switch, so the notice shows that screens other than the settings are
        // retexted too.
        m_run.Popups.SetNoticePopup(NoticeType.NetworkUnStable, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
        var notice = m_run.Popups.OpenNotice!;
        var list = OpenList();
        var title = Settings.Transform.Find("Window/Header/Title")!.SceneObject.GetComponent<Label>()!;
        Assert.Equal("Settings", title.Text);

        list.Slots.Single(s => s.Language == "Japanese").OnClickSlot();
        m_run.Step();

        Assert.Equal("Japanese", LocalizationManager.CurrentLanguage);
        Assert.Equal("設定", title.Text);
        Assert.Equal("日本語", Settings.LanguageButton!.Caption);
        Assert.Equal("接続が切れました", notice.TitleText);
        Assert.Equal(GameIcons.CjkFamily, title.FontFamily);
        // The Japanese size is 0.95 of the designed one, rounded up to a whole number.
        Assert.Equal(MathF.Ceiling(0.95f * UiTheme.TitleSize), title.FontSize);
        Assert.Equal("ja", Fonts.Language);
        Assert.Equal("ja-JP", UIUtility.CultureInfo.Name);
        Assert.True(list.SelectedSlot!.IsSelect);
    }

    [Fact]
    public void AScreenDestroyedBeforeTheSwitchIsLeftOut()
    {
        var gone = UiFactory.Text(UiFactory.Child(null, "Gone").Transform, "Label", "", 20).Localized("Button_OK");
        int calls = 0;
        // Registering with true runs the callback once straight away; that is the single call
        // expected at the end.
        LocalizeUtility.ObserveLocalizeEvent(gone, true, () => calls++);
        // Destroys the parent, so the label goes with its whole screen, as when a popup is torn
        // down.
        SceneObject.Destroy(gone.SceneObject.Transform.Parent!.SceneObject);
        var list = OpenList();

        list.Slots.Single(s => s.Language == "German").OnClickSlot();

        // No step comes between the click and this check: the open screens change within the click
        // itself.
        Assert.Equal("Einstellungen", Settings.Transform.Find("Window/Header/Title")!.SceneObject.GetComponent<Label>()!.Text);
        Assert.Equal(1, calls);
        Assert.Equal("OK", gone.Text);
    }

    [Fact]
    public void TheChosenSlotIgnoresClicksAndOkHandsBackToTheSettings()
    {
        var list = OpenList();
        int changes = 0;
        // Subscribed once the list is open, so only changes caused by the two clicks are counted.
        LocalizationManager.OnLocalizeEvent += () => changes++;

        list.SelectedSlot!.OnClickSlot();
        list.m_btnOk!.Click();

        Assert.Equal(0, changes);
        Assert.False(list._activeSelf);
        Assert.True(Settings._activeSelf);
    }

    /// <summary>
    /// Names are trimmed before they are matched, so " English " counts, while blank and unmatched
    /// names drop out and the order is kept.
    /// </summary>
    [Theory]
    [InlineData(new[] { " English ", "한국어", "", "Japanese", "日本語 (description)" }, new[] { "English", "Japanese" })]
    [InlineData(new string[0], new string[0])]
    public void OnlyNamesThatAreLanguagesAreListed(string[] names, string[] listed) =>
        Assert.Equal(listed, UIPopupChangeLanguage.ListedLanguages(names));

    /// <summary>
    /// The designed size is multiplied by the language's rate and the label's special rate: 30 ×
    /// 1.25 × 1.2 is 45 in German. English has no special entry, so 37.5 becomes 38.
    /// </summary>
    [Theory]
    [InlineData("English", 1.25f, 1f, 30, 38)]
    [InlineData("German", 1.25f, 1.2f, 30, 45)]
    [InlineData("Japanese", 1f, 1f, 30, 30)]
    public void ALabelTakesItsDesignedSizeTimesTheRateAndItsOwnSpecialSize(string language, float rate, float special, int designed, float expected)
    {
        var manager = FontSizeManager.Instance;
        // The Japanese row's rate of 2 is not applied: the expected 30 is what the default data's
        // rate of 1 gives.
        manager.fontSizeDatas = [new("English", rate, Fonts.DefaultFamily), new("German", rate, Fonts.DefaultFamily), new("Japanese", 2f, "")];
        manager.defaultData = new FontSizeManager.FontSizeData("", 1f, Fonts.DefaultFamily);
        manager.Rebuild();
        LocalizationManager.CurrentLanguage = language;
        var label = UiFactory.Text(UiFactory.Child(null, "Host").Transform, "Label", "", designed);
        var local = FontSizeLocal.Attach(label);
        local.specialSizeData = [new("German", special)];

        local.OnLocalize();

        Assert.Equal(expected, label.FontSize);
    }
}
