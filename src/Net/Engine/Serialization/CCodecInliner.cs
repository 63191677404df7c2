namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Which records a compiled reader or writer is expanding in place. A record already being expanded (one that
/// contains itself) or one nested past the depth limit is reached through its own codec instead.
/// </summary>
internal sealed class CCodecInliner
{
    private const int MaxDepth = 6;

    private readonly List<Type> m_Expanding = new();

    public CCodecInliner(Type root) => m_Expanding.Add(root);

    public bool TryEnter(Type record)
    {
        if (m_Expanding.Count >= MaxDepth || m_Expanding.Contains(record))
            return false;
        m_Expanding.Add(record);
        return true;
    }

    public void Leave() => m_Expanding.RemoveAt(m_Expanding.Count - 1);
}
