using static Vendrel.Protocol.GS2CProtocolData;

// Account notifications and equipment acknowledgements.
public sealed partial class QELNetworkManager
{
    public void OnNotifyMoneyInfo(CNotifyMoneyInfo message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyExpInfo(CNotifyExpInfo message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyNickNameInfo(CNotifyNickNameInfo message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyProfileRankingCareersInfo(CNotifyProfileRankingCareersInfo message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnChangeNickNameAck(CChangeNickNameAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyTutorialStepInfo(CNotifyTutorialStepInfo message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyBowInfos(CNotifyBowInfos message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnAttachBowAck(CAttachBowAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnLevelUpBowAck(CLevelUpBowAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyAnimalInfos(CNotifyAnimalInfos message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnLevelUpLureAck(CLevelUpLureAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyConsumableItemInfos(CNotifyConsumableItemInfos message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnToggleConsumableItemAck(CToggleConsumableItemAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyCharacterInfos(CNotifyCharacterInfos message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyCostumeInfos(CNotifyCostumeInfos message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnAttachCharacterAck(CAttachCharacterAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnAttachCostumeAck(CAttachCostumeAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnPurchaseCharacterAck(CPurchaseCharacterAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnPurchaseCostumeAck(CPurchaseCostumeAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnToggleConsumableItemsAck(CToggleConsumableItemsAck message)
    {
        // Filled in with the account notifications and equipment requests.
    }

    public void OnNotifyCompeteMatchRecordInfo(CNotifyCompeteMatchRecordInfo message)
    {
        // Filled in with the account notifications and equipment requests.
    }
}
