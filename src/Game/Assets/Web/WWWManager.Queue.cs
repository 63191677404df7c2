using Game.Core.Timing;
using Runtime.Scene;

namespace Game.Assets.Web;

public sealed partial class WWWManager
{
    /// <summary>How long the title queue waits for an answer, in real seconds.</summary>
    public static float _cfTimeOutMaxTime = 30f;

    /// <summary>How long a normal download may run before <see cref="IsTimeOut"/> says so.</summary>
    public float timeout_time = 10f;

    /// <summary>One queue: requests waiting by priority and at most one running.</summary>
    public sealed class WWWLoading
    {
        public int m_iMaxLoadingCount = 1;
        public int m_totalLoadingCount;
        public readonly List<WWWObject> m_vLoadingList = new();
        public readonly List<WWWObject> m_vIdleList = new();

        /// <summary>Before the first waiting request of lower priority; equal priorities keep their order.</summary>
        public void Enqueue(WWWObject request)
        {
            int at = m_vIdleList.FindIndex(waiting => waiting.priority < request.priority);
            m_vIdleList.Insert(at < 0 ? m_vIdleList.Count : at, request);
        }
    }

    private readonly Dictionary<string, WWWObject> m_wwwMemory = new(StringComparer.Ordinal);
    private readonly WWWLoading m_wwwLoading = new();
    private readonly WWWLoading m_wwwTitleLoading = new();
    private readonly WWWRequest m_wwwRequest = new();
    private readonly Queue<WWWObject> m_qCallback = new();
    private readonly Queue<WWWObject> m_qTitleCallback = new();
    private WWWCache? m_wwwCache;
    private string m_baseWebPath = "";
    private int m_lastTotalLoadinCount;
    private IgnoreTimeScaleTimer? m_ignoreTimeScaleTimer;

    /// <summary>The stopwatch of the current normal download, on the manager's own object.</summary>
    private IgnoreTimeScaleTimer Stopwatch => m_ignoreTimeScaleTimer.IsAlive()
        ? m_ignoreTimeScaleTimer!
        : m_ignoreTimeScaleTimer = SceneObject.GetComponent<IgnoreTimeScaleTimer>() ?? SceneObject.AddComponent<IgnoreTimeScaleTimer>();

    /// <summary>How transfers are made; the network unless a test gives another.</summary>
    public IWWWTransport Transport { get; set; } = new WebTransport();

    /// <summary>The file cache: the folder "cache" in the app's temporary folder unless set.</summary>
    public WWWCache FileCache
    {
        get => m_wwwCache ??= new WWWCache(Path.Combine(Path.GetTempPath(), "ArcheryHunt", "cache"));
        set => m_wwwCache = value;
    }

    public WWWRequest Request => m_wwwRequest;

    /// <summary>The key of an address: its file name.</summary>
    public static string MakePrivateKey(string wwwPath)
    {
        string path = wwwPath ?? "";
        int query = path.IndexOfAny(['?', '#']);
        if (query >= 0)
            path = path[..query];
        int cut = path.LastIndexOfAny(['/', '\\']);
        return cut >= 0 ? path[(cut + 1)..] : path;
    }

    public bool LoadWWWAsync(DownLoadTypes type, string wwwPath, CallbackLoadComplete? onCallback) =>
        LoadWWWAsync(type, wwwPath, privateKey: null, onCallback: onCallback);

    /// <summary>
    /// Queues a request by priority (higher first); a memory-cached key with the memory flag goes first and is answered
    /// without a download. A body over <paramref name="maxBytes"/> (when above 0) fails the request.
    /// </summary>
    public bool LoadWWWAsync(DownLoadTypes type, string wwwPath, string? privateKey = null, bool isSaveFile = false, bool isMemory = false,
        bool isRequest = false, int priority = 0, CallbackLoadComplete? onCallback = null, bool bTimeOut = false, Action<float>? onCallbackProgress = null,
        long maxBytes = 0)
    {
        WWWObject request = Make(type, wwwPath, privateKey, isSaveFile, isMemory, isRequest, priority, onCallback, bTimeOut, onCallbackProgress);
        request.maxBytes = maxBytes;
        if (request.isMemory && m_wwwMemory.ContainsKey(MemoryKey(request.privateKey)))
        {
            request.priority = int.MaxValue;
            m_wwwLoading.m_vIdleList.Insert(0, request);
        }
        else
        {
            m_wwwLoading.Enqueue(request);
        }

        return true;
    }

    /// <summary>Queues a request on the title queue, which gives up after <see cref="_cfTimeOutMaxTime"/> real seconds when asked to.</summary>
    public bool LoadTitleWWWAsync(DownLoadTypes type, string wwwPath, bool isRequest, CallbackLoadComplete? onCallback, bool bTimeOut)
    {
        m_wwwTitleLoading.Enqueue(Make(type, wwwPath, null, false, false, isRequest, 0, onCallback, bTimeOut, null));
        return true;
    }

