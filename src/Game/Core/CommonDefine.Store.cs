using VARN.Engine.NetworkCommon;

namespace Game.Core;

/// <summary>The store this client is built for.</summary>
public static partial class CommonDefine
{
    public static EStoreType StoreType => EStoreType.AOS;

    public static string StoreTypeString => "AOS";
}
