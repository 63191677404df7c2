using Runtime.Scene;

namespace Game.Platform.Device;

/// <summary>
/// The permission plugin of this desktop build: it records what it was asked and answers when told to, the way the
/// device's plugin does, by calling "OnPermit" or "NotPermit" on the object named after the receiver.
/// </summary>
public sealed class LocalPermissionPlugin : IPermissionPlugin
{
    private readonly List<string> m_asked = new();

    /// <summary>What it was asked, oldest first: the permission name, with the dialog's text and duration for a dialog.</summary>
    public IReadOnlyList<string> Asked => m_asked;

    public void requestPermission(string permission) => m_asked.Add(permission);

    public void showDialogPermission(string permission, string text, int durationMS) =>
        m_asked.Add(string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{permission} \"{text}\" {durationMS} ms"));

    /// <summary>Sends the answer to the receiver; false when no receiver object exists to hear it.</summary>
    public bool Answer(bool permit)
    {
        if (SceneObject.Find(PermissionManager.ReceiverName) is not { } receiver)
            return false;
        receiver.SendMessage(permit ? nameof(PermissionManager.OnPermit) : nameof(PermissionManager.NotPermit));
        return true;
    }
}
