/*
 * Loads the sample data with one configuration table replaced, then reads back the CommonDefine
 * static that the load wrote. One list of cases feeds two theories: the first checks the converted
 * value, the second what is left after zero, unreadable or absent text. Each case seeds the
 * constant before loading, because these statics outlive a test and a leftover value could pass
 * for a copied one. The last test follows the same load into values held by the ranking, animal
 * and quest managers.
 */
using System.Reflection;
using Game.Core;
using Game.Field.Animals;
using Game.Quests;
using Game.Rankings;

namespace Game.Tests.Data.Manager;

/// <summary>The configuration values the data load copies into the shared constants, with their units.</summary>
[Collection(GameState.Name)]
public sealed class ConfigCopyTests : SampleDataManager
{
    // Table, key, value text, constant, value expected after the load, and whether 0 keeps the earlier value.
    public static TheoryData<string, string, string, string, object, bool> Copies => new()
    {
        { "RefBowConfig", "StatGraph_Max_Damage", "300", "StatMaxDamage", 300f, true },
        { "RefBowConfig", "StatGraph_Max_Range", "99.5", "StatMaxRange", 99.5f, true },
        { "RefBowConfig", "StatGraph_Max_HeartShot", "2.5", "StatMaxHeartShot", 2.5f, true },
        { "RefBowConfig", "StatGraph_Max_LungShot", "2", "StatMaxLungShot", 2f, true },
        { "RefBowConfig", "StatGraph_Max_HeadShot", "1.5", "StatMaxHeadShot", 1.5f, true },
        { "RefBowConfig", "StatGraph_Max_DrawSpeed", "4", "StatMaxDrawSpeed", 4f, true },
        { "RefBowConfig", "StatGraph_Max_ReloadSpeed", "5", "StatMaxReloadSpeed", 5f, true },
        { "RefBowConfig", "StatGraph_Max_Accuracy", "6", "StatMaxAccuracy", 6f, true },
        { "RefBowConfig", "StatGraph_Max_Zoom", "7", "StatMaxZoom", 7f, true },
        { "RefBowConfig", "DamageMultiplierPerfect", "12000", "DamageMultiplierPerfect", 1.2f, true },
        { "RefCommonConfig", "DamageScoreModifier", "2500", "DamageScoreModifier", 0.25f, true },
        { "RefCompeteConfig", "DelayTimeAfterMatchCompleteMS", "4500", "DelayTimeAfterMatchCompleteMS", 4.5f, true },
        { "RefCompeteConfig", "DelayTimeAfterAnimalSelectionMS", "1500", "DelayTimeAfterAnimalSelectionMS", 1.5f, true },
        { "RefFTUEConfig", "ChestTutorial_ChestID", "9001", "TutorialVictoryChestID", 9001, true },
        { "RefFTUEConfig", "ChestTutorial_OpenTimeSec", "12", "TutorialVictoryChestSec", 12, true },
        { "RefCommonConfig", "UnlockDuelUserLevel", "6", "UnlockDuelUserLevel", 6, false },
        { "RefCommonConfig", "HighFrequencyLevelUpNotification", "8", "HighFrequencyLevelUpNotification", 8, false },
        { "RefFTUEConfig", "Chest_ExceptionCompeteChests_Waiting_Reduction_Ratio", "4000", "VictoryChestReductionRatio", 4000f, true },
        { "RefCommonConfig", "FirstIdleIgnoreTime", "2.5", "FirstIdleIgnoreTime", 2.5f, true },
        { "RefCommonConfig", "MaxMinuteOfNRUMinuteRetention", "45", "MaxMinuteOfNRUMinuteRetention", (byte)45, false },
    };

    [Theory]
    [MemberData(nameof(Copies))]
    public void The_load_copies_the_value_with_its_unit(string table, string key, string text, string constant, object expected, bool keptWhenZero)
    {
        // Both theories share one case list and xUnit passes all six values of a case, so the
        // parameter has to exist here too.
        _ = keptWhenZero;
        // The seed 1 differs from every expected value in the list, so a load that skipped the
        // copy would fail.
        SetConstant(constant, 1);

        // The row text is key, semicolon, value. The load may rescale it: 12000 becomes 1.2 for
        // DamageMultiplierPerfect and 4500 milliseconds become 4.5, while the ratio 4000 stays
        // 4000.
        LoadSample((table, key + ";" + text));

        // Both sides are boxed, so the numeric type has to match as well: the byte field needs
        // (byte)45 in the case list, not 45.
        Assert.Equal(expected, Constant(constant));
    }

