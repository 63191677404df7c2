/*
 * Checks the encrypted text format of the version check in both directions. A request is JSON,
 * encrypted, written as base64 and sent after "MSG="; an answer is encrypted base64 text without
 * that prefix. Most cases encode with one CVersionCheckCodec method and decode with its
 * counterpart, while the pinned request body guards against both sides changing together. The
 * failure cases separate what gives null, namely empty or unparsable text, from what throws.
 */
using System.Security.Cryptography;
using VARN.Engine.NetClient;
using VARN.Engine.NetworkCommon;

namespace Net.Tests.VersionCheck;

public class VersionCheckCodecTests
{
    /// <summary>
    /// Both keys need exactly 16 characters: as UTF-16LE that makes 32 bytes, the key size of
    /// AES-256.
    /// </summary>
    private const string Key = "ArcheryTestKey16";
    private const string OtherKey = "AnotherKeyOf16ch";

    private static CResourceRequestInfo SampleRequest() => new()
    {
        BuildVersionString = "1.01.01.000014",
        StoreType = 1,
        ResourceVersion = 3,
        ForcedServerGroupType = 0,
    };

    /// <summary>
    /// The JSON text is what gets encrypted, so a changed order or an added space would also change
    /// the pinned body below.
    /// </summary>
    [Fact]
    public void Request_json_is_the_four_fields_in_order_without_spaces()
    {
        Assert.Equal("{\"BuildVersionString\":\"1.01.01.000014\",\"StoreType\":1,\"ResourceVersion\":3,\"ForcedServerGroupType\":0}",
            VARN.Engine.Utility.JsonConvert.Serialize(SampleRequest()));
    }

