/*
 * Looks up a picture for each row of four reference tables and fails with the row's id where none
 * is found. Kinds names the tables, and the switch in the test turns a name into pairs of id and
 * picture. ResourceManager is static, so it is cleared before and after each case.
 */
using Game.Assets;
using Game.Tests.Data;
using Runtime.Rendering;
using VARN.ReferenceTable;

namespace Game.Tests.Ui;

/// <summary>What the tables name a built-in picture for has one: each bow perk's icon, each trophy league's emblem, each country's flag, each hunter's portrait.</summary>
[Collection(GameState.Name)]
public class BuiltinPicturesTests : IDisposable
{
    private readonly HeadlessGame m_game = new();
    private readonly CReferenceManager m_tables = SampleTables.Load();

    public BuiltinPicturesTests() => ResourceManager.Clear();

    public void Dispose()
    {
        ResourceManager.Clear();
        m_game.Dispose();
    }

    public static TheoryData<string> Kinds => ["bow perk", "trophy league", "country", "character"];

    /// <summary>
    /// A name added to Kinds needs its own arm in the switch, because the last arm treats any other
    /// name as the countries.
    /// </summary>
    [Theory]
    [MemberData(nameof(Kinds))]
    public void EveryRowOfTheTablesHasItsPicture(string kind)
    {
        // The casts to Texture give the arms one tuple type; sequences of value tuples do not
        // convert to each other even when their members would.
        IEnumerable<(string Row, Texture? Picture)> pictures = kind switch
        {
            "bow perk" => m_tables.GetRefBowPerks().Values.Select(perk => (perk.IconId ?? "", ResourceManager.GetBowPerkIcon(perk.IconId ?? "") as Texture)),
            "trophy league" => m_tables.GetRefTrophyLeagues().Values.Select(league =>
                (league.LeagueEmblemAssetID ?? "", ResourceManager.GetTrophyLeagueDivisionIcon(league.LeagueEmblemAssetID ?? ""))),
            "character" => m_tables.GetRefCharacters().Values.Select(character =>
                (character.IconID ?? "", ResourceManager.GetCharacterIcon(character.IconID ?? "") as Texture)),
            _ => m_tables.GetRefCountrys().Values.Select(country => (country.CountryAssetID ?? "", ResourceManager.GetFlag(country.CountryAssetID?.ToLowerInvariant()))),
        };
        // Runs the lookups once; the lazy query would otherwise repeat them for each assertion.
        var rows = pictures.ToList();
        // Assert.All passes on an empty list, so an empty table has to fail here.
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(row.Picture is { Width: > 0 }, $"{kind} {row.Row} has no picture"));
    }
}
