namespace Runtime.Physics;

/// <summary>The local axis a capsule's length lies along.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}
