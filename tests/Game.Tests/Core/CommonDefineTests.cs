/*
 * Pins the rules in CommonDefine that turn game values into display text, grades, colours and
 * server codes. The tests call its static methods, often with values at a border, so a changed
 * limit or order of precedence shows up as a failed row. CommonDefineTests covers numbers, kills,
 * tutorial steps, ranks, languages and paths, while KillReportTests covers the shot type for the
 * server and the rarity colours.
 */
using Game.Core;

using static Game.Core.CommonDefine;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class CommonDefineTests
{
    [Theory]
    [InlineData(9999L, false, false, "N:9999")]
    [InlineData(10000L, false, false, "K:10")]
    [InlineData(12345L, true, false, "K:12")]
    [InlineData(2_500_000L, false, false, "M:2.5")]
    [InlineData(2_500_000L, false, true, "m:2.5")]
    [InlineData(3_000_000_000L, false, false, "B:3")]
    public void ShortNumbersPickTheirTerm(long number, bool floor, bool below, string expected)
    {
        // Each term has its own prefix, so the result shows which one was picked. 9999 is still
        // written in full, 10000 becomes 10 with the K term, and 12345 floored gives 12.
        TestTerms.Use("Number,N:{0}\nNumberK,K:{0}\nNumberM,M:{0}\nNumberM_BelowDecimalPoint,m:{0}\nNumberB,B:{0}\nNumberB_BelowDecimalPoint,b:{0}");
        Assert.Equal(expected, NumberToString(number, floor, below));
    }

    /// <summary>
    /// Where zones are combined, one decides: Head wins over Heart, and Lung over Leg. A tree is
    /// not a kill zone and gives None for both results.
    /// </summary>
    [Theory]
    [InlineData(HitTypes.Head | HitTypes.Heart, AnimalKillGrade.SS, HitTypes.Head)]
    [InlineData(HitTypes.Leg, AnimalKillGrade.A, HitTypes.Leg)]
    [InlineData(HitTypes.Lung | HitTypes.Leg, AnimalKillGrade.S, HitTypes.Lung)]
    [InlineData(HitTypes.Chest, AnimalKillGrade.A, HitTypes.Chest)]
    [InlineData(HitTypes.Tree, AnimalKillGrade.None, HitTypes.None)]
    public void KillsAreGradedByTheirZones(HitTypes hit, AnimalKillGrade grade, HitTypes shown)
    {
        Assert.Equal(grade, GetKillGrade((int)hit));
        Assert.Equal(shown, GetKillHitType((int)hit));
    }

    [Theory]
    [InlineData(ClientTutorialStep.Max, 255)]
    [InlineData(ClientTutorialStep.EventQuest, 9)]
    [InlineData(ClientTutorialStep.CompeteMode, 10)]
    [InlineData(ClientTutorialStep.DuelModeBoosterItemEnd, 14)]
    public void ServerTutorialStepKeepsTheClientsNumber(ClientTutorialStep step, int expected) =>
        Assert.Equal(expected, GetServerTutorialStep(step));

    /// <summary>
    /// 14 is the last step kept as it is; 15 and 200 both become Max, which goes to the server as
    /// 255.
    /// </summary>
    [Theory]
    [InlineData(14, ClientTutorialStep.DuelModeBoosterItemEnd)]
    [InlineData(15, ClientTutorialStep.Max)]
    [InlineData(200, ClientTutorialStep.Max)]
    public void ClientTutorialStepClampsToMax(byte step, ClientTutorialStep expected) =>
        Assert.Equal(expected, GetClientTutorialStep(step));

    /// <summary>
    /// Stars are half the rank, so 1 gives 0.5 and 10 gives 5; 0 and 11 lie just outside the range
    /// and give None.
    /// </summary>
    [Theory]
    [InlineData(0, "None", 0f)]
    [InlineData(1, "D", 0.5f)]
    [InlineData(10, "SS", 5f)]
    [InlineData(11, "None", 0f)]
    public void FurRanks(int rank, string grade, float stars)
    {
        Assert.Equal(grade, GetFurRankString(rank));
        Assert.Equal(stars, GetFurRankStarCount(rank));
    }

    [Theory]
    [InlineData(10, "En")]
    [InlineData(23, "Ko")]
    [InlineData(27, "En")]
    [InlineData(41, "Ch")]
    [InlineData(42, "En")]
    public void LanguageCodes(int language, string code) => Assert.Equal(code, ConvertToLanguageCode(language));

    /// <summary>
    /// Empty entries between commas neither fail nor count as a match.
    /// </summary>
    [Theory]
    [InlineData("0,1", true)]
    [InlineData(",,2,", false)]
    [InlineData("", false)]
    public void OsTypeList(string list, bool expected) => Assert.Equal(expected, IsValidOsType(list));

    [Fact]
    public void FlagPathFallsBackToTheDefault()
    {
        Assert.Equal(DefaultFlagPath, FlagPath(""));
        Assert.Equal("Flag/kr", FlagPath("KR "));
    }
}

public class KillReportTests
{
    /// <summary>
    /// Brain is reported as a head shot and Leg as a body shot; of two zones, Head wins over Heart
    /// and Heart over Lung.
    /// </summary>
    [Theory]
    [InlineData(CommonDefine.HitTypes.Head | CommonDefine.HitTypes.Heart, Vendrel.Shared.EShotType.HeadShot)]
    [InlineData(CommonDefine.HitTypes.Brain, Vendrel.Shared.EShotType.HeadShot)]
    [InlineData(CommonDefine.HitTypes.Heart | CommonDefine.HitTypes.Lung, Vendrel.Shared.EShotType.HeartShot)]
    [InlineData(CommonDefine.HitTypes.Lung, Vendrel.Shared.EShotType.LungShot)]
    [InlineData(CommonDefine.HitTypes.Leg, Vendrel.Shared.EShotType.BodyShot)]
    [InlineData(CommonDefine.HitTypes.Ground, Vendrel.Shared.EShotType.None)]
    public void ShotTypeForTheServer(CommonDefine.HitTypes hit, Vendrel.Shared.EShotType expected) =>
        Assert.Equal(expected, CommonDefine.GetKillHitServerType((int)hit));

    [Theory]
    [InlineData(4, true, "Mythical")]
    [InlineData(4, false, "Legendary")]
    [InlineData(5, true, "Legendary")]
    [InlineData(5, false, "Common")]
    public void RarityColours(int rarity, bool lure, string colour)
    {
        // The colour is read by name from a public static field, so renaming that field breaks
        // this lookup.
        var expected = typeof(CommonDefine).GetField("Color" + colour)!.GetValue(null);
        Assert.Equal(expected, CommonDefine.GetItemRariyColor(rarity, lure));
    }
}
