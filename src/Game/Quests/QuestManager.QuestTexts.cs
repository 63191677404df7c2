using System.Text;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Ui;
using Game.Ui.Localization;
using Runtime.Localization;
using Vendrel.Shared;

namespace Game.Quests;

// Quest descriptions from sentence pieces: each language orders the pieces through its own order template, whose
// digits 1..5 stand for the pieces.
public sealed partial class QuestManager
{
    /// <summary>A value followed by one blank.</summary>
    public const string BLANK_FORMAT = "{0} ";

    private readonly StringBuilder m_textBuilder = new();

    private static bool IsKorean => LocalizationManager.CurrentLanguage == "Korean";

    private const string PlaceTerm = "QuestDesc_InStage";

    private static string OrWord => string.Format(BLANK_FORMAT, LocalizeUtility.Localize("Common_or"));

    public static string GetGameModeType(EGameMode type) => type switch
    {
        EGameMode.Solo => LocalizeUtility.Localize("QuestDesc_ModeSingle"),
        EGameMode.Duel => LocalizeUtility.Localize("QuestDesc_ModeDuel"),
        EGameMode.Compete => LocalizeUtility.Localize("QuestDesc_ModeCompete"),
        _ => string.Empty,
    };

    public string GetKillDescMake(EGameMode mode, int killCount, IReadOnlyList<EAnimalRarity>? animalRarities, IReadOnlyList<int>? animalIDs,
        IReadOnlyList<int>? stageIDs, IReadOnlyList<EShotType>? killTypes, string? szOrder)
    {
        string goal = string.Empty;
        if (animalRarities is { Count: > 0 })
            goal = CountAndNames(killCount > 1 ? "QuestDesc_KillRaritys" : "QuestDesc_KillRarity", killCount, RarityNames(animalRarities));
        if (goal.Length == 0)
        {
            goal = animalIDs is { Count: > 0 }
                ? CountAndNames("QuestDesc_KillAnimalName", killCount, AnimalNames(animalIDs))
                : LocalizeUtility.LocalizeFormat(killCount > 1 ? "QuestDesc_KillAnimals" : "QuestDesc_KillAnimal", killCount);
        }
        return FillOrder(szOrder, GetGameModeType(mode), goal, StagePiece(stageIDs), ShotPiece(killTypes));
    }

    public string GetScoreDescMake(EGameMode mode, int scoreGoal, byte starRatingGoal, int killCount, IReadOnlyList<EAnimalRarity>? animalRarities,
        IReadOnlyList<int>? animalIDs, IReadOnlyList<int>? stageIDs, string? szOrder)
    {
        string goal = scoreGoal <= 0
            ? LocalizeUtility.LocalizeFormat("QuestDesc_ScoreStarts", starRatingGoal)
            : LocalizeUtility.LocalizeFormat("QuestDesc_ScorePoints", scoreGoal);
        string target = TargetPiece(animalRarities, animalIDs, "QuestDesc_FormAnimalRarity", "QuestDesc_FormAnimalName", "QuestDesc_FormAnimalAny");
        string times = killCount > 1 ? LocalizeUtility.LocalizeFormat("QuestDesc_ScoreTimes", killCount) : string.Empty;
        return FillOrder(szOrder, GetGameModeType(mode), goal, target, StagePiece(stageIDs), times);
    }

    public string GetHighScoreDescMake(EGameMode mode, IReadOnlyList<EAnimalRarity>? animalRarities, IReadOnlyList<int>? animalIDs,
        IReadOnlyList<int>? stageIDs, IReadOnlyList<EShotType>? killTypes, string? szOrder)
    {
        string goal = TargetPiece(animalRarities, animalIDs, "QuestDesc_HighScoreRarity", "QuestDesc_HighScoreName", "QuestDesc_HighScoreAll");
        return FillOrder(szOrder, GetGameModeType(mode), goal, StagePiece(stageIDs), ShotPiece(killTypes));
    }

    public string GetStackDescMake(int goal_number, EGameMode mode, EStackQuestGoalType type, IReadOnlyList<EAnimalRarity>? animalRarities,
        IReadOnlyList<int>? animalIDs, IReadOnlyList<int>? stageIDs, string? szOrder)
    {
        string goal = LocalizeUtility.LocalizeFormat(type == EStackQuestGoalType.Score ? "QuestDesc_StackPoints" : "QuestDesc_StackStars",
            UIUtility.GetNumberChange(goal_number));
        string target = TargetPiece(animalRarities, animalIDs, "QuestDesc_ForAnimalRarity", "QuestDesc_ForAnimalName", "QuestDesc_ForAnimalAny");
        return FillOrder(szOrder, GetGameModeType(mode), goal, target, StagePiece(stageIDs));
    }

    // Korean puts the names before the count.
    private static string CountAndNames(string term, int count, string names) =>
        IsKorean ? LocalizeUtility.LocalizeFormat(term, names, count) : LocalizeUtility.LocalizeFormat(term, count, names);

