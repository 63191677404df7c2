using Runtime.Assets;
using Runtime.Logging;

namespace VARNAssets;

/// <summary>One queued bundle download: where it comes from, at which version, and who waits for it.</summary>
public sealed class DownloadData
{
    public string bundleName = "";
    public string bundlePath = "";
    public int version;
    public Hash128 hash;
    public int saveFlag;
    public Action<string, float>? callbackProgress;
    public int referenceCount;
    public bool load_immediately;
    public bool parse_script;

    /// <summary>Failed attempts so far.</summary>
    public int try_count;

    /// <summary>Real time before which a failed download is not tried again.</summary>
    public double retry_at;

    /// <summary>Set once the download gave up and the built-in copy of the bundle is being read instead.</summary>
    public bool from_builtin;

    public static DownloadData GetEmpty(string key, string address, int save_flag, int version, string hash_text,
        bool parse_script, bool load_first, Action<string, float>? progress)
    {
        var data = new DownloadData
        {
            bundleName = key,
            bundlePath = address,
            saveFlag = save_flag,
            version = version,
            hash = Hash128.TryParse(hash_text, out var parsed) ? parsed : Hash128.Zero,
            parse_script = parse_script,
            load_immediately = load_first,
            referenceCount = 1,
        };
        if (progress is not null)
            data.callbackProgress += progress;
        return data;
    }

    public void UpdateData(int save_flag, Action<string, float>? progress)
    {
        saveFlag |= save_flag;
        referenceCount++;
        if (progress is not null)
            callbackProgress += progress;
    }

    public void ClearData(Action<string, float>? progress)
    {
        referenceCount--;
        Detach(progress);
    }

    public void Detach(Action<string, float>? progress)
    {
        if (progress is not null)
            callbackProgress -= progress;
    }

    /// <summary>Tells the listeners; a listener that fails is logged and the download goes on.</summary>
    public void Report(float rate)
    {
        try
        {
            callbackProgress?.Invoke(bundleName, rate);
        }
        catch (Exception fault)
        {
            Log.Error($"a progress listener of bundle {bundleName} failed: {fault}");
        }
    }

    public override string ToString() => $"{bundleName} v{version} flags {saveFlag} refs {referenceCount}";
}
