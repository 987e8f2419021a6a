using System.Numerics;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Land three soldiers by hovering: below 100 m, slower than 6 m/s and within <see cref="LevelStep.Distance"/>
/// of the target the first soldier leaves at once and the next ones a second apart; one second after the
/// third the soldiers are taken away and the step completes, wherever the helicopter is by then.
/// </summary>
public class LevelStep_ReleaseSeals : LevelStep
{
    /// <summary>Soldiers a release lands.</summary>
    public const int SealCount = 3;

    /// <summary>Seconds to the next release (-1 from <see cref="Init"/>: the first goes at once).</summary>
    public float timeLeft;
    /// <summary>The helicopter, taken at <see cref="Init"/>.</summary>
    public Aircraft_MH60? mh60;

    public override void Init()
    {
        base.Init();
        timeLeft = -1f;
        mh60 = Level.ActiveAircraft as Aircraft_MH60;
        SceneSwitches.PlayParticles(TargetGO);
    }

    public override void Update()
    {
        base.Update();
        if (mh60 is null)
            return;
        if (mh60.Seals.Count < SealCount)
        {
            if (TargetGO is not { IsAlive: true } || mh60.Altitude >= 100f || mh60.Velocity.Length() >= 6f
                || Vector3.Distance(mh60.Transform.Position, TargetGO.Transform.Position) >= Distance)
                return;
            if (timeLeft < 0f)
            {
                mh60.ReleaseSeal();
                timeLeft = 1f;
            }
            else
            {
                timeLeft -= DeltaTime;
            }
            return;
        }
        if (timeLeft >= 0f)
        {
            timeLeft -= DeltaTime;
            return;
        }
        mh60.RemoveSeals();
        Complete(false, false);
        SceneSwitches.StopParticles(TargetGO);
    }
}
