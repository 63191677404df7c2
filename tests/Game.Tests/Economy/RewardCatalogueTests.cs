/*
 * Checks what the reward manager knows of each reward kind: its name, icon id, description and
 * grade from the sample tables, and the picture its icon id leads to. Tests that need table rows
 * call LoadSample, inherited from SampleDataManager, before they ask. Icon answers come through a
 * callback that may fire at once, later or more than once, so tests collect the answers and, where
 * late ones matter, step m_game before judging.
 */
using Game.Assets;
using Game.Economy;
using Game.Tests.Data.Manager;
using Game.Ui.Theme;
using Vendrel.Shared;

namespace Game.Tests.Economy;

/// <summary>
/// IDisposable is listed again so that the explicit Dispose below takes over the interface call
/// from the inherited one.
/// </summary>
[Collection(GameState.Name)]
public sealed class RewardCatalogueTests : SampleDataManager, IDisposable
{
    // Icons are asked of the resource facade and its asset manager: they live in a run of their own, and the facade's
    // records, which outlive a run, go with it.
    private readonly HeadlessGame m_game = new();

    public RewardCatalogueTests() => GameIcons.Register();

    void IDisposable.Dispose()
    {
        // The facade's records go first, then the run, then the sample data. The bare Dispose()
        // call reaches the inherited method, since an explicit implementation can't be called by
        // its simple name, so this does not recurse.
        ResourceManager.Clear();
        m_game.Dispose();
        Dispose();
    }

    /// <summary>
    /// The last column is the grade: 3 and 4 come with the bow and animal rows, while the other
    /// kinds listed here give 1. An empty description is expected for kinds that give none.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Coin, 0, "Coin", "IconCoin", "", 1)]
    [InlineData(EItemType.Cash, 0, "Cash", "IconCash", "", 1)]
    [InlineData(EItemType.LicenseToken, 0, "LicenseCoin", "IconLicensePoint", "", 1)]
    [InlineData(EItemType.BowCard, 2003, "Bow_SavannaCompound", "icon_bow_savannacompound", "Bow_SavannaCompound_Desc", 3)]
    [InlineData(EItemType.AnimalCard, 1009, "Animal_Lion", "animal_lion", "Animal_Lion_Desc", 4)]
    [InlineData(EItemType.ConsumableItem, 7003, "Item_Radar", "icon_item_radar", "Item_Radar_Desc", 1)]
    [InlineData(EItemType.Chest, 9002, "Chest_Silver", "icon_chest_silver", "", 1)]
    [InlineData(EItemType.BowPartsCard, 3002, "Parts_Sight", "icon_parts_sight", "", 1)]
    public void Each_kind_takes_its_name_icon_description_and_grade(EItemType type, int id, string name, string asset, string desc, int grade)
    {
        LoadSample();
        // Both are passed by ref, so starting from a marker shows that the call really overwrites
        // them.
        string gotName = "before", gotAsset = "before";

        RewardManager.Instance.GetRewardItemInfo(type, id, ref gotName, ref gotAsset, out string gotDesc, out int gotGrade);

        Assert.Equal((name, asset, desc, grade), (gotName, gotAsset, gotDesc, gotGrade));
        Assert.Equal(grade, RewardManager.Instance.GetRewardGrade(type, id));
    }

    /// <summary>
    /// Covers zero, a negative id, ids with no row, and kinds that have no entry whatever the id.
    /// </summary>
    [Theory]
    [InlineData(EItemType.Chest, 0)]
    [InlineData(EItemType.Chest, -4)]
    [InlineData(EItemType.AnimalCard, 42)]
    [InlineData(EItemType.BowCard, 42)]
    [InlineData(EItemType.None, 1)]
    [InlineData(EItemType.Package, 1)]
    [InlineData(EItemType.ProPass, 101)]
    [InlineData(EItemType.Character, 5002)]
    [InlineData(EItemType.Costume, 6002)]
    public void A_missing_row_or_a_kind_without_an_entry_leaves_what_the_caller_passed(EItemType type, int id)
    {
        LoadSample();
        string name = "kept", asset = "kept";

        RewardManager.Instance.GetRewardItemInfo(type, id, ref name, ref asset, out string desc, out int grade);

        // The ref arguments keep the caller's text, but the out arguments can't: they come back as
        // an empty description and grade 1.
        Assert.Equal(("kept", "kept", "", 1), (name, asset, desc, grade));
        Assert.Equal("", RewardManager.Instance.GetRewardAssetID(type, id));
        Assert.Equal(1, RewardManager.Instance.GetRewardGrade(type, id));
    }

    [Fact]
    public void An_empty_icon_name_calls_back_at_once_without_a_picture()
    {
        var heard = new List<(bool, string, AssetEnum, object?)>();

        RewardManager.Instance.GetRewardIcon(EItemType.Coin, "", (d, n, k, o) => heard.Add((d, n, k, o)));

        // Exactly one answer is expected, and no frame is stepped, so it has to come within the
        // call itself.
        Assert.Equal(new[] { (false, "", AssetEnum.None, (object?)null) }, heard);
    }

    /// <summary>
    /// One test leaves these kinds out and another runs through them, so a kind newly added to
    /// EItemType is expected to have a loader until it is listed here.
    /// </summary>
    private static readonly EItemType[] s_kindsWithoutIcons = { EItemType.None, EItemType.Package, EItemType.ProPass, EItemType.Character, EItemType.Costume };

