/*
 * Checks the sample set as a whole: it fills the catalog's tables, its references resolve, the
 * listed configuration keys have values, and the built-in archive is packed from it. SampleTables
 * supplies the texts or a freshly loaded manager, so a test may overwrite a table without touching
 * another test. RegistryReflection reaches tables by name, and ReferenceLinks walks the loaded
 * rows and returns one message per broken reference. A new table, file or key in the sample has to
 * keep these counts and lists in step.
 */
using VARN.Engine.NetworkCommon;
using VARN.ReferenceTable;

namespace Game.Tests.Data;

public sealed class SampleDataTests
{
    [Fact]
    public void The_sample_set_fills_every_one_of_the_128_tables()
    {
        // Loads directly instead of through SampleTables.Load, because the test needs the result
        // object for its table count.
        var manager = new CReferenceManager();
        var result = manager.LoadTables(SampleTables.Texts);

        Assert.True(result.IsSuccess, result.ToString());
        Assert.Equal(128, CReferenceManager.Catalog.Count);
        Assert.Equal(128, result.TableCount);
        // Collects the names of empty tables rather than stopping at the first, so one failure
        // lists them together.
        var empty = RegistryReflection.TableNames.Where(t => RegistryReflection.KeyCount(manager, t) == 0).ToList();
        Assert.Empty(empty);
    }

    [Fact]
    public void Every_sample_file_names_a_table()
    {
        // Guards the opposite direction from the table count: a misspelt file name shows up here
        // by that name.
        var unknown = SampleTables.Texts.Select(t => t.Key).Where(name => !CReferenceManager.Catalog.ContainsKey(name));
        Assert.Empty(unknown);
    }

    [Fact]
    public void The_sample_set_holds_no_dangling_reference()
    {
        // The problems go into the message one per line, since a bare count would not tell which
        // row to mend.
        var problems = ReferenceLinks.FindDangling(SampleTables.Load());
        Assert.True(problems.Count == 0, string.Join("\n", problems));
    }

    /// <summary>
    /// Each case swaps one table for text that holds a known bad reference. In the first, stage 1
    /// names country 9, which has no row, and the message gives table, column and value. The others
    /// cover a reference inside a comma list ("1,7"), one whose target table depends on an item
    /// type, and one held as the text value of a configuration key.
    /// </summary>
    [Theory]
    [InlineData("RefStage", "1;Stage_X;icon;9;1;map;1;1##2;Stage_Y;icon;1;1;map;1;1##3;Stage_Z;icon;2;1;map;1;3", "RefStage.CountryID = 9: no RefCountry")]
    [InlineData("RefKillQuest", "10001;n;d;1;1,7;0;0;0;5;1;0;300;10;20;0", "RefKillQuest.StageID lists 7: no RefStage")]
    [InlineData("RefHuntingPass", "1;1;1;100;4;1999;1;0;0;0", "RefHuntingPass.FreeRewardKey = 1999 (AnimalCard): no RefAnimal")]
    [InlineData("RefTrophyRoadmapReward", "100;1;-1;77;0;0;0;0;0;0;0", "RefTrophyRoadmapReward.ItemID_1 = 77: no RefTrophyRoadmapPickReward")]
    [InlineData("RefEventQuestGroup", "1;1;4;10001", "RefEventQuestGroup.QuestID = 10001: no RefHighscoreQuest")]
    [InlineData("RefCommonConfig", "DefaultBowID;2999", "RefCommonConfig.DefaultBowID lists 2999: no RefBow")]
    public void The_walk_finds_a_reference_to_a_missing_row(string table, string replacement, string expected)
    {
        var manager = SampleTables.Load();
        Assert.True(manager.LoadTables([KeyValuePair.Create(table, replacement)]).IsSuccess);

        // Looks for the expected message among the others, because swapping a whole table can also
        // strand references to rows it held before.
        Assert.Contains(expected, ReferenceLinks.FindDangling(manager));
    }

