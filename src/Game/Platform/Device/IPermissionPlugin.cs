namespace Game.Platform.Device;

/// <summary>The permission plugin as the game calls it; it answers later by name on the receiver object.</summary>
public interface IPermissionPlugin
{
    void requestPermission(string permission);

    void showDialogPermission(string permission, string text, int durationMS);
}
