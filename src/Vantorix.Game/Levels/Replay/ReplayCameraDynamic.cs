using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Levels.Replay;

/// <summary>
/// The roaming camera: its <see cref="CameraHolder"/> circles a point some seconds ahead on the helicopter's
/// path and looks at the helicopter. Every 5 to 14 s of game time it picks a new point, radius, speed,
/// direction and field of view (<see cref="Reset"/>); it circles only as frames are applied, so it stands
/// while the playback is stopped. It never goes below 50 m nor less than 5 m above the ground under it.
/// </summary>
public class ReplayCameraDynamic : ReplayCamera
{
    /// <summary>The lowest height of the camera, metres.</summary>
    public const float MinHeight = 50f;

    /// <summary>The least height above the ground under the camera, metres.</summary>
    public const float GroundClearance = 5f;

    /// <summary>The object that carries the main camera.</summary>
    public Transform? CameraHolder;

    /// <summary>The field of view the distance zoom works from, degrees.</summary>
    public float currentFieldOfView;

    /// <summary>The field of view follows the distance.</summary>
    public bool Zoom = true;

    /// <summary>Circling speed, degrees per second.</summary>
    public float speed = 10f;

    /// <summary>Centre of the circle.</summary>
    public Vector3 initialPosition;

    /// <summary>Time since the level loaded at the last animation step, seconds.</summary>
    public float lastUpdateTime;

    /// <summary>Angle travelled on the circle, radians.</summary>
    public float angle;

    /// <summary>1 or -1.</summary>
    public float direction = 1f;

    /// <summary>Where on the circle it starts, radians.</summary>
    public float angleStart;

    /// <summary>Radius of the circle, metres.</summary>
    public float distance = 250f;

    /// <summary>The narrowest field of view, degrees.</summary>
    public float view = 15f;

    /// <summary>The ground the camera keeps above: layers 13 and 15.</summary>
    public int layermask = GroundLayerMask;

    /// <summary>Where the holder is placed.</summary>
    public Vector3 position;

    private Transform Holder => CameraHolder ?? Transform;

    /// <summary>The base's fields of view, mask, aircraft camera and title, with the main camera under the holder.</summary>
    public override void Activate()
    {
        SetFieldsOfView(InitialFieldOfView);
        AttachMainCamera(Holder);
        SetFullCullingMask();
        HideAircraftCamera();
        ShowTitle();
        currentFieldOfView = InitialFieldOfView;
        lastUpdateTime = Time.SceneTime;
        CancelInvoke();
        Reset();
    }

    /// <summary>A new circle ahead of the helicopter; runs again after 5 to 14 s of game time while enabled.</summary>
    public void Reset()
    {
        if (!Enabled)
            return;
        var t = RandomGen.Range(5, 15);
        var r = RandomGen.Range(0.7f, 1f);
        if (ActiveAircraft is { } aircraft)
            initialPosition = Transform.Position + aircraft.Transform.Forward * (t * r * MathF.Max(20f, aircraft.Velocita / 3f));
        else
            initialPosition = Transform.Position;
        initialPosition = LiftOverGround(initialPosition, layermask);
        currentFieldOfView = RandomGen.Range(5, 60);
        angleStart = RandomGen.Range(0, 360) * (MathF.PI / 180f);
        angle = 0f;
        Invoke(nameof(Reset), t);
        speed = RandomGen.Range(5, 20);
        if (RandomGen.Value > 0.5f)
            direction = -direction;
        distance = RandomGen.Range(20, 40);
        view = RandomGen.Range(2, 12);
    }

    /// <summary>
    /// <paramref name="p"/> raised to at least 5 m above the ground under it (a ray down from 10 000 m, 15 000 m
    /// long, against <paramref name="mask"/>) and to at least 50 m.
    /// </summary>
    public static Vector3 LiftOverGround(Vector3 p, int mask)
    {
        if (Physics.Raycast(new Vector3(p.X, 10000f, p.Z), -Vector3.UnitY, out var hit, 15000f, mask) && p.Y < hit.Point.Y + GroundClearance)
            p.Y = hit.Point.Y + GroundClearance;
        p.Y = MathF.Max(MinHeight, p.Y);
        return p;
    }

    /// <summary>One step round the circle per applied frame; none while the helicopter has exploded.</summary>
    public override void AnimationStep()
    {
        if (ActiveAircraft is { Stato: eAereoState.ESPLOSO })
            return;
        var now = Time.SceneTime;
        var elapsed = now - lastUpdateTime;
        lastUpdateTime = now;
        angle += elapsed * MathF.PI / 180f * speed * direction;
        position = new Vector3(
            initialPosition.X + distance * MathF.Sin(angle + angleStart),
            initialPosition.Y,
            initialPosition.Z + distance * MathF.Cos(angle + angleStart));
        position = LiftOverGround(position, layermask);
        Holder.Position = position;
    }

    protected override void Frame()
    {
        if (ActiveAircraft is not { } aircraft)
            return;
        var holder = Holder;
        holder.Position = position;
        holder.LookAt(aircraft.Transform.Position);
        if (!Zoom || AircraftDistance(holder.Position) is not { } d)
            return;
        SetFieldsOfView(view + currentFieldOfView - currentFieldOfView * Ease(d, EasingType.Cubic));
        if (MainCamera is { } camera)
            camera.NearClipPlane = NearClipFor(d);
    }

    /// <summary>The distance zoom works from <see cref="ReplayCamera.InitialFieldOfView"/> × (1 + zoom).</summary>
    public override void SetZoom(float Zoom)
    {
        if (MainCameraObject is { ActiveSelf: true })
            currentFieldOfView = InitialFieldOfView + InitialFieldOfView * Zoom;
    }
}
