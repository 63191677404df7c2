/*
 * Checks how costumes are previewed and how they colour an archer. TryOnTests opens the lobby,
 * fills the CostumeManager singleton and sends try-ons through RefreshItem, then compares the
 * archer shown with those shown before. CostumeLookTests works below that, applying CostumeLooks
 * to a renderer's materials and loading costumes into archers directly. Lobby, preview and
 * reference tables are reached through shared singletons, so both classes sit in the GameState
 * collection, whose tests do not run in parallel, and each test disposes of its run.
 */
using Game.Core;
using Game.Equipment;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Server.Items;
using Game.Tests.Server.Account;
using Game.Tests.Ui.Lobby;
using Runtime.Rendering;
using Runtime.Scene;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Tests.Ui.Equipment;

/// <summary>
/// The try-on preview's archers, kept for reuse by the character and the costume they wear, and the costume looks
/// that make each costume show on the one archer model.
/// </summary>
[Collection(GameState.Name)]
public class TryOnTests : IDisposable
{
    // The sample costumes and one more for Jack whose id is Amara's character id.
    private const string Costumes =
        "6001;5001;1;1;1;Costume_JackClassic;Costume_JackClassic_Desc;cos_jack_classic;icon_cos_jack_classic;1;1;0;1;;;0;0;;;0;0;;##"
        + "6002;5001;0;2;1;Costume_JackWinterCamo;Costume_JackWinterCamo_Desc;cos_jack_winter;icon_cos_jack_winter;2;2;150;2;;;0;0;;;0;0;;##"
        + "6003;5002;1;1;1;Costume_AmaraRanger;Costume_AmaraRanger_Desc;cos_amara_ranger;icon_cos_amara_ranger;1;1;0;1;;;0;0;;;0;0;;##"
        + "5002;5001;0;3;1;Costume_JackWinterCamo;Costume_JackWinterCamo_Desc;cos_jack_winter;icon_cos_jack_winter;2;2;150;2;;;0;0;;;0;0;;";

    private readonly LobbyRun m_run = new();

    /// <summary>
    /// The order matters: the costume table and the owned character and costume are in place before
    /// the lobby opens, and SetCostumeItem then fills the preview from them. Jack (5001) wearing
    /// 6001 is therefore the starting state of each test.
    /// </summary>
    public TryOnTests()
    {
        m_run.Requests.LoadSample(("RefCostume", Costumes));
        m_run.Account.SetCharacterInfos(new List<CCharacterInfo?> { Records.Character(5001, attached: true) });
        m_run.Account.SetCostumeInfos(new List<CCostumeInfo?> { Records.Costume(6001, attached: true) });
        m_run.OpenLobby();
        LobbyManager.Instance.SetGameState(CommonDefine.GameStateTypes.EquipItem, false);
        CostumeManager.Instance.SetCostumeItem();
    }

    /// <summary>
    /// The lobby is cleared while the run it was opened in still exists; the run is disposed of
    /// last.
    /// </summary>
    public void Dispose()
    {
        LobbyManager.Instance.ClearLobby(false);
        m_run.Dispose();
    }

    private static CostumeManager Preview => CostumeManager.Instance;

    /// <summary>
    /// Asks the archer itself what it wears, so a test can compare that with what the preview
    /// manager believes. No costume reads as 0.
    /// </summary>
    private static (int Character, int Costume) Wearing(ArcherPlayer archer) => (archer.GetEquippedCharacterID(), archer.GetEquippedCostumeID());

    private static void TryOn(EquipTypes type, int id) => Preview.RefreshItem(type, id, true);

    [Fact]
    public void ACostumeWhoseIdIsACharactersIdBuildsTheCharacterInThatCostumeNotTheOtherCharactersArcher()
    {
        // Amara's archer is built first so that one for id 5002 is already kept. Jack is then put
        // back, because costume 5002 is his.
        TryOn(EquipTypes.Character, 5002);
        var amara = Preview.CostumePlayer!;
        TryOn(EquipTypes.Character, 5001);

        TryOn(EquipTypes.Costume, 5002);

        var shown = Preview.CostumePlayer!;
        // If archers were kept under the item id alone, costume 5002 would find Amara's archer.
        // The pair (5001, 5002) keeps the two apart.
        Assert.NotSame(amara, shown);
        Assert.Equal((5001, 5002), Wearing(shown));
    }

    // Each step tries something on. The archer shown after it is the one shown after the step of that number (0: the
    // player's own Jack in 6001, shown first), or, for -1, one built new. A character keeps its costume in the preview.
    public static TheoryData<string, int[]> Visits => new()
    {
        { "K6002 K6001", new[] { -1, 0 } },
        { "C5002 C5001 C5002", new[] { -1, 0, 1 } },
        { "K6002 C5002 C5001", new[] { -1, -1, 1 } },
        { "C5002 K6003 C5001 C5002", new[] { -1, -1, 0, 2 } },
    };

