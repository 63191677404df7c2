/*
 * Checks how LocalVersionChecker turns the text it is given into a web address or null, and how it
 * gets a cache file name and a version number out of such an address.
 */
using Game.Assets;

namespace Game.Tests.Assets;

/// <summary>How the localisation check reads the address the version check names.</summary>
public class LocalisationAddressTests
{
    [Theory]
    [InlineData("cdn.example/texts/37.zip", "https://cdn.example/texts/37.zip")]
    [InlineData("https://cdn.example/texts/37.zip", "https://cdn.example/texts/37.zip")]
    [InlineData("http://127.0.0.1:47100/files/37.zip", "http://127.0.0.1:47100/files/37.zip")]
    [InlineData("  https://cdn.example/37.zip?sig=1 ", "https://cdn.example/37.zip?sig=1")]
    [InlineData("ftp://cdn.example/37.zip", null)]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("", null)]
    public void AnAddressWithoutSchemeGoesOverHttpsAndOnlyWebSchemesAreTaken(string given, string? expected) =>
        Assert.Equal(expected, LocalVersionChecker.Address(given)?.ToString());

    /// <summary>
    /// The query is cut off before the last segment is taken, so the slash in "?x=/y" does not
    /// count, while an escaped slash, backslash or dot pair gives no name. Digits alone before
    /// ".zip" make the version: "37.zip" is 37, "1_2-3.zip" is 0.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example/texts/37.zip", "37.zip", 37)]
    [InlineData("https://cdn.example/texts.zip", "texts.zip", 0)]
    [InlineData("https://cdn.example/v/1_2-3.zip?x=/y", "1_2-3.zip", 0)]
    [InlineData("https://cdn.example/a/..%2F..%2Fsettings.txt", null, 0)]
    [InlineData("https://cdn.example/a/%2E%2E", null, 0)]
    [InlineData("https://cdn.example/a/b%5Cc.zip", null, 0)]
    [InlineData("https://cdn.example/", null, 0)]
    [InlineData("https://cdn.example/%E6%97%A5.zip", null, 0)]
    public void TheCacheNameIsTheLastSegmentOfSafeCharactersOnly(string url, string? name, int version)
    {
        Assert.Equal(name, LocalVersionChecker.CacheName(url));
        if (name is not null)
            Assert.Equal(version, LocalVersionChecker.VersionOf(name));
    }
}
