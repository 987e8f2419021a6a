using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// One target on the heading-up radar scope: within 4300 m, waypoints and acquirable targets show at
/// <see cref="scale"/> metres per unit, the current waypoint with the selected picture.
/// </summary>
public class GUIRadarTargetMark : Component
{
    /// <summary>Beyond this horizontal distance a target is off the scope.</summary>
    public const float Range = 4300f;

    public Color FriendColor = new(0.35f, 1f, 0.55f);
    public Color EnemyColor = new(1f, 0.3f, 0.25f);
    public TargetTag? targetTag;
    public float scale = 30f;
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    public void SetTargetTag(TargetTag tag) => targetTag = tag;

    protected override void PhysicsStep()
    {
        if (Master.GameState != eGameState.PLAYING || targetTag is not { IsAlive: true } tag || InstrumentSources.Mirror is not { } mirror)
            return;
        var shown = Place(this, mirror.AircraftPosition, mirror.AircraftEulerAngles.Y, tag.Transform.Position, scale, tag.IsWaypoint || tag.IsAcquirable);
        if (shown && sprite is not null)
        {
            sprite.SpriteName = tag == LevelBase.ActiveLevel?.RadarCurrentWaypoint ? "item_selected" : "item_target";
            sprite.Color = tag.IsEnemy ? EnemyColor : FriendColor;
        }
        if (sprite is not null)
            sprite.Enabled = shown;
    }

    /// <summary>Moves a blip to its place on the scope when the target is in range and qualifies; says whether it did.</summary>
    internal static bool Place(Component blip, Vector3 aircraft, float heading, Vector3 target, float scale, bool qualifies)
    {
        if (!qualifies || InstrumentMath.HorizontalDistance(aircraft, target) >= Range)
            return false;
        var p = InstrumentMath.ScopePosition(aircraft, heading, target, scale);
        blip.Transform.LocalPosition = new Vector3(p, 0f);
        return true;
    }
}
