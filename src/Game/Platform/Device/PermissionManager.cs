using Game.Core.Utilities;
using Runtime.Scene;

namespace Game.Platform.Device;

/// <summary>
/// Asks the permission plugin for a run-time permission and tells the caller the answer. The plugin answers by name
/// on the receiver object, one request at a time; a request made while another waits is held until that one is
/// answered, so every caller hears its own answer.
/// </summary>
public sealed partial class PermissionManager : Behaviour
{
    /// <summary>The name of the object the plugin sends its answers to.</summary>
    public const string ReceiverName = "PermissionManager";

    public const string PackageClassName = "net.archeryhunt.permission.PermissionManager";

    private static readonly Queue<PendingRequest> s_pending = new();

    /// <summary>The permission plugin; the local stand-in unless a platform puts in its own.</summary>
    public static IPermissionPlugin Plugin { get; set; } = new LocalPermissionPlugin();

    /// <summary>The waiting caller's callbacks (the one the plugin's next answer is for); none when nothing waits.</summary>
    public static Action? permitCallBack => s_pending.TryPeek(out var head) ? head.OnPermit : null;

    public static Action? notPermitCallBack => s_pending.TryPeek(out var head) ? head.NotPermit : null;

    /// <summary>Requests made and not yet answered, the one with the plugin first.</summary>
    public static int PendingCount => s_pending.Count;

    public static void RequestPremission(AndroidPermission permission, Action? onPermit, Action? notPermit) =>
        Enqueue(new PendingRequest(permission, null, 0, onPermit, notPermit));

    /// <summary>The plugin shows its explanation with <paramref name="text"/> for <paramref name="durationMS"/> ms, then asks.</summary>
    public static void ShowDialogPremission(AndroidPermission permission, string text, int durationMS, Action? onPermit, Action? notPermit) =>
        Enqueue(new PendingRequest(permission, text ?? "", durationMS, onPermit, notPermit));

    public static string GetPermittionStr(AndroidPermission permission) => "android.permission." + permission;

    /// <summary>Forgets every waiting request without answering it (a new run).</summary>
    public static void ClearPending() => s_pending.Clear();

    protected override void OnCreate() => SceneObject.Name = ReceiverName;

    /// <summary>The plugin's answer: permitted. Nothing when no request waits.</summary>
    public void OnPermit() => Answer(permit: true);

    /// <summary>The plugin's answer: refused.</summary>
    public void NotPermit() => Answer(permit: false);

    public void OnLog(string text)
    {
    }

    private static void Enqueue(PendingRequest request)
    {
        s_pending.Enqueue(request);
        if (s_pending.Count == 1)
            Ask(request);
    }

    private static void Answer(bool permit)
    {
        if (!s_pending.TryDequeue(out var answered))
            return;
        // The next request goes to the plugin before the caller runs, so a caller that asks again queues behind it.
        if (s_pending.TryPeek(out var next))
            Ask(next);
        Utility.SafeInvoke(permit ? answered.OnPermit : answered.NotPermit);
    }

    private static void Ask(PendingRequest request)
    {
        string name = GetPermittionStr(request.Permission);
        if (request.Text is null)
            Plugin.requestPermission(name);
        else
            Plugin.showDialogPermission(name, request.Text, request.DurationMS);
    }

    private sealed record PendingRequest(AndroidPermission Permission, string? Text, int DurationMS, Action? OnPermit, Action? NotPermit);
}
