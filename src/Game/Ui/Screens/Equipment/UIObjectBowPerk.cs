/*
 * Draws a perk as a row with icon, name and value, or covers that row with a lock panel. The
 * generic Build lays out the same widgets for this class and for derived kinds. SetData is the
 * full entry point: it stores slot and perk, then either fills the row through SetValues or shows
 * the lock. The second SetValues copies what another widget displays without looking anything up.
 */
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Assets;
using Runtime.Rendering;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Layout;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment;

/// <summary>One perk slot: the perk's icon, name and value, or the locked look with the slot's number.</summary>
public class UIObjectBowPerk : MonoBehaviourObject
{
    /// <summary>
    /// Row height, from which the icon's size also follows: 64 less 16 gives a square of 48.
    /// </summary>
    public const float Height = 64f;

    public TextureWidget? texImage;
    public Label? labelName;
    public Label? labelStat;
    public SceneObject? objLock;
    public Label? labelLockedLevel;
    /// <summary>
    /// The perk row last passed to SetData or SetValues, and null for a slot without a perk.
    /// Copying from another widget does not change it.
    /// </summary>
    protected CRefBowPerk? m_info;
    protected byte m_SlotIndex;

    public SceneObject ObjSelf => SceneObject;
    public CRefBowPerk? Info => m_info;
    public bool IsLocked => objLock is { ActiveSelf: true };
    public byte Slot => m_SlotIndex;

    /// <summary>A perk row of the given width; the derived kinds add their marks.</summary>
    public static T Build<T>(Transform parent, string name, float width)
        where T : UIObjectBowPerk, new()
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height));
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusS;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        // The component is added as T, so a derived kind gets the shared widgets filled in here
        // and can add its own afterwards.
        var perk = card.SceneObject.AddComponent<T>();
        var row = UiFactory.Row(card.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        perk.texImage = UiFactory.Add<TextureWidget>(row.Transform, "Icon").Place(UiAnchor.Left, Vector2.Zero, new Vector2(Height - 16));
        perk.texImage.PreserveAspect = true;
        perk.texImage.Depth = UiTheme.ContentDepth + 1;
        perk.labelName = EquipPieces.Left(row.Transform, "Name", UiTheme.LabelSize, UiTheme.TextPrimary);
        row.Fill = perk.labelName;
        perk.labelStat = UiFactory.Line(row.Transform, "Value", "", UiTheme.BodySize, UiTheme.Accent, FontWeight.Bold);

        // The lock panel lies over the whole row with a greater depth than the icon, and its text
        // lies one step higher still. It starts hidden and only SetData brings it up.
        var locked = UiFactory.Fill(card.Transform, "Lock", UiTheme.Surface, UiTheme.RadiusS);
        locked.Depth = UiTheme.ContentDepth + 3;
        locked.AllowOverlap = true;
        var lockRow = UiFactory.Row(locked.Transform, "Line", UiTheme.GapItems);
        lockRow.MainAlignment = StackAlignment.Centre;
        UiFactory.Icon(lockRow.Transform, "Icon", GameIcons.Lock, 26).Colour = UiTheme.TextMuted;
        perk.labelLockedLevel = UiFactory.Line(lockRow.Transform, "Text", "", UiTheme.LabelSize, UiTheme.TextMuted);
        perk.labelLockedLevel.Depth = UiTheme.ContentDepth + 4;
        perk.objLock = locked.SceneObject;
        locked.SceneObject.SetActive(false);
        return perk;
    }

    /// <summary>A perk value in hundredths of a percent as shown: 1250 reads "12.5%".</summary>
    public static string ValueText(int value) => UIUtility.GetNumberChange(value * 0.01f, "0.#") + "%";

    public virtual void Clear()
    {
        SceneObject.SetActive(false);
        m_SlotIndex = 0;
    }

    /// <summary>Shows a perk in a slot, or the slot's locked look without one.</summary>
    public virtual void SetData(byte slot_index, CRefBowPerk? info, int value)
    {
        SceneObject.SetActive(true);
        m_SlotIndex = slot_index;
        m_info = info;
        if (info is not null)
        {
            GameObjectUtility.SafeSetActive(objLock, false);
            SetValues(info, value);
            return;
        }
        // Icon and name are left as they were beneath the lock panel, while the value is emptied.
        // The panel's text is built from the slot index passed in.
        GameObjectUtility.SafeSetActive(objLock, true);
        GameObjectUtility.SafeText(labelLockedLevel, LocalizeUtility.LocalizeFormat("PartsPerkLockedLevel", slot_index));
        GameObjectUtility.SafeText(labelStat, "");
    }

    /// <summary>
    /// Fills the row without touching the lock or the slot index. With null it only forgets the
    /// perk and leaves the texts standing, so the locked look needs SetData.
    /// </summary>
    public void SetValues(CRefBowPerk? info, int value)
    {
        m_info = info;
        if (info is null)
            return;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(info.Name));
        // This icon is returned directly and not through a callback, so no check for a late
        // picture is needed.
        if (texImage is not null)
            texImage.Texture = ResourceManager.GetBowPerkIcon(info.IconId ?? "") as Texture;
        GameObjectUtility.SafeText(labelStat, ValueText(value));
    }

    /// <summary>Copies another perk widget's slot, name, icon and value as they read (not its perk row).</summary>
    public void SetValues(UIObjectBowPerk? from)
    {
        if (from is null)
            return;
        // Texts are taken over as displayed, already localized and formatted. Info therefore still
        // returns this widget's own perk and not the one copied.
        m_SlotIndex = from.m_SlotIndex;
        GameObjectUtility.SafeText(labelName, from.labelName?.Text);
        if (texImage is not null)
            texImage.Texture = from.texImage?.Texture;
        GameObjectUtility.SafeText(labelStat, from.labelStat?.Text);
        // The lock is hidden whatever the source shows, so a copy never takes over a locked look.
        GameObjectUtility.SafeSetActive(objLock, false);
    }

    /// <summary>
    /// Changes only the stored number. The locked text that contains the slot number is not written
    /// again.
    /// </summary>
    public void SetIndex(byte slot_index) => m_SlotIndex = slot_index;
}
