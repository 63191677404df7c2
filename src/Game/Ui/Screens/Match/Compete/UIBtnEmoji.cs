using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>The emoji button of the compete screens: opens and closes its list of emoji slots; a click elsewhere closes it.</summary>
public sealed class UIBtnEmoji : MonoBehaviourObject
{
    public SceneObject? m_objEmoji;
    public List<UIEmojiSlot> m_listSlots = new();
    public bool m_isVisibleSlots;
    public GameButton? m_btn;

    protected override void OnEnable()
    {
        UiScreen.Clicked += OnGlobalClick;
    }

    protected override void OnDisable()
    {
        UiScreen.Clicked -= OnGlobalClick;
        SetVisibleSlots(false);
    }

    public void OnClickFunction() => SetVisibleSlots(!m_isVisibleSlots);

    /// <summary>While the list is open, a click on anything but the button and its slots closes it.</summary>
    public void OnGlobalClick(Widget widget)
    {
        if (!m_isVisibleSlots)
            return;
        if (m_btn is not null && widget.SceneObject == m_btn.SceneObject)
            return;
        foreach (var slot in m_listSlots)
            if (slot is not null && widget.SceneObject == slot.SceneObject)
                return;
        SetVisibleSlots(false);
    }

    public void SetVisibleSlots(bool isVisible)
    {
        m_isVisibleSlots = isVisible;
        GameObjectUtility.SafeSetActive(m_objEmoji, isVisible);
    }

    /// <summary>Where the list opens beside the button: a row to its left or right, or a column above it.</summary>
    public enum ListSide
    {
        Above,
        Left,
        Right,
    }

    /// <summary>The button at <paramref name="position"/> of <paramref name="anchor"/>, with its list opening on <paramref name="side"/>.</summary>
    public static UIBtnEmoji Build(Transform parent, Vector2 anchor, Vector2 position, ListSide side = ListSide.Above)
    {
        const float size = 72;
        var button = UiFactory.RoundButton(parent, "BtnEmoji", "chat", size, ButtonStyle.Secondary);
        button.Background.Place(anchor, position, new Vector2(size));
        var emoji = button.SceneObject.AddComponent<UIBtnEmoji>();
        emoji.m_btn = button;
        button.OnClick = emoji.OnClickFunction;

        var list = side switch
        {
            ListSide.Left => UiFactory.Add<Sprite>(button.Transform, "Slots").Place(UiAnchor.Left, UiAnchor.Right, new Vector2(-UiTheme.SpaceS, 0), Vector2.Zero),
            ListSide.Right => UiFactory.Add<Sprite>(button.Transform, "Slots").Place(UiAnchor.Right, UiAnchor.Left, new Vector2(UiTheme.SpaceS, 0), Vector2.Zero),
            _ => UiFactory.Add<Sprite>(button.Transform, "Slots").Place(UiAnchor.Top, UiAnchor.Bottom, new Vector2(0, -UiTheme.SpaceS), Vector2.Zero),
        };
        list.Colour = UiTheme.Surface;
        list.CornerRadius = UiTheme.RadiusM;
        list.OutlineWidth = UiTheme.OutlineWidth;
        list.OutlineColour = UiTheme.Outline;
        list.Depth = UiTheme.ContentDepth + 2;
        list.BlocksTouches = true;
        var column = UiFactory.Flow(list, side == ListSide.Above ? StackAxis.Vertical : StackAxis.Horizontal, UiTheme.GapItems, UiTheme.PadCard);
        column.FitContent = true;
        foreach (int id in EmojiPictures.ListIDs)
            emoji.m_listSlots.Add(UIEmojiSlot.BuildSlot(list.Transform, id, 60));
        emoji.m_objEmoji = list.SceneObject;
        emoji.SetVisibleSlots(false);
        return emoji;
    }
}
