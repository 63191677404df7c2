namespace VARNAssets;

/// <summary>
/// Turns the download progress of several bundles into one rate: the mean of each tracked bundle's own rate, so a
/// screen shows one bar for all of them. It lets go of the bundles once the mean reaches 1.
/// </summary>
public sealed class AssetDownloadChecker
{
    private readonly Dictionary<string, float> m_dicBundleNamesToLoad = new(StringComparer.Ordinal);
    private readonly Func<string, string> m_bundleFileName;
    private readonly Func<string, Action<string, float>, bool> m_attach;
    private readonly Action<string, Action<string, float>> m_detach;
    private Action<float>? m_callbackProgress;
    private bool m_isProcessing;

    public AssetDownloadChecker()
        : this(AssetManager.GetBundleFileName,
            (name, listener) => AssetManager.Instance.AttachProgressState(true, name, listener),
            (name, listener) => AssetManager.Instance.DetachProgressState(name, listener))
    {
    }

    /// <summary>With the bundle naming and the download queue's listeners given (tests, tools).</summary>
    public AssetDownloadChecker(Func<string, string> bundleFileName, Func<string, Action<string, float>, bool> attach, Action<string, Action<string, float>> detach)
    {
        m_bundleFileName = bundleFileName;
        m_attach = attach;
        m_detach = detach;
    }

    public bool IsProcessing() => m_isProcessing;

    /// <summary>The bundles followed now.</summary>
    public IReadOnlyCollection<string> Tracked => m_dicBundleNamesToLoad.Keys;

    /// <summary>Follows the bundles of the names that are queued or downloading; with none of them, reports 1 at once.</summary>
    public void CheckPreloadState(IReadOnlyList<string> names, Action<float>? progress)
    {
        m_callbackProgress = progress;
        foreach (string name in names)
        {
            string file = m_bundleFileName(name);
            if (file.Length == 0 || m_dicBundleNamesToLoad.ContainsKey(file))
                continue;
            if (m_attach(file, OnAssetProgress))
                m_dicBundleNamesToLoad[file] = 0f;
        }

        m_isProcessing = names.Count > 0 && m_dicBundleNamesToLoad.Count > 0;
        if (!m_isProcessing)
            progress?.Invoke(1f);
    }

    /// <summary>One bundle's rate changed: the mean of all is reported, and at 1 the checker lets go.</summary>
    public void OnAssetProgress(string bundle_name, float rate)
    {
        float mean = 1f;
        if (m_dicBundleNamesToLoad.Count > 0)
        {
            string file = m_bundleFileName(bundle_name);
            if (m_dicBundleNamesToLoad.ContainsKey(file))
                m_dicBundleNamesToLoad[file] = Math.Clamp(rate, 0f, 1f);
            else if (m_dicBundleNamesToLoad.ContainsKey(bundle_name))
                m_dicBundleNamesToLoad[bundle_name] = Math.Clamp(rate, 0f, 1f);
            mean = m_dicBundleNamesToLoad.Values.Average();
        }

        m_callbackProgress?.Invoke(mean);
        if (mean >= 1f)
            Clear();
    }

    public void Clear()
    {
        m_callbackProgress = null;
        foreach (string file in m_dicBundleNamesToLoad.Keys)
            m_detach(file, OnAssetProgress);
        m_dicBundleNamesToLoad.Clear();
        m_isProcessing = false;
    }
}
