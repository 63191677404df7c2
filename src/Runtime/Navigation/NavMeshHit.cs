using System.Numerics;

namespace Runtime.Navigation;

/// <summary>The walkable point found by a query and how far it lies from the point asked about.</summary>
public readonly record struct NavMeshHit(Vector3 Position, float Distance, bool Hit, int Mask);
