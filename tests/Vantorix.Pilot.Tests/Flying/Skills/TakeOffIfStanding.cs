namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>Lifts off to a low hover when standing; done at once when already flying.</summary>
public sealed class TakeOffIfStanding : Skill
{
    private readonly TakeOff _takeOff = new() { Height = 8f };
    private bool _needed;
    private bool _decided;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        if (!_decided)
        {
            _needed = !cockpit.Gauges.Flying;
            _decided = true;
        }
        if (!_needed)
            return SkillState.Done;
        var state = _takeOff.Act(cockpit, dt);
        Problem = _takeOff.Problem;
        return state;
    }
}
