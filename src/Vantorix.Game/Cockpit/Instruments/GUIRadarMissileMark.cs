using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>One enemy missile on the radar scope, placed like a target blip; it stays put once the missile is gone.</summary>
public class GUIRadarMissileMark : Component
{
    public SceneObject? goMissile;
    public float scale = 30f;
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    public void Set(SceneObject missile) => goMissile = missile;

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || goMissile is not { IsAlive: true } missile || InstrumentSources.Mirror is not { } mirror)
            return;
        var shown = GUIRadarTargetMark.Place(this, mirror.AircraftPosition, mirror.AircraftEulerAngles.Y, missile.Transform.Position, scale, true);
        if (sprite is not null)
            sprite.Enabled = shown;
    }
}
