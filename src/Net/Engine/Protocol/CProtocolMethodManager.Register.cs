/*
 * Fills the registry's tables from a list of classes. Register sorts the classes by role, prepares
 * the message descriptions, names the ids found in definers, and only then binds handlers, because
 * RegisterHandlers refuses an id that has no name yet. The first broken rule throws; Initialize,
 * which empties the tables beforehand, turns that into false and the exception's message.
 */
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

public static partial class CProtocolMethodManager
{
    private static bool IsMessage(Type type) => type.IsClass && typeof(IProtocolData).IsAssignableFrom(type) && !type.IsAbstract;

    private static void Register(List<Type> types)
    {
        var messages = new List<Type>();
        var definers = new List<Type>();
        var contentsHandlers = new List<Type>();
        var systemHandlers = new List<Type>();
        // A class listed twice must count once, or its second pass would fail as a duplicate id.
        foreach (var type in types.Distinct())
        {
            if (IsMessage(type))
                messages.Add(type);
            // A class takes one role, definer before contents before system, though a message
            // class may hold a role as well. IsHandler must keep to the same precedence.
            if (typeof(IProtocolDefiner).IsAssignableFrom(type))
                definers.Add(type);
            else if (typeof(IContentsProtocolHandler).IsAssignableFrom(type))
                contentsHandlers.Add(type);
            else if (typeof(ISystemProtocolHandler).IsAssignableFrom(type))
                systemHandlers.Add(type);
        }

        if (definers.Count == 0)
            throw new InvalidOperationException("Not Exist ProtocolDefiner");
        if (systemHandlers.Count == 0)
            throw new InvalidOperationException("Not Exist SystemProtocolHandler");
        if (contentsHandlers.Count == 0)
            throw new InvalidOperationException("Not Exist ContentsProtocolHandler");

        foreach (var message in messages)
            GetOrAddPreparedType(message);

        foreach (var definer in definers)
        {
            foreach (var field in definer.GetFields(BindingFlags.Public | BindingFlags.Static).OrderBy(f => f.MetadataToken))
            {
                // Only compile-time constants pass, since GetRawConstantValue needs a literal; a
                // static readonly id is skipped silently.
                if (!field.IsLiteral || (field.FieldType != typeof(EProtocolID) && field.FieldType != typeof(int)))
                    continue;
                var id = (EProtocolID)Convert.ToInt32(field.GetRawConstantValue(), System.Globalization.CultureInfo.InvariantCulture);
                string name = definer.Name + "." + field.Name;
                // The name table spans all definers, so two classes cannot share an id either.
                if (m_DicProtocolName.ContainsKey(id))
                    throw new InvalidOperationException($"Duplicate ProtocolID - ID : {IdText(id)} Name : {name}");
                // The mark matters from 999 up; IsUnReSendableProtocol already answers true for
                // lower ids.
                if (field.IsDefined(typeof(UnReSendableAttribute)))
                    m_UnReSendableProtocolIDs.Add(id);
                m_DicProtocolName[id] = name;
            }
        }

        foreach (var handler in systemHandlers)
            RegisterHandlers(handler, isSystem: true);
        foreach (var handler in contentsHandlers)
            RegisterHandlers(handler, isSystem: false);

        // Handler classes may exist without a single marked method, which the class counts above
        // cannot show.
        if (m_DicSystemProtocolMethod.Count == 0)
            throw new InvalidOperationException("Not Exist SystemProtocol");
        if (m_DicContentsProtocolMethod.Count == 0)
            throw new InvalidOperationException("Not Exist ContentsProtocol");
    }

    private static bool IsHandler(Type type) =>
        !typeof(IProtocolDefiner).IsAssignableFrom(type)
        && (typeof(IContentsProtocolHandler).IsAssignableFrom(type) || typeof(ISystemProtocolHandler).IsAssignableFrom(type));

    /// <summary>A handler class's marked methods, in declaration order.</summary>
    private static IEnumerable<(MethodInfo Method, ProtocolMethodAttribute Mark)> HandlerMethods(Type handler)
    {
        // Static methods are left out, as are private ones inherited from a base class.
        const BindingFlags flags = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance;
        foreach (var method in handler.GetMethods(flags).OrderBy(m => m.MetadataToken))
        {
            if (method.GetCustomAttribute<ProtocolMethodAttribute>() is { } mark)
                yield return (method, mark);
        }
    }

    private static void RegisterHandlers(Type handler, bool isSystem)
    {
        foreach (var (method, mark) in HandlerMethods(handler))
        {
            var id = mark.ProtocolID;
            if (!m_DicProtocolName.TryGetValue(id, out var name))
                throw new InvalidOperationException(isSystem
                    ? $"Not Defined System ProtocolID - ID : {IdText(id)}"
                    : $"Not Defined ProtocolID - ID : {IdText(id)}");
            // The ranges meet without overlap: 998 is accepted only from a system handler, 999
            // only from a contents handler. FindProtocolMethod picks its table by the same split,
            // so a change here must be made there too.
            if (isSystem && (int)id > 998)
                throw new InvalidOperationException($"Not System ProtocolID - ID : {IdText(id)} Name : {name}");
            if (!isSystem && (int)id < 999)
                throw new InvalidOperationException($"Not Contents ProtocolID - ID : {IdText(id)} Name : {name}");
            var table = isSystem ? m_DicSystemProtocolMethod : m_DicContentsProtocolMethod;
            if (table.ContainsKey(id))
                throw new InvalidOperationException(isSystem
                    ? $"Duplicate System ProtocolID - ID : {IdText(id)} Name : {name}"
                    : $"Duplicate Contents ProtocolID - ID : {IdText(id)} Name : {name}");
            // Stores the compiled call without a handler object; the instance is passed in at each
            // invocation.
            table[id] = new CProtocolMethod(id, method);
        }
    }
}
