/*
 * Tests how JSON data becomes components on scene objects. The helper Apply fills one probe
 * directly through ComponentData.Fill, which suits the tests of value forms; the others call
 * ComponentData.Apply, which adds the components itself, or build a whole ObjectDescription.
 * Contexts made by Context send each report of something left out to _skipped, so tests can count
 * what was refused. The test run is set up before each test and disposed after it.
 */
using System.Numerics;
using System.Text.Json;
using Runtime.Assets;
using Runtime.Assets.Components;
using Runtime.Maths;
using Runtime.Physics;
using Runtime.Rendering;
using Runtime.Scene;

namespace Runtime.Tests.Assets;

/// <summary>Components named by stored data: the explicit registry, the value forms, the two passes and the copies.</summary>
public class StoredComponentTests : IDisposable
{
    private readonly TestRun _run = new();
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the list starts empty every
    /// time.
    /// </summary>
    private readonly List<string> _skipped = new();

    public StoredComponentTests() => StoredComponentProbe.RegisterOnce();

    public void Dispose() => _run.Dispose();

    /// <summary>
    /// Covers the small rules as well: RGB gets an alpha of 1, spaces inside the brackets are
    /// allowed, a whole number widens to float, and the text "null" means no value.
    /// </summary>
    [Theory]
    [InlineData("Tint", "\"RGB(1, 0.5, 0)\"", "1 0.5 0 1")]
    [InlineData("Tint", "\"RGBA(1, 0.5, 0, 0.25)\"", "1 0.5 0 0.25")]
    [InlineData("Flat", "\"(1.5, -2)\"", "<1.5, -2>")]
    [InlineData("Point", "\"(1, 2, 3)\"", "<1, 2, 3>")]
    [InlineData("Quad", "\"( 1 , 2 , 3 , 4 )\"", "<1, 2, 3, 4>")]
    [InlineData("Area", "\"(x:0.00, y:1.00, width:2.00, height:3.00)\"", "0 1 2 3")]
    [InlineData("Shape", "\"Sphere\"", "Sphere")]
    [InlineData("Count", "7", "7")]
    [InlineData("Speed", "7", "7")]
    [InlineData("Speed", "2.5", "2.5")]
    [InlineData("Label", "\"null\"", "none")]
    [InlineData("Label", "\"deer\"", "deer")]
    public void AValueIsReadInTheFormOfItsField(string field, string json, string expected)
    {
        var probe = Apply(Probe($$"""{"{{field}}": {{json}}}"""));
        // Reads the value back through the registry, since the field is known only by its name
        // here.
        object? value = ComponentRegistry.Describe(typeof(StoredComponentProbe))!.Field(field)!.Get(probe);
        // Colour and ScreenRect are spelled out before the general arm can take them. That arm
        // uses the invariant culture, so vectors and floats show a decimal point on any machine,
        // and it also prints the enum name.
        string shown = value switch
        {
            null => "none",
            Colour c => $"{c.R} {c.G} {c.B} {c.A}",
            ScreenRect r => $"{r.X} {r.Y} {r.Width} {r.Height}",
            IFormattable f => f.ToString(null, System.Globalization.CultureInfo.InvariantCulture),
            _ => value.ToString()!,
        };
        Assert.Equal(expected, shown);
        Assert.Empty(_skipped);
    }

    [Fact]
    public void AValueThatDoesNotFitClearsTheFieldAndAMalformedTextLeavesIt()
    {
        // Count and Label start away from their defaults to make clearing visible: 2.5 is no int,
        // so 9 becomes 0, and the number 5 is no text, so "kept" becomes null. Point has too few
        // parts and keeps its initial zero. Each of the three is reported once.
        var probe = Apply(Probe("""{"Count": 2.5, "Point": "(1, 2)", "Label": 5}"""), before: p => (p.Count, p.Label) = (9, "kept"));
        Assert.Equal(0, probe.Count);
        Assert.Null(probe.Label);
        Assert.Equal(Vector3.Zero, probe.Point);
        Assert.Equal(3, _skipped.Count);
    }

