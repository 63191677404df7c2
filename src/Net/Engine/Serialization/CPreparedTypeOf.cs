namespace VARN.Engine.NetworkCommon;

/// <summary>One type's published description in a static field: found without hashing the type or its name.</summary>
internal static class CPreparedTypeOf<T>
{
    private static CPreparedType? s_Prepared;

    public static CPreparedType Get() => s_Prepared ?? Prepare();

    private static CPreparedType Prepare()
    {
        var prepared = CPreparedTypeCache.GetOrPrepare(typeof(T));
        // One still being built may yet be dropped, so only a published one is kept.
        if (CPreparedTypeCache.IsPublished(prepared))
            s_Prepared = prepared;
        return prepared;
    }
}
