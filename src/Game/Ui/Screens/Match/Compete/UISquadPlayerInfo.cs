using System.Collections;
using System.Numerics;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;

namespace Game.Ui.Screens.Match.Compete;

/// <summary>A card of the waiting room: the player's profile, a waiting mark until the archer stands in its place, the emoji bubble.</summary>
public sealed class UISquadPlayerInfo : MonoBehaviourObject
{
    public SceneObject? m_texRender;
    public UIProfile? m_uiProfile;
    public SceneObject? m_objWaiting;
    public UIEmojiSlot? m_objEmoji;
    public long m_PID;
    private Routine? m_loadRoutine;

    /// <summary>Height of the profile along the card's bottom; the figure's picture fills the rest.</summary>
    public const float ProfileHeight = 112;

    public long PID => m_PID;

    /// <summary>Whether the card shows a player (its profile) rather than the waiting mark.</summary>
    public bool IsFilled => m_uiProfile is not null && m_uiProfile._activeSelf;

    public void InitInfo()
    {
        m_PID = 0;
        m_uiProfile?.InitInfo();
        m_uiProfile?.SetActive(false);
        GameObjectUtility.SafeSetActive(m_texRender, false);
        m_objEmoji?.SetActive(false);
        GameObjectUtility.SafeSetActive(m_objWaiting, true);
        UtilCoroutine.ClearCoroutine(ref m_loadRoutine, this);
    }

    public void SetPlayerInfo(long pid, string? name, string? facebookID, string? country, int trophy, int level, bool isTextLevel)
    {
        m_PID = pid;
        m_uiProfile?.SetActive(true);
        m_uiProfile?.SetPlayerInfo(pid, name, facebookID, country, trophy, level, isTextLevel);
        if (!m_loadRoutine.Runs() && _activeInHierarchy)
            m_loadRoutine = StartRoutine(LoadFigure());
    }

    /// <summary>The field player of that slot; nothing without one.</summary>
    public void SetPlayerInfo(int index)
    {
        var archer = PlayerManager.Instance.GetPlayerSlot(index);
        if (archer is null)
            return;
        SetPlayerInfo(archer.m_PID, archer.m_Name, archer.FacebookID, archer.CountryCode, archer.Trophy, archer.Level, false);
    }

    public void SetPlayerEmoji(int id) => m_objEmoji?.SetEmojiIcon(id);

    // The archer stands in the room's place of its slot once its figure is loaded.
    private IEnumerator LoadFigure()
    {
        var players = PlayerManager.Instance;
        var archer = players.GetPlayer(m_PID);
        if (archer is null)
        {
            m_loadRoutine = null;
            yield break;
        }
        while (!archer.IsLoadComplete())
            yield return null;
        players.InitPlayerPosSquadReady(m_PID);
        GameObjectUtility.SafeSetActive(m_objWaiting, false);
        if (m_texRender?.GetComponent<TextureWidget>() is { } picture)
            picture.Texture = LobbyManager.Instance.GetReadySquadTexture(archer.m_Slot)?.Texture;
        GameObjectUtility.SafeSetActive(m_texRender, true);
        m_loadRoutine = null;
    }

    /// <summary>A card: the archer's place above (its figure stands there in the room), the profile and emoji bubble below.</summary>
    public static UISquadPlayerInfo Build(Transform parent, string name, Vector2 size)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Centre, Vector2.Zero, size);
        card.Colour = UiTheme.Surface.WithAlpha(0.9f);
        card.CornerRadius = UiTheme.RadiusM;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.Outline;
        card.Depth = UiTheme.ContentDepth;
        var info = card.SceneObject.AddComponent<UISquadPlayerInfo>();

        float figure = size.Y - ProfileHeight;
        var render = UiFactory.Add<TextureWidget>(card.Transform, "Render").StretchWidth(0, figure - 8, 4, 4, 4);
        render.PreserveAspect = true;
        render.Depth = UiTheme.ContentDepth + 1;
        info.m_texRender = render.SceneObject;

        var waiting = UiFactory.Add<Widget>(card.Transform, "Waiting").StretchWidth(0, figure);
        var waitColumn = UiFactory.Flow(waiting, StackAxis.Vertical, UiTheme.GapItems);
        waitColumn.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(waiting.Transform, "Icon", "hourglass", 44).Alpha = 0.7f;
        UiFactory.Line(waiting.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted).Localized("Squad_WaitingPlayer");
        info.m_objWaiting = waiting.SceneObject;

        var profileArea = UiFactory.Add<Widget>(card.Transform, "ProfileArea").StretchWidth(1, ProfileHeight);
        var profile = UIProfile.Build<UIProfile>(profileArea.Transform, "Profile", size.X - 2 * UiTheme.SpaceM, 40);
        info.m_uiProfile = profile;
        info.m_objEmoji = UIEmojiSlot.BuildBubble(card.Transform, UiAnchor.TopRight, new Vector2(-4, 4), 64);
        info.InitInfo();
        return info;
    }
}
