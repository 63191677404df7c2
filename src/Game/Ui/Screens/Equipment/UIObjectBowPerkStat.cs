/*
 * Lists one kind of perk with the range its value can fall in. Build lays out icon, name and the
 * two limits joined by "~", and SetData fills them from a perk's reference row. The limits go
 * through UIObjectBowPerk.ValueText, so they read in the same unit and format as the value on a
 * perk slot.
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

/// <summary>One perk kind a part can roll, with its least and greatest value.</summary>
public sealed class UIObjectBowPerkStat : MonoBehaviourObject
{
    /// <summary>
    /// The height one entry takes up. The card itself is smaller by SpaceXS, which leaves a gap
    /// when entries are placed this far apart.
    /// </summary>
    public const float Height = 60f;

    public TextureWidget? texImage;
    public Label? labelName;
    public Label? labelMin;
    public Label? labelMax;

    public static UIObjectBowPerkStat Build(Transform parent, string name, float width)
    {
        var card = UiFactory.Add<Sprite>(parent, name).Place(UiAnchor.Top, Vector2.Zero, new Vector2(width, Height - UiTheme.SpaceXS));
        card.Colour = UiTheme.SurfaceSunken;
        card.CornerRadius = UiTheme.RadiusS;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var stat = card.SceneObject.AddComponent<UIObjectBowPerkStat>();
        var row = UiFactory.Row(card.Transform, "Line", UiTheme.GapItems, new Insets(UiTheme.SpaceS, UiTheme.SpaceXS));
        // The icon is a square of 44, the entry's height less 16.
        stat.texImage = UiFactory.Add<TextureWidget>(row.Transform, "Icon").Place(UiAnchor.Left, Vector2.Zero, new Vector2(Height - 16));
        stat.texImage.PreserveAspect = true;
        stat.texImage.Depth = UiTheme.ContentDepth + 1;
        stat.labelName = EquipPieces.Left(row.Transform, "Name", UiTheme.LabelSize, UiTheme.TextPrimary);
        row.Fill = stat.labelName;
        stat.labelMin = UiFactory.Line(row.Transform, "Min", "", UiTheme.LabelSize, UiTheme.TextMuted, FontWeight.Bold);
        UiFactory.Line(row.Transform, "To", "~", UiTheme.LabelSize, UiTheme.TextMuted);
        stat.labelMax = UiFactory.Line(row.Transform, "Max", "", UiTheme.LabelSize, UiTheme.Accent, FontWeight.Bold);
        return stat;
    }

    public void SetData(CRefBowPerk? info)
    {
        // Without a row the entry keeps what it showed before and is not hidden.
        if (info is null)
            return;
        GameObjectUtility.SafeText(labelName, LocalizeUtility.Localize(info.Name));
        if (texImage is not null)
            texImage.Texture = ResourceManager.GetBowPerkIcon(info.IconId ?? "") as Texture;
        // Both limits are in hundredths of a percent, so a least value of 500 and a greatest of
        // 1250 read "5%" and "12.5%".
        GameObjectUtility.SafeText(labelMin, UIObjectBowPerk.ValueText(info.MinAbility));
        GameObjectUtility.SafeText(labelMax, UIObjectBowPerk.ValueText(info.MaxAbility));
    }
}
