using Game.Core;
using Game.Core.Singletons;
using Game.Server.Account;
using Runtime.Ui;
using Runtime.Ui.Widgets;
using Vendrel.Shared;

namespace Game.Ui.Screens.Equipment;

/// <summary>
/// The skill tooltip's content: for each effect the sum of that effect over every character the player owns. The two
/// bow-mastery lines are laid out for effects no character has yet and stay empty.
/// </summary>
public sealed class UICharacterSkillInfo : MonoBehaviourObject
{
    public Label? m_labelHuntCoinAmountIncrease;
    public Label? m_labelHuntCoinRewardCntIncrease;
    public Label? m_labelPlayerExpIncreaseWhenLureLevelUp;
    public Label? m_labelBowMasteryExpIncreaseWhenBowLevelUp;
    public Label? m_labelBowMasteryExpIncreaseWhenBowRankUp;

    public void SetUIData()
    {
        Show(m_labelHuntCoinAmountIncrease, ECharacterEffectType.HuntCoinAmountIncrease);
        Show(m_labelHuntCoinRewardCntIncrease, ECharacterEffectType.HuntCoinRewardCntIncrease);
        Show(m_labelPlayerExpIncreaseWhenLureLevelUp, ECharacterEffectType.PlayerExpIncreaseWhenLureLevelUp);
    }

    private static void Show(Label? label, ECharacterEffectType type)
    {
        if (label is null)
            return;
        int total = AccountManager.Instance.GetCharacterTotalEffectValue((byte)type);
        label.Text = CommonDefine.GetCharacterEffect(type, total);
    }
}
