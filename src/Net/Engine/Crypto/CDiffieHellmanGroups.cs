namespace VARN.Engine.NetworkCommon;

/// <summary>
/// The group of each key size, a setting shared by client and server. The 1024-bit default is the published
/// second Oakley group (RFC 2409); the smaller sizes, for which no published group exists, are safe primes
/// (p = 2q + 1 with q prime) made for this system, with generator 2 in the order-q subgroup.
/// </summary>
public static class CDiffieHellmanGroups
{
    private static readonly object s_Lock = new();
    private static readonly Dictionary<int, CDiffieHellmanGroup> s_Groups = new()
    {
        [1024] = new CDiffieHellmanGroup(1024,
            "FFFFFFFFFFFFFFFFC90FDAA22168C234C4C6628B80DC1CD129024E088A67CC74020BBEA63B139B22514A08798E3404DD" +
            "EF9519B3CD3A431B302B0A6DF25F14374FE1356D6D51C245E485B576625E7EC6F44C42E9A637ED6B0BFF5CB6F406B7ED" +
            "EE386BFB5A899FA5AE9F24117C4B1FE649286651ECE65381FFFFFFFFFFFFFFFF",
            new string('0', 255) + "2"),
        [512] = new CDiffieHellmanGroup(512,
            "DEFEBECBBB8256320A4557E0F90BFF076209E38D049904AC3CA35AB69F7F38344852900FC32B176573679BFDF0E88694" +
            "D4A99A3BDA1B6A056C44691EAF1B1E8F",
            new string('0', 127) + "2"),
        [256] = new CDiffieHellmanGroup(256,
            "B4F02A3B31A521A5F0674CE176A53F487ADEE1BBD8444A4A0122D6DBF6BBDA47",
            new string('0', 63) + "2"),
    };

    public static CDiffieHellmanGroup? Find(int bits)
    {
        lock (s_Lock)
            return s_Groups.GetValueOrDefault(bits);
    }

    /// <summary>Replaces the group of one size; both ends must be given the same values.</summary>
    public static void Configure(int bits, string primeHex, string generatorHex)
    {
        if (bits is not (256 or 512 or 1024))
            throw new ArgumentException("Invalid key size: " + bits);
        var group = new CDiffieHellmanGroup(bits, primeHex, generatorHex);
        lock (s_Lock)
            s_Groups[bits] = group;
    }
}
