namespace Runtime.Physics;

/// <summary>Trigger overlaps: entered and left, found once per physics step.</summary>
internal sealed partial class PhysicsScene
{
    private HashSet<(Collider, Collider)> _overlaps = new();
    private HashSet<(Collider, Collider)> _overlapsBefore = new();
    private readonly List<(Collider, Collider)> _exits = new();
    private readonly List<(Collider, Collider)> _entered = new();

    private void StepTriggers()
    {
        (_overlapsBefore, _overlaps) = (_overlaps, _overlapsBefore);
        _overlaps.Clear();
        for (int t = 0; t < _colliders.Count; t++)
        {
            Collider trigger = _colliders[t];
            if (!trigger.IsTrigger)
            {
                continue;
            }

            WorldShape shape = trigger.WorldShape;
            RigidBody? body = trigger.AttachedRigidBody;
            for (int i = 0; i < _colliders.Count; i++)
            {
                Collider other = _colliders[i];
                if (ReferenceEquals(other, trigger) || (other.IsTrigger && other.Order < trigger.Order)
                    || ReferenceEquals(other.SceneObject, trigger.SceneObject) || !shape.Bounds.Intersects(other.WorldShape.Bounds))
                {
                    continue;
                }

                if ((body is not null && ReferenceEquals(other.AttachedRigidBody, body)) || !Shapes.Overlap(shape, other.WorldShape))
                {
                    continue;
                }

                _overlaps.Add((trigger, other));
            }
        }

        // Handlers may move or destroy things: the sets are settled before any of them runs.
        _exits.Clear();
        foreach ((Collider, Collider) pair in _overlapsBefore)
        {
            if (!_overlaps.Contains(pair))
            {
                _exits.Add(pair);
            }
        }

        foreach ((Collider, Collider) pair in _overlaps)
        {
            if (!_overlapsBefore.Contains(pair))
            {
                _entered.Add(pair);
            }
        }

        foreach ((Collider trigger, Collider other) in _entered)
        {
            Events.TriggerEnter(trigger, other);
            Events.TriggerEnter(other, trigger);
        }

        _entered.Clear();
        foreach ((Collider trigger, Collider other) in _exits)
        {
            Events.TriggerExit(trigger, other);
            Events.TriggerExit(other, trigger);
        }
    }
}