    [Fact]
    public void ListsGrowArraysAreNewAndRecordsTakeOnlyTheirVeryTypes()
    {
        var probe = Apply(Probe("""
            {"Numbers": {"0": 4, "1": 5},
             "Weights": {"0": 0.5, "1": 2, "2": 1.5},
             "Zone": {"Time": 6.0, "Box": {"Center": "(1, 0, 2)", "Extents": "(3, 1, 4)"}},
             "Box": {"Extents": "(1, 1, 1)"}}
            """));
        // The keys "0" and "1" are not positions in the list: the new values go after the existing
        // 1, 2, 3.
        Assert.Equal([1, 2, 3, 4, 5], probe.Numbers);
        // Inside an array nothing widens: the int 2 is left out.
        Assert.Equal([0.5f, 0f, 1.5f], probe.Weights!);
        Assert.Equal(6f, probe.Zone!.Time);
        // Stored extents are half sizes while the constructor takes the full size, so (3, 1, 4)
        // becomes (6, 2, 8).
        Assert.Equal(new Bounds(new Vector3(1, 0, 2), new Vector3(6, 2, 8)), probe.Zone.Box);
        // The centre is absent from the data and stays at zero.
        Assert.Equal(new Bounds(Vector3.Zero, new Vector3(2, 2, 2)), probe.Box);
    }

    [Fact]
    public void PathsFindObjectsAndComponentsEvenOnesAddedByALaterEntry()
    {
        var root = new SceneObject("Root");
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        first.Transform.SetParent(root.Transform);
        second.Transform.SetParent(root.Transform);
        var child = new SceneObject("Child");
        child.Transform.SetParent(second.Transform);
        var context = Context([root]);
        // A path starts with the index of a root, followed by child indexes: "0/1/0" is Root, then
        // Second, then Child. Sun points at a Light that only the second entry adds, so components
        // must all exist before fields are filled.
        ComponentData.Apply([
            new(root, "StoredComponentProbe", Json("""{"Anchor": "0/1/0", "Target": "0/0", "Sun": "0/1", "Icon": "none here"}""")),
            new(second, "Light", Json("""{"Intensity": 2.0}""")),
        ], context);
        var probe = root.GetComponent<StoredComponentProbe>()!;
        Assert.Same(child.Transform, probe.Anchor);
        Assert.Same(first, probe.Target);
        Assert.Same(second.GetComponent<Light>(), probe.Sun);
        Assert.Null(probe.Icon);

        // Root has only children 0 and 1, and there is only one root, so neither path leads
        // anywhere. This call adds a second probe, hence the index 1 below.
        ComponentData.Apply([new(root, "StoredComponentProbe", Json("""{"Target": "0/2", "Anchor": "1"}"""))], context);
        Assert.Null(root.GetComponents<StoredComponentProbe>()[1].Target);
        Assert.Null(root.GetComponents<StoredComponentProbe>()[1].Anchor);
    }

    [Fact]
    public void OnlyRegisteredTypesAndFieldsAreTakenAndTheRestIsReported()
    {
        var target = new SceneObject("Target");
        var added = ComponentData.Apply([
            new(target, "System.IO.FileInfo", Json("{}")),
            new(target, "Runtime.Scene.SceneObject", Json("{}")),
            new(target, "Light", Json("""{"Intensity": 2.0, "Enabled": false, "_shared": 1}""")),
        ], Context([target]));
        // SceneObject is a real type but not a registered component, so a known type name alone is
        // not enough.
        Assert.Single(added);
        Assert.True(target.GetComponent<Light>()!.Enabled);
        Assert.Equal(2f, target.GetComponent<Light>()!.Intensity);
        // Two refused types and two refused fields, Enabled and _shared. Intensity is still set,
        // so a refused field does not stop its neighbours.
        Assert.Equal(4, _skipped.Count);
    }