    /// <summary>
    /// Pairs a configuration table with the keys it must hold; each pair becomes one test case.
    /// Keys are matched as exact text, so they have to be spelt here just as in the sample file,
    /// odd spellings included.
    /// </summary>
    public static TheoryData<string, string[]> ConfigurationKeys() => new()
    {
        { "RefCommonConfig", ["AppReviewPopUp_DisplayPoint_VariableA", "AppReviewPopUp_DisplayPoint_VariableB", "AppReviewURL_Android",
            "CompeteChestFasterOpenAd_ChestLimitPerDay", "CompeteChestFasterOpenAd_UseLimitPerChest", "CompeteChestFasterOpenAd_ReducedTimePerAdSec",
            "DamageScoreModifier", "DefaultBowID", "DefaultCharacterID", "FirstIdleIgnoreTime", "GDPRCountryCodes", "GPG_AutoLoginFirstSession_Switch",
            "QZFacebookUrl", "HighFrequencyLevelUpNotification", "IDFAPopupLocation", "IsShowIDFAPopupLive", "IsShowIDFAPopupReview",
            "IsViewNonTargetedAdWhenNotAllow", "LicensePerk_MultipleRollCnt", "LobbyBackgroundAnimalAmountMin", "LobbyBackgroundAnimalAmountMax",
            "LobbyBackgroundAnimalOnOff", "LobbyBackgroundAnimalEscapeMoveSpeed", "MainCameraFar", "MarketURL_Android",
            "MaxMinuteOfNRUMinuteRetention", "Need16Agreement", "PlayerName_Change_CostStart", "PlayerName_Change_CostIncrement",
            "PlayerName_Change_CostMax", "PlayerName_WordLimitMin", "PlayerName_WordLimitMax", "SupportURL",
            "TargetedAdAgreementRepopupEntryTryCnt", "TutorialCharacterID", "UnlockDuelUserLevel"] },
        { "RefBowConfig", ["StatGraph_Max_Damage", "StatGraph_Max_Range", "StatGraph_Max_HeartShot", "StatGraph_Max_LungShot",
            "StatGraph_Max_HeadShot", "StatGraph_Max_DrawSpeed", "StatGraph_Max_ReloadSpeed", "StatGraph_Max_Accuracy", "StatGraph_Max_Zoom",
            "DamageMultiplierPerfect"] },
        { "RefBowPartsPerkConfig", ["BowPerkSingleDrawCashPrice", "BowPerkMultiDrawCnt", "BowPerkMultiDrawCashPriceOriginal", "BowPerkMultiDrawCashPriceReduced"] },
        { "RefCompeteConfig", ["CompeteLureVoteTimeMS", "CompeteRewardCoin_DailyLimitAmount", "Compete_RetireAvailableTime",
            "DelayTimeAfterAnimalSelectionMS", "DelayTimeAfterMatchCompleteMS"] },
        { "RefHuntingPassConfig", ["HuntingPass_DefaultSubstitute_Character_CoinAmmount", "HuntingPass_DefaultSubstitute_Costume_CoinAmmount",
            "HuntingPass_HuntingTokenAuthorizationLimitPerDay", "HuntingPass_SeasonLabel", "HuntingPass_TitleBackground_AssetName",
            "ProPass_ReduceCompeteChestUnlockTime_Permil"] },
        { "RefQuestConfig", ["EventQuestRewardExpiryMinute", "ProPass_PurchasePopup_ShowSetup", "QuestProgressBanner_DisplayLimit"] },
        { "RefRankingConfig", ["WinPointRanking_ListUpdateMinIntervalMS", "Championship_ListUpdateMinIntervalMS", "AnimalRanking_ListUpdateMinIntervalMS",
            "DuelRanking_ListUpdateMinIntervalMS", "EventChampionship_Head_Background_AssetName", "EventChampionship_SeasonName",
            "EventChampionship_PreviousSeasonName", "EventChampionship_RewardPeriodLength_Minute"] },
        { "RefShopConfig", ["CurationRefreshInitialPrice", "CurationRefreshIncreasePrice", "CurationRefreshMaxCount", "CoinDescriptionI2LocKey",
            "CashDescriptionI2LocKey", "ProPassDescriptionI2LocKey"] },
        { "RefTrophyLeagueConfig", ["TrophyLeagueSeasonLengthMinute", "TrophyLeagueSeasonRewardReference"] },
        { "RefFTUEConfig", ["1stSingleGame_AnimalPreset", "1stChampionship_Example1AnimalID", "1stChampionship_Example2AnimalID",
            "ChestTutorial_ChestID", "ChestTutorial_OpenTimeSec", "Chest_ExceptionCompeteChests_Waiting_Reduction_Ratio"] },
        { "RefPushConfig", ["Night_Push_Start_Hour", "Night_Push_End_Hour"] },
    };

    [Theory]
    [MemberData(nameof(ConfigurationKeys))]
    public void Every_configuration_key_the_client_reads_has_a_positive_or_text_value(string table, string[] keys)
    {
        var manager = SampleTables.Load();
        // Gathers the keys that fail the check, so a failing case names them together.
        var missing = keys.Where(key => !RegistryReflection.Has(manager, table, key)).ToList();
        Assert.Empty(missing);
    }

    [Fact]
    public void The_game_build_ships_the_packed_sample_as_a_built_in_archive()
    {
        // The archive is looked for beside the test binaries, where the build has to have copied
        // it.
        string folder = Path.Combine(AppContext.BaseDirectory, "builtin", "refs");
        // Exactly one archive may be there: a leftover from an earlier version fails the test just
        // as a missing one does.
        string archive = Assert.Single(Directory.GetFiles(folder, "*.refs"));
        // The file name is the version number read from the sample folder plus ".refs", so raising
        // the version without packing again fails here.
        Assert.Equal(CRefSourceFolder.ReadVersion(SampleTables.Folder) + ".refs", Path.GetFileName(archive));

        var manager = new CReferenceManager();
        // Opens the archive with the password from the shared settings, so packing under another
        // one would fail the load.
        var result = manager.LoadArchive(File.ReadAllBytes(archive), CSharedSettings.BuiltinArchivePassword);

        Assert.True(result.IsSuccess, result.ToString());
        Assert.Equal(128, result.TableCount);
        // Compares the archive with the source folder by the number of animals, a quick sign that
        // both hold the same set; the row contents are not compared.
        Assert.Equal(SampleTables.Load().GetRefAnimals().Count, manager.GetRefAnimals().Count);
    }
}
