using Game.Core.Phases;
using Game.Core.Utilities;
using Game.Data.Manager;
using Game.Economy;
using Game.Server.Account;
using Game.Server.Requests;
using Game.Ui.Localization;
using Vendrel.Shared;

namespace Game.Ui.Screens.Account;

/// <summary>
/// The nickname change in three steps: the free change or the price, the new name, the name again. The server
/// has the last word (its refusals show their notices); nothing changes here until it answers.
/// </summary>
public sealed partial class PanelPopupProfileChange : UIPopupPanel
{
    public enum NickNameChangeStep { Start = 0, NameChange = 1, ReConfirm = 2 }

    private NickNameChangeStep m_Step;
    private int m_Cost;
    private int m_LimitMin;
    private int m_LimitMax;
    private string m_NickName = string.Empty;

    public NickNameChangeStep Step => m_Step;
    public int Cost => m_Cost;
    public string NickName => m_NickName;

    /// <summary>The word lists the typed name is checked against; the shipped ones unless a test puts in its own.</summary>
    public ProfanityFilter Filter { get; set; } = ProfanityFilter.Shipped;

    protected override void OnIn(bool isFirstCall)
    {
        m_Step = NickNameChangeStep.Start;
        m_NickName = string.Empty;
        int changes = AccountManager.Instance.NickNameChangeCount;
        m_Cost = changes == 0 ? 0 : NickNameRules.Cost(changes);
        GameObjectUtility.SafeSetActive(m_FreeStep, changes == 0);
        GameObjectUtility.SafeSetActive(m_PayStep, changes != 0);
        GameObjectUtility.SafeText(m_labelChangeCost, UIUtility.GetNumberChange(m_Cost));
        GameObjectUtility.SafeSetActive(m_CommonStep, false);
    }

    private void OnClickFree() => ToNameChange();

    private void OnClickPay()
    {
        if (AccountManager.Instance.CostCheck(ECostType.Cash, m_Cost))
        {
            ToNameChange();
            return;
        }
        ShopManager.Instance.ShowShortage(ECostType.Cash, () => OutNow(false));
    }

    private void ToNameChange()
    {
        m_Step = NickNameChangeStep.NameChange;
        GameObjectUtility.SafeSetActive(m_FreeStep, false);
        GameObjectUtility.SafeSetActive(m_PayStep, false);
        GameObjectUtility.SafeSetActive(m_CommonStep, true);
        var data = DataManager.Instance;
        m_LimitMin = data.GetCommonConfig<int>(NickNameRules.LimitMinKey);
        m_LimitMax = data.GetCommonConfig<int>(NickNameRules.LimitMaxKey);
        if (m_Input is not null)
        {
            m_Input.MaxLength = Math.Max(0, m_LimitMax);
            m_Input.Text = string.Empty;
        }
        ShowWarningCost();
        m_labelNoti?.Localized("Profile_NickName_EnterNewName");
        ShowStepButton(false);
    }

    private void OnClickContinue()
    {
        string typed = m_Input?.Text ?? string.Empty;
        if (typed.Length == 0 || NickNameRule.HasInvalidCharacter(typed) || Filter.HasBadWord(typed))
        {
            ShowInvalid();
            return;
        }
        m_NickName = typed;
        m_Step = NickNameChangeStep.ReConfirm;
        if (m_Input is not null)
            m_Input.Text = string.Empty;
        ShowWarningCost();
        m_labelNoti?.Localized("Profile_NickName_ReEnter");
        ShowStepButton(false);
    }

    private void OnClickConfirm()
    {
        if (m_NickName.Length > 0 && (m_Input?.Text ?? "") == m_NickName)
            QELNetworkManager.Instance.SendChangeNickNameReq(m_NickName);
    }

    private void ShowInvalid()
    {
        m_labelWarning?.Localized("Profile_NickName_InvalidName");
        if (m_Input is not null)
            m_Input.Text = string.Empty;
        ShowStepButton(false);
    }

    private void ShowWarningCost()
    {
        if (m_Cost > 0)
            m_labelWarning?.Localized("Profile_NickName_Cost", UIUtility.GetNumberChange(m_Cost));
        else if (m_labelWarning is not null)
        {
            // No term: the label stays empty through language changes.
            m_labelWarning.Localized("");
            m_labelWarning.Text = string.Empty;
        }
    }

    /// <summary>The field changed: blanks are folded, then the step's button shows whether it may be pressed.</summary>
    private void OnTextChanged(string text)
    {
        if (m_Step == NickNameChangeStep.Start || m_Input is null)
            return;
        string folded = NickNameRules.Fold(text);
        if (!string.Equals(folded, text, StringComparison.Ordinal))
        {
            // Writing back runs this check again on the folded text.
            m_Input.Text = folded;
            return;
        }
        bool active = m_Step == NickNameChangeStep.NameChange
            ? text.Length > 0 && NickNameRules.Length(text) >= Math.Max(1, m_LimitMin)
            : text.Length > 0 && string.Equals(text, m_NickName, StringComparison.Ordinal);
        ShowStepButton(active);
    }

    // Characters no name may hold (NUL, a line break, a terminal's escape) were dropped from the field: say so
    // rather than let a different name through.
    private void OnTextRejected()
    {
        if (m_Step != NickNameChangeStep.Start)
            ShowInvalid();
    }

    // The button of the step in its active or inactive form; the other step's buttons hidden.
    private void ShowStepButton(bool active)
    {
        bool naming = m_Step == NickNameChangeStep.NameChange;
        GameObjectUtility.SafeSetActive(m_btnContinue, naming && active);
        GameObjectUtility.SafeSetActive(m_objNoContinue, naming && !active);
        GameObjectUtility.SafeSetActive(m_btnConfirm, !naming && active);
        GameObjectUtility.SafeSetActive(m_objNoConfirm, !naming && !active);
    }

    public override void OnBackButton() => OutNow(false);
}
