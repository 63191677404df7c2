using Game.Assets.Web;
using Game.Platform.SignIn;
using Runtime.Logging;
using Runtime.Rendering;

namespace Game.Platform;

// The download pump: one picture at a time, first queued first. Picture addresses go through the web download queue
// with the picture cap; every download carries the serial it was started with, so an answer that comes after logout
// (or after its download was stopped) is never stored under the id of a later one.
public sealed partial class PhotoManager
{
    private int m_downloadSerial;
    private bool m_isPumping;

    private void DownloadPhoto()
    {
        // A graph answer may come back inside the request; the loop, not recursion, then starts the next one.
        if (m_isPumping)
            return;
        m_isPumping = true;
        try
        {
            while (m_activatedData is null && m_listToLoad.Count > 0)
            {
                var info = m_listToLoad[0];
                m_listToLoad.RemoveAt(0);
                m_activatedData = info;
                StartDownload(info, ++m_downloadSerial);
            }
        }
        finally
        {
            m_isPumping = false;
        }
    }

    private void StartDownload(ProfileLoadInfo info, int serial)
    {
        string address = GetPhotoUrl(info);
        if (info.textureType == FBTextureType.IngameURL)
        {
            if (!PictureGuard.IsAllowedAddress(address))
            {
                Log.Warning("a profile picture was not fetched: only https addresses (and the local server's own) are used");
                OnDownloadDone(serial, null);
                return;
            }
            WWWManager.Instance.LoadWWWAsync(DownLoadTypes.Texture, address, onCallback: done => OnCallbackDownload(serial, done),
                maxBytes: PictureGuard.MaxBytes);
            return;
        }
        FacebookManager.Instance.GetGraphPicture(address, (error, texture) => OnGetUserProfileTextureCallback(serial, error, texture));
    }

    // The body is read through the picture guard, not the request's own texture: its header and size are checked
    // before anything decodes it.
    private void OnCallbackDownload(int serial, WWWManager.WWWObject done)
    {
        if (serial != m_downloadSerial)
            return;
        var picture = WWWManager.IsSuccessWWWObject(done) ? PictureGuard.Decode(done.www!.Bytes, m_activatedData?.facebookId ?? "") : null;
        OnDownloadDone(serial, picture);
    }

    private void OnGetUserProfileTextureCallback(int serial, string? error, Texture? texture) =>
        OnDownloadDone(serial, string.IsNullOrEmpty(error) ? texture : null);

    // A failure calls nobody: the waiting callers keep the default and hear of a later success of the same id.
    private void OnDownloadDone(int serial, Texture? picture)
    {
        if (serial != m_downloadSerial || m_activatedData is null)
        {
            DownloadPhoto();
            return;
        }
        string id = m_activatedData.facebookId;
        m_activatedData = null;
        if (picture is not null)
            Deliver(id, picture);
        DownloadPhoto();
    }

    private void Deliver(string id, Texture picture)
    {
        if (m_dicData.Remove(id, out var older) && !ReferenceEquals(older, picture))
            Runtime.Platform.Host.Current?.Backend.ReleaseTexture(older);
        m_dicData[id] = picture;
        if (!m_dicCallback.Remove(id, out var waiting))
            return;
        foreach (var callback in waiting.ToArray())
            callback?.Invoke(true, picture, id);
    }

    private void StopRunningDownload()
    {
        if (m_activatedData is { textureType: FBTextureType.IngameURL } running)
            WWWManager.Instance_noneCreate?.StopWWW(WWWManager.MakePrivateKey(GetPhotoUrl(running)));
        // Whatever answers now belongs to a download that no longer exists.
        m_downloadSerial++;
    }
}
