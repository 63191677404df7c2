/*
 * Runs the popup that re-rolls a coin perk and plays the outcome back. SetData must hand over the
 * target before the panel comes in, because OnIn derives the range, roll count and prices from it
 * and OnOut drops it. A press on either button reaches OnClickDraw, which checks the balance and
 * sends the request; the answer arrives in OnCallbackChangeLicensePerk, which rebinds the target
 * and starts PlayDrawResult. While that routine runs, m_reveal is set and further presses are
 * ignored.
 */
using System.Collections;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Equipment;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Runtime.Scene;
using Runtime.Timing;
using Runtime.Ui;
using Vendrel.Shared;
using static Vendrel.Protocol.GS2CProtocolData;
using Mark = Game.Equipment.LicencePerkRules.Mark;

namespace Game.Ui.Screens.Equipment.Licence;

/// <summary>
/// The re-roll of a coin perk: one roll, or several at a discount; the server keeps the result at once and the
/// popup plays the rolled values one after another against the best seen so far.
/// </summary>
public sealed partial class PanelPopup1PropLicencePerk : UIPopupPanel
{
    public PanelPopupLicense.LicenceData? m_targetData;
    /// <summary>
    /// Raw value last passed to UpdateState, before scaling. It keeps the old value while a reveal
    /// runs, so the rolls are measured against what the player had before them.
    /// </summary>
    private int m_PerkValue;
    public bool m_isAniEventOn { get; private set; }
    /// <summary>
    /// Set when a successful answer starts the reveal and cleared at the end of PlayDrawResult;
    /// OnClickDraw uses it as its lock.
    /// </summary>
    private Routine? m_reveal;
    private Routine? m_rollEvents;
    private int m_rollCount;
    /// <summary>
    /// Held as a long because the price of several rolls can pass int.MaxValue.
    /// </summary>
    private long m_multiplePrice;
    private Action? m_onLanguage;

    /// <summary>True while the rolled values are being shown.</summary>
    public bool IsRevealing => m_reveal is not null;

    public int RollCount => m_rollCount;

    public long MultiplePrice => m_multiplePrice;

    public void SetData(PanelPopupLicense.LicenceData? data) => m_targetData = data;

    /// <summary>
    /// The 0.01 fallback gives callers a usable factor when there is no target.
    /// </summary>
    private float ScaleOf => m_targetData is null ? 0.01f : LicencePerkRules.Scale(m_targetData.Kind);

    protected override void OnIn(bool isFirstCall)
    {
        var network = QELNetworkManager.Instance;
        // Removing the handler first keeps it registered once even if OnIn runs again with no
        // OnOut between; registered twice, one answer would start the reveal twice.
        network.OnChangeLicensePerkCallback -= OnCallbackChangeLicensePerk;
        network.OnChangeLicensePerkCallback += OnCallbackChangeLicensePerk;
        if (m_targetData?.infoPerk is not { } row)
            return;
        float scale = ScaleOf;
        int min = LicencePerkRules.Shown(row.Variable0Min, scale), max = LicencePerkRules.Shown(row.Variable0Max, scale);
        GameObjectUtility.SafeText(labelMinValue, UIUtility.GetNumberChange(min));
        GameObjectUtility.SafeText(labelMaxValue, UIUtility.GetNumberChange(max));
        // Filler numbers for the running reel, drawn in shown units. When both ends show the same
        // number, say 5 and 5, the upper bound becomes 6 so that the range is not empty.
        foreach (var label in labelRandomValues)
            GameObjectUtility.SafeText(label, UIUtility.GetNumberChange(EngineRandom.Range(min, Math.Max(min + 1, max))));
        // The roll's resting pose is its last frame: the value shown, the running numbers out of the window.
        if (objRootRoll is not null)
        {
            aniDraw?.Stop(objRootRoll.Transform);
            aniDraw?.Pose(objRootRoll.Transform, -1);
        }
        SetValueColour(Mark.Normal);
        ShowMarks(Mark.Normal);
        GameObjectUtility.SafeText(labelEffectValue, string.Empty);

        // Read before the texts and UpdateState, since RefreshTexts writes the count on the button
        // and UpdateState uses it to decide whether that button shows.
        m_rollCount = DataManager.Instance.GetCommonConfig<int>(LicencePerkRules.MultipleRollCountKey);
        LocalizeUtility.ObserveLocalizeEvent(this, true, m_onLanguage ??= RefreshTexts);
        // A perk without a gained record is shown at the bottom of its range.
        UpdateState(m_targetData.dataGained?.Value1 ?? row.Variable0Min, m_targetData.Kind);
        var cost = (ECostType)row.CostType;
        scriptBtnDraw?.SetCostButton(cost, row.CostPerRoll, (type, price) => OnClickDraw(false, type, price));
        m_multiplePrice = LicencePerkRules.MultiplePrice(row.DiscountRateMultipleRoll, m_rollCount, row.CostPerRoll);
        // The button is set up with a capped int, while the click ignores the price handed back
        // and checks the full field. A price of 3,000,000,000 is set up as 2,147,483,647, then
        // SetCost below passes the full figure.
        scriptBtnDrawMultiple?.SetCostButton(cost, (int)Math.Clamp(m_multiplePrice, 0, int.MaxValue), (type, _) => OnClickDraw(true, type, m_multiplePrice));
        if (m_multiplePrice > int.MaxValue)
            scriptBtnDrawMultiple?.SetCost(cost, m_multiplePrice);
    }

