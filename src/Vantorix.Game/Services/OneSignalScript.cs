using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;

namespace Vantorix.Game.Services;

/// <summary>Starts push notifications at the first frame.</summary>
public sealed class OneSignalScript : Component
{
    /// <summary>The push service's application id of the maker's account.</summary>
    public static string APP_ID = "00000000-0000-0000-0000-000000000000";

    protected override void StartUp() => PlatformServices.Push.Initialize(APP_ID);
}
