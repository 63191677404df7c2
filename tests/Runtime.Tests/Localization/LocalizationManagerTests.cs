/*
 * Checks the static LocalizationManager: how it picks a start language, translates, saves the
 * choice and notifies listeners. Manager and settings are shared process-wide, so the constructor
 * points Settings at a store in a temporary folder, resets the manager and adds one built-in
 * source, and Dispose undoes this. Setting CurrentLanguage drives most tests: it saves the name
 * and calls the listeners when the language really changes.
 */
using System.Globalization;
using Runtime.Localization;
using Runtime.Scene;
using Runtime.Storage;

namespace Runtime.Tests.Localization;

public sealed class LocalizationManagerTests : IDisposable
{
    private const string Terms = "Key,English [en],Japanese [ja],German [de],$Korean [ko]\nHello,Hello,こんにちは,Hallo,안녕\n";

    private readonly TestRun m_run = new();
    private readonly string m_folder = Directory.CreateTempSubdirectory("hunt-loc-").FullName;

    public LocalizationManagerTests()
    {
        Settings.Use(new SettingsStore(Path.Combine(m_folder, Settings.FileName)));
        LocalizationManager.Reset();
        // No column has a French code, so the device language never matches and the tests start in
        // English, the first language, whatever machine they run on.
        LocalizationManager.SystemLanguageCode = "fr-FR";
        var source = new LanguageSource("built-in");
        source.ImportCsv("", Terms);
        LocalizationManager.AddSource(source);
    }

    public void Dispose()
    {
        LocalizationManager.Reset();
        // The store is detached before its folder is deleted, so later code does not go on using a
        // settings file that is gone.
        Settings.Use(null);
        m_run.Dispose();
        Directory.Delete(m_folder, recursive: true);
    }

    /// <summary>
    /// The device code may match by language alone, as de-AT does with de. Korean is not offered,
    /// so neither a device set to it nor a saved choice of it is accepted, and the search moves on
    /// to the next candidate.
    /// </summary>
    [Theory]
    [InlineData("", "fr-FR", "English")]
    [InlineData("", "ja-JP", "Japanese")]
    [InlineData("", "de-AT", "German")]
    [InlineData("", "ko-KR", "English")]
    [InlineData("German", "ja-JP", "German")]
    [InlineData("Korean", "ja-JP", "Japanese")]
    [InlineData("Klingon", "", "English")]
    public void TheStartLanguageIsTheSavedChoiceElseTheDevicesElseTheFirst(string saved, string system, string expected)
    {
        // The constructor has already loaded a source under fr-FR. The manager is emptied so that
        // the language is chosen afresh, and the saved and device values must be in place before
        // AddSource.
        LocalizationManager.Reset();
        Settings.SetString(LocalizationManager.LanguageSettingKey, saved);
        LocalizationManager.SystemLanguageCode = system;
        var source = new LanguageSource();
        source.ImportCsv("", Terms);
        LocalizationManager.AddSource(source);

        Assert.Equal(expected, LocalizationManager.CurrentLanguage);
    }

    [Fact]
    public void ChoosingALanguageTranslatesRemembersAndGivesItsCulture()
    {
        LocalizationManager.CurrentLanguage = "Japanese";

        Assert.Equal("こんにちは", LocalizationManager.GetTranslation("Hello"));
        Assert.Equal("ja", LocalizationManager.CurrentLanguageCode);
        Assert.Equal("ja-JP", LocalizationManager.CurrentCulture.Name);
        // A second store opened on the same path can only know the choice if it was written to
        // disk, so this checks the saving and not just the value in memory.
        Assert.Equal("Japanese", new SettingsStore(Path.Combine(m_folder, Settings.FileName)).GetString(LocalizationManager.LanguageSettingKey));
    }

    [Fact]
    public void AMissingTermReadsAsItsKeyAndAnUnknownLanguageIsRefused()
    {
        // An unknown name is ignored without an exception, and the current language stays as it
        // was.
        LocalizationManager.CurrentLanguage = "Klingon";

        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("No_Such_Term", LocalizationManager.GetTranslation("No_Such_Term"));
        Assert.False(LocalizationManager.TryGetTranslation("No_Such_Term", out _));
        Assert.Equal("", LocalizationManager.GetTranslation(""));
    }

