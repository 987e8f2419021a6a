using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The waypoint's own heading on the compass, for lining up with a deck; hidden where there is no glide-slope light.</summary>
public class GUI_Compass_Target_Heading : Component
{
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    protected override void PhysicsStep()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        var shown = mirror.IflolsState > -2;
        if (sprite is not null)
            sprite.Enabled = shown;
        if (shown && !string.IsNullOrEmpty(mirror.TargetName))
            Transform.LocalEulerAngles = new Vector3(0f, 0f, mirror.AircraftEulerAngles.Y - mirror.TargetEulerAngles.Y);
    }
}
