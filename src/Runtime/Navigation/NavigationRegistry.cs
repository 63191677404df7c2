namespace Runtime.Navigation;

/// <summary>The walkable area and the live agents of one run.</summary>
internal sealed class NavigationRegistry
{
    public NavMeshData? Data { get; set; }

    public List<NavMeshAgent> Agents { get; } = new();
}
