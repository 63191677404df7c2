using System.Collections.Concurrent;
using System.Reflection;
using Runtime.Logging;

namespace Runtime.Scene;

public sealed partial class SceneObject
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> s_messageTargets = new();

    /// <summary>Calls the parameterless method of that name on every behaviour of the object that has one; no receiver is fine.</summary>
    public void SendMessage(string methodName)
    {
        foreach (Component component in _components.ToArray())
        {
            if (component is not Behaviour behaviour || component.IsDestroyed)
            {
                continue;
            }

            MethodInfo? method = s_messageTargets.GetOrAdd((component.GetType(), methodName), static key =>
                key.Item1.GetMethod(key.Item2, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes));
            if (method is null)
            {
                continue;
            }

            try
            {
                method.Invoke(behaviour, null);
            }
            catch (TargetInvocationException fault)
            {
                Log.Exception(fault.InnerException ?? fault);
            }
        }
    }
}
