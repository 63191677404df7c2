using System.Numerics;
using Game.Core.Singletons;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>
/// One emoji: a slot of the emoji list, whose click sends it, or a bubble on a player's card or row, which hides
/// itself two seconds after it was last shown.
/// </summary>
public sealed class UIEmojiSlot : MonoBehaviourObject
{
    /// <summary>Seconds a shown bubble stays.</summary>
    public const float BubbleSeconds = 2f;

    public int m_EmojiID = 1;
    public Sprite? m_sprEmoji;

    /// <summary>Real time when a shown bubble hides itself; 0 for a slot of the list.</summary>
    public double m_AutoOffTime;

    private GameButton? m_button;

    /// <summary>The emoji shown, as its picture's name.</summary>
    public string SpriteName => m_sprEmoji?.SpriteName ?? "";

    protected override void OnFrame()
    {
        if (m_AutoOffTime > 0 && Time.RealNow > m_AutoOffTime)
            SetActive(false);
    }

    /// <summary>Shows emoji <paramref name="id"/> as a bubble, restarting its two seconds.</summary>
    public void SetEmojiIcon(int id)
    {
        if (m_sprEmoji is not null)
            m_sprEmoji.SpriteName = EmojiPictures.ForEmoji(id);
        SetActive(false);
        SetActive(true);
        m_AutoOffTime = Time.RealNow + BubbleSeconds;
    }

    /// <summary>A slot of the list sends its emoji and shows it on the own card or row; a bubble sends nothing.</summary>
    public void OnClickFunction()
    {
        if (m_AutoOffTime > 0)
            return;
        QELNetworkManager.Instance.SendNotifySendEmojiInfo(m_EmojiID);
        UIPopupPanelManager.Instance.SetPlayerEmoji(AccountManager.Instance.PID, m_EmojiID);
    }

    /// <summary>The button of a list slot, for touches and tests.</summary>
    public GameButton? Button => m_button;

    /// <summary>A slot of the list: a round button showing the emoji.</summary>
    public static UIEmojiSlot BuildSlot(Transform parent, int emojiID, float size)
    {
        var button = UiFactory.RoundButton(parent, "Emoji" + emojiID, EmojiPictures.ForEmoji(emojiID), size, ButtonStyle.Secondary);
        var slot = button.SceneObject.AddComponent<UIEmojiSlot>();
        slot.m_EmojiID = emojiID;
        slot.m_sprEmoji = button.Icon;
        slot.m_button = button;
        button.OnClick = slot.OnClickFunction;
        return slot;
    }

    /// <summary>A bubble beside a card or row, hidden until an emoji arrives.</summary>
    public static UIEmojiSlot BuildBubble(Transform parent, Vector2 anchor, Vector2 position, float size)
    {
        var bubble = UiFactory.Add<Sprite>(parent, "EmojiBubble").Place(anchor, position, new Vector2(size));
        bubble.Colour = UiTheme.TextPrimary;
        bubble.CornerRadius = size / 2;
        bubble.OutlineWidth = UiTheme.OutlineWidth;
        bubble.OutlineColour = UiTheme.OutlineStrong;
        bubble.Depth = UiTheme.ContentDepth + 3;
        bubble.AllowOverlap = true;
        var picture = UiFactory.Icon(bubble.Transform, "Picture", EmojiPictures.ForEmoji(1), size * 0.72f);
        picture.Depth = UiTheme.ContentDepth + 4;
        var slot = bubble.SceneObject.AddComponent<UIEmojiSlot>();
        slot.m_sprEmoji = picture;
        bubble.SceneObject.SetActive(false);
        return slot;
    }
}
