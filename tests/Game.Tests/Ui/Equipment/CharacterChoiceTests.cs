/*
 * Checks the list of characters offered at the first choice. Each case writes a configured id list
 * into the sample configuration, loads the tables and compares the candidates in order.
 */
using Game.Data.Manager;
using Game.Equipment;
using Game.Tests.Server.Requests;

namespace Game.Tests.Ui.Equipment;

/// <summary>Which characters a new player is offered: the configuration's usable ids by their order, else every character.</summary>
[Collection(GameState.Name)]
public class CharacterChoiceTests : IDisposable
{
    private readonly RequestRun m_run = new();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// Entries that are no number (x) or no known character (9999) are skipped, and spaces do no
    /// harm. If nothing usable is left, every character is offered.
    /// </summary>
    [Theory]
    [InlineData("5002,5001", new[] { 5001, 5002 })]
    [InlineData("5002, x ,5001", new[] { 5001, 5002 })]
    [InlineData("5002", new[] { 5002 })]
    [InlineData("9999,5002", new[] { 5002 })]
    [InlineData("", new[] { 5001, 5002 })]
    [InlineData("x,,9999", new[] { 5001, 5002 })]
    public void TheConfiguredUsableIdsAreOfferedByTheirOrderElseEveryCharacter(string configured, int[] offered)
    {
        string sample = Game.Tests.Data.SampleTables.Texts.Single(t => t.Key == "RefCommonConfig").Value;
        string config = System.Text.RegularExpressions.Regex.Replace(sample, CharacterChoice.ConfigKey + ";[^#]*##", $"{CharacterChoice.ConfigKey};{configured}##");
        // Fails if the pattern found no entry to replace, since the case would then run on the
        // sample's own list.
        Assert.NotEqual(sample, config);
        m_run.LoadSample(("RefCommonConfig", config));

        // Makes sure the loaded table really holds the configured text before the candidates are
        // judged.
        Assert.True(DataManager.Instance.GetCommonConfig<string>(CharacterChoice.ConfigKey) == configured, $"config {DataManager.Instance.GetCommonConfig<string>(CharacterChoice.ConfigKey)}");
        Assert.Equal(offered, CharacterChoice.Candidates(DataManager.Instance).Select(row => row.CharacterID));
    }
}
