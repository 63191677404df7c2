namespace Game.Assets;

/// <summary>
/// One request record of the resource facade: the name asked for, the name reported back, the built-in default, the
/// kind, whether the real answer is still to come, the asset delivered and the callables waiting for it.
/// </summary>
public sealed class AssetbundleInfos
{
    public string m_Name = "";
    public string m_ReturnName = "";
    public string m_DefaultName = "";
    public AssetEnum m_AssetBundleType = AssetEnum.None;

    /// <summary>True until the asset manager has answered.</summary>
    public bool m_isDefault = true;
    public object? m_Obj;
    public Action<bool, string, AssetEnum, object?>? m_CallBack;

    /// <summary>The name the callables hear: the reported name when one was given, else the request name.</summary>
    public string ReportedName => string.IsNullOrEmpty(m_ReturnName) ? m_Name : m_ReturnName;
}
