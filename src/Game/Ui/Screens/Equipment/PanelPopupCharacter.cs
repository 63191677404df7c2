using System.Numerics;
using Game.Core;
using Game.Core.Utilities;
using Game.Economy;
using Game.Equipment;
using Game.Field.Archer;
using Game.Field.Lobby;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Game.Ui.Widgets;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Widgets;
using EquipTypes = Game.Core.CommonDefine.EquipTypes;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The character screen: every character in a list, the selected one on the turning try-on preview with its rarity,
/// name, description and skill, and buying it (in its sale window, at its discount) or equipping it; its second state
/// browses the selected character's costumes with the same buy and equip actions. Trying on changes only the preview;
/// buying and equipping are server requests whose notifications redraw the screen.
/// </summary>
public sealed partial class PanelPopupCharacter : UIPopupPanel
{
    public enum StateType
    {
        Character = 0,
        Costume = 1,
    }

    public readonly List<PanelCharacterInfo> m_listStateInfos = new();
    public Label? m_labelRarity { get; private set; }
    public Label? m_labelName { get; private set; }
    public Label? m_labelDesc { get; private set; }
    public TextureWidget? m_texCharacterRender { get; private set; }
    public Label? m_labelCharacterDesc { get; private set; }
    public SceneObject? m_objCharacterNoSkill { get; private set; }
    public CustomUIWrapContent? m_wrapCharacter { get; private set; }
    private Stack? m_GridButtons;
    public GameButton? m_btnChangeCoustum { get; private set; }
    private SceneObject? m_objNoHaveCharacter;
    public UIBuyButton? m_btnCharacterBuy { get; private set; }
    public SceneObject? m_objCharacterBuyNot { get; private set; }
    public GameButton? m_btnCharacterEquip { get; private set; }
    public GameButton? m_btnCharacterEquipped { get; private set; }
    public GameButton? m_btnCharacterInfo { get; private set; }
    public UIToolTipAnimation? m_ToolTipCharacter { get; private set; }
    private UICharacterSkillInfo? m_CharacterSkillInfo;

    private Label? m_labelCostumeRarity;
    public Label? m_labelCostumeName { get; private set; }
    private Label? m_labelCostumePosition;
    private Label? m_labelCostumeCharacter;
    public UIBuyButton? m_btnCostumeBuy { get; private set; }
    public GameButton? m_btnCostumeEquip { get; private set; }
    public GameButton? m_btnCostumeEquipped { get; private set; }
    public GameButton? m_btnCostumeRight { get; private set; }
    public GameButton? m_btnCostimeLeft { get; private set; }

    public readonly List<UISlotCharacterInfo> m_listCharacterSlots = new();
    public int m_SelectCharacterID { get; private set; }
    public StateType m_CurrStateType { get; private set; } = StateType.Character;
    public bool m_isPressObject { get; private set; }
    public int m_SelectCostume { get; private set; }
    public int m_SelectCostumeIndex { get; private set; } = -1;
    public int m_CostumeLastIndex { get; private set; }

    /// <summary>Binds the rows, the preview's press and drag and the buttons; once, when the screen is built.</summary>
    private void Bind()
    {
        if (m_wrapCharacter is not null)
        {
            m_wrapCharacter.onInitializeItem = UpdateCharacterSlot;
            foreach (var slot in m_wrapCharacter.SceneObject.GetComponentsInChildren<UISlotCharacterInfo>(includeInactive: true))
            {
                slot.SetSelectCallback(SelectCharacterSlot, true);
                m_listCharacterSlots.Add(slot);
            }
        }
        if (m_texCharacterRender is not null)
        {
            GameObjectUtility.SafeSetPressEvent(m_texCharacterRender.SceneObject, OnPressObject);
            GameObjectUtility.SafeSetDragEvent(m_texCharacterRender.SceneObject, OnDragObject);
        }
        foreach (var button in new[] { m_btnChangeCoustum, m_btnCharacterEquip, m_btnCharacterInfo })
            if (button is not null)
                button.OnClick = () => OnClickFunctionCharacter(button);
        foreach (var button in new[] { m_btnCostimeLeft, m_btnCostumeRight, m_btnCostumeEquip })
            if (button is not null)
                button.OnClick = () => OnClickFunctionCostume(button);
    }

