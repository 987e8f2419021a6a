using Vantorix.Game.Levels;

namespace Vantorix.Game.Tests.Combat;

/// <summary>A level with none of its creation or run: the score, target list and outcome are all the combat code needs.</summary>
public sealed class CombatTestLevel : Level
{
    protected override void Setup() => ActiveLevel = this;

    protected override void StartUp()
    {
    }

    protected override void PhysicsStep()
    {
    }
}
