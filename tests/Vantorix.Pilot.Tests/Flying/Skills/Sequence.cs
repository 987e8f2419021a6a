/*
 * Passes each call to the skill at a forward-only index, so a sequence runs through once and stops
 * advancing at a skill that fails.
 */
namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>Skills one after another: each starts when the one before is done.</summary>
public sealed class Sequence : Skill
{
    private readonly Skill[] _skills;
    private int _index;

    public Sequence(params Skill[] skills) => _skills = skills;

    public Skill? Current => _index < _skills.Length ? _skills[_index] : null;

    public override string Status => Current is { } s ? s.GetType().Name + " " + s.Status : "";

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        // A skill that is done hands over within the same call, so several may act on one dt; with
        // none left, or none given, the result is Done.
        while (_index < _skills.Length)
        {
            var state = _skills[_index].Act(cockpit, dt);
            if (state == SkillState.Failed)
            {
                // The index stays here, so Current and Status still show the failed skill.
                Problem = _skills[_index].GetType().Name + ": " + _skills[_index].Problem;
                return state;
            }
            if (state == SkillState.Running)
                return state;
            _index++;
        }
        return SkillState.Done;
    }
}
