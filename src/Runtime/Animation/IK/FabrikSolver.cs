using System.Numerics;
using Runtime.Maths;
using Runtime.Scene;

namespace Runtime.Animation.IK;

/// <summary>
/// Forward-and-backward reaching IK over a chain of joints from root to tip: the tip reaches for
/// <see cref="IKPosition"/> as far as <see cref="IKPositionWeight"/> says, the bones keep their lengths and only turn.
/// </summary>
public sealed class FabrikSolver
{
    private Vector3[] _points = [];
    private float[] _lengths = [];

    /// <summary>Where the tip should be, in world space.</summary>
    public Vector3 IKPosition { get; set; }

    /// <summary>0 leaves the animated pose, 1 puts the tip on the target; between, the goal lies between the two.</summary>
    public float IKPositionWeight { get; set; } = 1f;

    public int MaxIterations { get; set; } = 10;

    /// <summary>Close enough, in world units.</summary>
    public float Tolerance { get; set; } = 0.001f;

    /// <summary>Turns the joints (root first) so the tip reaches for the goal; nothing for fewer than two joints.</summary>
    public void Solve(IReadOnlyList<Transform> joints)
    {
        int count = joints.Count;
        float weight = Math.Clamp(IKPositionWeight, 0f, 1f);
        if (count < 2 || weight <= 0f)
        {
            return;
        }

        if (_points.Length != count)
        {
            _points = new Vector3[count];
            _lengths = new float[count - 1];
        }

        float reach = 0f;
        for (int i = 0; i < count; i++)
        {
            _points[i] = joints[i].Position;
            if (i > 0)
            {
                _lengths[i - 1] = Vector3.Distance(_points[i - 1], _points[i]);
                reach += _lengths[i - 1];
            }
        }

        Vector3 root = _points[0];
        Vector3 goal = Vector3.Lerp(_points[count - 1], IKPosition, weight);
        if (Vector3.Distance(root, goal) >= reach)
        {
            // Out of reach: the chain points straight at the goal.
            Vector3 towards = SafeDirection(goal - root, _points[count - 1] - root);
            for (int i = 1; i < count; i++)
            {
                _points[i] = _points[i - 1] + (towards * _lengths[i - 1]);
            }
        }
        else
        {
            // A straight chain has no side to bend to: the inner joints are nudged along the root's forward first.
            Vector3 line = _points[count - 1] - root;
            for (int i = 1; i < count - 1; i++)
            {
                if (Vector3.Cross(line, _points[i] - root).LengthSquared() < 1e-10f * line.LengthSquared())
                {
                    _points[i] += joints[0].Forward * (0.1f * reach);
                }
            }

            for (int pass = 0; pass < MaxIterations && Vector3.Distance(_points[count - 1], goal) > Tolerance; pass++)
            {
                _points[count - 1] = goal;
                for (int i = count - 2; i >= 0; i--)
                {
                    _points[i] = _points[i + 1] + (SafeDirection(_points[i] - _points[i + 1], Vector3.UnitY) * _lengths[i]);
                }

                _points[0] = root;
                for (int i = 1; i < count; i++)
                {
                    _points[i] = _points[i - 1] + (SafeDirection(_points[i] - _points[i - 1], Vector3.UnitY) * _lengths[i - 1]);
                }
            }
        }

        // Each joint turns its child onto the solved point; turning a parent carries the children along.
        for (int i = 0; i < count - 1; i++)
        {
            Vector3 from = joints[i + 1].Position - joints[i].Position;
            Vector3 to = _points[i + 1] - joints[i].Position;
            if (from.LengthSquared() > 1e-12f && to.LengthSquared() > 1e-12f)
            {
                joints[i].Rotation = Rotations.FromTo(from, to) * joints[i].Rotation;
            }
        }
    }

    private static Vector3 SafeDirection(Vector3 direction, Vector3 fallback)
    {
        if (direction.LengthSquared() > 1e-12f)
        {
            return Vector3.Normalize(direction);
        }

        return fallback.LengthSquared() > 1e-12f ? Vector3.Normalize(fallback) : Vector3.UnitY;
    }
}
