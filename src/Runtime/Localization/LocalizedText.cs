using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Runtime.Localization;

/// <summary>
/// Keeps the label on its object showing a term (formatted with arguments when given) in the current language: it
/// reads the term when it becomes active and again on every language change while active.
/// </summary>
public sealed class LocalizedText : Behaviour
{
    private Label? m_label;
    private string m_term = string.Empty;
    private object?[]? m_arguments;

    public string Term => m_term;

    /// <summary>Shows the text in capitals of the current language (captions, badges).</summary>
    public bool UpperCase { get; set; }

    /// <summary>The label the text goes to: the one on this object.</summary>
    public Label? Label => m_label.IsAlive() ? m_label : m_label = SceneObject.GetComponent<Label>();

    /// <summary>Shows the term, used as a composite format of the arguments when there are any.</summary>
    public void SetTerm(string term, params object?[] arguments)
    {
        m_term = term ?? string.Empty;
        m_arguments = arguments.Length > 0 ? arguments : null;
        Refresh();
    }

    /// <summary>Reads the term again in the current language.</summary>
    public void Refresh()
    {
        if (Label is not { } label || m_term.Length == 0)
        {
            return;
        }

        string text = LocalizationManager.GetTranslation(m_term);
        text = m_arguments is null ? text : Format(text, m_arguments);
        label.Text = UpperCase ? text.ToUpper(LocalizationManager.CurrentCulture) : text;
    }

    protected internal override void OnEnable()
    {
        LocalizationManager.OnLocalizeEvent -= Refresh;
        LocalizationManager.OnLocalizeEvent += Refresh;
        Refresh();
    }

    protected internal override void OnDisable() => LocalizationManager.OnLocalizeEvent -= Refresh;

    private static string Format(string format, object?[] arguments)
    {
        try
        {
            return string.Format(LocalizationManager.CurrentCulture, format, arguments);
        }
        catch (FormatException)
        {
            return string.Empty;
        }
    }
}
