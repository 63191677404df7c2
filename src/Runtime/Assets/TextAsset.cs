namespace Runtime.Assets;

/// <summary>A text resource: its name and its UTF-8 text.</summary>
public sealed class TextAsset(string name, string text)
{
    public string Name { get; } = name;

    public string Text { get; } = text;

    public override string ToString() => Name;
}
