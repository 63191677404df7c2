/// <summary>The player's consent answers; for now only the reset that logout calls.</summary>
public sealed class GDPRManager : Singleton<GDPRManager>
{
    /// <summary>The under-16 answer, none until asked.</summary>
    public bool? IsUnder16 { get; set; }

    public void Clear() => IsUnder16 = null;
}
