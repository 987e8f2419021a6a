using System.Collections;
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// The rescue hoist: a chain of physics points under the helicopter, drawn by one stretched mesh per point.
/// Lowering and raising show or hide one segment every 0.1 s; a new command stops the one in progress, and
/// nothing is caught once a raise has begun.
/// </summary>
public class Rope : ReplayObject
{
    /// <summary>Seconds between two segments shown or hidden.</summary>
    public const float SegmentSeconds = 0.1f;

    /// <summary>Physics points from the top (0, nearest the helicopter) down; each has a rigid body and a <see cref="RopeSegment"/>.</summary>
    public List<Transform> RopePoints = [];
    /// <summary>One segment mesh per point.</summary>
    public List<Transform> RopeMeshes = [];
    public bool Extended;
    public List<Vector3> InitialPositions = [];

    private RoutineHandle? _lowering;
    private RoutineHandle? _raising;

    /// <summary>True from the start of a raise until the rope is lowered again; the points catch nothing meanwhile.</summary>
    public bool Raising { get; private set; }

    protected override void Setup()
    {
        InitialPositions = RopePoints.ConvertAll(p => p.LocalPosition);
    }

    /// <summary>Lowers the rope (stops a raise in progress).</summary>
    public void Extend()
    {
        StopRoutines();
        Raising = false;
        _lowering = StartRoutine(enableSegments());
    }

    /// <summary>Raises the rope unless a load or a soldier hangs on it (stops a lowering in progress).</summary>
    public void Ritire()
    {
        if (RopePoints.Exists(p => p.ChildCount > 0))
            return;
        StopRoutines();
        Raising = true;
        _raising = StartRoutine(disableSegments());
    }

    private void StopRoutines()
    {
        if (_lowering is { } l)
            StopRoutine(l);
        if (_raising is { } r)
            StopRoutine(r);
        _lowering = _raising = null;
    }

    private IEnumerator enableSegments()
    {
        Extended = true;
        // The points come out moving with the helicopter: points at rest under a helicopter in forward flight would
        // be yanked along by their joints in one step, and the chain would fling the helicopter away.
        var carrier = SceneObject.GetComponentInParent<Rigidbody>();
        for (var k = 0; k < RopePoints.Count; k++)
        {
            var p = RopePoints[k];
            if (k < InitialPositions.Count)
                p.LocalPosition = InitialPositions[k];
            p.LocalEulerAngles = Vector3.Zero;
            p.SceneObject.SetActive(true);
            if (p.SceneObject.GetComponent<Rigidbody>() is { } body)
            {
                body.IsKinematic = false;
                body.Velocity = carrier is { IsKinematic: false } ? carrier.GetPointVelocity(p.Position) : Vector3.Zero;
                body.AngularVelocity = Vector3.Zero;
            }
        }
        var start = Time.GameTimeDouble;
        for (var k = 0; k < RopeMeshes.Count; k++)
        {
            SetMeshShown(k, true);
            yield return Tick(start, k + 1);
        }
        _lowering = null;
    }

    private IEnumerator disableSegments()
    {
        var start = Time.GameTimeDouble;
        for (var k = RopeMeshes.Count - 1; k >= 0; k--)
        {
            SetMeshShown(k, false);
            yield return Tick(start, RopeMeshes.Count - k);
        }
        foreach (var p in RopePoints)
        {
            if (p.SceneObject.GetComponent<Rigidbody>() is { } body)
                body.IsKinematic = true;
            p.SceneObject.SetActive(false);
        }
        Extended = false;
        _raising = null;
    }

    /// <summary>
    /// Waits for the <paramref name="n"/>-th tenth after <paramref name="start"/>; counted from the start (with a hair of
    /// slack) so the rounding of frame times neither adds a frame to every segment nor adds up over the rope.
    /// </summary>
    private static Wait Tick(double start, int n)
    {
        var due = start + n * (double)SegmentSeconds - 1e-4;
        return Wait.Until(() => Time.GameTimeDouble >= due);
    }

    // A segment may draw through children (its geometry offset along the stretch), so all its renderers follow it.
    private void SetMeshShown(int index, bool shown)
    {
        foreach (var r in RopeMeshes[index].SceneObject.GetComponentsInChildren<MeshRenderer>(true))
            r.Enabled = shown;
    }

    private bool MeshShown(int index) => RopeMeshes[index].SceneObject.GetComponentInChildren<MeshRenderer>(true) is { Enabled: true };

    /// <summary>Index of the last visible segment, -1 when none.</summary>
    public int EnabledTo
    {
        get
        {
            var last = -1;
            for (var k = 0; k < RopeMeshes.Count; k++)
            {
                if (MeshShown(k))
                    last = k;
            }
            return last;
        }
    }

    /// <summary>Each segment stretches from its point toward the one above it (the first toward the anchor).</summary>
    protected override void LateFrame()
    {
        for (var k = 0; k < RopeMeshes.Count; k++)
        {
            var mesh = RopeMeshes[k];
            Vector3 faces;
            if (Master.Replay)
            {
                faces = k == 0 ? Transform.Position : RopeMeshes[k - 1].Position;
            }
            else
            {
                if (k >= RopePoints.Count)
                    break;
                mesh.Position = k == 0 ? RopePoints[0].Position : RopePoints[k - 1].Position;
                faces = k == 0 ? Transform.Position : RopePoints[k].Position;
            }
            var d = Vector3.Distance(mesh.Position, faces);
            if (d > 1e-5f)
                mesh.LookAt(faces);
            mesh.LocalScale = new Vector3(1f, 1f, -d);
        }
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var f = TakeFrame<RopeObjectFrame>();
        f.Points = CurrentPoints();
        f.enabledTo = EnabledTo;
        return f;
    }

    // Frames only read their points, so a rope at rest shares one array between frames instead of a copy each.
    private Vector3[] _recordedPoints = [];

    private Vector3[] CurrentPoints()
    {
        var same = _recordedPoints.Length == RopeMeshes.Count;
        for (var k = 0; same && k < RopeMeshes.Count; k++)
            same = _recordedPoints[k] == RopeMeshes[k].Position;
        if (!same)
            _recordedPoints = RopeMeshes.ConvertAll(m => m.Position).ToArray();
        return _recordedPoints;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame is not RopeObjectFrame f)
            return;
        for (var k = 0; k < RopeMeshes.Count; k++)
        {
            if (k < f.Points.Length)
                RopeMeshes[k].Position = f.Points[k];
            SetMeshShown(k, k <= f.enabledTo);
        }
    }

    public override void InitReplay(ObjectFrame Frame)
    {
        foreach (var p in RopePoints)
            p.SceneObject.SetActive(false);
        SetReplayFrame(Frame);
    }
}
