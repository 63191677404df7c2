/*
 * Checks how ClientVersion turns the build version into the one used for a server group. It also
 * checks that Initialize corrects the resource and asset versions kept in Settings. The values
 * behind this are static, so the build version is saved when a test starts and Dispose puts it
 * back.
 */
using Game.Assets.Versions;
using Game.Core.Versioning;
using Runtime.Storage;
using VARN.Engine.NetworkCommon;

namespace Game.Tests.Core;

[Collection(GameState.Name)]
public class ClientVersionTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly string m_version = Version.CAOS.Version;

    public void Dispose()
    {
        Version.CAOS.Version = m_version;
        ClientVersion.BuildVersionDetailString = "";
        VersionManager.Instance.m_AssetData.attached = 0;
        m_game.Dispose();
    }

    /// <summary>
    /// Dev and LQA keep build 14, QA gets one less, Review two less and Release three less, with
    /// six digits kept.
    /// </summary>
    [Theory]
    [InlineData(EServerGroupType.Review, "1.01.01.000012")]
    [InlineData(EServerGroupType.Release, "1.01.01.000011")]
    [InlineData(EServerGroupType.QA, "1.01.01.000013")]
    [InlineData(EServerGroupType.Dev, "1.01.01.000014")]
    [InlineData(EServerGroupType.LQA, "1.01.01.000014")]
    public void BuildNumberStepsDownByGroup(EServerGroupType group, string expected) =>
        Assert.Equal(expected, ClientVersion.GetServerVersion(group));

    /// <summary>
    /// Without a fourth part, or with one that is not a number, the text comes back unchanged; a
    /// numeric fourth part is padded to six digits.
    /// </summary>
    [Theory]
    [InlineData("1.01.01", EServerGroupType.Review, "1.01.01")]
    [InlineData("1.01.01.14", EServerGroupType.None, "1.01.01.000014")]
    [InlineData("1.01.01.x", EServerGroupType.Review, "1.01.01.x")]
    public void OddBuildTextsAreKeptOrPadded(string build, EServerGroupType group, string expected)
    {
        Version.CAOS.Version = build;
        Assert.Equal(expected, ClientVersion.GetServerVersion(group));
    }

    [Theory]
    [InlineData(-5, 0)]
    [InlineData(0, 0)]
    [InlineData(7, 7)]
    public void StoredResourceVersionBelowOneFallsBackToBuiltIn(int stored, int expected)
    {
        Settings.SetInt("builtinresversion", stored);
        ClientVersion.Initialize();
        Assert.Equal(expected, ClientVersion.CurrResVersion);
        // The corrected value is also written back; the default -9 would show up if nothing were
        // stored.
        Assert.Equal(expected, Settings.GetInt("builtinresversion", -9));
    }

    [Theory]
    [InlineData(2, 5, 5)]
    [InlineData(9, 5, 9)]
    public void StoredAssetVersionIsRaisedToTheBuiltInOne(int stored, int builtIn, int expected)
    {
        VersionManager.Instance.m_AssetData.attached = builtIn;
        Settings.SetInt("builtinabversion", stored);
        ClientVersion.Initialize();
        Assert.Equal(expected, ClientVersion.CurrABVersion);
    }
}
