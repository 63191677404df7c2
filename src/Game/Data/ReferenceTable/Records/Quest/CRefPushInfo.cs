/*
 * Joins a notification's type, condition and limits with its texts. The title and message are held
 * as keys, so the wording has to be looked up before it is shown.
 */
namespace VARN.ReferenceTable;

/// <summary>The local notifications that the client schedules on the device.</summary>
public sealed class CRefPushInfo : IReferenceTable
{
    public int PushID { get; private set; }
    public byte PushType { get; private set; }
    public int PushConditionType { get; private set; }
    public int PushConditionValue { get; private set; }
    public int PushLimitIntervalMinute { get; private set; }
    public int PushLimitCnt { get; private set; }
    public string? PushTitleKey { get; private set; }
    public string? PushMsgKey { get; private set; }
}
