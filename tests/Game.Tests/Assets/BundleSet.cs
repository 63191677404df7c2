/*
 * Keeps named bundles as bytes in memory and derives from them the hashes, the asset-list text and
 * the address map that a test hands to the asset manager and the bundle source. Add builds the
 * bytes once, while the list and the map are computed from the stored entries when asked for, so
 * either one goes stale after a later Add and has to be published again.
 */
using System.Globalization;
using System.Text;
using Runtime.Assets;

namespace Game.Tests.Assets;

/// <summary>Bundles built in memory for a test, with the asset-list lines that name them.</summary>
internal sealed class BundleSet
{
    private readonly List<(string Key, int Version, byte[] Bytes, string Lookup)> m_bundles = new();

    public BundleSet Add(string key, int version, Action<BundleWriter> fill, string lookup = "")
    {
        var writer = new BundleWriter(key);
        fill(writer);
        // Dropping the old entry first keeps keys unique, which the Single lookups below need.
        // Adding "deer" again with version 2 therefore replaces version 1 and moves it to the end
        // of the list.
        m_bundles.RemoveAll(b => b.Key == key);
        m_bundles.Add((key, version, writer.ToBytes(), lookup));
        return this;
    }

    public byte[] Bytes(string key) => m_bundles.Single(b => b.Key == key).Bytes;

    public Hash128 Hash(string key) => Hash128.Compute(Bytes(key));

    public int Version(string key) => m_bundles.Single(b => b.Key == key).Version;

    public string AssetList(params string[] extraLines)
    {
        var text = new StringBuilder();
        foreach (var (key, version, bytes, lookup) in m_bundles)
            text.Append(CultureInfo.InvariantCulture, $"{version},{key}.bundle,{version},{Hash128.Compute(bytes)},{lookup}\n");
        foreach (string line in extraLines)
            text.Append(line).Append('\n');
        return text.ToString();
    }

    public byte[] AssetListBytes(params string[] extraLines) => Encoding.UTF8.GetBytes(AssetList(extraLines));

    /// <summary>Each bundle under its download address below <paramref name="baseUrl"/>.</summary>
    public Dictionary<string, byte[]> ByAddress(string baseUrl) =>
        m_bundles.ToDictionary(b => $"{baseUrl.TrimEnd('/')}/{b.Version}/{b.Key}.bundle", b => b.Bytes);
}
