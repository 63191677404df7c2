/*
 * Opens the hub with its bottom menu and top bar in several languages and inspects the laid-out
 * texts. OpenHub supplies a small account and lets the screens settle, then each test forces a
 * layout before measuring. The first test changes the language on an open hub, while the others
 * set it beforehand, so both the live switch and the first drawing are covered. Language, culture
 * and fonts are shared statics, so Dispose puts them back.
 */
using Game.Data.Manager;
using Game.Tests.Ui.Layout;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Text;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Tests.Ui.Lobby;

/// <summary>The hub as a player sees it in each language: texts in that language, none covering another or cut off.</summary>
[Collection(GameState.Name)]
public sealed class LobbyLayoutTests : IDisposable
{
    private static readonly DateTime s_now = new(2026, 6, 15, 12, 0, 0, DateTimeKind.Utc);
    private readonly LobbyRun m_run = new();

    public LobbyLayoutTests() => DataManager.ServerNow = static () => s_now;

    public void Dispose()
    {
        // The language outlives this instance, so without this a later test comparing English
        // texts could start in German or Japanese.
        SetLanguage("English");
        Fonts.ResetLanguage();
        m_run.Dispose();
    }

    /// <summary>
    /// The culture is read from the localization manager after its language is set; in the other
    /// order UIUtility would receive the previous language's culture.
    /// </summary>
    private static void SetLanguage(string language)
    {
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
    }

    private void OpenHub()
    {
        // Level 1, one equipped lure and one chest give the lure card and a chest slot something
        // to show.
        m_run.Level(1);
        m_run.Answer(new CNotifyAnimalInfos
        {
            AnimalInfos = new() { new CAnimalInfo { AnimalID = 1001, LureLevel = 1, CardAmount = 5, IsAttached = true, StageID = 1 } },
        });
        m_run.Answer(new CNotifyCompeteChestInfos { CompeteChestInfos = new() { new CCompeteChestInfo { Slot = 1, ChestID = 9001 } } });
        m_run.OpenLobby();
        m_run.Step(30);
    }

    private Runtime.Scene.SceneObject[] Roots => [m_run.Hub.SceneObject, m_run.Menu.SceneObject, m_run.Top.SceneObject];

    [Theory]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void AfterTheLanguageChangesNoTextStaysInEnglish(string language)
    {
        OpenHub();
        // The hub was built in English, so its labels must follow the change by themselves within
        // three frames.
        SetLanguage(language);
        m_run.Step(3);
        UiScreen.LayOutNow();

        var left = EnglishLeftovers.Find(Roots);
        Assert.True(left.Count == 0, string.Join('\n', left));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void NoTextCoversAnotherOrLeavesItsBox(string language)
    {
        SetLanguage(language);
        OpenHub();
        // Sizes are measured right after this, so the layout has to match the current texts.
        UiScreen.LayOutNow();

        var faults = Roots.SelectMany(root => TextAudit.Faults(root, UiScreen.Size)).ToList();
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    [Theory]
    [InlineData("English")]
    [InlineData("German")]
    [InlineData("Japanese")]
    public void TheLureCardShowsTheWholeNameAndTheCountBesideItsBar(string language)
    {
        SetLanguage(language);
        OpenHub();
        UiScreen.LayOutNow();

        var card = m_run.Hub.m_AnimalLureInfo!;
        var (name, cards, bar) = card.Parts;
        Assert.Equal(LocalizeUtility.Localize("Animal_WhitetailDeer"), name!.Text);
        Assert.False(name.Block.IsTruncated, $"\"{name.Text}\" is cut");
        Assert.False(TextAudit.Drawn(cards!).Overlaps(bar!.Rect), $"the count {TextAudit.Drawn(cards!)} lies on its bar {bar.Rect}");
        var upgrade = m_run.Hub.m_btnMoveAnimalLureUpgrade!.Background.Rect;
        Assert.False(TextAudit.Drawn(name).Overlaps(upgrade), $"the name {TextAudit.Drawn(name)} runs under the upgrade button {upgrade}");
        Assert.True(bar.Rect.Width >= 40, $"the bar is {bar.Rect.Width} wide");
        var box = card.SceneObject.GetComponent<Widget>()!.Rect;
        // Edges may touch the card's border, since the comparison includes equality; any part
        // reaching past it fails with its name.
        foreach (var part in new Widget[] { name, cards!, bar })
            Assert.True(part.Rect.X >= box.X && part.Rect.Y >= box.Y && part.Rect.Right <= box.Right && part.Rect.Bottom <= box.Bottom,
                $"{part.SceneObject.Name} {part.Rect} leaves the card {box}");
    }
}