    public bool IsWWWLoading() => m_wwwLoading.m_vLoadingList.Count > 0;

    /// <summary>The current normal download has run longer than <see cref="timeout_time"/> (real time, less any time in the background).</summary>
    public bool IsTimeOut() => Stopwatch.IsPlaying && IsWWWLoading() && Stopwatch.time > timeout_time;

    public bool IsExistMemory(string privateKey) => m_wwwMemory.ContainsKey(MemoryKey(privateKey));

    public WWWObject? GetWWWObject(string privateKey) => m_wwwMemory.GetValueOrDefault(MemoryKey(privateKey));

    public IWWWTransfer? LoadMemoryObject(string privateKey) => GetWWWObject(privateKey)?.www;

    public bool IsExistCacheFile(string privateKey) => FileCache.IsExistFile(privateKey);

    public string GetCahchPath() => FileCache.MakeStringCacheDirectoryPath();

    public void SetBaseWebPath(string basePath) => m_baseWebPath = basePath ?? "";

    public string GetBaseWebPath() => m_baseWebPath;

    /// <summary>The progress of the running request of that address; 1 when none runs.</summary>
    public float GetProgressWithPath(string wwwPath)
    {
        for (int i = m_wwwLoading.m_vLoadingList.Count - 1; i >= 0; i--)
        {
            WWWObject running = m_wwwLoading.m_vLoadingList[i];
            if (running.wwwPath == wwwPath && running.www is { } www)
                return www.Progress;
        }

        return 1f;
    }

    /// <summary>Stops the running and the first waiting request of a key: neither calls back.</summary>
    public void StopWWW(string privateKey)
    {
        int running = m_wwwLoading.m_vLoadingList.FindIndex(request => request.privateKey == privateKey);
        if (running >= 0)
        {
            WWWObject request = m_wwwLoading.m_vLoadingList[running];
            request.onCallback = null;
            request.isStop = true;
            m_wwwLoading.m_vLoadingList.RemoveAt(running);
        }

        int waiting = m_wwwLoading.m_vIdleList.FindIndex(request => request.privateKey == privateKey);
        if (waiting >= 0)
        {
            WWWObject request = m_wwwLoading.m_vIdleList[waiting];
            request.onCallback = null;
            request.Release();
            m_wwwLoading.m_vIdleList.RemoveAt(waiting);
        }
    }

    /// <summary>Forgets a memory-cached request unless it is still downloading.</summary>
    public bool DeleteWWW(string privateKey)
    {
        string key = MemoryKey(privateKey);
        if (!m_wwwMemory.TryGetValue(key, out WWWObject? kept))
            return false;
        if (kept.www is { IsDone: false })
            return false;
        kept.Release();
        m_wwwMemory.Remove(key);
        return true;
    }

    public bool DeleteWWWObject(string privateKey) => DeleteWWW(privateKey);

    public void ClearWWW()
    {
        foreach (string key in m_wwwMemory.Keys.ToList())
            DeleteWWW(key);
    }

    private WWWObject Make(DownLoadTypes type, string wwwPath, string? privateKey, bool isSaveFile, bool isMemory, bool isRequest, int priority,
        CallbackLoadComplete? onCallback, bool bTimeOut, Action<float>? onCallbackProgress)
    {
        var request = new WWWObject
        {
            downdloadType = type,
            wwwPath = wwwPath ?? "",
            privateKey = privateKey ?? MakePrivateKey(wwwPath ?? ""),
            isSaveFile = isSaveFile,
            isMemory = isMemory,
            isRequest = isRequest,
            priority = priority,
            onCallback = onCallback,
            isTimeCheck = bTimeOut,
            progressCallBack = onCallbackProgress,
        };
        if (isRequest)
        {
            foreach (var pair in m_wwwRequest.Headers)
                request.headers[pair.Key] = pair.Value;
            m_wwwRequest.ClearPostData();
            m_wwwRequest.ClearHeaders();
        }

        return request;
    }

    private static string MemoryKey(string key) => (key ?? "").ToLowerInvariant();

    /// <summary>The address to fetch: the path itself when it has a scheme, else after the base path; only http and https pass.</summary>
    private Uri? WebAddress(string wwwPath)
    {
        string full = wwwPath.Contains("://", StringComparison.Ordinal) ? wwwPath : m_baseWebPath + wwwPath;
        return Uri.TryCreate(full, UriKind.Absolute, out Uri? address) && address.Scheme is "http" or "https" ? address : null;
    }

    private IWWWTransfer StartTransfer(WWWObject request, TimeSpan timeout)
    {
        if (WebAddress(request.wwwPath) is not { } address)
            return new FinishedTransfer(null, "not a web address");
        long cap = request.maxBytes > 0 ? Math.Min(request.maxBytes, MaxBytes) : MaxBytes;
        return Transport.Start(address, request.isRequest ? request.headers : null, timeout, cap);
    }
}
