/*
 * Init puts the aircraft in the grounded state and may place it at a fixed start; Update runs the
 * canopy step during play, then tests state, speed and distance together.
 */
using System.Numerics;
using Vantorix.Engine.Storage;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>Take off from the ground: airborne above 10 m/s and farther than <see cref="LevelStep.Distance"/> from the start.</summary>
public class LevelStep_TakeOff : LevelStep
{
    public Vector3 StartPosition;
    /// <summary>Heading at the start, degrees.</summary>
    public float StartAngle;
    /// <summary>
    /// Passed by reference with initcheck, so what CanopyStep writes there lasts from one update to
    /// the next.
    /// </summary>
    public bool ToClose;
    public bool initcheck;

    public LevelStep_TakeOff() => StartPosition = Vector3.Zero;

    public override void Init()
    {
        base.Init();
        var a = Aircraft;
        a.Stato = eAereoState.ATERRA;
        SceneSwitches.SetDrag(a.SceneObject, 0.1f, 0.2f);
        // A zero vector means no start was given: the aircraft keeps its position, speed and
        // heading.
        if (StartPosition != Vector3.Zero)
        {
            a.SetPosition(StartPosition.X, StartPosition.Y, StartPosition.Z);
            a.Velocita = 0f;
            a.Transform.EulerAngles = new Vector3(0f, StartAngle, 0f);
        }
    }

    public override void Update()
    {
        if (Master.GameState == eGameState.PLAYING)
            CanopyStep.Run(ref ToClose, ref initcheck);
        var a = Aircraft;
        if (a.Stato == eAereoState.INVOLO && a.Velocita > 10f && Vector3.Distance(a.Transform.Position, StartPosition) > Distance)
            Complete(false, false);
    }
}