    private string TargetPiece(IReadOnlyList<EAnimalRarity>? rarities, IReadOnlyList<int>? animals, string rarityTerm, string nameTerm, string anyTerm)
    {
        string piece = string.Empty;
        if (rarities is { Count: > 0 })
            piece = LocalizeUtility.LocalizeFormat(rarityTerm, RarityNames(rarities));
        if (piece.Length == 0)
            piece = animals is { Count: > 0 } ? LocalizeUtility.LocalizeFormat(nameTerm, AnimalNames(animals, DativeForm)) : LocalizeUtility.Localize(anyTerm);
        return piece;
    }

    private string RarityNames(IReadOnlyList<EAnimalRarity> rarities) => JoinNames(rarities.Select(CommonDefine.GetAnimalRarityName));

    private string AnimalNames(IReadOnlyList<int> animals, string form = "")
    {
        var data = DataManager.Instance;
        return JoinNames(animals.Select(id => data.GetAnimalRef(id)).Where(row => row is not null).Select(row => NameIn(row!.Name, form)));
    }

    private string StageNames(IReadOnlyList<int> stages, string form = "")
    {
        var data = DataManager.Instance;
        return JoinNames(stages.Select(id => data.GetStageRef(id)).Where(row => row is not null).Select(row => NameIn(row!.StageName, form)));
    }

    // A name as a sentence needs it: the name's own term with the form's ending ("Animal_Lion_Dative" reads "dem
    // Löwen" in German), the plain name where the tables have no such form.
    private static string NameIn(string? term, string form) =>
        form.Length > 0 && LocalizationManager.TryGetTranslation(term + form, out string text) && text.Length > 0 ? text : LocalizeUtility.Localize(term);

    /// <summary>The ending of a name's term for its form after a preposition ("bei", "von").</summary>
    public const string DativeForm = "_Dative";

    /// <summary>The ending of a stage's term for the stage as a place ("im Borealen Wald").</summary>
    public const string PlaceForm = "_In";

    // Every name followed by one blank, the or-word before all but the first.
    private string JoinNames(IEnumerable<string> names)
    {
        m_textBuilder.Clear();
        bool first = true;
        foreach (string name in names)
        {
            if (!first)
                m_textBuilder.Append(OrWord);
            m_textBuilder.AppendFormat(BLANK_FORMAT, name);
            first = false;
        }
        return m_textBuilder.ToString().TrimEnd();
    }

    private string StagePiece(IReadOnlyList<int>? stages)
    {
        if (stages is not { Count: > 0 })
            return string.Empty;
        // The place template holds the in-word where a language has one; German puts it into each stage's place form
        // ("im Borealen Wald", "auf dem Felsgrat"), as its article and ending differ by stage.
        if (!IsKorean && LocalizationManager.TryGetTranslation(PlaceTerm, out string place) && place.Length > 0)
            return Utility.SafeStringFormatCulture(place, StageNames(stages, PlaceForm)).Trim();
        string names = StageNames(stages);
        string inWord = LocalizeUtility.Localize("Common_in");
        return IsKorean ? names + inWord : (string.Format(BLANK_FORMAT, inWord) + names).TrimEnd();
    }

    // "by A", "by A or B", "by A, B or C"; Korean joins the by-word to the end of the list, as it does the in-word.
    private string ShotPiece(IReadOnlyList<EShotType>? shots)
    {
        if (shots is not { Count: > 0 })
            return string.Empty;
        string byWord = string.Format(BLANK_FORMAT, LocalizeUtility.Localize("Common_by"));
        m_textBuilder.Clear();
        if (!IsKorean)
            m_textBuilder.Append(byWord);
        for (int i = 0; i < shots.Count; i++)
        {
            string name = LocalizeUtility.Localize(shots[i].ToString());
            if (i == 0)
            {
                m_textBuilder.Append(name);
                continue;
            }
            if (i < shots.Count - 1)
            {
                m_textBuilder.Append(", ").AppendFormat(BLANK_FORMAT, name);
                continue;
            }
            // The or-word keeps its blank from the name before it, which has none of its own when it is the first.
            if (m_textBuilder.Length > 0 && m_textBuilder[^1] != ' ')
                m_textBuilder.Append(' ');
            m_textBuilder.Append(OrWord).AppendFormat(BLANK_FORMAT, name);
        }
        if (IsKorean)
        {
            string list = m_textBuilder.ToString().TrimEnd();
            m_textBuilder.Clear().Append(list).Append(byWord);
        }
        return m_textBuilder.ToString().TrimEnd();
    }

    /// <summary>Puts the pieces where the template's digits stand; a digit of an empty piece leaves no blank behind.</summary>
    public static string FillOrder(string? szOrder, params string[] pieces)
    {
        if (string.IsNullOrEmpty(szOrder))
            return string.Empty;
        string order = szOrder;
        for (int k = 1; k <= pieces.Length; k++)
            order = order.Replace(k.ToString(System.Globalization.CultureInfo.InvariantCulture),
                "{" + (k - 1) + "}" + (pieces[k - 1].Length > 0 ? " " : string.Empty), StringComparison.Ordinal);
        order = order.TrimEnd();
        return Utility.SafeStringFormat(order, pieces.Cast<object?>().ToArray()).TrimEnd();
    }
}
