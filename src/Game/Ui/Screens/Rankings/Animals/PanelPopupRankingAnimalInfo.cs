/*
 * Shows the ranking of a single animal, chosen with SetAnimalID before the popup opens. OnIn fills
 * the animal's card, hides the list behind the loading mark and sends the request;
 * ActivePlayerSlot then swaps the two, resets the wrapping list and pins the player's own row if
 * the records hold one. The rows themselves are filled by UpdatePlayer as the list hands them out.
 * OnOut forgets the animal and empties the rows, so SetAnimalID is needed again before each
 * opening.
 */
using System.Numerics;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Rankings;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Screens.Lobby;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Rankings.Animals;

/// <summary>
/// One animal's ranking: the animal's card over its ranked hunters, each with the bow and score of the kill, and the
/// player's own row pinned at the list edge.
/// </summary>
public sealed class PanelPopupRankingAnimalInfo : UIPopupPanel
{
    private const float ListWidth = 880f;
    private const float ListHeight = 5 * RankingLook.RowHeight;
    private const float CardHeight = 132f;

    private int m_AnimalID;
    private CRefAnimal? m_RefAnimal;
    private bool m_isShown;
    private RankingList? m_list;
    /// <summary>
    /// The list's recycled rows, gathered once in Build so that OnOut can clear them; the pinned
    /// row is not among them and is cleared separately.
    /// </summary>
    private readonly List<UISlotAnimalRankPlayerInfo> m_listAnimalPlayers = new();

    public SceneObject? m_objLoading { get; private set; }
    public SceneObject? m_objUserList { get; private set; }
    public UIAnimalInfo? m_AnimalInfo { get; private set; }
    public UISlotAnimalRankPlayerInfo? m_SlotMy { get; private set; }
    public RankingList? List => m_list;
    public IReadOnlyList<UISlotAnimalRankPlayerInfo> Rows => m_listAnimalPlayers;
    public int AnimalID => m_AnimalID;
    public int MyPosition => m_list?.Fixed.TargetIndex ?? -1;

    public static PanelPopupRankingAnimalInfo Build()
    {
        var screen = UiFactory.Popup<PanelPopupRankingAnimalInfo>();
        var window = UiFactory.Window(screen.Transform, new Vector2(ListWidth + 2 * UiTheme.SpaceL, CardHeight + ListHeight + 130), "");
        window.Frame.Position = new Vector2(0, 40);
        window.Title.Localized("RankingAnimalInfo_Title");
        var body = window.Body.Transform;
        screen.m_AnimalInfo = UIAnimalInfo.Build(body, UiAnchor.TopLeft, Vector2.Zero);

        var users = UiFactory.Add<Widget>(body, "UserList").Stretch(0, CardHeight + UiTheme.SpaceS, 0, 0);
        screen.m_objUserList = users.SceneObject;
        screen.m_list = new RankingList(users.Transform, "List", Vector2.Zero, new Vector2(ListWidth, ListHeight), (int)RankingLook.RowHeight,
            (parent, name) => UISlotRankPlayerInfo.Build<UISlotAnimalRankPlayerInfo>(parent, name, ListWidth).SceneObject.GetComponent<Widget>()!);
        screen.m_list.Wrap.onInitializeItem = screen.UpdatePlayer;
        // Reads the rows straight after the list is constructed, so the constructor must already
        // have made them. A row made later would be missing here and would not be cleared on
        // closing.
        screen.m_listAnimalPlayers.AddRange(screen.m_list.Rows.Select(r => r.SceneObject.GetComponent<UISlotAnimalRankPlayerInfo>()!));
        screen.m_SlotMy = UISlotRankPlayerInfo.Build<UISlotAnimalRankPlayerInfo>(screen.m_list.Pinned.Transform, "My", ListWidth);
        users.SceneObject.SetActive(false);

        var loading = UiFactory.Text(body, "Loading", "", UiTheme.BodySize, UiTheme.TextMuted).Localized("RankingAnimal_Loading");
        // Half the card's height, 66, moves the text down from the centre of the body towards the
        // middle of the space under the card.
        loading.Place(UiAnchor.Centre, new Vector2(0, CardHeight / 2), new Vector2(ListWidth - 80, 60));
        screen.m_objLoading = loading.SceneObject;
        return screen;
    }

