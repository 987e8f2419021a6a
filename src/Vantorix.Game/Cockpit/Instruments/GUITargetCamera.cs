using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>A small square view at the upper right, looking from the aircraft at the current step's target.</summary>
public class GUITargetCamera : Component
{
    protected override void StartUp()
    {
        if (GetComponent<Camera>() is { } camera)
            camera.Rect = WindowRect(Screen.Width, Screen.Height);
    }

    /// <summary>The view's rectangle: square on a screen of that size.</summary>
    public static Rect WindowRect(float width, float height) => new(0.84f, 0.7f, 0.15f, height > 0f ? 0.15f * width / height : 0.15f);

    protected override void OnEnabled() => SetCamera(true);

    protected override void OnDisabled() => SetCamera(false);

    private void SetCamera(bool enabled)
    {
        if (GetComponent<Camera>() is { } camera)
            camera.Enabled = enabled;
    }

    protected override void PhysicsStep()
    {
        if (LevelBase.ActiveLevel?.CurrentObjectiveTarget is not { IsAlive: true } target || InstrumentSources.Aircraft is not { } aircraft)
            return;
        Transform.Position = aircraft.Transform.Position;
        Transform.LookAt(target.Transform.Position);
    }
}
