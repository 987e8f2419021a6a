using Vantorix.Engine.Core;

namespace Vantorix.Game.Services;

/// <summary>Marks the update panel's object; it has no behaviour of its own.</summary>
public sealed class AppUpdatePanelScript : Component
{
}
