using Runtime.Logging;

namespace Runtime.Scene;

/// <summary>Runs one hook so that its exception reaches the log instead of stopping the frame.</summary>
internal static class Guard
{
    public static void Run(Behaviour behaviour, Action<Behaviour> hook)
    {
        try
        {
            hook(behaviour);
        }
        catch (Exception fault)
        {
            Log.Exception(fault);
        }
    }
}
