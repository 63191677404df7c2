/*
 * Names the permissions a request can carry; GetPermittionStr appends the member's own name to the
 * prefix, so renaming a member changes the text the plugin receives.
 */
namespace Game.Platform.Device;

public sealed partial class PermissionManager
{
    /// <summary>The run-time permissions the plugin can ask for; the name follows "android.permission.".</summary>
    public enum AndroidPermission
    {
        /// <summary>
        /// Values must stay distinct: two names sharing a number would make the name in that text
        /// ambiguous.
        /// </summary>
        ACCESS_COARSE_LOCATION = 0,
        ACCESS_FINE_LOCATION = 1,
        ADD_VOICEMAIL = 2,
        BODY_SENSORS = 3,
        CALL_PHONE = 4,
        CAMERA = 5,
        GET_ACCOUNTS = 6,
        PROCESS_OUTGOING_CALLS = 7,
        READ_CALENDAR = 8,
        READ_CALL_LOG = 9,
        READ_CONTACTS = 10,
        READ_EXTERNAL_STORAGE = 11,
        READ_PHONE_STATE = 12,
        READ_SMS = 13,
        RECEIVE_MMS = 14,
        RECEIVE_SMS = 15,
        RECEIVE_WAP_PUSH = 16,
        RECORD_AUDIO = 17,
        SEND_SMS = 18,
        USE_SIP = 19,
        WRITE_CALENDAR = 20,
        WRITE_CALL_LOG = 21,
        WRITE_CONTACTS = 22,
        /// <summary>
        /// A value cast from outside this range, say 24, would be sent as "android.permission.24".
        /// </summary>
        WRITE_EXTERNAL_STORAGE = 23,
    }
}
