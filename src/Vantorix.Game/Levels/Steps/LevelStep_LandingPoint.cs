using System.Numerics;
using Vantorix.Engine.Text;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Precision landing: the level's score is the horizontal distance from the spot, taken while airborne
/// and at the stop; stopping outside <see cref="LevelStep.Distance"/> fails the level.
/// </summary>
public class LevelStep_LandingPoint : LevelStep
{
    public override void Init()
    {
        base.Init();
        if (TargetGO is null)
            return;
        SceneSwitches.PlayParticles(TargetGO);
        if (TargetGO.GetComponent<TargetTag>() is null)
        {
            var tag = TargetGO.AddComponent<TargetTag>();
            tag.IsWaypoint = true;
            tag.Name = TargetName;
            Level.TargetTags.Add(tag);
        }
    }

    public override void Update()
    {
        if (TargetGO is not { IsAlive: true })
            return;
        var a = Aircraft;
        var p = a.Transform.Position;
        var t = TargetGO.Transform.Position;
        var distance = Vector2.Distance(new Vector2(p.X, p.Z), new Vector2(t.X, t.Z));
        if (a.Stato != eAereoState.ATERRA)
        {
            if (distance < Distance)
                ShowScore(distance);
        }
        else if (a.Velocita < 5f)
        {
            if (distance >= Distance)
            {
                Level.GameOver(Localization.Get("msg_landedoutside"));
                return;
            }
            SceneSwitches.StopParticles(TargetGO);
            // The stop is what counts: an earlier airborne pass must not stand as the result.
            ShowScore(distance);
            Complete(true, true);
        }
    }

    private static void ShowScore(float distance)
    {
        var level = Level;
        level.Score = distance;
        if (level.SingleControls.TryGetValue(ControlNames.Score, out var label))
        {
            var unit = Master.SelectedPlayBox?.formatUnit() ?? "";
            label.UpdateScore(string.Format(Master.AppCulture, "{0:#,##0.00}", distance) + " " + unit);
        }
    }
}
