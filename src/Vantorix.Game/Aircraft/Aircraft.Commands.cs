using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft
{
    /// <summary>Rudder keys of the keyboard mode (the key bindings may change them).</summary>
    public static KeyCode RudderLeftKey = KeyCode.C;
    public static KeyCode RudderRightKey = KeyCode.V;

    protected static InputManager? Hub => InputManager.ActiveInputManager;

    /// <summary>The rudder keys' turn-rate command (keyboard mode).</summary>
    protected readonly KeyboardRudder KeyRudder = new();

    // The keys wrote the hub's rudder last and must bring it back to 0 before they let go of it.
    private bool _keysOwnRudder;

    protected static bool Playing => Master.GameState == eGameState.PLAYING;

    /// <summary>The pilot's commands count: playing, and not held by refuelling.</summary>
    protected bool PilotInput => Playing && !ControlsDisabled;

    protected void Gusts(float dt)
    {
        if (raffica > 0f)
        {
            raffica -= dt;
        }
        else
        {
            raffica = RandomGen.Value * rafficaDuration;
            deltaX = RandomGen.Range(-1f, 1f) * rafficaStrength;
            deltaY = RandomGen.Range(-1f, 1f) * rafficaStrength;
        }
        if (resetTime > 0f)
        {
            resetTime -= dt;
            deltaXX += deltaX;
            deltaYY += deltaY;
        }
        else
        {
            resetTime = 5f;
            deltaXX = 0f;
            deltaYY = 0f;
        }
    }

    protected void KeyboardCommands()
    {
        AsseH = Input.GetAxis("Horizontal") + deltaX;
        AsseV = Input.GetAxis("Vertical") + deltaY;
        SetTail();
        if (Hub is not { } hub)
            return;
        // Eased per second and worked against the turn rate, so a tap nudges and a let-go key stops the turn.
        if (!KeyRudder.Active && !_keysOwnRudder)
            return;
        var yawRate = Body is { } body ? Vector3.Dot(body.AngularVelocity, Transform.Up) : 0f;
        hub.Rudder = KeyRudder.Step(hub.Rudder, yawRate, Time.FixedDeltaTime);
        _keysOwnRudder = KeyRudder.Active || hub.Rudder != 0f;
    }

    /// <summary>Each frame in keyboard mode: the rudder keys as they are now.</summary>
    protected void SampleKeys()
    {
        if (Master.InputKeyboard && !Master.RemoteControlled)
            KeyRudder.Sample(Input.GetKey(RudderLeftKey), Input.GetKey(RudderRightKey));
    }

    protected void BurnFuel(float dt)
    {
        if (FuelLeft <= 0f)
            return;
        FuelLeft -= Potenza * dt * FuelBurnFactor;
        if (FuelLeft < 0f)
        {
            FuelLeft = 0f;
            if (SoundPlaying(goAudioTurbina))
                StopSound(goAudioTurbina);
        }
    }
}