    [Theory]
    [MemberData(nameof(Copies))]
    public void A_zero_missing_or_unreadable_value_keeps_the_constant_or_sets_zero(string table, string key, string text, string constant, object expected, bool keptWhenZero)
    {
        _ = (text, expected);
        // A zero, a text that is no number and a table without the key must all end the same way.
        foreach (string value in new[] { key + ";0", key + ";x.y", "SomeOtherKey;5" })
        {
            // Seeded again on each pass, since a constant that was set to 0 would make the next
            // pass prove nothing.
            SetConstant(constant, 1);

            LoadSample((table, value));

            // The int 1 or 0 is converted to the field's own type, or the boxed comparison would
            // fail for float and byte fields.
            Assert.Equal(Convert.ChangeType(keptWhenZero ? 1 : 0, Field(constant).FieldType), Constant(constant));
        }
    }

    [Fact]
    public void Missing_keys_keep_the_start_values_except_the_three_set_always()
    {
        CommonDefine.StatMaxDamage = 457f;
        CommonDefine.UnlockDuelUserLevel = 4;

        // Both tables still hold a row, so this covers an absent key rather than an empty table.
        LoadSample(("RefBowConfig", "Other;1"), ("RefCommonConfig", "Other;1"));

        Assert.Equal(457f, CommonDefine.StatMaxDamage);
        Assert.Equal(0, CommonDefine.UnlockDuelUserLevel);
        Assert.Equal(0, CommonDefine.HighFrequencyLevelUpNotification);
        Assert.Equal((byte)0, CommonDefine.MaxMinuteOfNRUMinuteRetention);
    }

    [Fact]
    public void The_other_managers_read_their_own_keys_at_load()
    {
        LoadSample();
        Assert.Equal(60f, RankingManager.Instance.AnimalListUpdateInterval);

        // 45000 milliseconds become 45, while a zero interval still ends at 60. A zero minimum
        // animal amount likewise ends at 2, and an OnOff value of 2 counts as off.
        LoadSample(
            ("RefRankingConfig", "WinPointRanking_ListUpdateMinIntervalMS;45000##AnimalRanking_ListUpdateMinIntervalMS;0##EventChampionship_Head_Background_AssetName;champ"),
            ("RefCommonConfig", "LobbyBackgroundAnimalAmountMin;0##LobbyBackgroundAnimalAmountMax;6##LobbyBackgroundAnimalOnOff;2"));

        Assert.Equal(45f, RankingManager.Instance.WinPointListUpdateInterval);
        Assert.Equal(60f, RankingManager.Instance.AnimalListUpdateInterval);
        Assert.Equal("champSmall", RankingManager.Instance.EventChampionshipHeadBackgroundSmall);
        Assert.Equal(2, AnimalManager.Instance.LobbyBackgroundAnimalAmountMin);
        Assert.Equal(6, AnimalManager.Instance.LobbyBackgroundAnimalAmountMax);
        Assert.False(AnimalManager.Instance.IsLobbyBackgroundAnimalOn);
        // These three come from sample tables that the call above did not replace.
        Assert.Equal((byte)10, QuestManager.Instance.HuntingPassLastTierID);
        Assert.Equal("pass_title_season1Small", QuestManager.Instance.HuntingPassMainAssetIDButton);
        Assert.Equal((byte)3, QuestManager.Instance.QuestProgressBannerDisplayLimit);
    }

    /// <summary>
    /// Finds public static fields only. A misspelled name gives null, which surfaces as a
    /// NullReferenceException in the caller.
    /// </summary>
    private static FieldInfo Field(string name) => typeof(CommonDefine).GetField(name, BindingFlags.Public | BindingFlags.Static)!;

    private static object Constant(string name) => Field(name).GetValue(null)!;

    private static void SetConstant(string name, int value)
    {
        var field = Field(name);
        // Reflection does not narrow an int to a byte, so the value is converted to the field's
        // type first.
        field.SetValue(null, Convert.ChangeType(value, field.FieldType));
    }
}
