namespace Game.Core.Debug;

/// <summary>One deep link, kept per deep-link mode.</summary>
public sealed class CDeepLinkData
{
    public string tag = "";
    public string token = "";
}
