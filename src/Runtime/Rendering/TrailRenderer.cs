using System.Numerics;
using Runtime.Scene;
using Runtime.Timing;

namespace Runtime.Rendering;

/// <summary>A ribbon behind a moving object (the arrow's trail): points it passed in the last <see cref="Lifetime"/> seconds, thinning and fading.</summary>
public sealed class TrailRenderer : Behaviour
{
    private readonly Queue<(Vector3 Position, double Time)> _points = new();
    private Vector3 _last;

    public float Lifetime { get; set; } = 0.4f;

    public float StartWidth { get; set; } = 0.05f;

    public float EndWidth { get; set; }

    public Colour Colour { get; set; } = Colour.White.WithAlpha(0.6f);

    /// <summary>A new point is kept once the object moved this far.</summary>
    public float MinVertexDistance { get; set; } = 0.1f;

    public bool Emitting { get; set; } = true;

    public int PointCount => _points.Count;

    public void Clear() => _points.Clear();

    protected internal override void OnLateFrame()
    {
        double now = Time.Now;
        while (_points.Count > 0 && now - _points.Peek().Time > Lifetime)
        {
            _points.Dequeue();
        }

        Vector3 here = Transform.Position;
        if (Emitting && (_points.Count == 0 || Vector3.Distance(LastPoint, here) >= MinVertexDistance))
        {
            _points.Enqueue((here, now));
            _last = here;
        }
    }

    internal override void OnLive() => World.Current.Render.Trails.Add(this);

    internal override void OnUnlive() => World.Current.Render.Trails.Remove(this);

    internal void AddTo(DrawList list, int cameraMask)
    {
        if (_points.Count < 2)
        {
            return;
        }

        int start = list.TrailPoints.Count;
        double now = Time.Now;
        foreach ((Vector3 position, double time) in _points)
        {
            float age = Lifetime > 0 ? (float)Math.Clamp((now - time) / Lifetime, 0, 1) : 1;
            float width = EndWidth + ((StartWidth - EndWidth) * (1 - age));
            list.TrailPoints.Add(new TrailPoint(position, width, Colour.WithAlpha(Colour.A * (1 - age))));
        }

        list.Trails.Add(new TrailDraw(start, list.TrailPoints.Count - start, cameraMask));
    }

    private Vector3 LastPoint => _last;
}

/// <summary>A point of a trail ribbon with its width and colour.</summary>
public readonly record struct TrailPoint(Vector3 Position, float Width, Colour Colour);

/// <summary>A trail: its slice of the frame's trail points, oldest first, and which cameras draw it (bit per camera).</summary>
public readonly record struct TrailDraw(int Start, int Count, int CameraMask);
