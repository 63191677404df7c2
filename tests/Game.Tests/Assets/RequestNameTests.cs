/*
 * Checks how AssetManager splits a request name into bundle, resource and base bundle, and how it
 * gets the bundle file name from the same text.
 */
using VARNAssets;

namespace Game.Tests.Assets;

/// <summary>Request names: a plain name, a bundle with a resource ("^"), a base bundle with a variant ("@").</summary>
public class RequestNameTests
{
    [Theory]
    [InlineData("Deer", true, "deer", "Deer", "")]
    [InlineData("AniTex_Deer^Deer", true, "anitex_deer", "Deer", "")]
    [InlineData("AniTex_Deer^Deer^Ignored", true, "anitex_deer", "Deer", "")]
    [InlineData("Anim_Deer@Winter", true, "anim_deer@winter", "Winter", "anim_deer")]
    [InlineData("Anim_Deer@Winter@x", true, "anim_deer@winter@x", "Winter", "anim_deer")]
    [InlineData("base@var^res", true, "base@var^res", "var^res", "base")]
    [InlineData("anitex_deer^", false, "anitex_deer", "", "")]
    [InlineData("^Deer", false, "", "Deer", "")]
    [InlineData("@Winter", true, "@winter", "Winter", "")]
    [InlineData("Anim_Deer@", false, "anim_deer@", "", "anim_deer")]
    [InlineData("", false, "", "", "")]
    public void NamesSplitByTheirForm(string name, bool valid, string bundle, string resource, string baseBundle)
    {
        Assert.Equal(valid, AssetManager.GetBundleNames(name, out string b, out string r, out string s));
        Assert.Equal((bundle, resource, baseBundle), (b, r, s));
    }

    [Theory]
    [InlineData("AniTex_Deer^Deer", "anitex_deer")]
    [InlineData("Anim_Deer@Winter", "anim_deer@winter")]
    [InlineData("Deer", "deer")]
    [InlineData("", "")]
    public void TheBundleFileNameIsThePartBeforeTheCaret(string name, string file) =>
        Assert.Equal(file, AssetManager.GetBundleFileName(name));
}
