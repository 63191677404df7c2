using Runtime.Scene;

namespace Runtime.Rendering.Models;

/// <summary>On the root of an instantiated model: the model it came from and its node objects by node number.</summary>
public sealed class ModelInstance : Behaviour
{
    public Model? Asset { get; internal set; }

    public Transform[] Nodes { get; internal set; } = [];

    /// <summary>The node object of that name, or null (attachment points such as a bow grip).</summary>
    public Transform? FindNode(string name) => Asset is { } asset && asset.FindNode(name) is var index and >= 0 ? Nodes[index] : null;
}
