using Game.Core.Debug;
using Game.Core.Singletons;

using DeepLinkModeType = Game.Core.CommonDefine.DeepLinkModeType;

namespace Game.Platform.Device;

/// <summary>Deep-link data by mode (a tag and a token each) for screens to ask about; nothing fills it in this build.</summary>
public sealed class DeepLinkManager : MonoSingleton<DeepLinkManager>
{
    private readonly Dictionary<DeepLinkModeType, CDeepLinkData?> m_dicDeepLinkData = new();
    private int m_modeType;

    public int ModeType => m_modeType;

    /// <summary>The platform's deep-link message; this desktop build has no links, so nothing is read from it.</summary>
    public void OnMessageReceived(string msg)
    {
    }

    public bool IsDeepLinkType(DeepLinkModeType type) => m_dicDeepLinkData.ContainsKey(type);

    public string GetTag(DeepLinkModeType type) => m_dicDeepLinkData.GetValueOrDefault(type)?.tag ?? "";

    public string GetToken(DeepLinkModeType type) => m_dicDeepLinkData.GetValueOrDefault(type)?.token ?? "";

    public void RemoveDeepLinkModeType(DeepLinkModeType type) => m_dicDeepLinkData.Remove(type);

    public void Clear()
    {
        m_modeType = 0;
        m_dicDeepLinkData.Clear();
    }

    /// <summary>Holds a mode's data (a platform's link handler, tests).</summary>
    public void SetDeepLink(DeepLinkModeType type, CDeepLinkData? data) => m_dicDeepLinkData[type] = data;
}
