/*
 * Gives a ban its cause as a single byte, which CBannedInfo holds in BanReason.
 */
namespace Vendrel.Shared;

/// <summary>Why an account was banned.</summary>
public enum EBanReason : byte
{
    None = 0,
    Abuser = 1,
    HackUse = 2,
    BadManner = 3,
    InappropriateProfileImage = 4,
    InappropriateNickName = 5,
    AccountDeal = 6,
    Refund = 7,
    AbnormalAccountCreatedIP = 8,
}
