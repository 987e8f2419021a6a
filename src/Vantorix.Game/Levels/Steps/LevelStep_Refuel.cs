using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Environment;

namespace Vantorix.Game.Levels.Steps;

/// <summary>
/// Refuel from a tanker in flight: within <see cref="LevelStep.Distance"/> of the target the tanker appears and
/// starts flying; the probe entering its "RefuelTrigger" starts twelve seconds of refuelling behind it, after
/// which the aircraft is let go with full tanks and the step completes.
/// </summary>
public class LevelStep_Refuel : LevelStep, IRefuelStep
{

    /// <summary>Refuelling seconds left.</summary>
    public float refuelingLeft = 12f;
    public bool refueling;
    /// <summary>The tanker has been created.</summary>
    public bool instantiated;
    /// <summary>The tanker's model, created for the step.</summary>
    public SceneObject? E767;

    public override void Update()
    {
        var aircraft = Aircraft;
        if (!instantiated)
        {
            if (TargetGO is { IsAlive: true } && DistanceToTarget() < Distance)
                ShowTanker(aircraft);
            return;
        }
        if (!refueling)
            return;
        refuelingLeft -= DeltaTime;
        if (refuelingLeft < 0f)
        {
            // Let go first and mark the step done, so the next step starts with the aircraft flying free.
            refueling = false;
            aircraft.StopRefueling();
            Accomplished = true;
            Level.NextStep();
        }
    }

    private void ShowTanker(Vantorix.Game.Aircraft.Aircraft aircraft)
    {
        instantiated = true;
        var target = TargetGO!;
        if (Resources.Load<Template>(TemplatePaths.Tanker) is { } model)
            E767 = SceneObject.Instantiate(model, target.Transform.Position, target.Transform.Rotation, target.Transform);
        if (Tanker(target) is Component flight)
            flight.Enabled = true;
        target.Transform.EulerAngles = new System.Numerics.Vector3(0f, aircraft.Transform.EulerAngles.Y, 0f);
        aircraft.PrepareRefueling(true);
        var nightLights = WeatherSet.ActiveWeatherSet is { Lights: true };
        foreach (var lights in SceneObject.FindObjectsWithTag(Tags.LandingLights))
        {
            if (QualitySet.PlatformQualityLevel == 0)
                SceneSwitches.SetLightsEnabled(lights, false);
            if (!nightLights)
                lights.SetActive(false);
        }
        Level.GUIMessage?.DisplayMessage(TextMessageEntity.CreateLocalized("msg_refuel", 0f, 6f));
        LevelFrontEnd.Current.RadioAddAudioMessage(ClipNames.RadioApproachRefuel);
    }

    /// <summary>The probe reached the tanker's trigger: refuelling behind it, matched to its speed.</summary>
    public void StartRefueling()
    {
        var aircraft = Aircraft;
        var target = TargetGO;
        if (target is not { IsAlive: true })
            return;
        var speed = Tanker(target)?.Speed ?? 0f;
        aircraft.StartRefueling(target.Transform.Position, target.Transform.EulerAngles, speed, true);
        Level.GUIMessage?.DisplayMessage(TextMessageEntity.CreateLocalized("msg_refueling", 0f, 12f));
        refueling = true;
    }

    private static ITanker? Tanker(SceneObject target)
    {
        foreach (var c in target.GetComponents<Component>())
        {
            if (c is ITanker tanker)
                return tanker;
        }
        return null;
    }
}
