using Game.Core;
using Game.Core.Utilities;
using Game.Server.Account;
using Runtime.Animation;
using Runtime.Scene;

namespace Game.Ui;

// Posing an object at a moment of a clip, and the friend-invitation share.
public static partial class UIUtility
{
    /// <summary>The invitation site's base address, a page of the game's web site; a setting.</summary>
    public static string InviteBaseUrl { get; set; } = "https://invite.archery-hunt.invalid";

    private const string InvitePath = "/invite/friend?country={0}&tag={1}&token={2}";

    /// <summary>Leaves the object resting in the pose of the named clip at <paramref name="time"/> (its end pose when negative).</summary>
    public static void InitAnimation(LegacyAnimation? animation, string clipName, float time)
    {
        var clip = animation?.GetClip(clipName);
        if (animation is null || clip is null)
            return;
        animation.Stop();
        animation.Play(clipName);
        animation.ClipTime = time < 0f ? clip.Length : time;
        animation.Sample();
        animation.Stop();
    }

    public static void InitAnimation(LegacyAnimation? animation, AnimationClip? clip, float time)
    {
        if (clip is not null)
            InitAnimation(animation, clip.Name, time);
    }

    /// <summary>Samples the clip on the object's own animation, adding the clip to it when it lacks it.</summary>
    public static void InitAnimation(SceneObject? target, AnimationClip? clip, float time)
    {
        if (target is null || clip is null || target.GetComponent<LegacyAnimation>() is not { } animation)
            return;
        if (!animation.HasClip(clip.Name))
            animation.AddClip(clip);
        InitAnimation(animation, clip.Name, time);
    }

    /// <summary>Opens the share sheet with the invitation link; nothing without a tag, a token or a country, or on the desktop store.</summary>
    public static void SendShare(string? tag, string? token)
    {
        string country = AccountManager.Instance.CountryCode;
        if (string.IsNullOrEmpty(tag) || string.IsNullOrEmpty(token) || string.IsNullOrEmpty(country)
            || CommonDefine.StoreType == VARN.Engine.NetworkCommon.EStoreType.Steam)
            return;
        // The tag and token come from the server: escaped, they can only ever be values of the query.
        string link = InviteBaseUrl.TrimEnd('/') + string.Format(System.Globalization.CultureInfo.InvariantCulture, InvitePath,
            Uri.EscapeDataString(country.ToUpperInvariant()), Uri.EscapeDataString(tag), Uri.EscapeDataString(token));
        Utility.Share(string.Empty, link);
    }
}
