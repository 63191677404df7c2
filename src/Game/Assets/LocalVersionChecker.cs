using VARNAssets;
using System.Text;
using Runtime.Logging;
using Runtime.Scene;

/// <summary>Fetches the localisation file (from the cache, else the download base), imports it, then removes itself.</summary>
public sealed class LocalVersionChecker : MonoSingleton<LocalVersionChecker>
{
    private Action? m_callback;

    public void CheckLocalizationVersion(string fileUrl, Action? callback)
    {
        m_callback = callback;
        if (string.IsNullOrEmpty(fileUrl))
        {
            Finish();
            return;
        }

        string fileName = Path.GetFileName(fileUrl);
        if (VersionFiles.Exists(fileName))
        {
            Import(File.ReadAllBytes(VersionFiles.PathOf(fileName)));
            Finish();
            return;
        }

        WWWManager.Instance.Download(AssetManager.Combine(AssetManager.Instance.m_assetBaseUrl, fileUrl), download =>
        {
            if (download.IsSuccess && Import(download.Bytes!))
                VersionFiles.Write(fileName, download.Bytes!);
            else
                Log.Warning($"the localisation file {fileName} could not be loaded: {download.Error ?? "bad archive"}");
            Finish();
        });
    }

    /// <summary>Unzips the file and takes its terms in the current language; false for a broken file.</summary>
    private static bool Import(byte[] archive)
    {
        try
        {
            var csv = Encryption.UnzipDataOneFile(archive);
            if (csv is null)
                return false;
            LocalizationTerms.EnsureInitialized();
            LocalizationTerms.Merge(LocalizationCsv.Parse(Encoding.UTF8.GetString(csv), LocalizationTerms.CurrentLanguageCode));
            return true;
        }
        catch (InvalidDataException)
        {
            return false;
        }
    }

    private void Finish()
    {
        var callback = m_callback;
        m_callback = null;
        callback?.Invoke();
        SceneObject.Destroy(SceneObject);
    }
}
