/*
 * Guards the width and numbers of the shared enums, which the two ends of the connection have to
 * agree on. The width test goes through the enums found by ProtocolCatalogue; the number tests pin
 * chosen values and the uniqueness of the error codes.
 */
using Vendrel.Shared;

namespace Net.Tests.Protocol;

public class SharedEnumTests
{
    /// <summary>
    /// The enums stored as int. One that is not listed here must be declared as byte, so a new wide
    /// enum has to be added.
    /// </summary>
    private static readonly HashSet<Type> s_FourByteEnums =
    [
        typeof(EAdsPlace), typeof(EAdsResultType), typeof(EAdsType), typeof(EBowPerkType), typeof(EErrorCode), typeof(ELocalServerGroupType),
    ];

    [Fact]
    public void EveryEnumTravelsInOneByteExceptTheSixWideOnes()
    {
        var enums = ProtocolCatalogue.SharedEnums().ToList();
        // This fails when a listed enum is no longer among the shared ones, which the loop below
        // would not notice.
        Assert.Superset(s_FourByteEnums, enums.ToHashSet());
        foreach (var type in enums)
        {
            var expected = s_FourByteEnums.Contains(type) ? typeof(int) : typeof(byte);
            Assert.True(expected == Enum.GetUnderlyingType(type), $"{type.Name} is {Enum.GetUnderlyingType(type).Name}");
        }
    }

    [Theory]
    [InlineData(EAIType.Tutorial, 255)]
    [InlineData(ETutorialStep.Max, 255)]
    [InlineData(ETutorialStep.EventQuest, 14)]
    [InlineData(ELocalServerGroupType.None, 7)]
    [InlineData(ELocalServerGroupType.Pellun, 101)]
    [InlineData(EGeneralQuestConditionType.ChampionshipRankingSeasonFinalRankOrHigher, 50)]
    [InlineData(EItemType.BowPartsCard, 12)]
    [InlineData(ERankingType.TrophyLeague, 7)]
    [InlineData(EPushConditionType.ChampionshipRelegationWarning, 13)]
    [InlineData(EShopSectionType.UnlockOffer, 10)]
    [InlineData(EErrorCode.DATABASE_ERROR, -200)]
    [InlineData(EErrorCode.INVALID, -100)]
    [InlineData(EErrorCode.COMMON_BANNED_PLAYER, 25)]
    [InlineData(EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT, 1003)]
    [InlineData(EErrorCode.SHOP_NOT_EXIST_INDIVIDUAL_OFFER, 7017)]
    [InlineData(EErrorCode.SHOP_CAN_NOT_RESET_CARD_CURATION, 7009)]
    [InlineData(EErrorCode.CLAN_CARD_DONATED_TO_GIFT_REQUEST_HAS_EXCEEDED, 13035)]
    [InlineData(EErrorCode.HUNTING_PASS_ALERADY_HAVE_PRO_PASS, 15011)]
    public void ValuesKeepTheirNumbers(Enum value, long number)
    {
        // The value arrives boxed as Enum, and Convert handles both byte and int underneath, so
        // one test serves wide and narrow enums, negative codes included.
        Assert.Equal(number, Convert.ToInt64(value, System.Globalization.CultureInfo.InvariantCulture));
    }

    [Fact]
    public void ResultCodesAreUniquePerNumber()
    {
        // GetValues returns an entry for each name, so two names with the same number make the
        // distinct count smaller than the total.
        var numbers = Enum.GetValues<EErrorCode>().Select(v => (int)v).ToList();
        Assert.Equal(numbers.Count, numbers.Distinct().Count());
        // The shop group skips 7005 to 7008.
        Assert.DoesNotContain(7005, numbers);
        Assert.DoesNotContain(7008, numbers);
    }
}
