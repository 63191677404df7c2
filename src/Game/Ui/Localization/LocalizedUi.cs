using Game.Ui.Theme;
using Runtime.Localization;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Localization;

/// <summary>Makes a screen's label or button caption show a term that follows the language, in its font and size.</summary>
public static class LocalizedUi
{
    /// <summary>The label shows the term (a composite format of the arguments when given) now and after every language change.</summary>
    public static Label Localized(this Label label, string term, params object?[] arguments)
    {
        var text = label.SceneObject.GetComponent<LocalizedText>() ?? label.SceneObject.AddComponent<LocalizedText>();
        text.SetTerm(term, arguments);
        // The game's own words never end in an ellipsis: a longer translation shrinks to fit its line instead.
        if (label.Overflow == TextOverflow.Ellipsis)
            label.Overflow = TextOverflow.Shrink;
        FontSizeLocal.Attach(label);
        return label;
    }

    /// <summary>As <see cref="Localized(Label, string, object?[])"/>, in capitals.</summary>
    public static Label LocalizedUpper(this Label label, string term)
    {
        label.Localized(term);
        var text = label.SceneObject.GetComponent<LocalizedText>()!;
        text.UpperCase = true;
        text.Refresh();
        return label;
    }

    public static GameButton Localized(this GameButton button, string term)
    {
        button.CaptionLabel.Localized(term);
        return button;
    }
}
