using System.Numerics;
using Runtime.Scene;
using Runtime.Ui;
using Runtime.Ui.Text;
using VARN.ReferenceTable;

/// <summary>One row of a multiple draw's result: a drawn perk, or the header above the best perks or above the others.</summary>
public sealed class UISlotBowPerkDrawResult : UISlotBowPerk
{
    /// <summary>The slot index a header row carries.</summary>
    public const byte HeaderIndex = 255;

    public SceneObject? objRootBestPerk;
    public SceneObject? objRootLowPerk;
    public readonly List<SceneObject> objRootsPerks = new();
    private bool m_isValidData;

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

    public void PlayTwinkle() => Twinkles++;
}
