using System.Numerics;
using Game.Core.Utilities;
using Game.Ui.Localization;
using Game.Ui.Theme;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Animation;
using Runtime.Ui.Text;
using Runtime.Ui.Widgets;
using VARN.ReferenceTable;

namespace Game.Ui.Screens.Equipment;

/// <summary>One row of a multiple draw's result: a drawn perk, or the header above the best perks or above the others.</summary>
public sealed class UISlotBowPerkDrawResult : UISlotBowPerk
{
    /// <summary>The slot index a header row carries.</summary>
    public const byte HeaderIndex = 255;

    public SceneObject? objRootBestPerk;
    public SceneObject? objRootLowPerk;
    public readonly List<SceneObject> objRootsPerks = new();
    /// <summary>The light that sweeps over the row when the result shows.</summary>
    public Sprite? aniTwinkle;
    private bool m_isValidData;

    private const float TwinkleSeconds = 0.7f;
    private const float TwinkleAlpha = 0.55f;

    public bool IsValidData => m_isValidData;

    /// <summary>How often the row was asked to twinkle since it was bound.</summary>
    public int Twinkles { get; private set; }

    public static UISlotBowPerkDrawResult BuildRow(Transform parent, string name, float width)
    {
        var row = BuildSlot<UISlotBowPerkDrawResult>(parent, name, width);
        foreach (var part in new Component?[] { row.texImage, row.labelName, row.labelStat })
            if (part is not null)
                row.objRootsPerks.Add(part.SceneObject);
        row.objRootBestPerk = Header(row.Transform, "BestHeader", "PerkDraw_BestPerks", UiTheme.Accent);
        row.objRootLowPerk = Header(row.Transform, "LowHeader", "PerkDraw_OtherPerks", UiTheme.TextMuted);
        var twinkle = UiFactory.Fill(row.Transform, "Twinkle", UiTheme.TextPrimary, UiTheme.RadiusS);
        twinkle.Depth = UiTheme.ContentDepth + 3;
        twinkle.AllowOverlap = true;
        twinkle.Alpha = 0;
        twinkle.SceneObject.SetActive(false);
        row.aniTwinkle = twinkle;
        return row;
    }

    private static SceneObject Header(Transform row, string name, string term, Runtime.Rendering.Colour colour)
    {
        var band = UiFactory.Fill(row, name, UiTheme.Header, UiTheme.RadiusS);
        band.Depth = UiTheme.ContentDepth + 1;
        band.AllowOverlap = true;
        var text = UiFactory.Text(band.Transform, "Text", "", UiTheme.LabelSize, colour, FontWeight.Bold).Localized(term);
        text.Depth = UiTheme.ContentDepth + 2;
        band.SceneObject.SetActive(false);
        return band.SceneObject;
    }

    public override void Clear()
    {
        base.Clear();
        m_isValidData = false;
    }

    /// <summary>A perk row with a perk; without one a header, above the best perks for a positive value, the others for a negative.</summary>
    public override void SetData(byte slot_index, CRefBowPerk? info, int value)
    {
        Twinkles = 0;
        if (info is not null)
        {
            m_isValidData = true;
            foreach (var part in objRootsPerks)
                part.SetActive(true);
            GameObjectUtility.SafeSetActive(objRootBestPerk, false);
            GameObjectUtility.SafeSetActive(objRootLowPerk, false);
            base.SetData(slot_index, info, value);
            return;
        }
        SceneObject.SetActive(true);
        m_isValidData = false;
        foreach (var part in objRootsPerks)
            part.SetActive(false);
        GameObjectUtility.SafeSetActive(objLock, false);
        GameObjectUtility.SafeSetActive(objRootBestPerk, value > 0);
        GameObjectUtility.SafeSetActive(objRootLowPerk, value < 0);
        m_SlotIndex = HeaderIndex;
    }

    /// <summary>Whether the twinkle is still fading.</summary>
    public bool IsTwinkling => aniTwinkle is { } glow && glow.SceneObject.ActiveSelf && Tween.IsRunning(glow, TweenProperty.Alpha);

    /// <summary>Restarts the twinkle from its start: a flash of light over the row that fades away.</summary>
    public void PlayTwinkle()
    {
        Twinkles++;
        if (aniTwinkle is not { } glow)
            return;
        glow.SceneObject.SetActive(true);
        Tween.Run(glow, TweenProperty.Alpha, new Vector4(TwinkleAlpha, 0, 0, 0), Vector4.Zero, TwinkleSeconds, Easing.OutQuad,
            done: () => glow.SceneObject.SetActive(false));
    }
}
