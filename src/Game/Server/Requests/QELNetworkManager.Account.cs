/*
 * Hands each account notification to the AccountManager singleton, either as the whole message or,
 * for bows, characters, costumes, animals and consumables, as the list taken out of it.
 * BindServerMessages assigns these methods to the network manager, which calls them as messages
 * arrive. None of them calls Acknowledge or LowerBlocker, so a request still waiting for its own
 * answer goes on waiting.
 */
using Game.Server.Account;

using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// Account notifications: the server's word on currencies, items, level and profile, passed on unchanged.
public sealed partial class QELNetworkManager
{
    public void OnNotifyTutorialStepInfo(CNotifyTutorialStepInfo message) => AccountManager.Instance.SetTutorialStepInfo(message);

    public void OnNotifyMoneyInfo(CNotifyMoneyInfo message)
    {
        // The account is updated before the callback runs, so a listener that reads the account
        // there finds the new amounts.
        AccountManager.Instance.SetMoneyInfo(message);
        OnNotifyMoneyInfoCallback?.Invoke();
    }

    public void OnNotifyBowInfos(CNotifyBowInfos message) => AccountManager.Instance.SetBowInfos(message.BowInfos);

    public void OnNotifyCharacterInfos(CNotifyCharacterInfos message) => AccountManager.Instance.SetCharacterInfos(message.CharacterInfos);

    public void OnNotifyCostumeInfos(CNotifyCostumeInfos message) => AccountManager.Instance.SetCostumeInfos(message.CostumeInfos);

    public void OnNotifyExpInfo(CNotifyExpInfo message) => AccountManager.Instance.SetLevelInfo(message);

    public void OnNotifyAnimalInfos(CNotifyAnimalInfos message) => AccountManager.Instance.SetAnimalLureInfos(message.AnimalInfos);

    public void OnNotifyConsumableItemInfos(CNotifyConsumableItemInfos message) =>
        AccountManager.Instance.SetConsumItemInfos(message.ConsumableItemInfos);

    public void OnNotifyCompeteMatchRecordInfo(CNotifyCompeteMatchRecordInfo message) => AccountManager.Instance.SetCompeteMathInfo(message);

    public void OnNotifyNickNameInfo(CNotifyNickNameInfo message) => AccountManager.Instance.SetNickNameInfo(message);

    public void OnNotifyProfileRankingCareersInfo(CNotifyProfileRankingCareersInfo message) =>
        AccountManager.Instance.SetRankingCareersInfo(message);
}
