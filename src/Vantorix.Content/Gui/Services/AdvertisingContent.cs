using Vantorix.Engine.Core;
using Vantorix.Game.Services;

namespace Vantorix.Content.Gui.Services;

/// <summary>
/// The data resource "AdMobConfigs". It lists no platform: the desktop has no advertising account, so no ad
/// kind is loaded and every placement continues at once.
/// </summary>
public sealed class AdvertisingContent : IContentModule
{
    public void Register() => Resources.Register(AdMobConfigs.ResourcePath, new AdMobConfigs());
}
