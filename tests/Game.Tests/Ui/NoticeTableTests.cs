/*
 * Checks the lookup tables behind the notices without opening a popup: terms per kind, visible
 * buttons per set, and the countdown text. The headless game and the built-in terms are set up
 * anew for each test, because translations are looked up through static state. Kinds outside the
 * table must fall back to the terms of None, and a button set may answer null to mean that nothing
 * changes.
 */
using Game.Ui;
using Game.Ui.Screens.Notices;

namespace Game.Tests.Ui;

/// <summary>The notice kinds' terms, the button sets and the maintenance countdown's text.</summary>
[Collection(GameState.Name)]
public sealed class NoticeTableTests : IDisposable
{
    private readonly HeadlessGame m_game = new();

    /// <summary>
    /// Field initialisers run before this body, so the headless game already exists when the terms
    /// are loaded.
    /// </summary>
    public NoticeTableTests() => TestTerms.UseBuiltin();

    public void Dispose() => m_game.Dispose();

    [Fact]
    public void EveryNoticeKindReadsInWordsInEveryLanguage()
    {
        // Gaps are collected rather than asserted one by one, so a single failure names each
        // missing kind, term and language.
        var missing = new List<string>();
        foreach (string language in Runtime.Localization.LocalizationManager.GetAllLanguages())
        {
            // The lookup below takes no language argument, so the current language has to be
            // switched before the kinds are checked.
            Runtime.Localization.LocalizationManager.CurrentLanguage = language;
            foreach (var type in Enum.GetValues<NoticeType>())
            {
                var (title, message, button) = NoticeTerms.For(type);
                // A null term means the kind has no such text, as None has no message, and is not
                // counted as missing.
                foreach (string? term in new[] { title, message, button, NoticeTerms.MessageTitle })
                    if (term is not null && !Runtime.Localization.LocalizationManager.TryGetTranslation(term, out _))
                        missing.Add($"{type} {term} ({language})");
            }
        }

        Assert.Empty(missing);
    }

    /// <summary>
    /// The casts 13 and -1 lie on either side of the table and must give the title and null message
    /// of None instead of an index error.
    /// </summary>
    [Theory]
    [InlineData(NoticeType.None, "PopupCommon_Title", null)]
    [InlineData((NoticeType)13, "PopupCommon_Title", null)]
    [InlineData((NoticeType)(-1), "PopupCommon_Title", null)]
    [InlineData(NoticeType.ErrorCode, "NoticeType_ErrorTitle", "NoticeType_ErrorLabel")]
    [InlineData(NoticeType.PatchFail, "NoticeType_PatchFailTitle", "NoticeType_PatchFail")]
    public void AKindOutsideTheTableReadsLikeNone(NoticeType type, string title, string? message)
    {
        Assert.Equal(title, NoticeTerms.For(type).Title);
        Assert.Equal(message, NoticeTerms.For(type).Message);
    }

    [Theory]
    [InlineData(NoticeButtonType.Ok, true, false, false, false, false)]
    [InlineData(NoticeButtonType.OkClose, true, false, false, false, false)]
    [InlineData(NoticeButtonType.CancelOk, false, true, true, false, false)]
    [InlineData(NoticeButtonType.CenterCancel, false, false, false, false, true)]
    public void EachButtonSetShowsItsButtons(NoticeButtonType type, bool centreOk, bool rightOk, bool leftCancel, bool close, bool centreCancel) =>
        Assert.Equal(new NoticeButtons(centreOk, rightOk, leftCancel, close, centreCancel), NoticeButtons.For(type));

    /// <summary>
    /// Null differs from a set with five false values, which would hide the buttons.
    /// </summary>
    [Fact]
    public void TheBuySetLeavesTheButtonsAsTheyWere() => Assert.Null(NoticeButtons.For(NoticeButtonType.CenterBuy));

    /// <summary>
    /// Units above the largest non-zero one are dropped, but zeros below it stay. 25 * 3600 is
    /// 90000 seconds, which is 86400 + 3600, so it reads "1d 1h 0m 0s" and not "25h"; zero still
    /// reads "0s".
    /// </summary>
    [Theory]
    [InlineData(25 * 3600, "1d 1h 0m 0s")]
    [InlineData(86400 + 3600 + 61, "1d 1h 1m 1s")]
    [InlineData(3 * 86400, "3d 0h 0m 0s")]
    [InlineData(3600 + 5, "1h 0m 5s")]
    [InlineData(61, "1m 1s")]
    [InlineData(59, "59s")]
    [InlineData(0, "0s")]
    public void TheCountdownKeepsItsDays(int seconds, string expected) =>
        Assert.Equal(expected, MaintenanceCountdown.Text(TimeSpan.FromSeconds(seconds)));
}
