using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Game.Aircraft;

public partial class Aircraft
{
    /// <summary>Rudder keys of the keyboard mode (the key bindings may change them).</summary>
    public static KeyCode RudderLeftKey = KeyCode.C;
    public static KeyCode RudderRightKey = KeyCode.V;

    protected static InputManager? Hub => InputManager.ActiveInputManager;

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
        if (Input.GetKey(RudderLeftKey))
            hub.Rudder = -1f;
        else if (Input.GetKey(RudderRightKey))
            hub.Rudder = 1f;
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
