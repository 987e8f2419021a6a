using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// A head-up box on one target: over it while it is on screen, on the screen's edge toward it while an
/// air target or the waypoint is off screen. The box shows a waypoint frame, an enemy frame with its ID,
/// the near-air-target frame, and for the radar target its distance and the lock frame.
/// </summary>
public class GUITargetMark : Component
{
    /// <summary>Nearer than this the current waypoint, when it is a friendly aircraft, shows the near frame.</summary>
    public const float AirNearDistance = 500f;

    /// <summary>Nearer than this the radar target shows the lock frame.</summary>
    public const float AcquiredDistance = 2000f;

    public SceneObject? Waypoint, TargetAquired, Target, TargetID, TargetDistance, TargetAirNear;
    private Camera? MainCamera;
    private TargetTag? targetTag;
    private Rect screenEdgeRect = Rect.Unit;
    private UIPanel? panel;
    private UIWidget? _Waypoint, _TargetAquired, _Target, _TargetAirNear;
    private UILabel? _TargetID, _TargetDistance;
    private Vector3 screenPos;
    private Vector3 widgetPos;

    /// <summary>The target this box follows.</summary>
    public TargetTag? BoundTag => targetTag;

    /// <summary>The camera the box projects through.</summary>
    public Camera? ProjectionCamera => MainCamera;

    protected override void Setup()
    {
        _Waypoint = Widget(Waypoint);
        _TargetAquired = Widget(TargetAquired);
        _Target = Widget(Target);
        _TargetAirNear = Widget(TargetAirNear);
        _TargetID = TargetID?.GetComponent<UILabel>();
        _TargetDistance = TargetDistance?.GetComponent<UILabel>();
    }

    private static UIWidget? Widget(SceneObject? o) => o?.GetComponent<UIWidget>();

    protected override void StartUp()
    {
        InitCamera();
        screenEdgeRect = Rect.Unit;
        panel = UIPanel.Find(Transform);
        HideAll();
    }

    public void SetTargetTag(TargetTag tag)
    {
        targetTag = tag;
        if (_TargetID is not null)
            _TargetID.Text = tag.Name.Contains(InstrumentTemplates.HiddenMarker, StringComparison.Ordinal) ? "" : tag.Name;
    }

    public void InitCamera()
    {
        var level = LevelBase.ActiveLevel;
        var holder = Master.CameraView switch
        {
            0 => level?.MainCamera,
            1 or 2 => level?.CockpitCamera,
            _ => null,
        };
        if (Master.CameraView is >= 0 and <= 2)
            MainCamera = holder?.GetComponent<Camera>();
    }

    /// <summary>A viewport point as a local position on the panel (its size in units), keeping the box's depth.</summary>
    public Vector3 ViewportPosToWidgetPos(float x, float y)
    {
        var size = panel is not null ? new Vector2(panel.Width, panel.Height)
            : UIRoot.Find(Transform) is { } root ? new Vector2(root.VirtualWidth, root.VirtualHeight) : UIRoot.ScreenSize;
        return new Vector3((x - 0.5f) * size.X, (y - 0.5f) * size.Y, Transform.LocalPosition.Z);
    }

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || targetTag is not { IsAlive: true } tag || MainCamera is not { IsAlive: true } camera)
            return;
        var level = LevelBase.ActiveLevel;
        var aircraft = InstrumentSources.Aircraft;
        var from = aircraft?.Transform.Position ?? InstrumentSources.Mirror?.AircraftPosition ?? Vector3.Zero;
        var radarRange = aircraft?.RadarRange ?? 0f;
        var target = tag.Transform.Position;
        var d = Vector3.Distance(from, target);
        var isWaypoint = level is not null && tag == level.RadarCurrentWaypoint;

        screenPos = camera.WorldToViewportPoint(target);
        widgetPos = ViewportPosToWidgetPos(screenPos.X, screenPos.Y);

        // Each case sets only the frames it is about; a tag no case handles keeps its last picture and place.
        if (screenPos.Z > 0f && screenEdgeRect.Contains(new Vector2(screenPos.X, screenPos.Y)))
        {
            Transform.LocalPosition = widgetPos;
            if (isWaypoint)
            {
                if (d > AirNearDistance)
                {
                    Hide(_TargetAirNear);
                    Set(_Target, tag.IsEnemy);
                    Set(_Waypoint, !tag.IsEnemy);
                }
                else if (!tag.IsEnemy && tag.IsAirTarget)
                {
                    Show(_TargetAirNear);
                    Hide(_Target);
                    Hide(_Waypoint);
                }
            }
            if (tag.IsEnemy && !tag.IsWaypoint && d < MathF.Min(radarRange, tag.Distance))
            {
                Hide(_TargetAirNear);
                Hide(_Waypoint);
                Show(_Target);
                Show(_TargetID);
                if (tag.IsAcquirable && level is not null && tag == level.RadarCurrentTarget)
                {
                    if (_TargetDistance is not null)
                        _TargetDistance.Text = string.Format(Master.AppCulture, "{0:0.0}", InstrumentMath.NauticalMiles(d));
                    Show(_TargetDistance);
                    Set(_TargetAquired, d < AcquiredDistance);
                }
            }
            return;
        }

        if ((tag.IsAirTarget || isWaypoint) && d < radarRange)
        {
            var edge = InstrumentMath.EdgePoint(screenPos);
            widgetPos = ViewportPosToWidgetPos(edge.X, edge.Y);
            Transform.LocalPosition = widgetPos;
            if (tag.IsEnemy)
            {
                Show(_Target);
                Show(_TargetID);
                Hide(_Waypoint);
            }
            else if (isWaypoint)
            {
                Show(_Waypoint);
            }
        }
    }

    private void HideAll()
    {
        Hide(_Waypoint);
        Hide(_TargetAquired);
        Hide(_Target);
        Hide(_TargetAirNear);
        Hide(_TargetID);
        Hide(_TargetDistance);
    }

    private static void Set(UIWidget? w, bool shown)
    {
        if (w is not null)
            w.Enabled = shown;
    }

    private static void Show(UIWidget? w)
    {
        if (w is not null)
            w.Enabled = true;
    }

    private static void Hide(UIWidget? w)
    {
        if (w is not null)
            w.Enabled = false;
    }
}