    [Fact]
    public void AssetNamesLeftForLaterAreHandedBackWithWhereTheyGo()
    {
        var pending = new List<PendingAsset>();
        var target = new SceneObject("Target");
        var texture = Texture.FromEncoded(AssetFixtures.Png(4, 4), "known")!;
        ComponentData.Apply([new(target, "StoredComponentProbe", Json("""{"Icon": "later", "Textures": {"0": "known", "1": "later too"}}"""))],
            new ComponentDataContext([target])
            {
                FindAsset = (name, type) => name == "known" ? texture : null,
                IsPostLoaded = type => type == typeof(Texture),
                Pending = pending.Add,
            });
        var probe = target.GetComponent<StoredComponentProbe>()!;
        Assert.Null(probe.Icon);
        // The missing texture keeps its place as null, so the list already has its final length.
        Assert.Equal([texture, null], probe.Textures!);
        // Number is 0 for a plain field and counts from 1 inside a list, so the second texture has
        // 2. The list entry comes before Icon although the JSON names Icon first.
        Assert.Equal([("later too", "Textures", 2), ("later", "Icon", 0)], pending.Select(p => (p.AssetName, p.FieldName, p.Number)));
        // For a list element the holder is the list itself; for a plain field it is the component.
        Assert.Same(probe.Textures, pending[0].Holder);
        Assert.Same(probe, pending[1].Holder);
    }

    [Fact]
    public void StoredObjectsWakeWithTheirFieldsFilledAndCopiesShareTheirMaterials()
    {
        var description = ObjectDescription.Parse("""
            {"name": "Deer", "active": false, "position": [1, 0, 2],
             "components": [{"type": "StoredComponentProbe", "data": {"Speed": 3.5, "Anchor": "0/0"}}],
             "children": [{"name": "Body", "components": [{"type": "Collider", "data": {"Shape": "Sphere", "Radius": 0.25}}]}]}
            """)!;
        var template = description.Build();
        Assert.False(template.ActiveSelf);
        template.SetActive(true);
        var probe = template.GetComponent<StoredComponentProbe>()!;
        // The probe holds -1 until OnCreate runs, so 3.5 proves that the fields were filled before
        // that.
        Assert.Equal(3.5f, probe.SpeedWhenCreated);
        Assert.Same(template.Transform.GetChild(0), probe.Anchor);

        // The original is changed after Build in two ways, which the copy treats differently: it
        // takes over the current position and active state, but not the added component.
        var renderer = template.Transform.GetChild(0).SceneObject.AddComponent<MeshRenderer>();
        template.Transform.LocalPosition = new Vector3(5, 0, 5);
        var copy = Templates.Instantiate(template)!;
        // The description says inactive, but the original was switched on before it was copied.
        Assert.True(copy.ActiveSelf);
        Assert.Equal(new Vector3(5, 0, 5), copy.Transform.LocalPosition);
        Assert.Equal(0.25f, copy.Transform.GetChild(0).SceneObject.GetComponent<Collider>()!.Radius);
        // A component added to the original later is not part of its description.
        Assert.Null(copy.Transform.GetChild(0).SceneObject.GetComponent<MeshRenderer>());
        Assert.NotSame(probe, copy.GetComponent<StoredComponentProbe>());
        _ = renderer;
    }

    /// <summary>
    /// Fills a probe that is already on an object, which stays switched off throughout. The
    /// optional callback runs before the fill, to set values that the data should then clear or
    /// keep.
    /// </summary>
    private StoredComponentProbe Apply(JsonElement data, Action<StoredComponentProbe>? before = null)
    {
        var target = new SceneObject("Target");
        target.SetActive(false);
        var probe = target.AddComponent<StoredComponentProbe>();
        before?.Invoke(probe);
        ComponentData.Fill(probe, ComponentRegistry.Describe(typeof(StoredComponentProbe))!, data, Context([target]));
        return probe;
    }

    private static JsonElement Probe(string json) => Json(json);

    /// <summary>
    /// Clone makes the element independent of its JsonDocument, which nothing here holds on to.
    /// </summary>
    private static JsonElement Json(string json) => JsonDocument.Parse(json).RootElement.Clone();

    /// <summary>
    /// The order of the roots matters, because the first number of a stored path is an index into
    /// this array.
    /// </summary>
    private ComponentDataContext Context(SceneObject[] roots) => new(roots) { Report = _skipped.Add };
}
