using System.Text.Json;
using Game.Core.Utilities;

namespace Game.Platform.SignIn;

// The friend list, link sharing and the advertiser-tracking flag. Nothing in the game asks for them yet; the local
// stand-in answers with no friends and only notes a share.
public sealed partial class FacebookManager
{
    private Action<bool, List<string>?>? _getFriendListCallback;

    /// <summary>The friend list was fetched in this run.</summary>
    public bool isRecivedFriendList { get; private set; }

    /// <summary>Friend user id to the name shown for them: the first name and the initial of the last.</summary>
    public Dictionary<string, string> friendNames { get; } = new(StringComparer.Ordinal);

    /// <summary>Whether the service may track the user for advertising.</summary>
    public bool IsAdvertiserTrackingEnabled { get; private set; }

    /// <summary>Runs the graph query of the friend list and answers (error text or null, body).</summary>
    public Action<Action<string?, string?>> FriendListHandler { get; set; } = null!;

    /// <summary>Opens the service's link-share dialog (content address, title, description, photo address).</summary>
    public Action<string, string, string, string> ShareLinkHandler { get; set; } = null!;

    /// <summary>The friends' ids; once fetched, the run's list answers at once.</summary>
    public void GetFriendList(Action<bool, List<string>?>? callback)
    {
        _getFriendListCallback = callback;
        if (!IsInitialized || !IsLoggedIn)
        {
            ReportFriendList(false, null);
            return;
        }
        if (isRecivedFriendList)
        {
            ReportFriendList(true, friendNames.Keys.ToList());
            return;
        }
        FriendListHandler((error, body) =>
        {
            if (!string.IsNullOrEmpty(error) || string.IsNullOrEmpty(body) || ReadFriends(body) is not { } ids)
            {
                ReportFriendList(false, null);
                return;
            }
            isRecivedFriendList = true;
            ReportFriendList(true, ids);
        });
    }

    /// <summary>Shares a link through the service's dialog; its result is not awaited.</summary>
    public void ShareLink(string contentURL, string contentTitle, string contentDescription, string photoURL) =>
        ShareLinkHandler(contentURL, contentTitle, contentDescription, photoURL);

    public void SetAdvertiserTrackingEnabled(bool isEnabled) => IsAdvertiserTrackingEnabled = isEnabled;

    private void ReportFriendList(bool isSuccess, List<string>? ids)
    {
        var callback = _getFriendListCallback;
        _getFriendListCallback = null;
        callback?.Invoke(isSuccess, ids);
    }

    // The elements of "data", each "id" with "first_name" and "last_name"; a body that is no such answer gives none.
    private List<string>? ReadFriends(string body)
    {
        try
        {
            using var answer = JsonDocument.Parse(body);
            if (answer.RootElement.ValueKind != JsonValueKind.Object || !answer.RootElement.TryGetProperty("data", out var data)
                || data.ValueKind != JsonValueKind.Array)
                return null;
            friendNames.Clear();
            var ids = new List<string>();
            foreach (var friend in data.EnumerateArray())
            {
                if (friend.ValueKind != JsonValueKind.Object || Text(friend, "id") is not { Length: > 0 } id)
                    continue;
                friendNames[id] = Utility.SafeStringFormat("{0} {1}.", Text(friend, "first_name") ?? "", Initial(Text(friend, "last_name")));
                ids.Add(id);
            }
            return ids;
        }
        catch (JsonException)
        {
            return null;
        }
    }

    // The first letter, whole even when it takes two UTF-16 units.
    private static string Initial(string? name) =>
        string.IsNullOrEmpty(name) ? "" : name[..(char.IsHighSurrogate(name[0]) && name.Length > 1 ? 2 : 1)];

    private static string? Text(JsonElement element, string name) =>
        element.TryGetProperty(name, out var value) && value.ValueKind == JsonValueKind.String ? value.GetString() : null;
}
