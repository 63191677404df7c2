using Game.Core.Singletons;

namespace Game.Assets;

/// <summary>The build's OS type, which names the built-in version text and the built-in files' sub-folder, and the asset servers.</summary>
public static class AssetDefines
{
    public enum eOSType
    {
        Invalid = -1,
        Android = 0,
        iOS = 1,
        WebGL = 2,
        Standalone = 3,
        Max = 4,
    }

    /// <summary>This client is a desktop build.</summary>
    public static eOSType GetOSType() => eOSType.Standalone;

    /// <summary>
    /// An open set of server names. Converting a number or a name searches the members of the class whose member
    /// was made last, so a subclass's members are found once one of them exists; no match gives <see cref="None"/>.
    /// </summary>
    public class ServerEnum : InheritableEnum
    {
        private static Type s_lastClass = typeof(ServerEnum);

        public static readonly ServerEnum None = new(-1);

        public ServerEnum(int value)
            : base(value) => s_lastClass = GetType();

        public static implicit operator ServerEnum(int value) => Find(named => named.Value == value);

        public static implicit operator ServerEnum(string name) =>
            Find(named => named.ToString() == name);

        private static ServerEnum Find(Func<ServerEnum, bool> match)
        {
            foreach (var field in GetCurrFieldInfos(s_lastClass))
            {
                if (field.GetValue(null) is ServerEnum named && match(named))
                    return named;
            }

            return None;
        }
    }
}

/// <summary>The asset servers; no flow of the game reads them.</summary>
public sealed class AssetServerEnum : AssetDefines.ServerEnum
{
    public static readonly AssetServerEnum Dev = new(0);
    public static readonly AssetServerEnum QA = new(1);
    public static readonly AssetServerEnum LQA = new(2);
    public static readonly AssetServerEnum Review = new(3);
    public static readonly AssetServerEnum Release = new(4);

    private AssetServerEnum(int value)
        : base(value)
    {
    }
}
