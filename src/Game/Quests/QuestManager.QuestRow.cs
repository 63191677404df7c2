/*
 * Turns a quest record into the ready-made texts and numbers of one quest row. DescribeQuest picks
 * a builder by quest type once the matching table row is found, and that builder words the
 * description, resolves the shortcut and packs both into a QuestRowInfo. All builders but General
 * first load the row's conditions into static lists shared by every call, then read them back for
 * the text and the shortcut. Each such call reuses those lists, so builders must not overlap or
 * run on several threads. The record returned holds only strings and plain values, so it stays
 * valid when the next quest is described.
 */
using Game.Data.Manager;
using Game.Ui.Localization;
using Runtime.Logging;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Quests;

// What one quest row of a campaign shows, from the quest's table row: mode, description, points, shortcut and gauge.
public sealed partial class QuestManager
{
    /// <summary>The quest row's texts and shortcut; <c>ClearLimit</c> 0 means no limit, <c>HasGauge</c> false a high score quest.</summary>
    public sealed record QuestRowInfo(string Mode, string Desc, string QuestPoint, UIShortcutType Shortcut, int ItemID, int StageID, byte Rarity,
        bool HasGauge, int ClearLimit, int Cleared, bool Processing);

    /// <summary>
    /// Scratch space for one builder call: contents mean something only between that builder's
    /// GetEventQuestStaticsLists call and its return.
    /// </summary>
    private static readonly List<EAnimalRarity> s_listAnimalRarities = new();
    private static readonly List<int> s_listAnimalIDs = new();
    private static readonly List<int> s_listStageIDs = new();
    private static readonly List<EShotType> s_listShotTypes = new();

    /// <summary>The mode label "[Compete]" of a general quest: only the compete conditions carry it.</summary>
    public static string GeneralQuestModeLabel(int condition) =>
        condition is >= (int)EGeneralQuestConditionType.CompetePlay and <= (int)EGeneralQuestConditionType.CompeteChestOpen
            ? Bracket(GetGameModeType(EGameMode.Compete))
            : string.Empty;

    /// <summary>
    /// GetGameModeType gives an empty text for modes other than Solo, Duel and Compete; the length
    /// check keeps those rows from showing a bare "[]".
    /// </summary>
    private static string Bracket(string mode) => mode.Length == 0 ? string.Empty : "[" + mode + "]";

    /// <summary>The row of a quest; none when its table row is missing or its condition lists cannot be read.</summary>
    public QuestRowInfo? DescribeQuest(CEventQuestInfo? quest)
    {
        if (quest is null)
            return null;
        var refs = CReferenceManager.Instance;
        try
        {
            // The lookup sits in the guard, so a quest whose row is missing matches no arm and
            // falls to the null default instead of reaching a builder.
            return quest.QuestType switch
            {
                EEventQuestType.Kill when refs.FindRefKillQuest(quest.QuestID) is { } row => Kill(quest, row),
                EEventQuestType.Score when refs.FindRefScoreQuest(quest.QuestID) is { } row => Score(quest, row),
                EEventQuestType.General when refs.FindRefGeneralQuest(quest.QuestID) is { } row => General(quest, row),
                EEventQuestType.HighScore when refs.FindRefHighscoreQuest(quest.QuestID) is { } row => HighScore(quest, row),
                EEventQuestType.Stack when refs.FindRefStackQuest(quest.QuestID) is { } row => Stack(quest, row),
                _ => null,
            };
        }
        catch (Exception e) when (e is FormatException or OverflowException)
        {
            // Costs only this quest its row; exceptions of other types still reach the caller.
            Log.Warning($"event quest {quest.QuestID}: its condition lists are not numbers ({e.Message})");
            return null;
        }
    }

    private static string Points(int points) => LocalizeUtility.LocalizeFormat("EventQuest_QuestPoints", points);

    private QuestRowInfo Kill(CEventQuestInfo quest, CRefKillQuest row)
    {
        // Must come before the description and the shortcut, which both read the lists filled
        // here.
        DataManager.GetEventQuestStaticsLists(s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, s_listShotTypes, row.AnimalRarity, row.AnimalID, row.StageID, row.KillType);
        // Mode None leaves the template's first piece empty, because the mode is shown apart, as
        // the bracketed label; the shortcut below still gets the row's real mode.
        string desc = GetKillDescMake(EGameMode.None, row.KillCountGoal, s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, s_listShotTypes,
            LocalizeUtility.Localize("QuestDesc_KillOrder"));
        var shortcut = GetQuestShortcutParam(out int item, out int stage, out byte rarity, quest.QuestType, (EGameMode)row.ModeID,
            s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs);
        return new QuestRowInfo(Bracket(GetGameModeType((EGameMode)row.ModeID)), desc, Points(row.EventQuestPoint), shortcut, item, stage, rarity,
            true, row.EventClearCountLimit, quest.ClearedCnt, quest.EventQuestPoint > 0);
    }

