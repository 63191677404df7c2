using System.Globalization;

/// <summary>UI formatting helpers; the culture follows the current UI language.</summary>
public static partial class UIUtility
{
    /// <summary>The culture of the current UI language.</summary>
    public static CultureInfo CultureInfo { get; set; } = CultureInfo.GetCultureInfo("en-US");

    /// <summary>
    /// The text broken into lines of at most <paramref name="maxChars"/> characters at spaces (a longer word keeps its own
    /// line); line breaks already in the text stay.
    /// </summary>
    public static string WrapLines(string text, int maxChars)
    {
        if (text.Length <= maxChars)
            return text;
        var wrapped = new System.Text.StringBuilder(text.Length + 8);
        foreach (string paragraph in text.Split('\n'))
        {
            if (wrapped.Length > 0)
                wrapped.Append('\n');
            int lineLength = 0;
            foreach (string word in paragraph.Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                if (lineLength > 0 && lineLength + 1 + word.Length > maxChars)
                {
                    wrapped.Append('\n');
                    lineLength = 0;
                }
                else if (lineLength > 0)
                {
                    wrapped.Append(' ');
                    lineLength++;
                }
                wrapped.Append(word);
                lineLength += word.Length;
            }
        }
        return wrapped.ToString();
    }
}
