using VARN.Engine.NetworkCommon;
using VARN.Engine.Utility;

namespace Net.Tests.Util;

public class JsonAndBuildVersionTests
{
    [Theory]
    [InlineData("1.01.01.000014", 1, 1, 1, 14, "1.01.01", "1.01.01.000014")]
    [InlineData("1.2.3", 1, 2, 3, 1, "1.02.03", "1.02.03.000001")]
    public void Build_versions_parse_and_format(string text, int pre, int major, int minor, int build, string shortText, string detail)
    {
        var version = (CBuildVersion)text!;
        Assert.Equal((pre, major, minor, build), (version.PreVersion, version.MajorVersion, (int)version.MinorVersion, version.BuildNum));
        Assert.Equal(shortText, version.ToString());
        Assert.Equal(detail, version.ToDetailString());
    }

    [Theory]
    [InlineData("1.2")]
    [InlineData("1.2.x")]
    [InlineData("256.1.1")]
    [InlineData("")]
    public void Bad_build_versions_do_not_parse(string text)
    {
        Assert.False(new CBuildVersion().Create(text));
        if (text.Length > 0)
            Assert.Equal("Invalid BuildVersion : " + text, Assert.Throws<FormatException>(() => (CBuildVersion)text!).Message);
    }

    [Fact]
    public void Build_version_numbers_combine_their_parts()
    {
        var version = (CBuildVersion)"2.3.4.5"!;
        Assert.Equal((2 << 24 | 3 << 16) + 4, version.ToInt32());
        Assert.Equal((2L << 56) + (3L << 48) + (4L << 32) + 5, version.ToInt64());
        Assert.Equal("99.99.99.999999", CBuildVersion.MaxValue.ToDetailString());
    }

    [Fact]
    public void Json_writes_fields_in_order_and_reads_them_back()
    {
        var text = JsonConvert.Serialize(new Sample { t = "abc", n = 5 });
        Assert.Equal("{\"t\":\"abc\",\"n\":5,\"kind\":0,\"list\":null,\"ratio\":0}", text);
        var back = JsonConvert.Deserialize<Sample>(text)!;
        Assert.Equal(("abc", 5), (back.t, back.n));
    }

    [Fact]
    public void Json_ignores_unknown_members_keeps_defaults_and_reads_enums_by_name_or_number()
    {
        var back = JsonConvert.Deserialize<Sample>("{\"x\":1,\"kind\":\"Bow\",\"list\":[1,2],\"ratio\":0.25}")!;
        Assert.Null(back.t);
        Assert.Equal(0, back.n);
        Assert.Equal(Kind.Bow, back.kind);
        Assert.Equal(new List<int> { 1, 2 }, back.list);
        Assert.Equal(0.25, back.ratio);
        Assert.Equal(Kind.Bow, JsonConvert.Deserialize<Sample>("{\"kind\":1}")!.kind);
    }

    [Fact]
    public void Json_text_with_quotes_stays_a_valid_document()
    {
        var text = JsonConvert.Serialize(new Sample { t = "say \"hi\"\\\n" })!;
        Assert.Equal("say \"hi\"\\\n", JsonConvert.Deserialize<Sample>(text)!.t);
    }

    [Theory]
    [InlineData("")]
    [InlineData("{not json")]
    public void Json_that_does_not_parse_gives_nothing(string text) => Assert.Null(JsonConvert.Deserialize<Sample>(text));

    [Fact]
    public void Json_that_does_not_fit_the_type_fails()
    {
        Assert.ThrowsAny<Exception>(() => JsonConvert.Deserialize<Sample>("{\"n\":{}}"));
        Assert.ThrowsAny<Exception>(() => JsonConvert.Deserialize<Sample>("{\"kind\":\"Nope\"}"));
    }

    [Fact]
    public void Singleton_is_made_once_across_threads()
    {
        var seen = new Counter[8];
        Parallel.For(0, seen.Length, i => seen[i] = CSingleton<Counter>.Instance);
        Assert.All(seen, s => Assert.Same(seen[0], s));
        Assert.Equal(1, Counter.Made);
    }

    public enum Kind
    {
        None = 0,
        Bow = 1,
    }

    public sealed class Sample
    {
        public string? t;
        public int n;
        public Kind kind;
        public List<int>? list;
        public double ratio;
    }

    public sealed class Counter
    {
        public static int Made;

        public Counter() => Interlocked.Increment(ref Made);
    }
}
