using Runtime.Scene;

namespace Runtime.Physics;

/// <summary>
/// Trigger overlaps: entered and left, found once per physics step. Every pair holds a trigger, so one grid holds the
/// triggers and finds them near each collider that moved; a second grid of the solids is entered only in a step in
/// which some trigger moved (a ground's animals' body parts move every step, its zones hardly ever). A pair of which
/// neither moved keeps last step's verdict untested. Pairs are settled in the order of the colliders' registration,
/// so the callbacks come in the same order as a test of every pair would give.
/// </summary>
internal sealed partial class PhysicsScene
{
    // Boxes are widened by this before they are entered in cells: their overlap test and the cell maths round apart.
    private const float CellMargin = 0.01f;

    // A cached delegate: sorting by an IComparer would make a new one each step.
    private static readonly Comparison<(Collider, Collider)> s_pairOrder = ComparePairs;
    private HashSet<(Collider, Collider)> _overlaps = new();
    private HashSet<(Collider, Collider)> _overlapsBefore = new();
    private readonly List<(Collider, Collider)> _exits = new();
    private readonly List<(Collider, Collider)> _entered = new();
    private readonly List<(Collider, Collider)> _found = new();
    private readonly TriggerGrid _grid = new();
    private readonly TriggerGrid _solidGrid = new();
    private long _solidsEntered = -1;
    private int _gridSeen = -1;
    private long _triggerStep;
    private int _queryStamp;
    private int _bodiesVersion;
    private int _bodiesSeen = -1;
    private int _structureSeen = -1;

    private void StepTriggers()
    {
        // Most steps neither start nor end an overlap: the pairs and their order stand, and there is nothing to tell.
        if (!FindOverlaps())
        {
            return;
        }

        (_overlapsBefore, _overlaps) = (_overlaps, _overlapsBefore);
        _overlaps.Clear();
        foreach ((Collider, Collider) pair in _found)
        {
            _overlaps.Add(pair);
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

    /// <summary>
    /// Fills <see cref="_found"/> with this step's overlapping pairs, in registration order; false (and the pairs left
    /// unsorted) when they are the same as last step's.
    /// </summary>
    private bool FindOverlaps()
    {
        _found.Clear();
        long step = ++_triggerStep;

        // Which body carries a collider changes only with the tree or the bodies: looked up again only then.
        bool rehome = _structureSeen != Transform.StructureVersion || _bodiesSeen != _bodiesVersion;
        (_structureSeen, _bodiesSeen) = (Transform.StructureVersion, _bodiesVersion);

        // The triggers' grid holds indices into the colliders: kept while the colliders are the same and no trigger
        // moved, came or went.
        bool regrid = _gridSeen != ColliderVersion;
        bool anyTrigger = false;
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            ref TriggerNotes notes = ref collider.Notes;

            // A solid on a moving bone pairs only with triggers: it is placed below, once its bound shows one near.
            notes.Unplaced = !collider.IsTrigger && collider.Shape != ColliderShape.HeightField && collider.NeedsPlacing;
            if (!notes.Unplaced)
            {
                _ = collider.WorldShape;
            }

            bool seen = notes.SeenAt == step - 1;
            RigidBody? body = rehome || !seen ? collider.AttachedRigidBody : notes.Body;
            notes.Still = !notes.Unplaced && seen && notes.ShapeVersion == collider.ShapeVersion
                && notes.WasTrigger == collider.IsTrigger && ReferenceEquals(notes.Body, body);
            regrid |= !notes.Still && (collider.IsTrigger || notes.WasTrigger);

            // An unplaced volume's version is not this step's: the next step must not take it for still.
            int version = notes.Unplaced ? -1 : collider.ShapeVersion;
            (notes.SeenAt, notes.ShapeVersion, notes.WasTrigger, notes.Body, notes.Index) = (step, version, collider.IsTrigger, body, i);
            anyTrigger |= collider.IsTrigger;
        }

        if (regrid)
        {
            _gridSeen = ColliderVersion;
            _grid.Clear();
            for (int i = 0; i < _colliders.Count; i++)
            {
                Collider collider = _colliders[i];
                if (collider.IsTrigger)
                {
                    Maths.Bounds box = collider.WorldShape.Bounds;
                    box.Extents += new System.Numerics.Vector3(CellMargin);
                    _grid.Add(i, box);
                }
            }
        }

        if (!anyTrigger)
        {
            return _overlaps.Count > 0;
        }

        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider moved = _colliders[i];
            if (moved.Notes.Still)
            {
                continue;
            }

            if (moved.Notes.Unplaced)
            {
                // No trigger within its bound: it meets none, as its box lies inside the bound.
                if (!MayMeetTrigger(moved))
                {
                    continue;
                }

                _ = moved.WorldShape;
                (moved.Notes.ShapeVersion, moved.Notes.Unplaced) = (moved.ShapeVersion, false);
            }

            Meet(moved);
        }

        // The pairs met afresh hold a collider that moved and the ones kept hold none, so no pair is found twice: the
        // pairs are last step's when every fresh one was among them and the counts agree.
        bool changed = false;
        for (int i = 0; i < _found.Count && !changed; i++)
        {
            changed = !_overlaps.Contains(_found[i]);
        }

        foreach ((Collider a, Collider b) pair in _overlaps)
        {
            if (pair.a.Notes.Still && pair.b.Notes.Still && pair.a.Notes.SeenAt == step && pair.b.Notes.SeenAt == step)
            {
                _found.Add(pair);
            }
        }

        if (!changed && _found.Count == _overlaps.Count)
        {
            return false;
        }

        _found.Sort(s_pairOrder);
        return true;
    }