    protected override void OnIn(bool isFirstCall)
    {
        GameObjectUtility.SafeSetActive(m_ToolTipCharacter, false);
        var lobby = LobbyManager.Instance;
        lobby.SetGameState(CommonDefine.GameStateTypes.EquipItem, false);
        if (m_texCharacterRender is not null && lobby.m_RenderTexture is { } picture)
        {
            // The picture's whole height, so the hunter shows from head to foot, at the preview's proportions.
            m_texCharacterRender.Texture = picture.Texture;
            float scale = m_previewSize.Y > 0 ? picture.Height / m_previewSize.Y : 1f;
            m_texCharacterRender.UvRect = lobby.GetRenderTexture((int)(m_previewSize.X * scale), (int)(m_previewSize.Y * scale));
        }
        m_isPressObject = false;
        CostumeManager.Instance.SetCostumeItem();
        OpenStateInfo(m_CurrStateType, 0);
        // The animal screens may have left the shared showcase camera at an animal's place.
        if (m_texCharacterRender is not null)
            lobby.SetCharacterView(m_texCharacterRender.UvRect);
    }

    protected override void OnOut(bool isCloseAll)
    {
        PlayerManager.Instance.ApplyCostumeItem();
        var lobby = LobbyManager.Instance;
        lobby.ClearLobby(false);
        lobby.ResetGameState();
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        CloseEquipState(m_CurrStateType);
        m_SelectCharacterID = 0;
        m_CurrStateType = StateType.Character;
        m_SelectCostume = 0;
        m_SelectCostumeIndex = -1;
        m_CostumeLastIndex = 0;
        m_isPressObject = false;
        UIPopupPanelManager.Instance.RefreshCharacter();
    }

    public override void OnBackButton() => ClickBackButton();

    /// <summary>Back leaves the costumes for the characters, and the characters for the lobby.</summary>
    public void ClickBackButton()
    {
        if (!_activeSelf)
            return;
        if (m_CurrStateType == StateType.Costume)
            OpenStateInfo(StateType.Character, 0);
        else
            UIPopupPanelManager.Instance.ClosePopupTopInfo(true);
    }

    /// <summary>The top bar's back closes the screen only from the character state.</summary>
    public bool IsOutCheck() => m_CurrStateType != StateType.Costume;

    public void OpenStateInfo(StateType type, int arg)
    {
        if (type != m_CurrStateType)
            CloseEquipState(m_CurrStateType);
        m_CurrStateType = type;
        ShowObjects(type);
        OpenEquipState(type, arg);
    }

    /// <summary>Leaving a state marks what it listed as seen.</summary>
    public void CloseEquipState(StateType type)
    {
        if (type == StateType.Character)
        {
            GameObjectUtility.SafeSetActive(m_ToolTipCharacter, false);
            AccountManager.Instance.UpdateNewItem(EquipTypes.Character);
        }
        else
        {
            AccountManager.Instance.UpdateNewItem(EquipTypes.Costume);
        }
    }

    public void ShowObjects(StateType type)
    {
        foreach (var info in m_listStateInfos)
            if (info.State != type)
                info.SetVisible(false);
        foreach (var info in m_listStateInfos)
            if (info.State == type)
                info.SetVisible(true);
    }

    public void OpenEquipState(StateType type, int arg)
    {
        if (type == StateType.Character)
        {
            ActiveCharacterSlot();
            return;
        }
        m_SelectCostume = 0;
        m_SelectCostumeIndex = -1;
        m_CostumeLastIndex = 0;
        ActiveCostumeSlot();
    }

    /// <summary>A purchase or attach was acknowledged: the shown state reads the account again and the preview wears it.</summary>
    public void RefreshItem(EquipTypes type, int id)
    {
        if (!_activeSelf)
            return;
        if (m_CurrStateType == StateType.Costume)
        {
            RefreshCostumeInfo();
        }
        else
        {
            RefreshCharacterInfo();
            m_wrapCharacter?.UpdateItemForRefresh();
        }
        CostumeManager.Instance.RefreshItem(type, id, true);
    }

    public void OnPressObject(bool isPress) => m_isPressObject = isPress;

    /// <summary>A drag over the pressed preview turns the character against the drag.</summary>
    public void OnDragObject(Vector2 delta)
    {
        if (m_isPressObject)
            LobbyManager.Instance.RotationCharacter(-Math.Clamp(delta.X, -5f, 5f));
    }
}
