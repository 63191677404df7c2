using Runtime.Localization;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Localization;

/// <summary>Gives its label the font and size of the current language: the designed size times the language's rate and the label's own special size.</summary>
public sealed class FontSizeLocal : Behaviour
{
    /// <summary>A size factor this label takes in one language only.</summary>
    public sealed record SizeData(string language, float size);

    /// <summary>The label's designed font size.</summary>
    public int orgFontSize;

    public SizeData[] specialSizeData = [];

    private Label? m_label;
    private SizeData? currSizeData;
    private bool m_isSubscribed;

    /// <summary>Puts the component on a label, taking its current size as the designed one; once per label.</summary>
    public static FontSizeLocal Attach(Label label)
    {
        if (label.SceneObject.GetComponent<FontSizeLocal>() is { } existing)
            return existing;
        var local = label.SceneObject.AddComponent<FontSizeLocal>();
        local.LinkLocalize();
        local.OnLocalize();
        return local;
    }

    /// <summary>Takes the companion label and its current size as the designed size.</summary>
    public void LinkLocalize()
    {
        m_label = SceneObject.GetComponent<Label>();
        if (m_label is not null)
            orgFontSize = (int)MathF.Round(m_label.FontSize);
    }

    public void OnLocalize()
    {
        var data = FontSizeManager.Instance.GetFontData();
        if (data is null || m_label is null)
            return;
        m_label.FontSize = MathF.Ceiling(SpecialSize() * (data.fontSizeRate * orgFontSize));
        m_label.FontFamily = data.font;
    }

    protected override void OnStart()
    {
        LocalizationManager.OnLocalizeEvent += OnLocalize;
        m_isSubscribed = true;
    }

    protected override void OnEnable() => OnLocalize();

    protected override void OnDestroy()
    {
        if (m_isSubscribed)
            LocalizationManager.OnLocalizeEvent -= OnLocalize;
    }

    private float SpecialSize()
    {
        string language = LocalizationManager.CurrentLanguage;
        if (currSizeData is not null && currSizeData.language == language)
            return currSizeData.size;
        foreach (var data in specialSizeData)
        {
            if (data.language == language)
            {
                currSizeData = data;
                return data.size;
            }
        }
        return 1f;
    }
}