    /// <summary>Tests a collider that moved against every collider near it that can make a pair with it.</summary>
    private void Meet(Collider moved)
    {
        int stamp = ++_queryStamp;
        Maths.Bounds box = moved.WorldShape.Bounds;
        box.Extents += new System.Numerics.Vector3(CellMargin);
        if (!TriggerGrid.Cells(box, out int x0, out int z0, out int x1, out int z1))
        {
            // Too large for the cells (as the grids also judge it): met with every collider.
            for (int j = 0; j < _colliders.Count; j++)
            {
                Consider(moved, _colliders[j], stamp);
            }

            return;
        }

        MeetIn(_grid, moved, stamp, x0, z0, x1, z1);
        if (moved.IsTrigger)
        {
            EnterSolids();
            MeetIn(_solidGrid, moved, stamp, x0, z0, x1, z1);
        }
    }

    /// <summary>True when some trigger's box meets the bound of an unplaced solid (or the bound is no use).</summary>
    private bool MayMeetTrigger(Collider solid)
    {
        if (!solid.TryBoundUnplaced(out Maths.Bounds reach))
        {
            return true;
        }

        reach.Extents += new System.Numerics.Vector3(CellMargin);

        // Below or above every trigger (an animal's legs under the trees' crowns): no cell need be looked at.
        (float low, float high) = _grid.Heights;
        if (reach.Max.Y < low || reach.Min.Y > high)
        {
            return false;
        }

        if (!TriggerGrid.Cells(reach, out int x0, out int z0, out int x1, out int z1))
        {
            return true;
        }

        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (_grid.At(x, z, reach.Min.Y, reach.Max.Y) is { } cell && AnyMeets(cell, reach))
                {
                    return true;
                }
            }
        }

        return AnyMeets(_grid.Wide, reach);
    }

    private bool AnyMeets(List<int> triggers, in Maths.Bounds reach)
    {
        foreach (int j in triggers)
        {
            if (_colliders[j].WorldShape.Bounds.Intersects(reach))
            {
                return true;
            }
        }

        return false;
    }

    private void MeetIn(TriggerGrid grid, Collider moved, int stamp, int x0, int z0, int x1, int z1)
    {
        for (int x = x0; x <= x1; x++)
        {
            for (int z = z0; z <= z1; z++)
            {
                if (grid.At(x, z) is { } cell)
                {
                    foreach (int j in cell)
                    {
                        Consider(moved, _colliders[j], stamp);
                    }
                }
            }
        }

        foreach (int j in grid.Wide)
        {
            Consider(moved, _colliders[j], stamp);
        }
    }

    /// <summary>Enters the solids in their grid, once a step and only for a step in which a trigger moved.</summary>
    private void EnterSolids()
    {
        if (_solidsEntered == _triggerStep)
        {
            return;
        }

        _solidsEntered = _triggerStep;
        _solidGrid.Clear();
        for (int i = 0; i < _colliders.Count; i++)
        {
            Collider collider = _colliders[i];
            if (!collider.IsTrigger)
            {
                Maths.Bounds box = collider.WorldShape.Bounds;
                box.Extents += new System.Numerics.Vector3(CellMargin);
                _solidGrid.Add(i, box);
            }
        }
    }

    private void Consider(Collider moved, Collider near, int stamp)
    {
        ref TriggerNotes notes = ref near.Notes;
        if (ReferenceEquals(moved, near) || notes.QueryStamp == stamp)
        {
            return;
        }

        notes.QueryStamp = stamp;

        // Two colliders that both moved are met once, from the earlier of them.
        if ((!notes.Still && notes.Index < moved.Notes.Index) || (!moved.IsTrigger && !near.IsTrigger))
        {
            return;
        }

        // The pair's own order: the trigger first; of two triggers, the earlier.
        bool movedFirst = moved.IsTrigger && (!near.IsTrigger || moved.Order < near.Order);
        (Collider trigger, Collider other) = movedFirst ? (moved, near) : (near, moved);
        WorldShape shape = trigger.WorldShape;
        WorldShape otherShape = other.WorldShape;
        if (ReferenceEquals(other.SceneObject, trigger.SceneObject) || !shape.Bounds.Intersects(otherShape.Bounds))
        {
            return;
        }

        RigidBody? body = trigger.Notes.Body;
        if ((body is not null && ReferenceEquals(other.Notes.Body, body)) || !Shapes.Overlap(shape, otherShape))
        {
            return;
        }

        _found.Add((trigger, other));
    }

    /// <summary>Registration order of the trigger, then of the other.</summary>
    private static int ComparePairs((Collider, Collider) x, (Collider, Collider) y)
    {
        int first = x.Item1.Order.CompareTo(y.Item1.Order);
        return first != 0 ? first : x.Item2.Order.CompareTo(y.Item2.Order);
    }
}