    [Fact]
    public void TheLanguageListLeavesOutDisabledLanguages()
    {
        Assert.Equal(["English", "Japanese", "German"], LocalizationManager.GetAllLanguages());
        Assert.Equal(["English", "Japanese", "German", "Korean"], LocalizationManager.GetAllLanguages(skipDisabled: false));
    }

    /// <summary>
    /// A neutral code such as en is widened to a specific culture, en-US. An empty or malformed
    /// code gives the invariant culture, whose name is the empty string, instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("", "")]
    [InlineData("en", "en-US")]
    [InlineData("pt-BR", "pt-BR")]
    [InlineData("not a code!", "")]
    public void ACodeGivesItsSpecificCultureOrTheInvariantOne(string code, string expected) =>
        Assert.Equal(expected, new LanguageInfo("X", code).Culture.Name);

    [Fact]
    public void AnImportThatDropsTheCurrentLanguageFallsBackOnUpdate()
    {
        LocalizationManager.CurrentLanguage = "German";
        // Importing straight into the source takes German away behind the manager's back;
        // UpdateSources is the call that makes the manager check its current language again.
        LocalizationManager.Sources[0].ImportCsv("", "Key,English [en],Japanese [ja]\nHello,Hi,やあ");
        LocalizationManager.UpdateSources();

        Assert.Equal("English", LocalizationManager.CurrentLanguage);
        Assert.Equal("Hi", LocalizationManager.GetTranslation("Hello"));
    }

    [Fact]
    public void ListenersRunInOrderOncePerChangeAndAnEqualOneRemovesOneRegistration()
    {
        var calls = new List<string>();
        var first = new Listener(calls, "first");
        var second = new Listener(calls, "second");
        LocalizationManager.OnLocalizeEvent += first.OnLocalize;
        LocalizationManager.OnLocalizeEvent += second.OnLocalize;
        LocalizationManager.OnLocalizeEvent += first.OnLocalize;
        // This delegate is a new object but equal to the two registered, having the same target
        // and method. One registration goes, the later one: removing the earlier would leave
        // second ahead of first.
        LocalizationManager.OnLocalizeEvent -= first.OnLocalize;

        LocalizationManager.CurrentLanguage = "German";
        // Setting the language it already has must raise no event, otherwise both names would
        // appear twice.
        LocalizationManager.CurrentLanguage = "German";

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void DestroyedListenersAreSkippedAndAThrowingOneDoesNotStopTheOthers()
    {
        var calls = new List<string>();
        var gone = new SceneObject("gone").AddComponent<ListeningBehaviour>();
        gone.Calls = calls;
        var kept = new SceneObject("kept").AddComponent<ListeningBehaviour>();
        kept.Calls = calls;
        LocalizationManager.OnLocalizeEvent += gone.OnLocalize;
        LocalizationManager.OnLocalizeEvent += () => throw new InvalidOperationException("broken screen");
        LocalizationManager.OnLocalizeEvent += kept.OnLocalize;
        // No frame is run after this, so the listener must be skipped on the strength of its
        // destroyed mark alone.
        SceneObject.Destroy(gone.SceneObject);

        LocalizationManager.CurrentLanguage = "Japanese";

        Assert.Equal(["kept"], calls);
        // Three were registered. The destroyed one has been dropped from the list, while the
        // throwing one keeps its place and its exception goes to the log.
        Assert.Equal(2, LocalizationManager.ListenerCount);
        Assert.Contains(m_run.Entries, entry => entry.Message.Contains("broken screen"));
    }

    private sealed class Listener(List<string> calls, string name)
    {
        public void OnLocalize() => calls.Add(name);
    }

    private sealed class ListeningBehaviour : Behaviour
    {
        public List<string> Calls { get; set; } = new();

        public void OnLocalize() => Calls.Add(SceneObject.Name);
    }
}
