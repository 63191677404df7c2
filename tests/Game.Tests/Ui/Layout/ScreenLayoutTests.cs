using Game.Tests.Data.Manager;
using Game.Ui;
using Game.Ui.Screens;
using Runtime.Assets;
using Runtime.Localization;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;

namespace Game.Tests.Ui.Layout;

/// <summary>
/// Every screen built with its own layout, opened at 1280x720 in each language: no text covers another, none runs
/// out of its box or off the screen. A screen joins this check by being registered as built. The screens open over
/// the sample tables, as the game's open over its tables: without them a screen shows faces the game never shows
/// together, and with only what an earlier test left, the check would depend on the order tests run in.
/// </summary>
[Collection(GameState.Name)]
public sealed class ScreenLayoutTests : SampleDataManager, IDisposable
{
    private readonly ScreenRun m_run = new();

    public ScreenLayoutTests() => LoadSample();

    void IDisposable.Dispose()
    {
        LocalizationManager.CurrentLanguage = "English";
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        Fonts.ResetLanguage();
        m_run.Dispose();
        Dispose();
    }

    public static TheoryData<string, string> Screens()
    {
        ScreenTemplates.RegisterAll();
        var data = new TheoryData<string, string>();
        foreach (string language in new[] { "English", "German", "Japanese" })
        {
            foreach (string path in ScreenTemplates.Built)
                data.Add(path, language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Screens))]
    public void NoTextCoversAnotherOrLeavesItsBox(string path, string language)
    {
        m_run.Game.Backend.ScreenWidth = 1280;
        m_run.Game.Backend.ScreenHeight = 720;
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        m_run.Step();
        SceneObject? made = Templates.Instantiate(path);
        Assert.NotNull(made);
        made!.Transform.SetParent(ScreenRun.Prefabs.m_tfParent, keepWorld: false);
        var screen = made.GetComponent<UIPopupPanel>()!;
        UIPopupPanelManager.PlayPopup(screen, false, UIPopupLevel.Bottom);
        m_run.Step(40);
        UiScreen.LayOutNow();

        var faults = LayoutAudit.Faults(UiScreen.Size, made);
        Assert.True(faults.Count == 0, $"{path} in {language}:\n" + string.Join('\n', faults));
    }

    public static TheoryData<string, string> ScreensAfterAChange()
    {
        ScreenTemplates.RegisterAll();
        var data = new TheoryData<string, string>();
        foreach (string language in new[] { "German", "Japanese" })
        {
            foreach (string path in ScreenTemplates.Built)
                data.Add(path, language);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(ScreensAfterAChange))]
    public void AScreenMadeBeforeALanguageChangeShowsNoEnglishAfterIt(string path, string language)
    {
        SceneObject? made = Templates.Instantiate(path);
        Assert.NotNull(made);
        made!.Transform.SetParent(ScreenRun.Prefabs.m_tfParent, keepWorld: false);
        var screen = made.GetComponent<UIPopupPanel>()!;
        UIPopupPanelManager.PlayPopup(screen, false, UIPopupLevel.Bottom);
        m_run.Step(40);

        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        m_run.Step(3);
        UiScreen.LayOutNow();

        var left = EnglishLeftovers.Find(made);
        Assert.True(left.Count == 0, $"{path} in {language}:\n" + string.Join('\n', left));
    }
}
