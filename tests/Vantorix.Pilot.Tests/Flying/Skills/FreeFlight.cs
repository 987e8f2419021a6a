using System.Numerics;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Flying.Skills;

/// <summary>
/// A free flight: takes off if standing, flies a short round out and back at a safe height, then leaves the level
/// from the pause view, which ends a free flight as won.
/// </summary>
public sealed class FreeFlight : Skill
{
    private readonly Sequence _round;
    private float _leaveTimer = -1f;

    public FreeFlight()
    {
        Vector3? start = null;
        _round = new Sequence(
            new TakeOffIfStanding(),
            new Start(c => start = c.Gauges.Position),
            new FlyTo(() => start!.Value + new Vector3(800f, 0f, 800f)) { Speed = 35f, Height = 80f, Radius = 60f },
            new FlyTo(() => start!.Value) { Speed = 35f, Height = 80f, Radius = 60f },
            new Hover(() => start!.Value, 40f) { Tolerance = 5f, SettleSeconds = 1f });
    }

    /// <summary>The round is flown and the pilot is on the way out through the pause view.</summary>
    public bool Leaving => _leaveTimer >= 0f;

    public override SkillState Act(Cockpit cockpit, float dt)
    {
        if (_leaveTimer < 0f)
        {
            var state = _round.Act(cockpit, dt);
            if (state == SkillState.Failed)
            {
                Problem = _round.Problem;
                return state;
            }
            if (state == SkillState.Done)
            {
                cockpit.Hands.PauseOrResume();
                _leaveTimer = 0.2f;
            }
            return SkillState.Running;
        }
        _leaveTimer -= dt;
        if (_leaveTimer <= 0f && Situation.Paused)
        {
            cockpit.Hands.Leave();
            _leaveTimer = 1f;
        }
        return SkillState.Running;
    }

    /// <summary>A one-step skill that runs an action.</summary>
    private sealed class Start(Action<Cockpit> action) : Skill
    {
        public override SkillState Act(Cockpit cockpit, float dt)
        {
            action(cockpit);
            return SkillState.Done;
        }
    }
}
