using Runtime.Logging;
using VARN.Engine.NetworkCommon;
using Vendrel.Protocol;
using Vendrel.Shared;

namespace VARN.Engine.NetClient;

public sealed partial class CNetworkManager
{
    /// <summary>
    /// One received game message, on the main thread in sequence order: find its handler, open the body, run it.
    /// Any failure is reported and the message dropped; the connection and the next messages go on.
    /// </summary>
    private void _OnRecvMessage(IMessage? message)
    {
        try
        {
            if (message is null)
                throw new InvalidOperationException("message is null");
            var method = CProtocolMethodManager.FindProtocolMethod(message.ProtocolID)
                ?? throw new InvalidOperationException("Invalid Protocol : " + message.ProtocolID);
            var data = method.ParameterPreparedType is null
                ? null
                : message.ToProtocolData(m_NetClient?.CryptoSharedKey) ?? EmptyMessage(method);
            try
            {
                method.InvokeWith(this, data);
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"An occurred exception: {e.Message}\r\n{e.StackTrace}", e);
            }
        }
        catch (Exception e)
        {
            _OnException(e);
        }
    }

    /// <summary>A message sent without body still reaches its event, as an object with default fields.</summary>
    private static IProtocolData? EmptyMessage(CProtocolMethod method)
    {
        var type = method.Method.GetParameters()[0].ParameterType;
        return Activator.CreateInstance(type) as IProtocolData;
    }

    [ProtocolMethod(GS2CProtocol.LoginAck)]
    private void _OnLoginAck(GS2CProtocolData.CLoginAck ackProtocolData)
    {
        if (!m_LoginAsked)
        {
            Log.Warning($"a login answer that was not asked for (error {ackProtocolData.ErrorCode}) was ignored; nothing stored changed");
            return;
        }
        m_LoginAsked = false;
        // Whatever the outcome, the reason has been delivered with this login.
        ServerChangeReason = EServerChangeReason.None;
        LoginAckEvent?.Invoke(ackProtocolData);
    }

    /// <summary>
    /// A successful join naming another server moves the client there instead of raising the event; the move is
    /// told on its own event, since that answer too means the match is found and the waiting room's cancel must go.
    /// </summary>
    [ProtocolMethod(GS2CProtocol.JoinStageAck)]
    private void _OnJoinStageAck(GS2CProtocolData.CJoinStageAck ackProtocolData)
    {
        if (ackProtocolData.ErrorCode == EErrorCode.SUCCESS && !string.IsNullOrEmpty(ackProtocolData.ChangeServerURL))
        {
            if (!CVersionCheckAddresses.IsAllowed(ackProtocolData.ChangeServerURL, isGameServer: true))
                throw new FormatException("ChangeServerURL is not a ws/wss address");
            if (ackProtocolData.GameMode == EGameMode.Duel)
                ServerChangeReason = EServerChangeReason.GlobalMatching;
            else if (ackProtocolData.GameMode == EGameMode.Compete)
                ServerChangeReason = EServerChangeReason.CompeteMatching;
            Log.Error("ackProtocolData.ChangeServerURL => " + ackProtocolData.ChangeServerURL);
            Connect(new Uri(ackProtocolData.ChangeServerURL, UriKind.Absolute));
            JoinStageMovedHandler?.Invoke(ackProtocolData);
            return;
        }
        JoinStageAckEvent?.Invoke(ackProtocolData);
    }
}
