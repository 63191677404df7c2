/*
 * Looks up localised text by key; the overload with arguments uses the localised text as the
 * format string.
 */
using Game.Core.Utilities;
using Game.Ui.Localization;

namespace Game.Core.Debug;

/// <summary>Text lookup forwarded to the localisation manager.</summary>
public static class LocalMgr
{
    public static string Get(string key) => LocalizeUtility.Localize(key);

    public static string Get(string key, params object?[] args) => Utility.SafeStringFormatCulture(LocalizeUtility.Localize(key), args);
}
