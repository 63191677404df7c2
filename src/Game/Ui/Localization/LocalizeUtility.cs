using Game.Core.Utilities;
using Runtime.Localization;
using Runtime.Scene;

namespace Game.Ui.Localization;

/// <summary>
/// The usual source of UI text, by term, and the registry of per-component callbacks that fill texts again when the
/// language changes. A component registers when it shows and unregisters when it hides; a destroyed one is dropped.
/// </summary>
public static class LocalizeUtility
{
    private static readonly Dictionary<Component, List<Action>> s_dicEventCallbacks = new();

    /// <summary>The term's text in the current language (its key when no source has it); "" for an empty term.</summary>
    public static string Localize(string? term)
    {
        if (string.IsNullOrEmpty(term))
            return string.Empty;
        return LocalizationManager.GetTranslation(term);
    }

    /// <summary>The term's text used as a format in the UI culture; "" when the term is missing or empty or the format fails.</summary>
    public static string LocalizeFormat(string? term, params object?[] args)
    {
        if (string.IsNullOrEmpty(term) || !LocalizationManager.TryGetTranslation(term, out string format) || format.Length == 0)
            return string.Empty;
        return Utility.SafeStringFormatCulture(format, args);
    }

    /// <summary>
    /// Adding runs the callback at once and keeps it (once per equal callback) for every language change; removing
    /// empties the component's list.
    /// </summary>
    public static void ObserveLocalizeEvent(Component? component, bool isAdd, Action? callback)
    {
        if (component is null)
            return;
        if (!isAdd)
        {
            if (s_dicEventCallbacks.TryGetValue(component, out var registered))
                registered.Clear();
            return;
        }
        if (callback is null)
            return;
        if (!s_dicEventCallbacks.TryGetValue(component, out var list))
        {
            list = new List<Action>();
            s_dicEventCallbacks[component] = list;
        }
        callback();
        if (!list.Contains(callback))
            list.Add(callback);
        // Off and on again, so it is subscribed exactly once.
        LocalizationManager.OnLocalizeEvent -= OnLocalized;
        LocalizationManager.OnLocalizeEvent += OnLocalized;
    }

    /// <summary>Subscribes one callback straight on the store's event, running it once at once when added.</summary>
    public static void ObserveLocalizeEvent(Action? callback, bool isAdd)
    {
        if (callback is null)
            return;
        LocalizationManager.OnLocalizeEvent -= callback;
        if (!isAdd)
            return;
        callback();
        LocalizationManager.OnLocalizeEvent += callback;
    }

    /// <summary>How many components have callbacks waiting (tests).</summary>
    public static int RegisteredCount => s_dicEventCallbacks.Count(pair => pair.Value.Count > 0);

    /// <summary>Forgets every registration; the store's own listeners are reset with the store.</summary>
    public static void Clear()
    {
        s_dicEventCallbacks.Clear();
        LocalizationManager.OnLocalizeEvent -= OnLocalized;
    }

    private static void OnLocalized()
    {
        // A callback may register other components (a screen filling its rows), so walk a copy.
        foreach (var (component, callbacks) in s_dicEventCallbacks.ToArray())
        {
            if (!component.IsAlive())
            {
                s_dicEventCallbacks.Remove(component);
                continue;
            }
            foreach (var callback in callbacks.ToArray())
                callback?.Invoke();
        }
    }
}