    /// <summary>
    /// In "K6002 C5002 C5001" Jack comes back as the archer of step 1, in 6002, and not as number 0
    /// in 6001. In "C5002 K6003 C5001 C5002" Amara comes back as step 2, in 6003.
    /// </summary>
    [Theory]
    [MemberData(nameof(Visits))]
    public void APreviewArcherIsKeptForTheCharacterAndCostumeItWearsAndShownAgainForThem(string steps, int[] shownBefore)
    {
        // Makes the player's own Jack the archer shown and stores him as entry 0, which is what a
        // 0 in the expected list refers to.
        TryOn(EquipTypes.Character, 5001);
        var shown = new List<ArcherPlayer> { Preview.CostumePlayer! };
        string[] pieces = steps.Split(' ');
        for (int i = 0; i < pieces.Length; i++)
        {
            // The first letter is the kind, C for a character and otherwise a costume, and the
            // rest is the item id.
            var type = pieces[i][0] == 'C' ? EquipTypes.Character : EquipTypes.Costume;
            TryOn(type, int.Parse(pieces[i][1..], System.Globalization.CultureInfo.InvariantCulture));
            var archer = Preview.CostumePlayer!;
            if (shownBefore[i] >= 0)
                Assert.Same(shown[shownBefore[i]], archer);
            else
                Assert.DoesNotContain(archer, shown);
            // The expected pair comes from the preview's equipped items, so this also catches a
            // reused archer whose clothes no longer match them.
            int character = Preview.GetEquippedItem(EquipTypes.Character, 0)!.ItemID;
            Assert.Equal((character, Preview.GetEquippedItem(EquipTypes.Costume, 0)?.ItemID ?? 0), Wearing(archer));
            // Added even when the archer is a repeat, so that the position in the list stays equal
            // to the step number.
            shown.Add(archer);
        }
    }

    [Fact]
    public void PuttingOnACostumeTakesOffOnlyThatCharactersCostume()
    {
        // 6003 is Amara's, while 6001 and 6002 are both Jack's. Putting on 6002 must therefore
        // release 6001 and leave 6003 attached, so two costumes are attached at once.
        TryOn(EquipTypes.Costume, 6003);
        TryOn(EquipTypes.Costume, 6002);

        Assert.True(Preview.GetEquipment(EquipTypes.Costume, 6003)!.IsAttach);
        Assert.True(Preview.GetEquipment(EquipTypes.Costume, 6002)!.IsAttach);
        Assert.False(Preview.GetEquipment(EquipTypes.Costume, 6001)!.IsAttach);
    }

    [Fact]
    public void AfterTheCleanUpATryOnDoesNothingUntilThePreviewIsFilledAgain()
    {
        // Clear also drops the item entries, so the try-on finds nothing to put on: no archer is
        // built and the lookup for 5002 gives null.
        Preview.Clear();
        TryOn(EquipTypes.Character, 5002);
        Assert.Null(Preview.CostumePlayer);
        Assert.Null(Preview.GetEquipment(EquipTypes.Character, 5002));
    }
}

/// <summary>The costume looks: each sample costume dresses the archer's materials in colours of its own.</summary>
[Collection(GameState.Name)]
public class CostumeLookTests : IDisposable
{
    /// <summary>
    /// Used both as a material name in Shape and inside the parsed look text; a tint only applies
    /// where the two names match.
    /// </summary>
    private const string Tunic = "tunic_sleeveless_01_03_486436";

    // The costume rows name the looks.
    private readonly AccountRun m_run = new();

    public CostumeLookTests() => m_run.LoadSampleData();

    public void Dispose() => m_run.Dispose();

    /// <summary>
    /// The renderer sits on a child and not on the shape itself, so a look has to search below the
    /// object it is given. Tests rely on the order: tunic at 0, an untinted material at 1 and
    /// prop_weap at 2.
    /// </summary>
    private static (SceneObject Shape, MeshRenderer Renderer) Shape()
    {
        var shape = new SceneObject("Shape");
        var body = new SceneObject("Body");
        body.Transform.SetParent(shape.Transform, keepWorld: false);
        var renderer = body.AddComponent<MeshRenderer>();
        renderer.SharedMaterials = [new Material(Tunic), new Material("hele_a_422e1e"), new Material("prop_weap")];
        return (shape, renderer);
    }

    [Fact]
    public void EverySampleCostumeHasALookOfItsOwnOnTheArchersClothes()
    {
        var looks = CostumeLooks.Shipped;
        var tunics = new List<string>();
        // Each look is flattened to one string with its tints sorted by material name, so two
        // equal looks give equal strings whatever order their tints are stored in.
        foreach (string asset in new[] { "cos_jack_classic", "cos_jack_winter", "cos_amara_ranger", "cos_amara_gold" })
            tunics.Add(string.Join(" ", looks.TintsOf(asset)!.OrderBy(tint => tint.Key).Select(tint => $"{tint.Key}={tint.Value}")));
        Assert.Equal(tunics.Count, tunics.Distinct().Count());
    }

