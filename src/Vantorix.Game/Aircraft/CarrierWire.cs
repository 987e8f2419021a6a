using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Aircraft;

/// <summary>
/// An arresting wire: a straight line between its two deck ends, drawn stretched to the aircraft's hook
/// point while the aircraft is caught.
/// </summary>
public class CarrierWire : ReplayObject
{
    /// <summary>The number in the name of the wire's body, "cavo" + number.</summary>
    public int WireNumber;
    public Transform? WireEndA;
    public Transform? WireEndB;
    /// <summary>Drawn as caught.</summary>
    public bool agganciato;

    private LineRenderer? _line;

    protected override void Setup()
    {
        _line = GetComponent<LineRenderer>();
        DrawStraight();
    }

    /// <summary>The wire is caught by the hook.</summary>
    public void Agganciato()
    {
        Log.Info("Agganciato");
        agganciato = true;
        DrawCaught();
        AddPendingReplayEvents("Agganciato");
    }

    protected override void Frame()
    {
        if (!agganciato)
            return;
        if (LevelBase.ActiveLevel?.ActiveAircraft is { Agganciato: true })
        {
            DrawCaught();
        }
        else
        {
            agganciato = false;
            DrawStraight();
        }
    }

    /// <summary>The points the line is drawn through (world space while caught, local otherwise).</summary>
    public IReadOnlyList<Vector3> LinePoints => _points;

    private readonly List<Vector3> _points = [];

    private void DrawStraight()
    {
        _points.Clear();
        if (WireEndA is not null && WireEndB is not null)
        {
            _points.Add(Transform.InverseTransformPoint(WireEndA.Position));
            _points.Add(Transform.InverseTransformPoint(WireEndB.Position));
        }
        Apply(false);
    }

    private void DrawCaught()
    {
        var wire = LevelBase.ActiveLevel?.ActiveAircraft?.Wire;
        if (WireEndA is null || WireEndB is null || wire is null)
            return;
        _points.Clear();
        _points.Add(WireEndA.Position);
        _points.Add(wire.Position);
        _points.Add(wire.Position + new Vector3(0f, 0.1f, 0f));
        _points.Add(WireEndB.Position);
        Apply(true);
    }

    private void Apply(bool world)
    {
        if (_line is null)
            return;
        _line.UseWorldSpace = world;
        _line.PositionCount = _points.Count;
        for (var i = 0; i < _points.Count; i++)
            _line.SetPosition(i, _points[i]);
    }

    public override ObjectFrame RecordReplayFrame()
    {
        var frame = new ObjectFrame { Events = PendingReplayEvents };
        PendingReplayEvents = "";
        return frame;
    }

    public override void SetReplayFrame(ObjectFrame Frame)
    {
        if (Frame.HasEvent("Agganciato") && !agganciato)
            Agganciato();
    }

    public override void InitReplay(ObjectFrame Frame)
    {
    }
}