    /// <summary>Keeps the animal to show; false, keeping none, when the tables do not know it.</summary>
    public bool SetAnimalID(int animalID)
    {
        // An unknown animal leaves both fields empty, with the id at 0, so an animal kept earlier
        // is not shown by mistake. The caller should open the popup only when this returns true.
        m_RefAnimal = DataManager.Instance.GetAnimalRef(animalID);
        m_AnimalID = m_RefAnimal is null ? 0 : animalID;
        return m_RefAnimal is not null;
    }

    protected override void OnIn(bool isFirstCall)
    {
        m_isShown = true;
        if (m_RefAnimal is not null)
            m_AnimalInfo?.SetAnimalInfo(m_RefAnimal, 0, 0, false, true);
        // The loading state is set before the request goes out. If the callback ran during the
        // call, setting it afterwards would hide the list that had just been filled.
        GameObjectUtility.SafeSetActive(m_objLoading, true);
        GameObjectUtility.SafeSetActive(m_objUserList, false);
        RankingManager.Instance.SendSearchRankingInfo(ERankingType.Animal, ActivePlayerSlot, m_AnimalID);
    }

    private void ActivePlayerSlot()
    {
        // An answer that comes after closing is dropped, since OnOut has by then reset the id
        // under which the records are looked up.
        if (!m_isShown || m_list is null)
            return;
        GameObjectUtility.SafeSetActive(m_objLoading, false);
        GameObjectUtility.SafeSetActive(m_objUserList, true);
        if (RankingManager.Instance.GetAnimalRankingInfo(m_AnimalID)?.RankingRecordInfos is not { } records)
            return;
        var account = AccountManager.Instance;
        var mine = records.FirstOrDefault(r => r is not null && account.IsMyPidCheck(r.PID));
        // The player has no record for this animal: the list starts at its top, and the pinned row
        // is cleared so that no earlier own rank stays up.
        if (mine is null)
        {
            m_list.Wrap.ResetContents(records.Count, 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
            m_list.Fixed.Clear();
            return;
        }
        // Limits the position to the records at hand: with 30 of them the last valid position is
        // 29, so 45 becomes 29.
        int position = Math.Clamp(RankedRows.PositionOf(mine, records.Count), 0, Math.Max(0, records.Count - 1));
        // An own record with a rank of 0 or less leaves the list at its top, while a ranked one
        // opens the list at its position. The pinned row gets the clamped position either way.
        m_list.Wrap.ResetContents(records.Count, mine.Rank > 0 ? position : 0, WrapContentMoveTypes.Center, null, false, 8, 0.02f);
        m_list.Fixed.Activate(position);
        m_SlotMy?.SetRankPlayerInfo(mine);
    }

    // A row without its rank's record stays empty rather than showing another player or the own record again.
    private void UpdatePlayer(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotAnimalRankPlayerInfo>() is not { } slot)
            return;
        var record = RankedRows.RecordAt(RankingManager.Instance.GetAnimalRankingInfo(m_AnimalID)?.RankingRecordInfos, realIndex);
        if (record is null)
        {
            // The slot is emptied before it is hidden, so the recycled row does not keep the
            // hunter it showed at its former place.
            slot.Clear();
            row.SetActive(false);
            return;
        }
        slot.SetRankPlayerInfo(record);
    }

    public override void OnBackButton() => UIPopupPanelManager.Instance.ClosePopupTopInfo(true);

    protected override void OnOut(bool isCloseAll)
    {
        m_isShown = false;
        m_AnimalID = 0;
        m_RefAnimal = null;
        // Without this the rows would still hold this animal's hunters when the popup is next
        // opened for another one.
        foreach (var slot in m_listAnimalPlayers)
            slot.Clear();
        m_SlotMy?.Clear();
        m_list?.Fixed.Clear();
        GameObjectUtility.SafeSetActive(m_objUserList, false);
        m_list?.Scroll.ResetPosition();
    }
}
