using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Equipment;
using Game.Field.Lobby;
using Game.Server.Requests;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;
using Vendrel.Shared;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The first-character choice: the starting characters the configuration names, the selected one on the turning
/// preview with its rarity, name and description, and Select, which asks to confirm and sends the choice. The back
/// key does nothing here: the choice has to be made.
/// </summary>
public sealed partial class PanelPopupCharacterSelect : UIPopupPanel
{
    public GameButton? m_btnSelect { get; private set; }
    public TextureWidget? m_texRender { get; private set; }
    public Label? m_labelRarity { get; private set; }
    public Label? m_labelName { get; private set; }
    public Label? m_labelDesc { get; private set; }
    public CustomUIWrapContent? m_wrapCharacter { get; private set; }

    public readonly List<UISlotCharacterInfo> m_listCharacterSlots = new();
    public int m_SelectCharacterID { get; private set; }
    public bool m_isPressObject { get; private set; }
    private List<CRefCharacter>? m_listSelectCharacters;

    /// <summary>The candidates offered now, in list order; empty while the screen is out.</summary>
    public IReadOnlyList<CRefCharacter> Candidates => m_listSelectCharacters ?? (IReadOnlyList<CRefCharacter>)Array.Empty<CRefCharacter>();

    /// <summary>Binds the rows, the preview's press and drag and the select button; once, when the screen is built.</summary>
    private void Bind()
    {
        if (m_wrapCharacter is not null)
        {
            m_wrapCharacter.onInitializeItem = UpdateCharacterSlot;
            foreach (var slot in m_wrapCharacter.SceneObject.GetComponentsInChildren<UISlotCharacterInfo>(includeInactive: true))
            {
                slot.SetSelectCallback(SelectCharacterSlot, false);
                m_listCharacterSlots.Add(slot);
            }
        }
        if (m_texRender is not null)
        {
            GameObjectUtility.SafeSetPressEvent(m_texRender.SceneObject, OnPressObject);
            GameObjectUtility.SafeSetDragEvent(m_texRender.SceneObject, OnDragObject);
        }
        if (m_btnSelect is not null)
            m_btnSelect.OnClick = OnClickFunction;
    }

    protected override void OnIn(bool isFirstCall)
    {
        var lobby = LobbyManager.Instance;
        lobby.SetGameState(CommonDefine.GameStateTypes.EquipItem, false);
        if (m_texRender is not null && lobby.m_RenderTexture is { } picture)
        {
            // The picture's whole height, so the hunter shows from head to foot, at the preview's proportions.
            m_texRender.Texture = picture.Texture;
            float scale = m_previewSize.Y > 0 ? picture.Height / m_previewSize.Y : 1f;
            m_texRender.UvRect = lobby.GetRenderTexture((int)(m_previewSize.X * scale), (int)(m_previewSize.Y * scale));
        }
        ActiveCharacterSlot();
        // The result or the animal book may have left the shared showcase camera at an animal's place.
        if (m_texRender is not null)
            lobby.SetCharacterView(m_texRender.UvRect);
    }

    protected override void OnOut(bool isCloseAll)
    {
        m_listSelectCharacters?.Clear();
        m_listSelectCharacters = null;
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_SelectCharacterID = 0;
        m_isPressObject = false;
        var lobby = LobbyManager.Instance;
        lobby.ClearLobby(false);
        lobby.SetGameState(CommonDefine.GameStateTypes.None, false);
    }

    /// <summary>Takes the candidates from the configuration (else every character), dresses the preview and selects the first.</summary>
    public void ActiveCharacterSlot()
    {
        if (m_wrapCharacter is null)
            return;
        m_listSelectCharacters = CharacterChoice.Candidates(DataManager.Instance);
        CostumeManager.Instance.SetCharacterSelect(m_listSelectCharacters);
        SetSelectCharacter(GetCharacterID(0), true);
    }

    /// <summary>
    /// The candidate's id at that place in the list; 0 (nothing selected, nothing to send) when there is none, never
    /// a made-up character the player was not offered.
    /// </summary>
    public int GetCharacterID(int index) =>
        m_listSelectCharacters is { } list && index >= 0 && index < list.Count ? list[index].CharacterID : 0;

    public int GetCharacterCount() => m_listSelectCharacters?.Count ?? 0;

    public void SetSelectCharacter(int characterID, bool isRefresh)
    {
        if (m_wrapCharacter is null)
            return;
        if (isRefresh)
        {
            m_SelectCharacterID = characterID;
            m_wrapCharacter.ResetContents(GetCharacterCount(), 0, WrapContentMoveTypes.LeftorTop, null, false, 8, 0.02f);
        }
        else
        {
            if (characterID == m_SelectCharacterID)
                return;
            m_SelectCharacterID = characterID;
            foreach (var slot in m_listCharacterSlots)
                if (slot._activeSelf)
                    slot.SelectSlot(slot.CharacterID == m_SelectCharacterID);
        }
        SetCharacterInfo();
        CostumeManager.Instance.RefreshItem(EquipTypes.Character, characterID, true);
    }

    public void SelectCharacterSlot(int characterID) => SetSelectCharacter(characterID, false);

    /// <summary>The selected candidate's rarity, name and description, now and after every language change.</summary>
    public void SetCharacterInfo() => LocalizeUtility.ObserveLocalizeEvent(this, true, FillCharacterInfo);

    private void FillCharacterInfo()
    {
        var row = m_listSelectCharacters?.Find(candidate => candidate.CharacterID == m_SelectCharacterID);
        if (row is null)
            return;
        CommonDefine.SetCharacterRarity(m_labelRarity, (ECharacterRarity)row.Rarity, true);
        GameObjectUtility.SafeText(m_labelName, LocalizeUtility.Localize(row.Name ?? ""));
        GameObjectUtility.SafeText(m_labelDesc, LocalizeUtility.Localize(row.Desc ?? ""));
    }

    public void UpdateCharacterSlot(SceneObject row, int index, int realIndex)
    {
        if (row.GetComponent<UISlotCharacterInfo>() is not { } slot)
            return;
        int id = realIndex >= 0 && realIndex < GetCharacterCount() ? GetCharacterID(realIndex) : 0;
        slot.UpdateData(realIndex, id, m_SelectCharacterID);
    }

    /// <summary>Select asks first; only its OK sends the choice.</summary>
    public void OnClickFunction() =>
        UIPopupPanelManager.Instance.SetNoticePopup(NoticeType.CharacterSelect, NoticeButtonType.CancelOk, SendSelectCharacter, null, UIPopupLevel.Top);

    public void SendSelectCharacter()
    {
        if (m_SelectCharacterID > 0)
            QELNetworkManager.Instance.SendChooseDefaultCharacterReq(m_SelectCharacterID);
    }

    public void OnPressObject(bool isPress) => m_isPressObject = isPress;

    /// <summary>A drag over the pressed preview turns the character against the drag.</summary>
    public void OnDragObject(Vector2 delta)
    {
        if (m_isPressObject)
            LobbyManager.Instance.RotationCharacter(-Math.Clamp(delta.X, -5f, 5f));
    }
}
