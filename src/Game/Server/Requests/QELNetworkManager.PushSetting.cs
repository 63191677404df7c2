/*
 * Sends a changed push level to the server and stores the level the server reports, whether it
 * comes unasked or as the answer to a change. An accepted change also updates the open settings
 * popup and tells the player.
 */
using Game.Platform.Push;
using Game.Ui;
using Game.Ui.Localization;
using Game.Ui.Screens.Account;
using VARN.Engine.NetClient;
using Vendrel.Shared;
using static Vendrel.Protocol.C2GSProtocolData;
using static Vendrel.Protocol.GS2CProtocolData;

namespace Game.Server.Requests;

// The push level: the server's word is kept, and a refused change keeps the level the player had.
public sealed partial class QELNetworkManager
{
    public void ChangePushConfigReq(EPushConfigLevel pushConfigLevel)
    {
        RaiseTouchBlock();
        CNetworkManager.Instance.SendProtocol(new CChangePushConfigReq { PushConfigLevel = pushConfigLevel });
    }

    public void NotifyPushConfigInfo(CNotifyPushConfigInfo message) =>
        PushManager.Instance.CurrentPushConfigLevel = message.PushConfigLevel;

    public void ChangePushConfigAck(CChangePushConfigAck message)
    {
        // Past this point the level is read from the answer, not from what was asked for, so the
        // server may settle on another one.
        if (!Acknowledge(message.ErrorCode))
            return;
        PushManager.Instance.CurrentPushConfigLevel = message.PushConfigLevel;
        PrefabManager.Instance.OpenScreen<PanelPopupSetting>()?.SetPushSetting(message.PushConfigLevel);
        string? term = message.PushConfigLevel switch
        {
            EPushConfigLevel.PushOn => "Settings_Push_OnAll",
            EPushConfigLevel.NightPushOff => "Settings_Push_OnDayTime",
            EPushConfigLevel.PushOff => "Settings_Push_Off",
            _ => null,
        };
        // A level without a text is still stored and shown in the settings; only the alarm is left
        // out.
        if (term is not null)
            UIPopupPanelManager.Instance.SetAlarm(LocalizeUtility.Localize(term), false);
    }
}
