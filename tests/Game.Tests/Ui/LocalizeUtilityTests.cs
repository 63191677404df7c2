/*
 * Checks how LocalizeUtility looks up terms, formats them and refreshes registered components when
 * the language changes. Each test starts a HeadlessGame and loads a small table of terms in
 * English and German. Language and culture are static state, so the class belongs to the GameState
 * collection, whose tests xUnit does not run in parallel with each other.
 */
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Localization;
using Runtime.Scene;

namespace Game.Tests.Ui;

[Collection(GameState.Name)]
public sealed class LocalizeUtilityTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    /// <summary>
    /// Blank exists but has no text, unlike a missing term. The Count texts are quoted because
    /// their number format contains a comma, which would otherwise split the CSV field.
    /// </summary>
    public LocalizeUtilityTests() =>
        TestTerms.UseCsv("Key,English [en],German [de]\nHello,Hello,Hallo\nPair,{0} and {1},{0} und {1}\nCount,\"{0:#,0} arrows\",\"{0:#,0} Pfeile\"\nBlank,,\n");

    public void Dispose() => m_game.Dispose();

    /// <summary>
    /// A missing term comes back as its own key, while a term that exists without text gives an
    /// empty string.
    /// </summary>
    [Theory]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("Hello", "Hello")]
    [InlineData("No_Such_Term", "No_Such_Term")]
    [InlineData("Blank", "")]
    public void LocalizeGivesTheTextOrTheKey(string? term, string expected) =>
        Assert.Equal(expected, LocalizeUtility.Localize(term));

    /// <summary>
    /// Pair with one argument has nothing for {1}, which would make string.Format throw; the result
    /// is empty instead. A missing term is empty here too, not its key as in Localize.
    /// </summary>
    [Theory]
    [InlineData("Pair", new object[] { 1, 2 }, "1 and 2")]
    [InlineData("Pair", new object[] { 1 }, "")]
    [InlineData("No_Such_Term", new object[] { 1 }, "")]
    [InlineData("Blank", new object[] { 1 }, "")]
    [InlineData("Count", new object[] { 12345 }, "12,345 arrows")]
    public void LocalizeFormatIsEmptyWheneverItCannotFormat(string term, object[] args, string expected) =>
        Assert.Equal(expected, LocalizeUtility.LocalizeFormat(term, args));

    [Fact]
    public void FormatsFollowTheCultureOfTheChosenLanguage()
    {
        LocalizationManager.CurrentLanguage = "German";
        // The language selects the German text, but the group separator comes from this culture,
        // so it is set after the language it is read from.
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;

        Assert.Equal("12.345 Pfeile", LocalizeUtility.LocalizeFormat("Count", 12345));
    }

    [Fact]
    public void ARegisteredTextIsFilledAtOnceAndAgainOnEveryLanguageChange()
    {
        var label = new SceneObject("label").AddComponent<Marker>();
        var texts = new List<string>();
        void Fill() => texts.Add(LocalizeUtility.Localize("Hello"));

        // Each registration fills at once, giving two "Hello", but the second replaces the first,
        // so the language change adds only one "Hallo".
        LocalizeUtility.ObserveLocalizeEvent(label, true, Fill);
        LocalizeUtility.ObserveLocalizeEvent(label, true, Fill);
        LocalizationManager.CurrentLanguage = "German";

        Assert.Equal(["Hello", "Hello", "Hallo"], texts);
    }

    [Fact]
    public void AnUnregisteredOrDestroyedComponentIsNotCalledAndCanRegisterAgain()
    {
        var hidden = new SceneObject("hidden").AddComponent<Marker>();
        var destroyed = new SceneObject("destroyed").AddComponent<Marker>();
        var calls = new List<string>();
        LocalizeUtility.ObserveLocalizeEvent(hidden, true, () => calls.Add("hidden"));
        LocalizeUtility.ObserveLocalizeEvent(destroyed, true, () => calls.Add("destroyed"));
        // Registering already called both callbacks; clearing leaves only calls made by the
        // language change.
        calls.Clear();

        LocalizeUtility.ObserveLocalizeEvent(hidden, false, null);
        SceneObject.Destroy(destroyed.SceneObject);
        LocalizationManager.CurrentLanguage = "German";
        Assert.Empty(calls);
        Assert.Equal(0, LocalizeUtility.RegisteredCount);

        LocalizeUtility.ObserveLocalizeEvent(hidden, true, () => calls.Add("hidden again"));
        LocalizationManager.CurrentLanguage = "English";
        // One call comes from registering again and one from the switch to English.
        Assert.Equal(["hidden again", "hidden again"], calls);
    }

    /// <summary>
    /// Registering inside a callback changes the set of components while it is being refreshed. The
    /// row is registered and filled once on the switch to German, then refreshed once on the switch
    /// to English, where the screen does not register it again: two fills.
    /// </summary>
    [Fact]
    public void ACallbackMayRegisterAnotherComponentWhileTextsRefresh()
    {
        var screen = new SceneObject("screen").AddComponent<Marker>();
        var row = new SceneObject("row").AddComponent<Marker>();
        int rowFills = 0;
        LocalizeUtility.ObserveLocalizeEvent(screen, true, () =>
        {
            if (LocalizationManager.CurrentLanguage == "German")
                LocalizeUtility.ObserveLocalizeEvent(row, true, () => rowFills++);
        });

        LocalizationManager.CurrentLanguage = "German";
        LocalizationManager.CurrentLanguage = "English";

        Assert.Equal(2, rowFills);
    }

    private sealed class Marker : Behaviour
    {
    }
}
