using Runtime.Logging;
using Runtime.Scene;

namespace Runtime.Localization;

// The language-changed event. Listeners run in the order they were added; removing an equal delegate (same target
// and method) drops one registration. A listener whose component or object was destroyed is skipped and dropped,
// so a screen that is gone never runs again; one that throws is logged and the others still run. Like every
// text on screen, it belongs to the main thread: the language is only changed there.
public static partial class LocalizationManager
{
    private static readonly List<Action> s_listeners = new();

    /// <summary>Raised on the main thread when the current language changes or the terms were replaced.</summary>
    public static event Action OnLocalizeEvent
    {
        add
        {
            ArgumentNullException.ThrowIfNull(value);
            s_listeners.Add(value);
        }

        remove
        {
            int index = s_listeners.LastIndexOf(value);
            if (index >= 0)
            {
                s_listeners.RemoveAt(index);
            }
        }
    }

    public static int ListenerCount => s_listeners.Count;

    /// <summary>Tells every listener to read its texts again.</summary>
    public static void LocalizeAll()
    {
        if (s_listeners.Count == 0)
        {
            return;
        }

        // A listener may add or remove listeners while we go.
        Action[] listeners = s_listeners.ToArray();
        foreach (Action listener in listeners)
        {
            if (IsDestroyed(listener.Target))
            {
                s_listeners.Remove(listener);
                continue;
            }

            try
            {
                listener();
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }

    private static bool IsDestroyed(object? target) => target switch
    {
        Component component => !component.IsAlive(),
        SceneObject sceneObject => !sceneObject.IsAlive(),
        _ => false,
    };
}
