using Runtime.Platform;
using Runtime.Rendering;

namespace Game.Assets.Web;

/// <summary>How a web request's body is decoded.</summary>
public enum DownLoadTypes
{
    None = 0,
    Texture = 1,
}

public sealed partial class WWWManager
{
    public delegate void CallbackLoadComplete(WWWObject wwwObject);

    /// <summary>One queued web request and, once done, its result.</summary>
    public sealed class WWWObject
    {
        private Texture? m_texture;
        private bool m_decoded;

        /// <summary>The running or finished transfer; none before the start and after release.</summary>
        public IWWWTransfer? www;
        public string wwwPath = "";
        public string privateKey = "";
        public CallbackLoadComplete? onCallback;
        public bool isSaveFile;
        public bool isMemory;
        public bool isRequest;
        public bool isTimeOut;
        public bool isTimeCheck;
        public Dictionary<string, string> headers = new(StringComparer.Ordinal);
        public Action<float>? progressCallBack;
        public int priority;
        public bool isStop;
        public DownLoadTypes downdloadType;

        /// <summary>Largest body this request accepts; 0 for the manager's own limit.</summary>
        public long maxBytes;

        /// <summary>Whether it came from the file cache rather than the network.</summary>
        public bool FromFileCache { get; internal set; }

        /// <summary>Real time the title queue started it.</summary>
        internal double StartedAt { get; set; }

        /// <summary>The body decoded as a picture, for a texture request; none when it is not one.</summary>
        public Texture? Texture
        {
            get
            {
                if (!m_decoded && downdloadType == DownLoadTypes.Texture && www?.Bytes is { Length: > 0 } bytes && Host.Current is { } host)
                {
                    m_decoded = true;
                    m_texture = host.Backend.CreateTexture(bytes, privateKey);
                }

                return m_texture;
            }
        }

        internal void Release()
        {
            www?.Cancel();
            www = null;
        }
    }

    /// <summary>True when the request has a transfer that ended without an error.</summary>
    public static bool IsSuccessWWWObject(WWWObject? wwwObject) =>
        wwwObject?.www is { IsDone: true, Error: null, Bytes: not null };
}
