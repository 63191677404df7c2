namespace Runtime.Physics;

/// <summary>A behaviour that wants to know when a moving body on its object first touches something solid.</summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);
}
