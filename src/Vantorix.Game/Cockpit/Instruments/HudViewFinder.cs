using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The gun sight: every 0.4 s it projects the point the gun aimed at 0.4 s before (800 m ahead, 50 m
/// down) and eases toward it, so it leads a turn.
/// </summary>
public class HudViewFinder : Component
{
    public Camera? mainCamera;
    public Vector3 lastPos;
    public Vector3 screenPos = new(0.5f, 0.5f, 0f);
    public float timeLeft = 0.4f;
    public bool initialized;

    public void InitCamera()
    {
        var level = LevelBase.ActiveLevel;
        var holder = Master.CameraView != 0 ? level?.CockpitCamera : level?.MainCamera;
        mainCamera = holder?.GetComponent<Camera>();
        initialized = true;
    }

    protected override void OnEnabled()
    {
        InitCamera();
        screenPos = new Vector3(0.5f, 0.5f, 0f);
        if (AimPoint() is { } aim)
            lastPos = aim;
        SetShown(true);
    }

    protected override void OnDisabled() => SetShown(false);

    private void SetShown(bool shown)
    {
        if (GetComponent<UIWidget>() is { } widget)
            widget.Enabled = shown;
    }

    /// <summary>The gun's aim point, or none for an aircraft without a gun.</summary>
    private static Vector3? AimPoint()
    {
        if (InstrumentSources.Aircraft?.MachineGun is not { IsAlive: true } gun)
            return null;
        var t = gun.Transform;
        return t.Position + t.Forward * 800f - new Vector3(0f, 50f, 0f);
    }

    protected override void Frame()
    {
        if (Master.GameState != eGameState.PLAYING || !initialized)
            return;
        if (timeLeft > 0f)
        {
            timeLeft -= Time.DeltaTime;
        }
        else
        {
            timeLeft = 0.4f;
            if (mainCamera is { IsAlive: true } camera)
                screenPos = camera.WorldToViewportPoint(lastPos);
            if (AimPoint() is { } aim)
                lastPos = aim;
        }
        // The viewport point is turned into the interface's own space before easing toward it.
        if (UIRoot.Find(Transform) is { } root)
        {
            var goal = root.ViewportToWorld(new Vector2(screenPos.X, screenPos.Y));
            Transform.Position = Vector3.Lerp(Transform.Position, goal, Math.Clamp(Time.DeltaTime, 0f, 1f));
        }
    }
}
