using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Environment;

/// <summary>A blinking light group: its first child is on for <see cref="OnTime"/> in every <see cref="CicleTime"/> (game time).</summary>
public class TimeLights : Component
{
    public float CicleTime = 2f;
    public float OnTime = 1f;
    public bool LightsOn;
    public SceneObject? LightsGroup;

    protected override void StartUp()
    {
        if (LevelBase.ActiveLevel?.ActiveAircraft is null || Transform.ChildCount == 0)
            return;
        LightsGroup = Transform.GetChild(0).SceneObject;
        StartRoutine(Cycle());
    }

    private IEnumerator Cycle()
    {
        while (true)
        {
            LightsOn = true;
            LightsGroup?.SetActive(true);
            StartRoutine(SwitchOff());
            // A zero cycle still waits a frame rather than spinning.
            yield return CicleTime > 0f ? Wait.Seconds(CicleTime) : null;
        }
    }

    private IEnumerator SwitchOff()
    {
        yield return Wait.Seconds(OnTime);
        LightsOn = false;
        LightsGroup?.SetActive(false);
    }
}
