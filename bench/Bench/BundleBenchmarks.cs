/*
 * Compares two ways of getting the same texture and model: decoding loose files, and opening a
 * bundle from a cache. Setup writes the same random bytes to a temporary folder and into one
 * bundle, then stores that bundle under its hash. Both benchmarks load the pair numbered 3 and
 * return a size built from it, so the results are used and can be compared.
 */
using BenchmarkDotNet.Attributes;
using Runtime.Assets;
using Runtime.Rendering;

namespace Bench;

/// <summary>
/// Opening a cached bundle of 20 assets (checked against its hash) and loading one texture and one model from it,
/// against reading the same two files straight from a folder.
/// </summary>
[MemoryDiagnoser]
[ShortRunJob]
public class BundleBenchmarks
{
    private const string Address = "http://127.0.0.1/files/1/bench_assets.bundle";
    private string m_folder = "";
    private BundleCache m_cache = null!;
    private Hash128 m_hash;

    [GlobalSetup]
    public void Setup()
    {
        m_folder = Directory.CreateTempSubdirectory("hunt-bench-bundle-").FullName;
        var writer = new BundleWriter("bench_assets");
        // The fixed seed gives the same asset bytes in every run.
        var random = new Random(7);
        for (int i = 0; i < 10; i++)
        {
            byte[] texture = Png(256, 256, 64 * 1024, random);
            byte[] model = new byte[128 * 1024];
            random.NextBytes(model);
            writer.Add("tex" + i, AssetKind.Texture, texture, ".png").Add("model" + i, AssetKind.Model, model, ".glb");
            File.WriteAllBytes(Path.Combine(m_folder, "tex" + i + ".png"), texture);
            File.WriteAllBytes(Path.Combine(m_folder, "model" + i + ".glb"), model);
        }

        byte[] bundle = writer.ToBytes();
        // Taken over the finished bundle bytes; the same address and hash must be passed to Store
        // here and to OpenRead later.
        m_hash = Hash128.Compute(bundle);
        // The cache sits inside the temporary folder, so Cleanup removes both with one delete.
        m_cache = new BundleCache(Path.Combine(m_folder, "cache"));
        if (!m_cache.Store(Address, m_hash, bundle))
            throw new InvalidOperationException("the bundle could not be cached");
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_folder, recursive: true);

    [Benchmark(Baseline = true)]
    public int FromFolder()
    {
        var texture = (Texture)AssetDecoders.Decode(AssetKind.Texture, "tex3", File.ReadAllBytes(Path.Combine(m_folder, "tex3.png")))!;
        var model = (ModelAsset)AssetDecoders.Decode(AssetKind.Model, "model3", File.ReadAllBytes(Path.Combine(m_folder, "model3.glb")))!;
        return texture.Width + model.Bytes.Length;
    }

    [Benchmark]
    public int FromCachedBundle()
    {
        var file = m_cache.OpenRead(Address, m_hash, out _) ?? throw new InvalidOperationException("not cached");
        var bundle = AssetBundle.Open(file, out _) ?? throw new InvalidOperationException("not a bundle");
        int size = bundle.LoadAsset<Texture>("tex3")!.Width + bundle.LoadAsset<ModelAsset>("model3")!.Bytes.Length;
        // The size is read before this, and unloading on each call keeps opened bundles from
        // piling up over the iterations.
        bundle.Unload(false);
        return size;
    }

    // A PNG header of the given size followed by incompressible bytes, as a real image's data would be.
    private static byte[] Png(int width, int height, int length, Random random)
    {
        // The random fill comes first, since the header then overwrites bytes 0 to 15 and the two
        // dimensions bytes 16 to 23. The length must therefore be at least 24. Nothing after the
        // dimensions is valid image data.
        var bytes = new byte[length];
        random.NextBytes(bytes);
        byte[] header = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A, 0, 0, 0, 13, (byte)'I', (byte)'H', (byte)'D', (byte)'R'];
        header.CopyTo(bytes, 0);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(16), (uint)width);
        System.Buffers.Binary.BinaryPrimitives.WriteUInt32BigEndian(bytes.AsSpan(20), (uint)height);
        return bytes;
    }
}
