/*
 * Compares serialized messages and records with hexadecimal text written out by hand. Messages go
 * through CBinaryConverter.Serialize, while single records go through RecordBytes, which looks up
 * the prepared type and writes into a fresh CByteWriter. One test runs the other way and reads a
 * prepared body, to show which value wins over a constructor preset. The strings are split at
 * field borders where that helps, so a mismatch can be traced to one field.
 */
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace Net.Tests.Protocol;

/// <summary>Pins the exact bytes of a few messages and records, so field order and widths cannot drift from the server's.</summary>
public class WireGoldenBytesTests
{
    private static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    /// <summary>
    /// The type is passed separately because a null record could not supply it, and because it
    /// selects the description used for writing.
    /// </summary>
    private static byte[] RecordBytes(object? record, Type type)
    {
        var writer = new CByteWriter();
        CBinaryConverter.Write(writer, record, CProtocolMethodManager.GetOrAddPreparedType(type));
        return writer.ToArray();
    }

    /// <summary>
    /// The leading 00 marks the object as present, and numbers are little-endian. For Trophy = 300
    /// the bytes are 2C010000, followed by the dictionary count 01000000, key 01 and value 02.
    /// DATABASE_ERROR shows a negative four-byte enumeration: 38FFFFFF is -200.
    /// </summary>
    public static TheoryData<IProtocolData, string> Messages => new()
    {
        { new C2GSProtocolData.CAttachBowReq { BowID = 7 }, "0007000000" },
        { new C2GSProtocolData.CJoinStageReq { GameMode = EGameMode.Compete, StageID = 101 }, "000365000000" },
        { new C2GSProtocolData.CRewardDailyLimitedVideoAdsReq { AdsPlace = EAdsPlace.CardCurationReset }, "0003000000" },
        { new C2GSProtocolData.CToggleConsumableItemsReq { ItemIDs = [], IsToggleOn = true }, "000000000001" },
        { new C2GSProtocolData.CLoginReq(), "0001" },
        { new C2GSProtocolData.CRewardTrophyRoadmapReq { Trophy = 300, DicPickedReward = new() { [1] = 2 } }, "002C010000010000000102" },
        { new C2GSProtocolData.CPurchaseProductReq { ShopSectionID = 1, ProductID = 2 }, "00010000000200000001" },
        { new C2GSProtocolData.CNotifyKilledAnimalInfo { SpawnID = 3, KillShotType = EShotType.HeartShot, KillDamage = 250, Distance = 1.5f }, "00030003FA0000000000C03F" },
        { new GS2CProtocolData.CCancelMatchingAck(), "0000000000" },
        { new GS2CProtocolData.CNotifyTutorialStepInfo { TutorialStep = ETutorialStep.SoloMode }, "0002" },
        { new GS2CProtocolData.CAttachBowAck { ErrorCode = EErrorCode.BOW_NOT_ENOUGH_CARD_AMOUNT, BowID = 1 }, "00EB03000001000000" },
        { new GS2CProtocolData.CCancelMatchingAck { ErrorCode = EErrorCode.DATABASE_ERROR }, "0038FFFFFF" },
        { new GS2CProtocolData.CNotifyNickNameInfo { NickName = "Ab", ChangedCnt = 1 }, "00020000004162010000" + "0001" },
        {
            new GS2CProtocolData.CNotifyRankingSeasonInfo
            {
                // After the flag and kind 07, four 01 bytes stand for absent values before the 00
                // that opens the trophy league record. The 07 inside that record is not set here;
                // its constructor presets it.
                RankingType = ERankingType.TrophyLeague,
                TrophyLeagueRankingSeasonInfo = new() { YearlySeasonNum = 2, SeasonNum = 9, StartTime = new DateTime(1), EndTime = new DateTime(2), State = ERankingSeasonState.Running },
            },
            "0007" + "01010101" + "00" + "0200" + "09000000" + "07" + "0100000000000000" + "0200000000000000" + "03"
        },
    };

