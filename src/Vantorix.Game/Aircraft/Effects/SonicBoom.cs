using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>A boom once per passage above 330; it re-arms only below 320, and is not armed at level start.</summary>
public class SonicBoom : Component
{
    public const float BoomSpeed = 330f;
    public const float RearmSpeed = 320f;

    /// <summary>True: the boom of the present passage has been played.</summary>
    public bool Match1 = true;
    public AudioSource? sonicBoom;

    protected override void StartUp() => sonicBoom = GetComponent<AudioSource>();

    protected override void PhysicsStep()
    {
        if (EffectAircraft.Active is { } aircraft && Step(aircraft.Velocita, Master.Replay))
            sonicBoom?.Play();
    }

    /// <summary>One step at a speed; true when the boom sounds now.</summary>
    public bool Step(float speed, bool replay)
    {
        if (!replay && speed > BoomSpeed)
        {
            if (Match1)
                return false;
            Match1 = true;
            return true;
        }
        if (speed < RearmSpeed)
            Match1 = false;
        return false;
    }
}
