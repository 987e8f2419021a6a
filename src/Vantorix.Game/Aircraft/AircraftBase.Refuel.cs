using System.Numerics;

namespace Vantorix.Game.Aircraft;

public partial class AircraftBase
{
    /// <summary>Enters REFUELING at the tanker's pose (in its wake by <see cref="RefuelOffset"/>) and speed, in the chase view.</summary>
    public virtual void StartRefueling(Vector3 ServerPosition, Vector3 ServerEulerAngles, float ServerSpeed, bool Refuel)
    {
        Stato = eAereoState.REFUELING;
        ControlsDisabled = true;
        if (Body is { } body)
            body.IsKinematic = true;
        Transform.EulerAngles = ServerEulerAngles;
        if (Refuel)
        {
            Transform.Position = ServerPosition;
            MoveOwnAxes(RefuelOffset);
        }
        Velocita = ServerSpeed;
        var level = LevelBase.ActiveLevel;
        previousCameraView = level?.CameraView ?? 0;
        if (level is not null && previousCameraView != 0)
        {
            InputManager.ActiveInputManager?.ResetView();
            SwitchView(level, 0);
        }
        ToggleChaseOrbit(level);
    }

    /// <summary>Leaves REFUELING with a full tank and goes back to the view of before.</summary>
    public virtual void StopRefueling()
    {
        Stato = eAereoState.INVOLO;
        ControlsDisabled = false;
        if (Body is { } body)
        {
            body.IsKinematic = false;
            body.Velocity = Velocity;
        }
        var level = LevelBase.ActiveLevel;
        ToggleChaseOrbit(level);
        RefuelEnabled = false;
        FuelLeft = InitialFuel;
        level?.Controls?.BroadcastMessage(MessageNames.UpdateImmediate);
        if (level is not null && previousCameraView != 0)
            SwitchView(level, previousCameraView);
    }

    private static void SwitchView(LevelBase level, int view)
    {
        level.CameraView = view;
        level.SetView(view);
        level.SetGUIEnabled(true);
    }

    // The chase camera's slow orbit lives on the camera group.
    private static void ToggleChaseOrbit(LevelBase? level) => level?.CameraGroup?.SendMessage(MessageNames.ToggleRotation);
}