    [Theory]
    [MemberData(nameof(Messages))]
    public void MessageBodiesMatchTheWireForm(IProtocolData message, string expectedHex)
    {
        Assert.Equal(expectedHex, Hex(CBinaryConverter.Serialize(message)));
    }

    [Fact]
    public void DerivedRecordsWriteTheirOwnFieldsBeforeTheBase()
    {
        // The derived class's null NextSeasonStartTime comes first as the single byte 01, then
        // SeasonNum from the base. The 04 after it is the preset ranking kind, and 16 ticks appear
        // as 10 followed by seven zero bytes.
        var season = new CWinPointRankingSeasonInfo { NextSeasonStartTime = null, SeasonNum = 5, StartTime = new DateTime(16), EndTime = new DateTime(32), State = ERankingSeasonState.End };
        Assert.Equal("00" + "01" + "05000000" + "04" + "1000000000000000" + "2000000000000000" + "04", Hex(RecordBytes(season, typeof(CWinPointRankingSeasonInfo))));

        var entry = new CTrophyLeagueRankingRecordInfo { LeagueID = 3, PID = 8, Rank = 1, Score = 2 };
        Assert.Equal("00" + "03000000" + "0800000000000000" + "07" + "01000000" + "02000000" + "01", Hex(RecordBytes(entry, typeof(CTrophyLeagueRankingRecordInfo))));
    }

    [Fact]
    public void ReceivedRankingKindIsTheWireValueNotTheConstructorPreset()
    {
        // The third group is SeasonNum 1 and the single 00 after it is the ranking kind; the
        // closing 03 is the state.
        var body = Convert.FromHexString("00" + "0000" + "01000000" + "00" + "0000000000000000" + "0000000000000000" + "03");
        var reader = new CByteReader(body);
        bool isMissing = false;

        var season = (CTrophyLeagueRankingSeasonInfo?)CBinaryConverter.Read(reader, CProtocolMethodManager.GetOrAddPreparedType(typeof(CTrophyLeagueRankingSeasonInfo)), ref isMissing);

        Assert.NotNull(season);
        Assert.False(isMissing);
        // The constructor presets TrophyLeague, so None proves that reading overwrites the preset
        // with the byte received.
        Assert.Equal(ERankingType.None, season.RankingType);
        Assert.Equal(ERankingSeasonState.Running, season.State);
    }

    [Fact]
    public void BowPerkStatKeysTakeFourBytes()
    {
        // The last three groups are the entry count 1, the key 2 in four bytes and the value 1.0
        // as 0000803F. A one-byte key would shift the value.
        var part = new CBowPartsInfo { BowPartsID = 1, BowPerkStat = new() { [EBowPerkType.RangeIncrease] = 1f } };
        Assert.Equal("00" + "01000000" + "0000" + "00000000" + "00000000" + "01" + "00000000" + "01000000" + "02000000" + "0000803F",
            Hex(RecordBytes(part, typeof(CBowPartsInfo))));
    }

    [Fact]
    public void PackageRewardsNestWithTheirOwnFlagBytes()
    {
        // The list count 01000000 is followed by the inner reward with its own 00 flag, and amount
        // 50 shows as 32000000. The inner record is written in full, with its empty list, before
        // the outer record's last four bytes.
        var reward = new CRewardInfo
        {
            ItemType = EItemType.Package, ItemID = 1, ItemAmount = 1,
            PackageRewardInfos = [new CRewardInfo { ItemType = EItemType.Coin, ItemID = 0, ItemAmount = 50 }],
        };
        Assert.Equal("00" + "07" + "01000000" + "01000000" + "01" + "01000000"
            + "00" + "01" + "00000000" + "32000000" + "01" + "00000000" + "00000000"
            + "00000000",
            Hex(RecordBytes(reward, typeof(CRewardInfo))));
    }
}