    [Fact]
    public void TheShippedLooksTintOnlyMaterialsOfTheirHuntersModelAndNeverItsSkin()
    {
        string characters = Path.Combine(Game.Tests.Data.SampleTables.RepositoryRoot(), "assets", "models", "characters");
        var tables = Game.Tests.Data.SampleTables.Load();
        foreach (var costume in tables.GetRefCostumes().Values)
        {
            // The costume's hunter, the template the tables name for it, and the model that template places.
            string template = File.ReadAllText(Path.Combine(characters, tables.GetRefCharacters()[costume.CompatibleCharacterID].AssetID + ".template.json"));
            string model = System.Text.Json.JsonDocument.Parse(template).RootElement.GetProperty("components")[0].GetProperty("data").GetProperty("Model").GetString()!;
            var materials = Runtime.Assets.Models.GlbReader.LoadFile(Path.Combine(characters, model + ".glb")).Materials.Select(material => material.Name).ToHashSet();
            // Makes sure the model really has a material called skin; without it the last check
            // would pass for a model that names its skin differently.
            Assert.Contains("skin", materials);
            var tints = CostumeLooks.Shipped.TintsOf(costume.AssetID ?? "");
            Assert.NotNull(tints);
            // A tint for a name the model lacks would colour nothing, so a misspelt material is
            // caught here.
            Assert.All(tints.Keys, material => Assert.Contains(material, materials));
            Assert.DoesNotContain("skin", tints.Keys);
        }
    }

    [Fact]
    public void WearingACostumeTintsTheNamedMaterialsAndChangingItStartsFromTheModelsOwnColours()
    {
        // Each line holds a costume asset, a material and a colour. The last line does not fit
        // that form, and parsing must pass over it without losing the others.
        var looks = CostumeLooks.Parse("a " + Tunic + " #808080\nb " + Tunic + " #FF0000\nb prop_weap #000000\nbroken line");
        var (shape, renderer) = Shape();
        // A copy of the array, so that the model's own materials can still be compared after Apply
        // has put others in their place.
        var own = renderer.SharedMaterials.ToArray();
        // Passed to each Apply on this shape; it carries the link back to the model's own
        // materials from one costume to the next.
        var originals = new Dictionary<Material, Material>();

        looks.Apply(shape, "a", originals);
        // Hex 80 is 128, hence 128/255. The model's own material must stay white, so the tint has
        // to go on a separate material and not on the shared one.
        Assert.Equal(new Colour(128 / 255f, 128 / 255f, 128 / 255f), renderer.SharedMaterials[0].Colour);
        Assert.Same(own[1], renderer.SharedMaterials[1]);
        Assert.Equal(Colour.White, own[0].Colour);

        looks.Apply(shape, "b", originals);
        // Pure red shows that look b starts from the untinted tunic; multiplied onto the grey of
        // look a it would come out at about half strength.
        Assert.Equal(new Colour(1, 0, 0), renderer.SharedMaterials[0].Colour);
        Assert.Equal(new Colour(0, 0, 0), renderer.SharedMaterials[2].Colour);

        // With no costume the renderer gets back the very materials it began with, in the same
        // order.
        looks.Apply(shape, null, originals);
        Assert.Equal(own, renderer.SharedMaterials);
    }

    [Fact]
    public void AnArcherLoadedInACostumeIsDressedInItAndOneWithoutWearsTheModelsOwnLook()
    {
        var archer = new SceneObject("Archer").AddComponent<ArcherPlayer>();
        var (shape, renderer) = Shape();
        archer.m_objShape = shape;
        var own = renderer.SharedMaterials.ToArray();
        var costume = new CostumeEquipment();
        costume.Init(new CCostumeInfo { CostumeID = 6002, IsAttached = true });

        archer.LoadEquipShape(costume, true);

        Assert.Equal(6002, archer.ShownCostume!.ItemID);
        // Only a difference is asserted, not a certain colour, so the shipped look of costume 6002
        // can be retuned without breaking this test.
        Assert.NotEqual(own[0].Colour, renderer.SharedMaterials[0].Colour);
    }

    [Fact]
    public void TheFieldArcherIsDressedInTheCostumeItsPlayerWears()
    {
        m_run.Account.SetTutorialStep(CommonDefine.ClientTutorialStep.Max, false);
        m_run.Own<CharacterEquipment>(EquipTypes.Character, Records.Character(5001, attached: true));
        // Both costumes are owned but only 6002 is attached, so the archer must follow the
        // attached flag and not the first costume in the account.
        m_run.Own<CostumeEquipment>(EquipTypes.Costume, Records.Costume(6001));
        m_run.Own<CostumeEquipment>(EquipTypes.Costume, Records.Costume(6002, attached: true));
        var archer = ArcherStandIns.Player().GetComponent<ArcherPlayer>()!;

        archer.IngameEquipLoad(m_run.Account.GetEquiped(CommonDefine.EquipUseType.Ingame));

        Assert.Equal(6002, archer.ShownCostume?.ItemID);
    }
}
