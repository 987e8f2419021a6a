using Vantorix.Engine.Core;

namespace Vantorix.Game.Services;

/// <summary>A start-up scene's placeholder; it has no behaviour.</summary>
public sealed class NetworkManager : Component
{
}