    private QuestRowInfo Score(CEventQuestInfo quest, CRefScoreQuest row)
    {
        // No shot type list is passed, so s_listShotTypes may still hold an earlier quest's
        // entries; nothing in this method may read it.
        DataManager.GetEventQuestStaticsLists(s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, null, row.AnimalRarity, row.AnimalID, row.StageID, null);
        // The clamp keeps the byte cast from wrapping: a star goal of 300 becomes 255, not 44. The
        // stars are worded only when ScoreGoal is 0 or less.
        string desc = GetScoreDescMake(EGameMode.None, row.ScoreGoal, (byte)Math.Clamp(row.StarRatingGoal, 0, 255), row.KillCountGoal,
            s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, LocalizeUtility.Localize("QuestDesc_ScoreOrder"));
        var shortcut = GetQuestShortcutParam(out int item, out int stage, out byte rarity, quest.QuestType, (EGameMode)row.ModeID,
            s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs);
        return new QuestRowInfo(Bracket(GetGameModeType((EGameMode)row.ModeID)), desc, Points(row.EventQuestPoint), shortcut, item, stage, rarity,
            true, row.EventClearCountLimit, quest.ClearedCnt, quest.EventQuestPoint > 0);
    }

    private static QuestRowInfo General(CEventQuestInfo quest, CRefGeneralQuest row)
    {
        // The row names its own text term, so no order template or condition list is involved, and
        // item and stage stay 0.
        string desc = LocalizeUtility.LocalizeFormat(row.QuestDesc, row.ConditionValue);
        var shortcut = GetGeneralQuestShortcutParam(out byte rarity, row.Condition);
        return new QuestRowInfo(GeneralQuestModeLabel(row.Condition), desc, Points(row.EventQuestPoint), shortcut, 0, 0, rarity,
            true, row.EventClearCountLimit, quest.ClearedCnt, quest.EventQuestPoint > 0);
    }

    private QuestRowInfo HighScore(CEventQuestInfo quest, CRefHighscoreQuest row)
    {
        DataManager.GetEventQuestStaticsLists(s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, s_listShotTypes, row.AnimalRarity, row.AnimalID, row.StageID, row.KillType);
        string desc = GetHighScoreDescMake(EGameMode.None, s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, s_listShotTypes,
            LocalizeUtility.Localize("QuestDesc_HighScoreOrder"));
        var shortcut = GetQuestShortcutParam(out int item, out int stage, out byte rarity, quest.QuestType, (EGameMode)row.ModeID,
            s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs);
        // Carries no points text, and with HasGauge false the limit and cleared count are just
        // zeros.
        return new QuestRowInfo(Bracket(GetGameModeType((EGameMode)row.ModeID)), desc, string.Empty, shortcut, item, stage, rarity,
            false, 0, 0, quest.EventQuestPoint > 0);
    }

    private QuestRowInfo Stack(CEventQuestInfo quest, CRefStackQuest row)
    {
        DataManager.GetEventQuestStaticsLists(s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs, null, row.AnimalRarity, row.AnimalID, row.StageID, null);
        // A goal type other than Score is worded as stars.
        string desc = GetStackDescMake(row.GoalNumber, EGameMode.None, (EStackQuestGoalType)row.GoalType, s_listAnimalRarities, s_listAnimalIDs,
            s_listStageIDs, LocalizeUtility.Localize("QuestDesc_StackOrder"));
        var shortcut = GetQuestShortcutParam(out int item, out int stage, out byte rarity, quest.QuestType, (EGameMode)row.ModeID,
            s_listAnimalRarities, s_listAnimalIDs, s_listStageIDs);
        // Here the gauge measures progress towards the goal, not the number of clears: with a goal
        // of 500 and progress of 120 it gets 120 of 500. Once cleared it gets 500 of 500, whatever
        // ProgressValue then says.
        bool cleared = quest.ClearedCnt > 0;
        return new QuestRowInfo(Bracket(GetGameModeType((EGameMode)row.ModeID)), desc, Points(row.EventQuestPoint), shortcut, item, stage, rarity,
            true, row.GoalNumber, cleared ? row.GoalNumber : quest.ProgressValue, cleared || quest.ProgressValue > 0);
    }
}
