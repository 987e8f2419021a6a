using Vantorix.Engine.Core;

namespace Vantorix.Game.Tests.Combat;

/// <summary>Marks an instance of a test template, so a test can count what was spawned.</summary>
public sealed class SpawnMark : Component
{
    public string Path = "";
}
