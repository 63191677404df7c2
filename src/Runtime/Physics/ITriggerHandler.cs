namespace Runtime.Physics;

/// <summary>A behaviour that wants to know when a trigger on its object (or its object's collider) meets another collider.</summary>
public interface ITriggerHandler
{
    /// <summary>Called in the physics step where the two volumes first overlap; <paramref name="other"/> is the collider on the far side.</summary>
    void OnTriggerEnter(Collider other);

    void OnTriggerExit(Collider other)
    {
    }
}
