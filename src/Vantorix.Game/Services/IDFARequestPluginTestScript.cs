using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Services;

/// <summary>A tracking-permission test screen's fields; the desktop has no such permission, so it does nothing.</summary>
public sealed class IDFARequestPluginTestScript : Component
{
    public UILabel? idfaText;
    public UILabel? trackingAuthorizationStatusText;
    public UIButton? requestTrackingAuthorizationButton;
}
