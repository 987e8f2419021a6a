using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>An empty placeholder that scenes may carry; it does nothing.</summary>
public class RandomTime : Component
{
}
