using System.Collections.Concurrent;
using System.Reflection;
using Runtime.Logging;

namespace Runtime.Scene;

public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<(Type, string, Type?), MethodInfo?> s_messageTargets = new();

    /// <summary>Calls the parameterless method of that name on every behaviour of the object that has one; no receiver is fine.</summary>
    public void SendMessage(string methodName) => Send(methodName, null, Type.EmptyTypes);

    /// <summary>Calls the method of that name taking one value of <paramref name="value"/>'s type on every behaviour of the object that has one.</summary>
    public void SendMessage<T>(string methodName, T value) => Send(methodName, [value], [typeof(T)]);

    private void Send(string methodName, object?[]? arguments, Type[] parameters)
    {
        foreach (Component component in _components.ToArray())
        {
            if (component is not Behaviour behaviour || component.IsDestroyed)
            {
                continue;
            }

            MethodInfo? method = s_messageTargets.GetOrAdd((component.GetType(), methodName, parameters.Length == 0 ? null : parameters[0]), key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, parameters));
            if (method is null)
            {
                continue;
            }

            try
            {
                method.Invoke(behaviour, arguments);
            }
            catch (TargetInvocationException fault)
            {
                Log.Exception(fault.InnerException ?? fault);
            }
        }
    }
}
