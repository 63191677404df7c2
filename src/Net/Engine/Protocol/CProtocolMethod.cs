using System.Collections.Concurrent;
using System.Linq.Expressions;
using System.Reflection;

namespace VARN.Engine.NetworkCommon;

/// <summary>A registered handler: its id, the description of its parameter, and a compiled call.</summary>
public sealed class CProtocolMethod
{
    // Compiled once a process: registering again (a new run, a test) and compiling ahead on a worker share them.
    private static readonly ConcurrentDictionary<MethodInfo, Action<object, IProtocolData?>> s_Calls = new();

    private readonly MethodInfo m_MethodInfo;
    private readonly Action<object, IProtocolData?> m_Call;

    public CProtocolMethod(EProtocolID protocolID, MethodInfo? methodInfo)
    {
        m_MethodInfo = methodInfo ?? throw new ArgumentNullException(nameof(methodInfo), "methodInfo is null");
        ProtocolID = protocolID;
        var parameters = methodInfo.GetParameters();
        if (parameters.Length > 0)
            ParameterPreparedType = CProtocolMethodManager.GetOrAddPreparedType(parameters[0].ParameterType);
        m_Call = s_Calls.GetOrAdd(methodInfo, method => Compile(method, parameters));
    }

    /// <summary>Compiles the handler's call now, for registering to find it made.</summary>
    internal static void CompileAhead(MethodInfo method) => s_Calls.GetOrAdd(method, m => Compile(m, m.GetParameters()));

    public EProtocolID ProtocolID { get; }
    public CPreparedType? ParameterPreparedType { get; }
    public MethodInfo Method => m_MethodInfo;

    /// <summary>Opens the message with the key and calls the handler on the instance; handler failures propagate.</summary>
    public void Invoke(object? instance, IMessage? message, byte[]? sharedKey)
    {
        if (instance is null)
            throw new ArgumentNullException(nameof(instance), "instance is null");
        if (message is null)
            throw new ArgumentNullException(nameof(message), "message is null");
        var data = ParameterPreparedType is null ? null : message.ToProtocolData(sharedKey);
        m_Call(instance, data);
    }

    /// <summary>Calls the handler with data already opened.</summary>
    public void InvokeWith(object instance, IProtocolData? data) => m_Call(instance, data);

    private static Action<object, IProtocolData?> Compile(MethodInfo method, ParameterInfo[] parameters)
    {
        var instance = Expression.Parameter(typeof(object), "instance");
        var data = Expression.Parameter(typeof(IProtocolData), "data");
        var target = method.IsStatic ? null : Expression.Convert(instance, method.DeclaringType!);
        var arguments = parameters.Length == 0
            ? Array.Empty<Expression>()
            : new Expression[] { Expression.Convert(data, parameters[0].ParameterType) };
        var call = Expression.Call(target, method, arguments);
        return Expression.Lambda<Action<object, IProtocolData?>>(call, instance, data).Compile();
    }
}
