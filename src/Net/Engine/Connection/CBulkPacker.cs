namespace VARN.Engine.NetworkCommon;

/// <summary>
/// Packs waiting game messages into as few bulk messages as the length limit allows; both ends send their queues
/// through it. Unresendable, already numbered and bulk messages leave on their own, and so does a single new
/// message that has nothing to share a frame with.
/// </summary>
public static class CBulkPacker
{
    public static void Pack(Queue<IMessage> waiting, int maxLength, Action<IMessage> send)
    {
        var batch = new List<byte[]>();
        int batchLength = 0;
        while (waiting.Count > 0)
        {
            var message = waiting.Dequeue();
            if (CProtocolMethodManager.IsUnReSendableProtocol(message.ProtocolID)
                || message.ProtocolID == BulkProtocol.NotifyMessages || message.SequenceNum != 0)
            {
                send(message);
                continue;
            }
            if (batch.Count > 0 && batchLength + message.Size > maxLength)
            {
                send(MakeBulk(batch));
                batch = new List<byte[]>();
                batchLength = 0;
            }
            if (waiting.Count > 0 || batch.Count > 0)
            {
                batch.Add(message.ToArray()!);
                batchLength += message.Size;
            }
            else
            {
                send(message);
            }
        }
        if (batch.Count > 0)
            send(MakeBulk(batch));
    }

    /// <summary>One bulk message carrying the given complete frames.</summary>
    public static CMessage MakeBulk(List<byte[]> frames)
    {
        var bulk = new CMessage();
        bulk.FromProtocolData(new CPData_NotifyMessages { Datas = frames }, null);
        return bulk;
    }
}
