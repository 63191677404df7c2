namespace Game.Core.Versioning;

/// <summary>Shape of a platform sign-in service; the platform services do the actual sign-in.</summary>
public abstract class PlatformManager
{
    public abstract void Init();
    public abstract void Login();
    public abstract bool IsLogined { get; }
}
