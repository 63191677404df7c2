namespace Runtime.Scene;

/// <summary>The 32 object layers by name; the app names the layers it uses at start.</summary>
public static class Layers
{
    private static readonly string?[] s_names = new string?[32];

    static Layers() => s_names[0] = "Default";

    /// <summary>Gives a layer index a name.</summary>
    public static void Define(int index, string name)
    {
        if (index is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(index), index, "layers are numbered 0 to 31");
        s_names[index] = name;
    }

    /// <summary>The index of the named layer, or -1.</summary>
    public static int NameToLayer(string name) => Array.IndexOf(s_names, name);

    public static string LayerToName(int index) => index is >= 0 and <= 31 ? s_names[index] ?? "" : "";

    /// <summary>The bit mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (string name in names)
        {
            int index = NameToLayer(name);
            if (index >= 0)
                mask |= 1 << index;
        }
        return mask;
    }
}
