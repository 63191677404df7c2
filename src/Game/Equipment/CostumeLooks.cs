using System.Globalization;
using Runtime.Rendering;
using Runtime.Scene;

namespace Game.Equipment;

/// <summary>
/// How a costume dresses the one archer model: per costume art name, the colours multiplied into the model's
/// materials (the shipped "Costumes/tints.txt"). A worn costume gives the shape its own tinted copies of the named
/// materials; taking it off, or wearing another, starts again from the model's own materials.
/// </summary>
public sealed class CostumeLooks
{
    public const string TintsPath = "Costumes/tints.txt";

    private static CostumeLooks? s_shipped;
    private readonly Dictionary<string, Dictionary<string, Colour>> m_tints = new(StringComparer.Ordinal);

    /// <summary>The shipped table, read once; an empty one (a warning in the log) when the file is missing.</summary>
    public static CostumeLooks Shipped => s_shipped ??= LoadShipped();

    private static CostumeLooks LoadShipped()
    {
        string? text = Runtime.Assets.BuiltinResources.LoadText(TintsPath);
        if (text is null)
            Runtime.Logging.Log.Warning($"the costume looks {TintsPath} are missing: costumes do not change the archer");
        return Parse(text);
    }

    /// <summary>Reads the table; a line that is not "costume material #RRGGBB" is skipped with a warning.</summary>
    public static CostumeLooks Parse(string? text)
    {
        var looks = new CostumeLooks();
        foreach (string raw in (text ?? "").Split('\n'))
        {
            string line = raw.Trim();
            if (line.Length == 0 || line[0] == '#')
                continue;
            string[] parts = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length != 3 || !TryColour(parts[2], out var colour))
            {
                Runtime.Logging.Log.Warning($"costume look line skipped: {line}");
                continue;
            }
            if (!looks.m_tints.TryGetValue(parts[0], out var materials))
                looks.m_tints[parts[0]] = materials = new Dictionary<string, Colour>(StringComparer.Ordinal);
            materials[parts[1]] = colour;
        }
        return looks;
    }

    /// <summary>The colours a costume of that art name lays on the model's materials; none for an unknown costume.</summary>
    public IReadOnlyDictionary<string, Colour>? TintsOf(string? costumeAssetID) =>
        costumeAssetID is not null && m_tints.TryGetValue(costumeAssetID, out var tints) ? tints : null;

    /// <summary>
    /// Dresses the shape in the costume (none: the model's own look). <paramref name="originals"/> maps every tinted
    /// copy this shape was given to the material it was made from; it is kept by the caller between calls.
    /// </summary>
    public void Apply(SceneObject shape, string? costumeAssetID, Dictionary<Material, Material> originals)
    {
        var tints = TintsOf(costumeAssetID);
        var copies = new Dictionary<Material, Material>();
        foreach (var renderer in Runtime.Assets.Hierarchy.ComponentsUnder<Renderer>(shape))
        {
            var shared = renderer.SharedMaterials;
            var dressed = new Material[shared.Length];
            bool changed = false;
            for (int i = 0; i < shared.Length; i++)
            {
                var own = originals.GetValueOrDefault(shared[i]) ?? shared[i];
                dressed[i] = own;
                if (tints is not null && tints.TryGetValue(own.Name, out var tint))
                {
                    if (!copies.TryGetValue(own, out var copy))
                    {
                        copy = own.Clone();
                        copy.Colour = new Colour(own.Colour.R * tint.R, own.Colour.G * tint.G, own.Colour.B * tint.B, own.Colour.A * tint.A);
                        copies[own] = copy;
                    }
                    dressed[i] = copy;
                }
                changed |= !ReferenceEquals(dressed[i], shared[i]);
            }
            if (changed)
                renderer.SharedMaterials = dressed;
        }
        originals.Clear();
        foreach (var (own, copy) in copies)
            originals[copy] = own;
    }

    private static bool TryColour(string text, out Colour colour)
    {
        colour = Colour.White;
        if (text.Length != 7 || text[0] != '#' || !uint.TryParse(text.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint rgb))
            return false;
        colour = Colour.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
        return true;
    }
}
