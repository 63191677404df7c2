using System.Globalization;
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>The registry of protocol ids: names, handlers, the unresendable set and the type-description cache.</summary>
public static partial class CProtocolMethodManager
{
    private static Dictionary<EProtocolID, CProtocolMethod> m_DicSystemProtocolMethod = new();
    private static Dictionary<EProtocolID, CProtocolMethod> m_DicContentsProtocolMethod = new();
    private static Dictionary<EProtocolID, string> m_DicProtocolName = new();
    private static HashSet<EProtocolID> m_UnReSendableProtocolIDs = new();

    public static bool IsSystemProtocol(EProtocolID id) => (int)id < (int)EProtocolID.MaxSystemProtocolID;

    public static CProtocolMethod? FindProtocolMethod(EProtocolID id)
    {
        var table = (int)id > 998 ? m_DicContentsProtocolMethod : m_DicSystemProtocolMethod;
        return table.GetValueOrDefault(id);
    }

    public static string FindProtocolName(EProtocolID id) => m_DicProtocolName.GetValueOrDefault(id) ?? "";

    public static string ToName(EProtocolID id) => FindProtocolName(id);

    public static bool IsDefinedProtocol(EProtocolID id) => m_DicProtocolName.ContainsKey(id);

    /// <summary>Every system id is unresendable; a game id only when its definer field is marked.</summary>
    public static bool IsUnReSendableProtocol(EProtocolID id) =>
        (int)id <= 998 || m_UnReSendableProtocolIDs.Contains(id);

    public static CPreparedType? FindPreparedType(string? fullName) => CPreparedTypeCache.Find(fullName ?? "");

    public static bool AddPreparedType(CPreparedType? preparedType) => CPreparedTypeCache.Add(preparedType);

    /// <summary>The cached description of a type, prepared on first use.</summary>
    public static CPreparedType GetOrAddPreparedType(Type type) => CPreparedTypeCache.GetOrPrepare(type);

    /// <summary>
    /// Prepares, without touching the registry, the descriptions of every message the assembly and the library
    /// declare and compiles their codecs, spread over the cores: registering and the first message of each kind then
    /// find them made. Meant for a worker at start-up; a codec raced by a first message is compiled twice, either
    /// copy good. A fault only loses the head start: registering reports it.
    /// </summary>
    public static void PrepareAhead(Assembly externalAssembly)
    {
        List<Type> messages;
        List<MethodInfo> handlers;
        try
        {
            var types = VisibleTypes(externalAssembly).Concat(VisibleTypes(typeof(CProtocolMethodManager).Assembly)).Where(t => t.IsClass).Distinct().ToList();
            messages = types.Where(IsMessage).ToList();
            handlers = types.Where(IsHandler).SelectMany(HandlerMethods).Select(marked => marked.Method).ToList();
            foreach (var message in messages)
                GetOrAddPreparedType(message);
        }
        catch (Exception e) when (e is ReflectionTypeLoadException or InvalidOperationException or ArgumentException)
        {
            return;
        }
        Parallel.ForEach(messages, message => GetOrAddPreparedType(message).Codec.CompileAhead());
        Parallel.ForEach(handlers, CProtocolMethod.CompileAhead);
    }

    /// <summary>Registers everything declared by the game's code and the library's own code.</summary>
    public static bool Initialize(Assembly? externalAssembly, out string errorString)
    {
        errorString = "";
        if (externalAssembly is null)
        {
            Clear();
            errorString = "externalAssembly is null";
            return false;
        }
        IEnumerable<Type> types;
        try
        {
            types = VisibleTypes(externalAssembly).Concat(VisibleTypes(typeof(CProtocolMethodManager).Assembly)).ToList();
        }
        catch (ReflectionTypeLoadException e)
        {
            Clear();
            errorString = string.Concat(e.LoaderExceptions.Select(x => x?.Message));
            return false;
        }
        return Initialize(types, out errorString);
    }

    /// <summary>Registers from an explicit list of classes (the game's first, the library's after them).</summary>
    internal static bool Initialize(IEnumerable<Type> types, out string errorString)
    {
        errorString = "";
        Clear();
        try
        {
            Register(types.Where(t => t.IsClass).ToList());
            return true;
        }
        catch (Exception e)
        {
            errorString = e.Message;
            return false;
        }
    }

    /// <summary>The library's own declarations followed by the given game classes, for hosts without a game assembly.</summary>
    internal static IEnumerable<Type> WithLibraryTypes(IEnumerable<Type> gameTypes) =>
        gameTypes.Concat(VisibleTypes(typeof(CProtocolMethodManager).Assembly));

    private static IEnumerable<Type> VisibleTypes(Assembly assembly) => assembly.GetTypes().Where(t => t.IsVisible);

    private static void Clear()
    {
        m_DicSystemProtocolMethod = new();
        m_DicContentsProtocolMethod = new();
        m_DicProtocolName = new();
        m_UnReSendableProtocolIDs = new();
    }

    internal static string IdText(EProtocolID id) => id.ToString();

}
