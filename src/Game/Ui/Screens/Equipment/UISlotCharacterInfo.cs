using System.Numerics;
using Game.Core;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Server.Account;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// One row of a character list: the character's icon on its rarity colour, its name and rarity, and the marks of
/// selection and, where the list shows them, ownership (equipped, locked, new). A click hands the id to the list.
/// </summary>
public sealed class UISlotCharacterInfo : MonoBehaviourObject
{
    public const float Height = 104f;

    /// <summary>The character's icon; the built-in set has no portraits, so every character shows the hunter's.</summary>
    public Sprite? m_texCharacter;
    public TextureWidget? m_texBackRarity;
    public Label? m_labelName;
    public Label? m_labelRarity;
    public Sprite? m_sprRarity;
    public SceneObject? m_objLock;
    public SceneObject? m_objSelect;
    public SceneObject? m_objEquipped;
    public SceneObject? m_objNew;

    private Action<int>? m_SelectCallBack;
    private int m_CharacterID;
    private bool m_isEquipPopup = true;

    public int CharacterID => m_CharacterID;

    /// <summary>A pooled row of the given width under a list's content.</summary>
    public static UISlotCharacterInfo Build(Transform content, string name, float width)
    {
        var card = UiFactory.Add<Sprite>(content, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height - UiTheme.SpaceS));
        card.Colour = UiTheme.SurfaceRaised;
        card.CornerRadius = UiTheme.RadiusM;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var slot = card.SceneObject.AddComponent<UISlotCharacterInfo>();

        var select = UiFactory.Fill(card.Transform, "Select", Runtime.Rendering.Colour.Clear, UiTheme.RadiusM);
        select.OutlineWidth = 3;
        select.OutlineColour = UiTheme.Accent;
        select.Depth = UiTheme.ContentDepth + 3;
        slot.m_objSelect = select.SceneObject;

        float side = Height - 3 * UiTheme.SpaceS;
        var tile = UiFactory.Add<Sprite>(card.Transform, "Rarity").Place(UiAnchor.Left, new Vector2(UiTheme.SpaceS, 0), new Vector2(side));
        tile.CornerRadius = UiTheme.RadiusS;
        tile.Depth = UiTheme.ContentDepth + 1;
        slot.m_sprRarity = tile;
        slot.m_texBackRarity = UiFactory.Add<TextureWidget>(tile.Transform, "Back").Stretch();
        slot.m_texBackRarity.Depth = UiTheme.ContentDepth + 1;
        slot.m_texCharacter = UiFactory.Icon(tile.Transform, "Icon", GameIcons.Profile, side - UiTheme.SpaceM);
        slot.m_texCharacter.Depth = UiTheme.ContentDepth + 2;

        var texts = UiFactory.Column(card.Transform, "Texts", UiTheme.GapTight);
        texts.Widget.Stretch(side + 2 * UiTheme.SpaceS, UiTheme.SpaceS, UiTheme.SpaceM, UiTheme.SpaceS);
        texts.MainAlignment = StackAlignment.Centre;
        slot.m_labelName = UiFactory.Line(texts.Transform, "Name", "", UiTheme.HeadingSize, UiTheme.TextPrimary, FontWeight.Bold);
        slot.m_labelName.Alignment = TextAnchor.Left;
        slot.m_labelRarity = UiFactory.Line(texts.Transform, "RarityName", "", UiTheme.BodySize, UiTheme.TextMuted);
        slot.m_labelRarity.Alignment = TextAnchor.Left;

        slot.m_objEquipped = Mark(card.Transform, "Equipped", GameIcons.Check, UiTheme.Accent);
        slot.m_objLock = Mark(card.Transform, "Lock", GameIcons.Lock, UiTheme.TextMuted);
        var fresh = UiFactory.Badge(card.Transform, "New", 24);
        fresh.Count.Text = "!";
        slot.m_objNew = fresh.Dot.SceneObject;

        GameObjectUtility.SafeSetClickEvent(card.SceneObject, slot.OnClickFunction);
        return slot;
    }

    // A corner mark drawn over the card on purpose.
    private static SceneObject Mark(Transform card, string name, string icon, Runtime.Rendering.Colour colour)
    {
        var mark = UiFactory.Icon(card, name, icon, 30).Place(UiAnchor.TopRight, new Vector2(-UiTheme.SpaceS, UiTheme.SpaceS), new Vector2(30));
        mark.Colour = colour;
        mark.AllowOverlap = true;
        mark.SceneObject.SetActive(false);
        return mark.SceneObject;
    }

    public void SetSelectCallback(Action<int>? callback, bool isEquipPopup)
    {
        m_SelectCallBack = callback;
        m_isEquipPopup = isEquipPopup;
    }

    /// <summary>Shows the character of that id, or the one at <paramref name="realIndex"/> of the sorted list for id 0.</summary>
    public void UpdateData(int realIndex, int charID, int selectID)
    {
        var data = DataManager.Instance;
        var row = charID > 0 ? data.GetCharacterRef(charID)
            : realIndex >= 0 && realIndex < data.GetCharacterCount() ? data.GetCharacterList()[realIndex] : null;
        if (row is null)
            return;
        m_CharacterID = row.CharacterID;
        // The name and rarity are terms, so a row bound before a language change reads in the new language after it.
        ShowTerm(m_labelName, row.Name);
        var rarity = (ECharacterRarity)row.Rarity;
        ShowTerm(m_labelRarity, rarity.ToString());
        CommonDefine.SetCharacterRarity(m_sprRarity, rarity);
        CommonDefine.SetRarityTexture(m_texBackRarity, rarity.ToString(), false);
        // The hunter's portrait where the built-in pictures have one, else the plain profile icon.
        if (m_texCharacter is not null)
            m_texCharacter.SpriteName = GameIcons.ForAsset(row.IconID) ?? GameIcons.Profile;
        GameObjectUtility.SafeSetActive(m_objSelect, selectID == m_CharacterID);
        var owned = AccountManager.Instance.GetCharacterEquipItem(m_CharacterID);
        GameObjectUtility.SafeSetActive(m_objEquipped, m_isEquipPopup && owned is { IsAttach: true });
        GameObjectUtility.SafeSetActive(m_objLock, m_isEquipPopup && (owned is null || !owned.IsCompletion()));
        GameObjectUtility.SafeSetActive(m_objNew, m_isEquipPopup && owned is { IsNew: true });
    }

    private static void ShowTerm(Label? label, string? term)
    {
        if (label is null)
            return;
        label.Text = "";
        label.Localized(term ?? "");
    }

    public void SelectSlot(bool isSelect)
    {
        GameObjectUtility.SafeSetActive(m_objSelect, isSelect);
        if (isSelect)
            GameObjectUtility.SafeSetActive(m_objNew, false);
    }

    public void OnClickFunction() => m_SelectCallBack?.Invoke(m_CharacterID);
}
