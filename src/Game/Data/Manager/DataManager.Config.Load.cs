/*
 * Copies configuration values from the loaded tables into the shared CommonDefine constants, then
 * starts the shop, ranking, quest and animal managers' own loads. It runs as the last step of
 * Load, because the getters read tables that must already be in place. Most values pass through
 * SetWhenPositive, which keeps the constant's present value when the configuration has nothing
 * usable; a few are assigned directly and take whatever the getter returns.
 */
using Game.Core;
using Game.Economy;
using Game.Field.Animals;
using Game.Quests;
using Game.Rankings;

namespace Game.Data.Manager;

// The configuration values copied into the shared constants after each load, then the other managers' own loads.
public sealed partial class DataManager
{
    private void LoadData()
    {
        SetWhenPositive(ref CommonDefine.StatMaxDamage, GetBowConfig<float>("StatGraph_Max_Damage"));
        SetWhenPositive(ref CommonDefine.StatMaxRange, GetBowConfig<float>("StatGraph_Max_Range"));
        SetWhenPositive(ref CommonDefine.StatMaxHeartShot, GetBowConfig<float>("StatGraph_Max_HeartShot"));
        SetWhenPositive(ref CommonDefine.StatMaxLungShot, GetBowConfig<float>("StatGraph_Max_LungShot"));
        SetWhenPositive(ref CommonDefine.StatMaxHeadShot, GetBowConfig<float>("StatGraph_Max_HeadShot"));
        SetWhenPositive(ref CommonDefine.StatMaxDrawSpeed, GetBowConfig<float>("StatGraph_Max_DrawSpeed"));
        SetWhenPositive(ref CommonDefine.StatMaxReloadSpeed, GetBowConfig<float>("StatGraph_Max_ReloadSpeed"));
        SetWhenPositive(ref CommonDefine.StatMaxAccuracy, GetBowConfig<float>("StatGraph_Max_Accuracy"));
        SetWhenPositive(ref CommonDefine.StatMaxZoom, GetBowConfig<float>("StatGraph_Max_Zoom"));
        // The text counts ten-thousandths: 15000 becomes 1.5. A missing key gives 0 / 10000 = 0,
        // which is not positive, so the constant stays as it was.
        SetWhenPositive(ref CommonDefine.DamageMultiplierPerfect, GetBowConfig<float>("DamageMultiplierPerfect") / 10000f);
        SetWhenPositive(ref CommonDefine.DamageScoreModifier, GetCommonConfig<float>("DamageScoreModifier") / 10000f);
        // The text is divided by 1000, so 3000 is kept as 3 even though the constant's name ends
        // in MS.
        SetWhenPositive(ref CommonDefine.DelayTimeAfterMatchCompleteMS, GetCompeteConfig<float>("DelayTimeAfterMatchCompleteMS") / 1000f);
        SetWhenPositive(ref CommonDefine.DelayTimeAfterAnimalSelectionMS, GetCompeteConfig<float>("DelayTimeAfterAnimalSelectionMS") / 1000f);
        SetWhenPositive(ref CommonDefine.TutorialVictoryChestID, GetTutorialConfig<int>("ChestTutorial_ChestID"));
        SetWhenPositive(ref CommonDefine.TutorialVictoryChestSec, GetTutorialConfig<int>("ChestTutorial_OpenTimeSec"));
        // Assigned without the positive check, so a missing or unreadable value overwrites the
        // constant with 0.
        CommonDefine.UnlockDuelUserLevel = GetCommonConfig<int>("UnlockDuelUserLevel");
        CommonDefine.HighFrequencyLevelUpNotification = GetCommonConfig<int>("HighFrequencyLevelUpNotification");
        SetWhenPositive(ref CommonDefine.VictoryChestReductionRatio, GetTutorialConfig<float>("Chest_ExceptionCompeteChests_Waiting_Reduction_Ratio"));
        SetWhenPositive(ref CommonDefine.FirstIdleIgnoreTime, GetCommonConfig<float>("FirstIdleIgnoreTime"));
        // Read as a byte: a text outside 0 to 255 does not convert and gives 0.
        CommonDefine.MaxMinuteOfNRUMinuteRetention = GetCommonConfig<byte>("MaxMinuteOfNRUMinuteRetention");

        // Kept after the assignments, so a manager that reads these constants while loading sees
        // this load's values.
        ShopManager.Instance.LoadData();
        RankingManager.Instance.LoadData();
        QuestManager.Instance.LoadData();
        AnimalManager.Instance.LoadData();
    }

    private static void SetWhenPositive(ref float target, float value)
    {
        // Missing keys and unreadable texts arrive as 0 and are dropped here, so a configured 0 or
        // negative number cannot replace the constant either.
        if (value > 0f)
            target = value;
    }

    /// <summary>
    /// A ref argument must match the variable's type exactly, so the int constants need their own
    /// overload.
    /// </summary>
    private static void SetWhenPositive(ref int target, int value)
    {
        if (value > 0)
            target = value;
    }
}
