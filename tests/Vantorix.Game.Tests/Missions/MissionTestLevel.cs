using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Missions;

/// <summary>A level with none of its creation or run: the current step, the helicopter, the interface and the outcome.</summary>
public sealed class MissionTestLevel : Level
{
    protected override void Setup() => ActiveLevel = this;

    protected override void StartUp()
    {
    }

    protected override void PhysicsStep()
    {
    }
}
