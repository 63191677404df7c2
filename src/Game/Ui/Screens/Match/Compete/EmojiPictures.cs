namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// The emoji pictures: emoji n is the sprite "ChattingEmoticon" with n in two digits; the built-in set draws each
/// with one of the game's colour icons.
/// </summary>
public static class EmojiPictures
{
    /// <summary>The emojis of the list, in order.</summary>
    public static readonly int[] ListIDs = { 1, 2, 3, 4, 5, 6 };

    private static readonly string[] s_Icons = { "thumbs_up", "heart", "fire", "sparkles", "skull", "target" };

    /// <summary>The sprite name of an emoji: "ChattingEmoticon{0:D2}".</summary>
    public static string SpriteName(int id) => string.Format(System.Globalization.CultureInfo.InvariantCulture, "ChattingEmoticon{0:D2}", id);

    /// <summary>The picture drawn for an emoji: its sprite when one is registered, else the built-in icon of its number.</summary>
    public static string ForEmoji(int id)
    {
        string name = SpriteName(id);
        if (Runtime.Ui.Drawing.SpriteCatalog.IsRegistered(name))
            return name;
        return id >= 1 && id <= s_Icons.Length ? s_Icons[id - 1] : "chat";
    }
}
