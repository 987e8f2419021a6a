namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Soldiers run to the landed helicopter; one second after the <see cref="ToRescue"/>-th is aboard the step
/// completes. The soldiers count themselves in <see cref="Rescued"/>.
/// </summary>
public class LevelStep_RescueSeals : LevelStep
{
    public int ToRescue = 3;
    public int Rescued;
    public float timeLeft = 1f;

    public LevelStep_RescueSeals()
    {
    }

    public LevelStep_RescueSeals(int ToRescue) => this.ToRescue = ToRescue;

    public override void Init()
    {
        base.Init();
        Rescued = 0;
        timeLeft = 1f;
    }

    public override void Update()
    {
        base.Update();
        if (Rescued < ToRescue)
            return;
        if (timeLeft < 0f)
        {
            Accomplished = true;
            Level.NextStep();
        }
        else
        {
            timeLeft -= DeltaTime;
        }
    }
}
