/*
 * Builds and runs the lobby's supply chest tile. Build lays out the pictures and three stacked
 * faces, keeps references to the parts that change, and leaves no face shown until
 * RefreshDuelChest reads the record held by ChestManager. That refresh picks the face from the
 * number of charges, asks RewardManager for the picture, which comes back through OnChestIcon, and
 * starts Countdown when nothing is ready. The flag and target time it stores are shared: OnEnable
 * uses them to resume the countdown, and OnClick uses the flag to choose between opening a chest
 * and showing its contents.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Lobby;

/// <summary>
/// The lobby's supply chest, in three faces: none ready (the countdown to the next charge, or to the daily reset),
/// one ready, two or more ready (with their number). A tap opens one, or shows what it holds while none is ready.
/// </summary>
public sealed class UIDuelChestInfo : MonoBehaviourObject
{
    private Sprite? m_back;
    private readonly List<TextureWidget> m_listChestTex = new();
    private SceneObject? m_objTypeA, m_objTypeB, m_objTypeC;
    private SceneObject? m_objRefillTime;
    private Label? m_labelRefillTime;
    private Label? m_labelReady;
    private Label? m_labelReadyMany;
    /// <summary>
    /// The icon name asked for last; OnChestIcon compares each answer with it and drops the others.
    /// </summary>
    private string m_AssetID = string.Empty;
    /// <summary>
    /// True when no chest is ready or there is no supply record. It sends a tap to the info popup
    /// instead of an open request, and lets OnEnable resume the countdown.
    /// </summary>
    private bool m_isRefill;
    /// <summary>
    /// The moment the countdown runs to; null while a chest is ready or without a record, which
    /// keeps OnEnable from starting one.
    /// </summary>
    private DateTime? m_NextRefillTime;
    private Routine? m_countdown;

    /// <summary>What the face says: "Open!" with one ready, the number ready with more, else the countdown.</summary>
    public string StateText =>
        m_objTypeB?.ActiveSelf == true ? m_labelReady?.Text ?? ""
        : m_objTypeC?.ActiveSelf == true ? m_labelReadyMany?.Text ?? ""
        : m_objRefillTime?.ActiveSelf == true ? m_labelRefillTime?.Text ?? "" : "";

    /// <summary>0, 1 or 2 for the faces of no chest, one and more ready; -1 before a supply record.</summary>
    public int Face => m_objTypeA?.ActiveSelf == true ? 0 : m_objTypeB?.ActiveSelf == true ? 1 : m_objTypeC?.ActiveSelf == true ? 2 : -1;

    /// <summary>What each picture of the chest draws.</summary>
    public IEnumerable<Texture?> ChestTextures => m_listChestTex.Select(picture => picture.Texture);

    /// <summary>
    /// The centre of the tile's background with a depth of 0, passed along with the open request;
    /// the transform's own position stands in when there is no background.
    /// </summary>
    public Vector3 ScreenPosition => m_back is null ? Transform.Position : new Vector3(m_back.Rect.Centre, 0);

    public static UIDuelChestInfo Build(Transform parent, Vector2 position, Vector2 size)
    {
        var back = UiFactory.Add<Sprite>(parent, "SupplyChest").Place(UiAnchor.TopLeft, position, size);
        back.Colour = UiTheme.Header.WithAlpha(0.92f);
        back.CornerRadius = UiTheme.RadiusM;
        back.OutlineWidth = UiTheme.OutlineWidth;
        back.OutlineColour = UiTheme.OutlineStrong.WithAlpha(0.7f);
        back.Depth = UiTheme.ContentDepth;
        var chest = back.SceneObject.AddComponent<UIDuelChestInfo>();
        chest.m_back = back;

        var column = UiFactory.Column(back.Transform, "Column", UiTheme.GapTight, new Insets(UiTheme.SpaceXS, UiTheme.SpaceXS));
        UiFactory.Line(column.Transform, "Title", "", UiTheme.CaptionSize - 3, UiTheme.TextMuted).Localized("Lobby_SupplyChest");
        var pictures = UiFactory.Add<Widget>(column.Transform, "Pictures").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X - 8, size.Y - 92));
        // The 92 taken off is the 52 of the faces below plus 40 for the title, padding and gaps,
        // so a tile 200 high gets a picture of 108. The tile must be taller than 92 for the
        // picture to have any size, and a change to the face height has to be made here too.
        float icon = size.Y - 92;
        var picture = UiFactory.Add<TextureWidget>(pictures.Transform, "Chest").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(icon));
        picture.PreserveAspect = true;
        picture.Depth = UiTheme.ContentDepth + 1;
        chest.m_listChestTex.Add(picture);
        var faces = UiFactory.Add<Widget>(column.Transform, "Faces").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X - 8, 52));
        column.Fill = faces;

        var none = UiFactory.Column(faces.Transform, "TypeA", UiTheme.GapTight);
        none.CrossAlignment = StackAlignment.Centre;
        chest.m_objTypeA = none.SceneObject;
        var refill = UiFactory.Row(none.Transform, "RefillTime", UiTheme.GapTight);
        refill.MainAlignment = StackAlignment.Centre;
        refill.Widget.Place(UiAnchor.Centre, Vector2.Zero, new Vector2(size.X - 8, 22));
        UiFactory.Icon(refill.Transform, "Timer", GameIcons.Timer, 18);
        chest.m_labelRefillTime = UiFactory.Line(refill.Transform, "Time", "", UiTheme.CaptionSize - 1, UiTheme.TextPrimary, FontWeight.Bold);
        chest.m_objRefillTime = refill.SceneObject;

        var one = UiFactory.Column(faces.Transform, "TypeB", UiTheme.GapTight);
        one.CrossAlignment = StackAlignment.Centre;
        chest.m_objTypeB = one.SceneObject;
        chest.m_labelReady = UiFactory.Line(one.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold).Localized("Lobby_ChestOpen");

        var many = UiFactory.Column(faces.Transform, "TypeC", UiTheme.GapTight);
        many.CrossAlignment = StackAlignment.Centre;
        chest.m_objTypeC = many.SceneObject;
        UiFactory.Line(many.Transform, "Text", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold).Localized("Lobby_ChestOpen");
        chest.m_labelReadyMany = UiFactory.Line(many.Transform, "Count", "", UiTheme.CaptionSize - 2, UiTheme.TextPrimary);

        back.SceneObject.AddComponent<Button>().OnClick = chest.OnClick;
        chest.ShowFace(-1);
        return chest;
    }

    /// <summary>Redraws the supply chest from its record: the face of its charges, and the countdown while none is ready.</summary>
    public void RefreshDuelChest()
    {
        // The old state goes first: flag, target time and running countdown. Countdown holds its
        // own copy of the target, so one left running would keep writing the old time into the
        // label.
        m_isRefill = false;
        m_NextRefillTime = null;
        UtilCoroutine.ClearCoroutine(ref m_countdown, this);
        // The button is off while a chest request is pending. It is switched only here, so a
        // refresh has to follow the end of the request to make the tile tappable again.
        if (SceneObject.GetComponent<Button>() is { } button)
            button.IsEnabled = !ChestManager.Instance.IsRequestPending;
        var info = ChestManager.Instance.SupplyChestInfo;
        if (info is null)
        {
            m_isRefill = true;
            GameObjectUtility.SafeSetActive(m_objRefillTime, false);
            ShowFace(-1);
            return;
        }
        if (m_listChestTex.Count > 0 && DataManager.Instance.GetChestRef(info.ChestID) is { } row)
        {
            // Stored before the request, because OnChestIcon accepts only an answer carrying this
            // name.
            m_AssetID = row.IconID ?? string.Empty;
            RewardManager.Instance.GetRewardIcon(EItemType.Chest, m_AssetID, OnChestIcon);
        }
        int ready = info.RechargedCnt;
        // 0 charges give face 0, 1 gives face 1, and 2 or more, say 5, give face 2, where the
        // count label tells how many.
        ShowFace(ready == 0 ? 0 : ready == 1 ? 1 : 2);
        GameObjectUtility.SafeText(m_labelReadyMany, LocalizeUtility.LocalizeFormat("Lobby_ChestReady", UIUtility.GetNumberChange(ready)));
        if (m_back is not null)
            m_back.OutlineColour = ready > 0 ? UiTheme.Accent : UiTheme.OutlineStrong.WithAlpha(0.5f);
        if (ready == 0)
        {
            m_isRefill = true;
            // The next charge comes first; the daily reset is used only when no recharge time is
            // set.
            m_NextRefillTime = info.NextRechargingTime ?? info.NextResetTime;
            // A hidden tile starts no countdown here; the stored flag and time let OnEnable start
            // it once the tile is shown.
            if (SceneObject.ActiveInHierarchy)
                UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(), this);
        }
    }

    /// <summary>
    /// Picks the countdown up when the tile becomes active, including after a refresh that ran
    /// while it was hidden. Without a target time, or with a chest ready, it does nothing.
    /// </summary>
    protected override void OnEnable()
    {
        if (m_isRefill && m_NextRefillTime is not null)
            UtilCoroutine.PlayCoroutine(ref m_countdown, Countdown(), this);
    }

    // Runs to zero; the face changes only with the server's next supply notification.
    private IEnumerator Countdown()
    {
        if (m_labelRefillTime is null || m_NextRefillTime is not { } next)
            yield break;
        GameObjectUtility.SafeSetActive(m_objRefillTime, true);
        while (true)
        {
            // The remaining time is worked out afresh from the server's clock on each pass, so
            // delays between passes do not add up.
            double left = (next - DataManager.ServerNow()).TotalSeconds;
            // Rounding up keeps a started second on display: 0.4 seconds left reads as 1, and 0
            // appears only once the time is reached. A target already in the past, say -3, is held
            // at 0.
            GameObjectUtility.SafeText(m_labelRefillTime, UIUtility.GetTimeString(Math.Max(0, Math.Ceiling(left)), false));
            if (left <= 0)
                yield break;
            // Two passes a second, so a change of the shown second appears about half a second
            // late at worst.
            yield return new WaitRealSeconds(0.5f);
        }
    }

    /// <summary>An icon answer: it lands on every picture only when it names the chest asked for last; one with no picture clears them.</summary>
    internal void OnChestIcon(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // A late answer for an earlier chest is ignored, so it cannot replace the picture of the
        // current one.
        if (name != m_AssetID)
            return;
        foreach (var picture in m_listChestTex)
            picture.Texture = asset as Texture;
    }

    /// <summary>
    /// Shows one face and hides the other two; -1 matches none and hides all three. The pictures
    /// are at full strength only for faces 1 and 2, and dimmed to 0.55 for 0 and -1.
    /// </summary>
    private void ShowFace(int face)
    {
        GameObjectUtility.SafeSetActive(m_objTypeA, face == 0);
        GameObjectUtility.SafeSetActive(m_objTypeB, face == 1);
        GameObjectUtility.SafeSetActive(m_objTypeC, face == 2);
        foreach (var picture in m_listChestTex)
            picture.Alpha = face > 0 ? 1f : 0.55f;
    }

    private void OnClick()
    {
        if (m_isRefill)
            ChestManager.Instance.OpenDuelChestInfoPopup();
        else
            ChestManager.Instance.SendOpenSupplyChestReq(ScreenPosition);
    }
}
