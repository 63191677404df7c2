/*
 * Checks the quest texts that QuestManager assembles from localized terms, and the shortcut and
 * mode label it derives from a quest's condition or type. The constructor loads the sample tables
 * and the built-in terms, and Dispose forgets the terms because they and the current language are
 * shared static state. Description tests name a quest by a key that Describe turns into a call on
 * the manager, so one quest can be compared across languages. The language must be set before
 * Describe runs, since the piece order is itself a localized term.
 */
using Game.Quests;
using Game.Tests.Server.Requests;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Localization;
using Vendrel.Shared;
using Shortcut = Game.Quests.QuestManager.UIShortcutType;

namespace Game.Tests.Quests;

/// <summary>Quest descriptions from their pieces in each language, and where quest shortcuts lead.</summary>
[Collection(GameState.Name)]
public class QuestTextTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public QuestTextTests()
    {
        m_run.LoadSample();
        TestTerms.UseBuiltin();
    }

    public void Dispose()
    {
        TestTerms.Forget();
        m_run.Dispose();
    }

    private static QuestManager Quests => QuestManager.Instance;

    private static EAnimalRarity[] Rarities(params EAnimalRarity[] r) => r;

    private static EShotType[] Shots(params EShotType[] s) => s;

    /// <summary>
    /// The term's text is a string of digits giving the order of the pieces. It is looked up at the
    /// moment of the call, so it follows the language current at that time.
    /// </summary>
    private static string Order(string term) => LocalizeUtility.Localize(term);

    /// <summary>
    /// Each row holds a language, a key that Describe must know, and the full expected sentence.
    /// The stack rows also pin number grouping: 12,000 in English and Japanese, 12.000 in German.
    /// </summary>
    public static TheoryData<string, string, string> Descriptions => new()
    {
        { "English", "kill-rarities", "Hunt 3 Common or Rare animals in Boreal Forest by head shot or lung shot" },
        { "English", "kill-named-three-shots", "Hunt 1 × Whitetail Deer by head shot, lung shot or heart shot" },
        { "English", "kill-any-solo", "Solo Hunt 5 animals" },
        { "English", "score-points", "Score 500 points on a Rare animal in Rocky Ridge 3 times" },
        { "English", "score-stars", "Earn 3 stars on any animal" },
        { "English", "highscore-named", "Beat your best score on Red Fox by head shot" },
        { "English", "stack-points", "Gather 12,000 points in all from any animal in Boreal Forest" },
        { "Japanese", "kill-rarities", "場所: 北方の森 部位: 頭部 または 肺 コモン または レアの動物を3頭仕留める" },
        { "Japanese", "kill-named-three-shots", "部位: 頭部, 肺 または 心臓 オジロジカを1頭仕留める" },
        { "Japanese", "score-points", "場所: 岩の尾根 レアの動物で 3回 500ポイントを獲得" },
        { "Japanese", "highscore-named", "部位: 頭部 アカギツネで自己ベストを更新" },
        { "Japanese", "stack-points", "場所: 北方の森 どの動物からでも 合計12,000ポイントを集める" },
        { "German", "kill-rarities", "Erlege 3 Tiere der Stufe Gewöhnlich oder Selten im Borealen Wald mit Kopfschuss oder Lungenschuss" },
        { "German", "score-points", "Erziele 500 Punkte bei einem Tier der Stufe Selten auf dem Felsgrat 3-mal" },
        { "German", "score-two-stages", "Erziele 500 Punkte bei dem Löwen oder dem Rotfuchs im Borealen Wald oder in der Savannenebene" },
        { "English", "score-two-stages", "Score 500 points on Lion or Red Fox in Boreal Forest or Savanna Plains" },
        { "German", "kill-any-solo", "Solo Erlege 5 Tiere" },
        { "German", "score-stars", "Erreiche 3 Sterne bei einem beliebigen Tier" },
        { "German", "highscore-named", "Übertriff deine Bestleistung bei dem Rotfuchs mit Kopfschuss" },
        { "German", "stack-points", "Sammle insgesamt 12.000 Punkte von beliebigen Tieren im Borealen Wald" },
        { "German", "stack-named", "Sammle insgesamt 12.000 Punkte von dem Wildschwein" },
    };

    [Theory]
    [MemberData(nameof(Descriptions))]
    public void EachKindReadsNaturallyInEachLanguage(string language, string quest, string expected)
    {
        // The order matters: CurrentCulture is read from the language just set, and the number
        // format depends on it. Swapped, a German row could be formatted with the culture of the
        // test before.
        LocalizationManager.CurrentLanguage = language;
        UIUtility.CultureInfo = LocalizationManager.CurrentCulture;
        Assert.Equal(expected, Describe(quest));
    }

    /// <summary>
    /// Null and an empty list both mean no restriction, as "kill-any-solo" and "score-stars" show.
    /// For scores, a points value of 0 with 3 stars reads as "Earn 3 stars", and a repeat count of
    /// 1 is left out of the sentence while 3 adds "3 times". An unknown key throws, so a mistyped
    /// row fails at once.
    /// </summary>
    private static string Describe(string quest) => quest switch
    {
        "kill-rarities" => Quests.GetKillDescMake(EGameMode.None, 3, Rarities(EAnimalRarity.Common, EAnimalRarity.Rare), [], [1],
            Shots(EShotType.HeadShot, EShotType.LungShot), Order("QuestDesc_KillOrder")),
        "kill-named-three-shots" => Quests.GetKillDescMake(EGameMode.None, 1, [], [1001], [],
            Shots(EShotType.HeadShot, EShotType.LungShot, EShotType.HeartShot), Order("QuestDesc_KillOrder")),
        "kill-any-solo" => Quests.GetKillDescMake(EGameMode.Solo, 5, null, null, null, null, Order("QuestDesc_KillOrder")),
        "score-points" => Quests.GetScoreDescMake(EGameMode.None, 500, 0, 3, Rarities(EAnimalRarity.Rare), [], [2], Order("QuestDesc_ScoreOrder")),
        "score-stars" => Quests.GetScoreDescMake(EGameMode.None, 0, 3, 1, [], [], [], Order("QuestDesc_ScoreOrder")),
        "highscore-named" => Quests.GetHighScoreDescMake(EGameMode.None, [], [1002], [], Shots(EShotType.HeadShot), Order("QuestDesc_HighScoreOrder")),
        "stack-points" => Quests.GetStackDescMake(12000, EGameMode.None, EStackQuestGoalType.Score, [], [], [1], Order("QuestDesc_StackOrder")),
        "stack-named" => Quests.GetStackDescMake(12000, EGameMode.None, EStackQuestGoalType.Score, [], [1003], [], Order("QuestDesc_StackOrder")),
        "score-two-stages" => Quests.GetScoreDescMake(EGameMode.None, 500, 0, 1, [], [1009, 1002], [1, 3], Order("QuestDesc_ScoreOrder")),
        _ => throw new ArgumentOutOfRangeException(nameof(quest)),
    };

    /// <summary>
    /// Holds just the terms that "kill-rarities" needs. Pieces 1 to 4 are mode, hunt phrase, place
    /// and shots, so 1342 moves the Korean hunt phrase to the end. The Korean phrase also takes the
    /// names as {0} and the count as {1}, the reverse of English. The closing quotes set the
    /// indentation that is stripped, so the header starts at the line's beginning.
    /// </summary>
    private const string KoreanTerms = """
        Key,English [en],Korean [ko]
        Common_or,or,또는
        Common_in,in,에서
        Common_by,by,으로
        Common,Common,일반
        Rare,Rare,희귀
        HeadShot,head shot,헤드샷
        LungShot,lung shot,폐샷
        Stage_BorealForest,Boreal Forest,북부 숲
        QuestDesc_KillRaritys,Hunt {0} {1} animals,{0} 동물 {1}마리 사냥
        QuestDesc_KillOrder,1234,1342
        """;

    [Theory]
    [InlineData("English", "Hunt 3 Common or Rare animals in Boreal Forest by head shot or lung shot")]
    [InlineData("Korean", "북부 숲에서 헤드샷 또는 폐샷으로 일반 또는 희귀 동물 3마리 사냥")]
    public void KoreanPutsTheNamesFirstAndJoinsItsWordsAfterTheLists(string language, string expected)
    {
        // Replaces the built-in terms from the constructor, and has to come before the language is
        // chosen because the language must exist in the loaded terms.
        TestTerms.UseCsv(KoreanTerms);
        LocalizationManager.CurrentLanguage = language;
        // Confirms that the switch took effect, so a wrong sentence below points at the assembly
        // and not at the language.
        Assert.Equal(language, LocalizationManager.CurrentLanguage);
        Assert.Equal(expected, Describe("kill-rarities"));
    }

    /// <summary>
    /// Digits count pieces from 1: "42" over the pieces "", "B", "", "D" takes the fourth, then the
    /// second, and gives "D B". Empty pieces bring no separator, a piece whose digit is missing is
    /// left out, and a character that names no piece, such as "{", adds nothing and does not throw.
    /// </summary>
    [Theory]
    [InlineData("1234", "A B", "A", "", "B", "")]
    [InlineData("42", "D B", "", "B", "", "D")]
    [InlineData("21", "B", "", "B")]
    [InlineData("1", "", "", "B")]
    [InlineData("{", "", "A")]
    public void AnEmptyPieceLeavesNoDoubleBlank(string order, string expected, params string[] pieces) =>
        Assert.Equal(expected, QuestManager.FillOrder(order, pieces));

    [Theory]
    [InlineData(0, Shortcut.None, 0)]
    [InlineData(1, Shortcut.MainLobby, 0)]
    [InlineData(8, Shortcut.MainLobby, 0)]
    [InlineData(9, Shortcut.ShopCuration, 0)]
    [InlineData(13, Shortcut.ShopCuration, 0)]
    [InlineData(14, Shortcut.ShopChest, 0)]
    [InlineData(19, Shortcut.ShopChest, 0)]
    [InlineData(20, Shortcut.BowUpgrade, 0)]
    [InlineData(21, Shortcut.BowUpgrade, 1)]
    [InlineData(24, Shortcut.BowUpgrade, 4)]
    [InlineData(25, Shortcut.AnimalLureUpgrade, 0)]
    [InlineData(26, Shortcut.AnimalLureUpgrade, 1)]
    [InlineData(30, Shortcut.AnimalLureUpgrade, 5)]
    [InlineData(31, Shortcut.MainLobby, 0)]
    [InlineData(39, Shortcut.MainLobby, 0)]
    [InlineData(40, Shortcut.ShopGoods, 0)]
    [InlineData(48, Shortcut.ShopGoods, 0)]
    [InlineData(49, Shortcut.Champion, 0)]
    [InlineData(50, Shortcut.Champion, 0)]
    [InlineData(51, Shortcut.None, 0)]
    [InlineData(256 + 20, Shortcut.BowUpgrade, 0)]
    public void AGeneralQuestsConditionChoosesItsShortcut(int condition, Shortcut expected, byte expectedRarity)
    {
        // The rows pin both ends of each range. From 20 to 24 the rarity is the condition minus
        // 20, and from 25 to 30 it is the condition minus 25, so 24 gives 4 and 30 gives 5;
        // elsewhere it is 0. A condition of 276 behaves like 20, as if only its low byte counted.
        Assert.Equal(expected, QuestManager.GetGeneralQuestShortcutParam(out byte rarity, condition));
        Assert.Equal(expectedRarity, rarity);
    }

    [Theory]
    [InlineData(EEventQuestType.Kill, EGameMode.Compete, new[] { 1001 }, new byte[] { 2 }, new[] { 3 }, Shortcut.MainLobby, 1001, 0, 3)]
    [InlineData(EEventQuestType.Kill, EGameMode.Duel, new int[0], new byte[0], new int[0], Shortcut.MainLobby, 0, 0, 0)]
    [InlineData(EEventQuestType.Kill, EGameMode.Solo, new[] { 1001, 1002 }, new byte[] { 2 }, new int[0], Shortcut.AnimalLure, 1001, 0, 0)]
    [InlineData(EEventQuestType.Score, EGameMode.Solo, new int[0], new byte[] { 2, 3 }, new[] { 2, 1 }, Shortcut.AnimalLure, 0, 2, 2)]
    [InlineData(EEventQuestType.Stack, EGameMode.None, new int[0], new byte[0], new int[0], Shortcut.AnimalLure, 0, 0, 0)]
    [InlineData(EEventQuestType.General, EGameMode.Solo, new[] { 1001 }, new byte[0], new[] { 1 }, Shortcut.None, 0, 0, 0)]
    public void OtherQuestsLeadToTheirFirstAnimalOrRarityAndStage(EEventQuestType type, EGameMode mode, int[] animals, byte[] rarities, int[] stages,
        Shortcut expected, int expectedItem, byte expectedRarity, int expectedStage)
    {
        // Compete and Duel lead to the lobby, Solo and None to the lure, and a General quest gets
        // None with zeros even when lists are given. A named animal takes precedence, so the
        // rarity stays 0 beside 1001. Otherwise the first entry counts, not the smallest: stages
        // 2, 1 give 2. Empty lists give 0.
        var shortcut = QuestManager.GetQuestShortcutParam(out int item, out int stage, out byte rarity, type, mode,
            rarities.Select(r => (EAnimalRarity)r).ToList(), animals, stages);
        Assert.Equal((expected, expectedItem, expectedRarity, expectedStage), (shortcut, item, rarity, stage));
    }

    /// <summary>
    /// The label covers conditions 1 to 8 only. Condition 31 also leads to the main lobby but
    /// carries no label, so the label cannot be derived from the shortcut.
    /// </summary>
    [Theory]
    [InlineData(1, "[Compete]")]
    [InlineData(8, "[Compete]")]
    [InlineData(9, "")]
    [InlineData(10, "")]
    [InlineData(11, "")]
    [InlineData(12, "")]
    [InlineData(31, "")]
    [InlineData(0, "")]
    public void OnlyCompeteConditionsCarryTheCompeteLabel(int condition, string expected) =>
        Assert.Equal(expected, QuestManager.GeneralQuestModeLabel(condition));

    [Theory]
    [InlineData(30001, "[Compete]", "Play 3 compete matches", Shortcut.MainLobby)]
    [InlineData(30003, "", "Use 3 boosters", Shortcut.MainLobby)]
    public void AGeneralQuestRowFillsItsTermWithTheConditionValue(int questID, string mode, string desc, Shortcut shortcut)
    {
        // The info carries only an ID and a type, so the condition and its value have to come from
        // the sample table. DescribeQuest can return null, and both IDs must therefore exist
        // there.
        var row = Quests.DescribeQuest(new CEventQuestInfo { QuestID = questID, QuestType = EEventQuestType.General })!;
        Assert.Equal((mode, desc, shortcut), (row.Mode, row.Desc, row.Shortcut));
    }

    [Fact]
    public void AStackQuestClearedOnceShowsAFullGaugeWhateverItsProgress()
    {
        // The gauge runs to 15. Going by progress alone it would show 3 of 15, but one clear is
        // enough to fill it, and the row still counts as processing.
        var row = Quests.DescribeQuest(new CEventQuestInfo { QuestID = 50001, QuestType = EEventQuestType.Stack, ClearedCnt = 1, ProgressValue = 3 })!;
        Assert.Equal((15, 15, true), (row.ClearLimit, row.Cleared, row.Processing));
    }
}
