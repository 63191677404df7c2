namespace Vendrel.Shared;

/// <summary>How often a product can be bought.</summary>
public enum ESalesType : byte
{
    None = 0,
    OneTime = 1,
    Weekly = 2,
}
