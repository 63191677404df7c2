using Runtime.Logging;

namespace Game.Assets;

/// <summary>
/// Runs the callables of an asset request one by one in the order they were added, so one that throws is logged
/// and the rest are still served (and the caller of the delivery goes on).
/// </summary>
public static class AssetCallbacks
{
    public static void Invoke(Action<bool, string, AssetEnum, object?>? callbacks, bool is_default, string name, AssetEnum type, object? asset)
    {
        if (callbacks is null)
            return;
        foreach (var callable in callbacks.GetInvocationList())
        {
            try
            {
                ((Action<bool, string, AssetEnum, object?>)callable)(is_default, name, type, asset);
            }
            catch (Exception fault)
            {
                Log.Error($"an asset callback for {name} failed: {fault}");
            }
        }
    }

    /// <summary>Whether an equal callable (same target and method) is among them.</summary>
    public static bool Contains(Delegate? callbacks, Delegate callable) =>
        callbacks is not null && Array.IndexOf(callbacks.GetInvocationList(), callable) >= 0;
}
