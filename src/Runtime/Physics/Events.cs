/*
 * Routes a trigger or contact report to handlers on the collider's own object, then to those on
 * its rigid body's object. Each picks the targets; Deliver filters and calls the handlers on one
 * of them.
 */
using Runtime.Logging;
using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>Hands trigger and contact news to the behaviours of the collider's object and of the body that carries it.</summary>
internal static class Events
{
    public static void TriggerEnter(Collider self, Collider other) => Each<ITriggerHandler>(self, handler => handler.OnTriggerEnter(other));

    public static void TriggerExit(Collider self, Collider other) => Each<ITriggerHandler>(self, handler => handler.OnTriggerExit(other));

    public static void Collision(Collider self, Collision collision) => Each<ICollisionHandler>(self, handler => handler.OnCollisionEnter(collision));

    private static void Each<T>(Collider self, Action<T> call)
        where T : class
    {
        // Contacts are reported to both sides in turn, so the first side's handler may already
        // have destroyed this collider.
        if (self.IsDestroyed)
        {
            return;
        }

        SceneObject own = self.SceneObject;
        Deliver(own, call);
        SceneObject? bodyObject = self.AttachedRigidBody?.SceneObject;
        if (bodyObject is not null && !ReferenceEquals(bodyObject, own))
        {
            // A body on the collider's own object is not served again, or its handlers would hear
            // the news twice.
            Deliver(bodyObject, call);
        }
    }

    private static void Deliver<T>(SceneObject target, Action<T> call)
        where T : class
    {
        foreach (T handler in target.GetComponents<T>())
        {
            // Tested just before each call, so a behaviour disabled by an earlier handler is
            // skipped; handlers that are not behaviours pass.
            if (handler is Behaviour { IsActiveAndEnabled: false })
            {
                continue;
            }

            // Caught per handler, so one that throws stops neither the remaining handlers nor the
            // physics step.
            try
            {
                call(handler);
            }
            catch (Exception fault)
            {
                Log.Exception(fault);
            }
        }
    }
}
