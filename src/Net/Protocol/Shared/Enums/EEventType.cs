namespace Vendrel.Shared;

/// <summary>Kind of event popup.</summary>
public enum EEventType : byte
{
    None = 0,
    FirstIAP = 1,
    CashConsumption = 2,
    NormalOffer = 3,
}