    [Fact]
    public void Request_body_is_pinned_byte_for_byte_and_keeps_the_base64_alphabet_unescaped()
    {
        // AES-256-CBC, zero IV, key = UTF-16LE of the 16-character text, computed by an independent AES.
        const string expected = "MSG=hQ0JXBVZ8D+EPtAfKv/JHcwZnjAIUa5X1DNUsdcCvnTAzabn8Cu0BxnqXX3Zrr5Z5X8c7HjOT7jW2725VtGMDf3g9W8ao/TjsYag8leJ3a0qSKkwTR68CmFv5gSo7EA9vtnotEbmhcLzevh66thX4g==";
        string body = CVersionCheckCodec.EncodeRequestBody(SampleRequest(), Key);
        Assert.Equal(expected, body);
        // The characters '+', '/' and '=' must stay as they are; percent-encoding them would give
        // a different body.
        Assert.DoesNotContain('%', body);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Request_body_reads_back_raw_or_percent_encoded(bool percentEncoded)
    {
        string body = CVersionCheckCodec.EncodeRequestBody(SampleRequest(), Key);
        // Skips the four characters of "MSG=" and escapes only the base64 part, so '+' becomes
        // %2B, '/' becomes %2F and '=' becomes %3D.
        if (percentEncoded)
            body = "MSG=" + Uri.EscapeDataString(body[4..]);
        var read = CVersionCheckCodec.DecodeRequestBody(body, Key);
        Assert.Equal("1.01.01.000014", read.BuildVersionString);
        Assert.Equal((1, 3, 0), (read.StoreType, read.ResourceVersion, read.ForcedServerGroupType));
    }

    /// <summary>
    /// The cases are no prefix at all, a prefix in the wrong case, and a right prefix followed by
    /// text that isn't base64.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("msg=abc")]
    [InlineData("MSG=not base64 at all!")]
    public void Request_body_that_is_not_ours_is_refused(string body) =>
        Assert.Throws<FormatException>(() => CVersionCheckCodec.DecodeRequestBody(body, Key));

    [Fact]
    public void Answer_round_trips_every_field()
    {
        var answer = new CResultResourceServer
        {
            ErrorCode = EResourceErrorCode.MAINTENANCE_TIME,
            ServerGroupType = EServerGroupType.Release,
            ResourceVersion = 7,
            MarketURL = "https://store.example/app",
            IsRecommendUpdate = true,
            RefsFileName = "7.refs",
            BaseAssetURL = "https://cdn.example/",
            AvFileName = "7.av",
            LocalFileName = "37.zip",
            ServerURL = "wss://game.example/ws",
            MaintenanceURL = "https://status.example/",
            RemainMaintenanceSec = 600,
        };
        var read = CVersionCheckCodec.DecodeAnswer(CVersionCheckCodec.EncodeAnswer(answer, Key), Key)!;
        // Comparing the serialized forms covers the whole answer at once; a new field needs a
        // non-default value above, or its loss would go unnoticed.
        Assert.Equal(VARN.Engine.Utility.JsonConvert.Serialize(answer), VARN.Engine.Utility.JsonConvert.Serialize(read));
    }

    [Fact]
    public void Answer_whose_plus_signs_arrived_as_spaces_still_decodes()
    {
        string text = FindCipherWithPlus();
        // Form decoding turns '+' into a space, and the decoder has to undo that before it reads
        // the base64.
        var read = CVersionCheckCodec.DecodeAnswer(text.Replace('+', ' '), Key);
        Assert.Equal(EResourceErrorCode.NOT_FOUND_CONNECT_INFO, read!.ErrorCode);
    }

    [Theory]
    [InlineData("{\"ErrorCode\":\"MAINTENANCE_TIME\"}")]
    [InlineData("{\"ErrorCode\":101}")]
    public void Error_code_may_be_a_name_or_a_number(string json)
    {
        var read = CVersionCheckCodec.DecodeAnswer(CVersionCheckCodec.EncryptText(json, Key), Key);
        Assert.Equal(EResourceErrorCode.MAINTENANCE_TIME, read!.ErrorCode);
    }

    [Fact]
    public void Missing_members_keep_defaults_and_extra_members_are_ignored()
    {
        var read = CVersionCheckCodec.DecodeAnswer(CVersionCheckCodec.EncryptText("{\"ResourceVersion\":4,\"Surprise\":[1,2]}", Key), Key)!;
        Assert.Equal(4, read.ResourceVersion);
        Assert.Null(read.ServerURL);
        Assert.Equal(0, read.RemainMaintenanceSec);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{broken")]
    public void Empty_or_unparsable_decrypted_text_gives_no_answer(string plain)
    {
        // The empty case hands over empty text itself, not the encryption of an empty string, so
        // it tests the path before decryption.
        string text = plain.Length == 0 ? "" : CVersionCheckCodec.EncryptText(plain, Key);
        Assert.Null(CVersionCheckCodec.DecodeAnswer(text, Key));
    }

    [Fact]
    public void Bad_base64_wrong_key_and_ill_fitting_json_throw_without_naming_the_key()
    {
        Assert.Throws<FormatException>(() => CVersionCheckCodec.DecodeAnswer("***", Key));
        // Decryption itself has to fail here: if it yielded garbage, that would be unparsable text
        // and give null, as in the test above.
        var wrongKey = Assert.Throws<CryptographicException>(() =>
            CVersionCheckCodec.DecodeAnswer(CVersionCheckCodec.EncryptText("{}", OtherKey), Key));
        Assert.DoesNotContain(Key, wrongKey.Message);
        // This JSON is well formed but names no known error code, so it must throw rather than
        // give null; the exception type is left open.
        Assert.ThrowsAny<Exception>(() =>
            CVersionCheckCodec.DecodeAnswer(CVersionCheckCodec.EncryptText("{\"ErrorCode\":\"NO_SUCH\"}", Key), Key));
    }

    [Fact]
    public void A_key_of_another_length_is_refused()
    {
        var error = Assert.Throws<CryptographicException>(() => CVersionCheckCodec.EncryptText("{}", "short"));
        Assert.DoesNotContain("short", error.Message);
    }

    /// <summary>
    /// Changes ResourceVersion until the base64 happens to contain a '+'. The error code stays the
    /// same in each attempt, so the caller can check it whichever version was hit.
    /// </summary>
    private static string FindCipherWithPlus()
    {
        for (int version = 0; version < 500; version++)
        {
            string text = CVersionCheckCodec.EncodeAnswer(
                new CResultResourceServer { ErrorCode = EResourceErrorCode.NOT_FOUND_CONNECT_INFO, ResourceVersion = version }, Key);
            if (text.Contains('+'))
                return text;
        }
        // Fails loudly, since a text without '+' would let the caller's test pass without testing
        // anything.
        throw new InvalidOperationException("no cipher text with '+' found");
    }
}