    // The perk's texts and the roll counts follow a language change.
    private void RefreshTexts()
    {
        GameObjectUtility.SafeText(labelTitle, m_targetData?.GetName() ?? string.Empty);
        GameObjectUtility.SafeText(labelDesc, m_targetData?.GetDesc() ?? string.Empty);
        GameObjectUtility.SafeText(labelDraw, LocalizeUtility.LocalizeFormat("LicensePerkDraw10", 1));
        GameObjectUtility.SafeText(labelDrawMultiple, LocalizeUtility.LocalizeFormat("LicensePerkDraw10", m_rollCount));
    }

    protected override void OnOut(bool isCloseAll)
    {
        LocalizeUtility.ObserveLocalizeEvent(this, false, null);
        m_targetData = null;
        m_PerkValue = 0;
        m_isAniEventOn = false;
        // A reveal cut short by closing is stopped together with its event track, since its target
        // is already gone.
        UtilCoroutine.ClearCoroutine(ref m_reveal, this);
        UtilCoroutine.ClearCoroutine(ref m_rollEvents, this);
        QELNetworkManager.Instance.OnChangeLicensePerkCallback -= OnCallbackChangeLicensePerk;
    }

    public override void OnBackButton() => Out(false);

    /// <summary>Shows a value on the bar; a fully upgraded perk offers no roll, and no count of rolls hides the multiple roll.</summary>
    public void UpdateState(int perk_value, ELicensePerkType licensePerkType)
    {
        m_PerkValue = perk_value;
        GameObjectUtility.SafeText(labelCurrValue, UIUtility.GetNumberChange(LicencePerkRules.Shown(perk_value, LicencePerkRules.Scale(licensePerkType))));
        if (m_targetData?.infoPerk is not { } row)
            return;
        int range = row.Variable0Max - row.Variable0Min;
        // A range of zero leaves the bar empty instead of dividing by zero, and a value under the
        // minimum counts as the minimum. In a range of 100 to 300, a value of 150 gives 50 / 200 =
        // 0.25.
        if (progress is not null)
            progress.Value = range > 0 ? Math.Max(0, perk_value - row.Variable0Min) / (float)range : 0f;
        bool full = m_targetData.IsFullUpgraded();
        GameObjectUtility.SafeSetActive(scriptBtnDraw?.Transform.Parent?.SceneObject, !full);
        GameObjectUtility.SafeSetActive(scriptBtnDrawMultiple?.Transform.Parent?.SceneObject, !full && LicencePerkRules.OffersMultiple(m_rollCount));
        GameObjectUtility.SafeText(labelDesc, m_targetData.GetDesc());
    }

    /// <summary>Rolls once or several times; ignored during a reveal; too little coin or cash asks to visit the shop.</summary>
    public void OnClickDraw(bool multiple, ECostType costType, long price)
    {
        if (m_reveal is not null || m_targetData?.infoPerk is not { } row)
            return;
        if (CanPay(costType, price))
        {
            // The price is only checked on this side; the request carries the perk and whether the
            // roll is multiple.
            QELNetworkManager.Instance.SendChangeLicensePerkReq(row.PerkID, multiple);
            return;
        }
        ShopManager.Instance.ShowShortage(costType, OnBackButton);
    }

