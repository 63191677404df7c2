/*
 * Shows the pass's name, season, picture, price and a countdown to the end of its sale. The pro
 * pass section drives it: SetData binds the product, IsValid tells whether the pass can still be
 * offered, Activate starts the countdown and Clear stops it. The product supplies the price and
 * picture, while the texts, the ownership and the sale end come from QuestManager. The section
 * checks once a second and starts the countdown when the card is valid but not running.
 */
using System.Collections;
using System.Numerics;
using Game.Assets;
using Game.Core.Singletons;
using Game.Core.Utilities;
using Game.Economy;
using Game.Quests;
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
using VARN.ReferenceTable;
using Vendrel.Shared;

namespace Game.Ui.Screens.Shop;

/// <summary>The pro pass card at the top of the shop: the season, the time left to the sale end and the price.</summary>
public sealed class UIObjectShopPropass : MonoBehaviourObject
{
    public TextureWidget? texIcon;
    public Label? labelName;
    public Label? labelSeason;
    public Label? labelTime;
    public UICostButton? scriptButton;

    private CRefShopProduct? m_info;
    private string m_AssetID = string.Empty;
    /// <summary>
    /// Doubles as the card's state: IsActivated asks whether this routine runs, not whether the
    /// object is active.
    /// </summary>
    private Routine? m_updateTime;

    public CRefShopProduct? Info => m_info;
    public string SeasonText => labelSeason?.Text ?? "";
    public string TimeText => labelTime?.Text ?? "";

    public const float Height = 150f;

    public static UIObjectShopPropass Build(Transform parent, float width)
    {
        var card = UiFactory.Add<Sprite>(parent, "ProPass").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(width, Height));
        card.Colour = UiTheme.Header.WithAlpha(0.95f);
        card.CornerRadius = UiTheme.RadiusL;
        card.OutlineWidth = UiTheme.OutlineWidth;
        card.OutlineColour = UiTheme.OutlineStrong;
        card.Depth = UiTheme.ContentDepth;
        card.BlocksTouches = true;
        var pass = card.SceneObject.AddComponent<UIObjectShopPropass>();
        var row = UiFactory.Row(card.Transform, "Row", UiTheme.GapGroups, new Insets(UiTheme.SpaceL, UiTheme.SpaceS));
        pass.texIcon = UiFactory.Add<TextureWidget>(row.Transform, "Icon").Place(UiAnchor.Centre, Vector2.Zero, new Vector2(120));
        pass.texIcon.PreserveAspect = true;
        pass.texIcon.Depth = UiTheme.ContentDepth + 1;
        var texts = UiFactory.Column(row.Transform, "Texts", UiTheme.GapTight);
        // The text column takes the width that the icon and the buy button leave.
        row.Fill = texts.Widget;
        pass.labelName = UiFactory.Line(texts.Transform, "Name", "", UiTheme.TitleSize, UiTheme.Accent, FontWeight.Bold);
        pass.labelName.Alignment = TextAnchor.Left;
        pass.labelSeason = UiFactory.Line(texts.Transform, "Season", "", UiTheme.BodySize, UiTheme.TextPrimary);
        pass.labelSeason.Alignment = TextAnchor.Left;
        pass.labelTime = UiFactory.Line(texts.Transform, "Time", "", UiTheme.LabelSize, UiTheme.TextMuted);
        pass.labelTime.Alignment = TextAnchor.Left;
        pass.scriptButton = UICostButton.Build(row.Transform, "Buy", UiTheme.HeadingSize, ButtonStyle.Primary);
        return pass;
    }

    /// <summary>
    /// Binds the product without starting the countdown; that waits for Activate, which the section
    /// calls once it is shown.
    /// </summary>
    public void SetData(CRefShopProduct product_info)
    {
        m_info = product_info;
        scriptButton?.SetCostButton(product_info, OnClickBuy);
        if (scriptButton is not null)
            scriptButton.IsEnabled = !ShopManager.Instance.IsPurchasePending;
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_relabel ??= Relabel);
        // Only the picture is left to do from here, so a card without an icon widget is already
        // complete.
        if (texIcon is null)
            return;
        // Stored before the request, because the callback compares the answer's name with it and
        // may run during the call.
        m_AssetID = product_info.AssetID ?? "";
        ProPassPicture.Request(m_AssetID, OnCompleteTexture);
    }

    private Action? m_relabel;

    /// <summary>
    /// Takes the name and season from the quest data, not from the product row, and runs again when
    /// the language changes.
    /// </summary>
    private void Relabel()
    {
        var quests = QuestManager.Instance;
        GameObjectUtility.SafeText(labelName, quests.HuntingPassSeasonName);
        GameObjectUtility.SafeText(labelSeason, ProPassTexts.SeasonNumText(quests.HuntingPassStartTime, quests.HuntingPassSeasonNum));
    }

    protected override void OnDisable() => LocalizeUtility.ObserveLocalizeEvent(this, false, null);

    /// <summary>
    /// Both answers come from QuestManager, so the result does not depend on SetData and can change
    /// while the card is shown; this is why the section keeps asking.
    /// </summary>
    public bool IsValid() => !QuestManager.Instance.IsHaveHuntingPassPro && !QuestManager.Instance.IsProPassSaleEnd;

    /// <summary>The countdown runs while the card is shown.</summary>
    public bool IsActivated() => m_updateTime.Runs();

    public void Activate()
    {
        // Without a product nothing starts, as the routine's loop would end at once.
        if (m_info is not null)
            UtilCoroutine.PlayCoroutine(ref m_updateTime, IvkUpdateTime(), this);
    }

    /// <summary>
    /// Drops the product and stops the countdown but does not hide the card; when the offer lapses,
    /// the section hides itself.
    /// </summary>
    public void Clear()
    {
        m_info = null;
        m_AssetID = string.Empty;
        UtilCoroutine.ClearCoroutine(ref m_updateTime, this);
    }

    /// <summary>
    /// Buys the product bound at the moment of the tap; the button's type and cost are ignored.
    /// </summary>
    private void OnClickBuy(ECostType type, int cost) => ShopManager.Instance.PurchaseProduct(m_info, null);

    private void OnCompleteTexture(bool isDefault, string name, AssetEnum kind, object? asset)
    {
        // A late answer for another asset id is dropped. A default answer is accepted too:
        // ProPassPicture has by then put the pass's own icon in its place where the catalog has
        // one.
        if (texIcon is not null && asset is Texture texture && name == m_AssetID)
            texIcon.Texture = texture;
    }

    // Each second the time left to the sale end; without an end the label stays empty and nothing repeats.
    private IEnumerator IvkUpdateTime()
    {
        // The condition is checked again after each wait, so a cleared product also ends the loop.
        while (m_info is not null)
        {
            // The end is read afresh on each round, so a changed sale end shows within a second.
            if (QuestManager.Instance.ProPassSaleEndTime is not { } end)
            {
                GameObjectUtility.SafeText(labelTime, "");
                break;
            }
            // TimeLeft rounds up and stops at zero: 4.2 seconds left are formatted as 5, and a
            // past end as 0. The loop itself does not stop at zero; the section's check clears the
            // card.
            GameObjectUtility.SafeText(labelTime, LocalizeUtility.LocalizeFormat("Common_TimeEndsIn", ProPassTexts.TimeLeft(end)));
            yield return new WaitRealSeconds(1f);
        }
        // Reached when the loop ends by itself. With the field empty the card no longer counts as
        // running, so the section's next pass can start it again and pick up a sale end that has
        // since become known.
        m_updateTime = null;
    }
}