    [Fact]
    public void Every_kind_with_a_loader_gets_an_icon_named_as_it_was_asked()
    {
        LoadSample();
        foreach (EItemType type in Enum.GetValues<EItemType>().Except(s_kindsWithoutIcons))
        {
            // Kinds with rows need an id present in the sample tables; the rest get 1, as their id
            // is not looked up there.
            int id = type switch
            {
                EItemType.BowCard => 2001, EItemType.AnimalCard => 1001, EItemType.ConsumableItem => 7004, EItemType.Chest => 9001,
                EItemType.BowPartsCard => 3001, _ => 1,
            };
            string asset = RewardManager.Instance.GetRewardAssetID(type, id);
            // An empty name would be answered at once without reaching a loader, so kinds without
            // an icon id ask under a made-up name.
            string name = asset.Length > 0 ? asset : "icon_unknown";
            var heard = new List<(string Name, object? Picture)>();

            RewardManager.Instance.GetRewardIcon(type, name, (_, n, _, o) => heard.Add((n, o)));

            // A default may come first and the real picture later; the last answer is what the cell keeps.
            Assert.NotEmpty(heard);
            Assert.All(heard, answer => Assert.Equal(name, answer.Name));
            Assert.NotNull(heard[^1].Picture);
        }
    }

    // Their catalogue icon id is empty, which is answered at once; a name of their own asks no loader and hears nothing.
    [Fact]
    public void None_packages_passes_characters_and_costumes_ask_no_loader()
    {
        LoadSample();
        foreach (EItemType type in s_kindsWithoutIcons)
        {
            var byCatalogue = new List<object?>();
            var byName = new List<object?>();

            RewardManager.Instance.GetRewardIcon(type, RewardManager.Instance.GetRewardAssetID(type, 5001), (_, _, _, o) => byCatalogue.Add(o));
            RewardManager.Instance.GetRewardIcon(type, "icon_char_jack", (_, _, _, o) => byName.Add(o));
            // Gives a late answer time to arrive; without these frames the empty byName list would
            // only show that nothing came at once.
            m_game.Step(5);

            Assert.Equal(new object?[] { null }, byCatalogue);
            Assert.Empty(byName);
        }
    }

    /// <summary>
    /// The last value tells whether the picture is a fallback: an unknown animal gives the paw and
    /// an unknown chest the closed chest. A name need not match exactly, as animal_elk_event still
    /// finds animal_elk without counting as a fallback.
    /// </summary>
    [Theory]
    [InlineData(EItemType.AnimalCard, "icon_animal_elk", "animal_elk", false)]
    [InlineData(EItemType.AnimalCard, "icon_animal_unicorn", "paw", true)]
    [InlineData(EItemType.ConsumableItem, "icon_item_radar", "radar", false)]
    [InlineData(EItemType.ConsumableItem, "icon_item_tranquil", "slow", false)]
    [InlineData(EItemType.Coin, "IconCoin", "coin", false)]
    [InlineData(EItemType.AnimalCard, "animal_elk_event", "animal_elk", false)]
    [InlineData(EItemType.LicenseToken, "IconLicensePoint", "licence", false)]
    [InlineData(EItemType.Chest, "icon_chest_silver", "chest_silver", false)]
    [InlineData(EItemType.Chest, "shop_hunterchest", "chest_hunter", false)]
    [InlineData(EItemType.Chest, "icon_chest_diamond", "chest_closed", true)]
    public void Icon_ids_resolve_to_pictures_of_the_built_in_set(EItemType type, string iconID, string picture, bool isDefault) =>
        Assert.Equal((picture, isDefault), RewardIcons.Resolve(RewardManager.SetOf(type), iconID));

    [Fact]
    public void Each_bow_kind_keeps_a_picture_of_its_own_after_the_loader_answers_with_its_default()
    {
        LoadSample();
        // Keyed by icon name, so a later answer replaces an earlier one and what remains is the
        // final picture.
        var kept = new Dictionary<string, string?>();
        foreach (var row in VARN.ReferenceTable.CReferenceManager.Instance.GetRefBows().Values)
            RewardManager.Instance.GetRewardIcon(EItemType.BowCard, row.IconID, (_, n, _, o) => kept[n] = (o as Runtime.Rendering.Texture)?.Name);
        // No bundle has the icons: the loader's last answer is its built-in default, reported as real.
        m_game.Step(30);

        // Holds only if each bow has an icon id of its own: two bows sharing one would fall on the
        // same key and lower the count.
        Assert.Equal(VARN.ReferenceTable.CReferenceManager.Instance.GetRefBows().Count, kept.Count);
        // The texture's name contains the icon id, so a shared default picture would fail for the
        // bows it stood in for.
        Assert.All(kept, icon => Assert.Equal($"icons/{icon.Key}.png", icon.Value));
    }

    [Fact]
    public void Animal_and_bow_icons_report_their_loader_kind()
    {
        var kinds = new List<AssetEnum>();
        RewardManager.Instance.GetRewardIcon(EItemType.AnimalCard, "icon_animal_elk", (_, _, k, _) => kinds.Add(k));
        RewardManager.Instance.GetRewardIcon(EItemType.BowCard, "icon_bow_x", (_, _, k, _) => kinds.Add(k));
        RewardManager.Instance.GetRewardIcon(EItemType.BowPartsCard, "icon_parts_x", (_, _, k, _) => kinds.Add(k));
        RewardManager.Instance.GetRewardIcon(EItemType.Cash, "IconCash", (_, _, k, _) => kinds.Add(k));

        // Distinct folds repeated answers of one kind together, and the comparison relies on the
        // kinds keeping the order in which they were asked.
        Assert.Equal(new[] { AssetEnum.AnimalIcon, AssetEnum.BowIcon, AssetEnum.BowPartsIcon, AssetEnum.None }, kinds.Distinct());
    }
}