    /// <summary>
    /// CostCheck is given an int, so a price that fits goes there, with a negative one raised to 0.
    /// A larger price is compared with the coin or cash balance directly, and other cost types are
    /// then refused.
    /// </summary>
    private static bool CanPay(ECostType type, long price)
    {
        var account = AccountManager.Instance;
        if (price <= int.MaxValue)
            return account.CostCheck(type, (int)Math.Max(0, price));
        return type switch
        {
            ECostType.Coin => account.Coin >= price,
            ECostType.Cash => account.Cash >= price,
            _ => false,
        };
    }

    private void OnCallbackChangeLicensePerk(CChangeLicensePerkAck ack)
    {
        if (!_activeSelf)
            return;
        if (ack.ErrorCode != EErrorCode.SUCCESS)
        {
            UIPopupPanelManager.Instance.SetNoticeError((int)ack.ErrorCode, NoticeButtonType.Ok, null, null, UIPopupLevel.Top);
            return;
        }
        // Rebinding comes first because the reveal ends by reading dataGained for the value to
        // leave on screen.
        m_targetData?.Rebind();
        UtilCoroutine.PlayCoroutine(ref m_reveal, PlayDrawResult(ack.IsMultiple, ack.RandomValues), this);
    }

    public void OnEventAnimation() => m_isAniEventOn = true;

    /// <summary>
    /// Plays each rolled value on its own turn of the roll animation, marked up or down against the best so far.
    /// A roll animation whose event never comes is taken to have reached it at its end, so the reveal always ends.
    /// </summary>
    public IEnumerator PlayDrawResult(bool is_multiple, List<int>? listValues)
    {
        ShowMarks(Mark.Normal);
        GameObjectUtility.SafeText(labelEffectValue, string.Empty);
        // The baseline rises only on an up mark. Starting from 100, rolls of 120, 110 and 150 are
        // compared with 100, 120 and 120 in turn.
        int best = m_PerkValue;
        // Without a clip the length is 0, so neither wait below yields and the values pass without
        // a pause.
        float length = aniDraw?.Length ?? 0f;
        float scale = ScaleOf;
        if (listValues is not null)
        {
            foreach (int v in listValues)
            {
                // Lowered before the roll starts, or the flag left by the previous value would end
                // this wait at once.
                m_isAniEventOn = false;
                double start = Time.Now;
                RestartRoll();
                while (!m_isAniEventOn && Time.Now - start < length)
                    yield return null;
                var mark = LicencePerkRules.Compare(v, best);
                SetValueColour(mark);
                ShowMarks(mark);
                if (mark == Mark.Up)
                    best = v;
                string text = UIUtility.GetNumberChange(LicencePerkRules.Shown(v, scale));
                GameObjectUtility.SafeText(labelCurrValue, text);
                GameObjectUtility.SafeText(labelEffectValue, text);
                // Counted from the same start as the first wait, so a turn lasts the clip's full
                // length however early its event came.
                while (Time.Now - start < length)
                    yield return null;
                ShowMarks(Mark.Normal);
                GameObjectUtility.SafeText(labelEffectValue, string.Empty);
            }
        }
        else
        {
            // With no list the roll still plays once, without a number of its own; an empty list
            // skips straight to the end.
            m_isAniEventOn = false;
            double start = Time.Now;
            RestartRoll();
            while (!m_isAniEventOn && Time.Now - start < length)
                yield return null;
            ShowMarks(Mark.Normal);
            GameObjectUtility.SafeText(labelEffectValue, string.Empty);
        }
        SetValueColour(Mark.Normal);
        // The lock is lifted by hand here, then the record's value replaces the last roll on
        // screen, as the two can differ.
        m_reveal = null;
        if (m_targetData is not null)
            UpdateState(m_targetData.dataGained?.Value1 ?? m_PerkValue, m_targetData.Kind);
    }

    /// <summary>
    /// Starts the clip and its event track together, so that the event's time counts from the start
    /// of the roll.
    /// </summary>
    private void RestartRoll()
    {
        if (objRootRoll is not null)
            aniDraw?.Play(objRootRoll.Transform);
        if (aniDrawEvents is not null)
            UtilCoroutine.PlayCoroutine(ref m_rollEvents, aniDrawEvents.Play(() => false), this);
    }

    private void ShowMarks(Mark mark)
    {
        GameObjectUtility.SafeSetActive(objValueUp, mark == Mark.Up);
        GameObjectUtility.SafeSetActive(objValueDown, mark == Mark.Down);
    }

    private void SetValueColour(Mark mark)
    {
        var colour = LicenceValueColours.Of(mark);
        if (labelCurrValue is not null)
            labelCurrValue.Colour = colour;
        if (labelEffectValue is not null)
            labelEffectValue.Colour = colour;
    }
}
