using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The gun-view button: a tap enters the gunner view (view 3) or leaves it for the player's view; held for more
/// than 0.2 s (real time) it fires from the gunner view and, on release, returns to the view it came from.
/// </summary>
public class GUI_FireView_Vyre : Component
{
    /// <summary>Real-time seconds a press must last to fire.</summary>
    public const float HoldSeconds = 0.2f;

    /// <summary>The gun's rest aim (local Euler angles).</summary>
    public static readonly Vector3 RestAim = new(30f, 10f, 0f);

    public SingleControlManager? control;
    public int originalView;
    public Vector3 lastPosition = RestAim;
    public bool _pressed;
    public float timeToStart;

    protected override void Setup() => control ??= GetComponent<SingleControlManager>();

    public void OnPress(bool isPressed)
    {
        var level = LevelBase.ActiveLevel;
        var hub = ControlInput.Hub;
        if (isPressed)
        {
            timeToStart = Time.RealTime + HoldSeconds;
            if (level?.CameraView == 3 && ControlInput.GunTransform is { } gunT)
                lastPosition = gunT.LocalEulerAngles;
        }
        else if (ControlInput.Gun is { IsFiring: true } firing)
        {
            firing.FireEnd();
            hub?.SetView(originalView);
            if (level?.CameraView != 3)
                Recentre();
        }
        else
        {
            timeToStart = 0f;
            if (level is not null && hub is not null)
            {
                if (level.CameraView != 3)
                {
                    hub.SetView(3);
                    Aim(lastPosition);
                }
                else
                {
                    hub.SetView(Master.CameraView);
                    Recentre();
                }
            }
        }
        _pressed = isPressed;
    }

    protected override void Frame()
    {
        if (!_pressed || timeToStart <= 0f || Time.RealTime <= timeToStart)
            return;
        // The hold runs on real time; the shooting waits for the game to run.
        if (!ControlInput.WeaponsLive || LevelBase.ActiveLevel is not { } level || ControlInput.Hub is not { } hub)
            return;
        timeToStart = 0f;
        originalView = level.CameraView;
        if (level.CameraView != 3)
            hub.SetView(3);
        Aim(lastPosition);
        if (ControlInput.Gun is { } gun)
        {
            gun.Mode = true;
            gun.FireStart();
        }
    }

    private static void Aim(Vector3 angles)
    {
        if (ControlInput.GunTransform is { } t)
            t.LocalEulerAngles = angles;
    }

    private static void Recentre()
    {
        Aim(RestAim);
        if (ControlInput.Gun is AircraftMachineGun gun)
            gun.lastFireTime = 0f;
    }
}
