using Runtime.Assets;
using Runtime.Logging;
using Runtime.Scene;
using Runtime.Storage;

namespace Game.Ui.Localization;

/// <summary>
/// The per-language interface fonts: reads the "LocalInfo" settings, picks the language (the saved one, else the
/// device's), gives each listed interface font that language's font file and sets the label scale, then saves the choice.
/// </summary>
public sealed class WTKLocalizationManager : Behaviour
{
    public const string SettingsKey = "WTKLanguage";
    public const string ResourceName = "LocalInfo";

    private static WTKLocalizationManager? ms_intance;

    /// <summary>The interface fonts switched per language, by name: each holds the font file it uses now.</summary>
    public Dictionary<string, string> arrUiFont = new(StringComparer.Ordinal);

    public List<LocalInfo> m_listLocalInfo = new();

    public string m_strCurrentLanguage = "";

    /// <summary>Where the settings come from; the built-in resource unless a test gives them.</summary>
    public Func<string?> LoadSettings { get; set; } = () => BuiltinResources.LoadText(ResourceName + ".xml");

    /// <summary>Whether a font file exists; a missing one leaves the font as it was.</summary>
    public Func<string, bool> FontExists { get; set; } = path => BuiltinResources.Resolve(path) is not null;

    /// <summary>The device's language as a culture name ("de-DE").</summary>
    public Func<string> DeviceLanguage { get; set; } = () => System.Globalization.CultureInfo.CurrentUICulture.Name;

    public static WTKLocalizationManager? Instance => ms_intance;

    protected override void OnCreate() => ms_intance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ms_intance, this))
            ms_intance = null;
    }

    /// <summary>Reads the settings and applies the saved or device language; false (nothing applied) when the settings are missing or broken.</summary>
    public bool Init()
    {
        m_strCurrentLanguage = Settings.GetString(SettingsKey, "default");
        if (m_strCurrentLanguage == "default")
            m_strCurrentLanguage = FromDevice(DeviceLanguage());
        if (!LoadLocalInfo())
            return false;
        OnLocalize(m_strCurrentLanguage);
        return true;
    }

    public bool LoadLocalInfo()
    {
        string? text = LoadSettings();
        if (text is null)
        {
            Log.Warning("interface font settings: no " + ResourceName + " resource");
            return false;
        }

        try
        {
            m_listLocalInfo = LocalInfo.Parse(text);
            return true;
        }
        catch (Exception error) when (error is FormatException or System.Xml.XmlException or OverflowException)
        {
            Log.Warning("interface font settings unreadable: " + error.Message);
            m_listLocalInfo = new();
            return false;
        }
    }

    public void OnLocalize(string language)
    {
        if (Array.IndexOf(LocalInfo.Languages, language) >= 0)
        {
            foreach (var info in m_listLocalInfo)
                Localize(info.fontName, info.For(language));
        }

        m_strCurrentLanguage = language;
        Settings.SetString(SettingsKey, language);
    }

    public void Localize(string fontName, LocalData data)
    {
        if (!arrUiFont.ContainsKey(fontName))
            return;
        string path = "fonts/" + data.fontName;
        if (data.fontName.Length > 0 && !data.fontName.Contains("..", StringComparison.Ordinal) && FontExists(path))
            arrUiFont[fontName] = path;
        UILabelScale.ms_scaleFactor = data.scaleRev;
    }

    /// <summary>The device's language among the file's, English for any other.</summary>
    public static string FromDevice(string culture)
    {
        string code = culture.Split('-', '_')[0].ToLowerInvariant();
        return code switch
        {
            "zh" => "Chinese",
            "fr" => "French",
            "de" => "German",
            "it" => "Italian",
            "ja" => "Japanese",
            "ko" => "Korean",
            "pt" => "Portuguese",
            "ru" => "Russian",
            "es" => "Spanish",
            "tr" => "Turkish",
            _ => "English",
        };
    }
}
