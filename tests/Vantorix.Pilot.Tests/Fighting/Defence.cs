using System.Numerics;
using Vantorix.Game.Combat;
using Vantorix.Pilot.Tests.Flying;
using Vantorix.Pilot.Tests.Flying.Skills;
using Vantorix.Pilot.Tests.Playing;

namespace Vantorix.Pilot.Tests.Fighting;

/// <summary>
/// The pilot's reflexes against the enemies, alongside whatever skill flies: decoy flares as soon as a missile is
/// seen coming (the missile warning), again while it closes in; and staying under the height from which the
/// enemies see the helicopter while the threat light says one could engage it and a missile site is within reach.
/// </summary>
public sealed class Defence
{
    /// <summary>Height above the ground (m) to stay under while an enemy could engage; the sites see higher.</summary>
    public const float LowHeight = 70f;

    private float _look;
    private float _sinceFlares = float.PositiveInfinity;
    private bool _incoming;
    private bool _sitesAbout;

    /// <summary>Flare salvos thrown so far.</summary>
    public int Salvos { get; private set; }

    /// <summary>Whether to keep under the sites' lookout height; off while a gun run needs the height.</summary>
    public bool StayLow { get; set; } = true;

    /// <summary>A missile is coming at the helicopter.</summary>
    public bool UnderFire => _incoming;

    public void Act(Cockpit cockpit, float dt)
    {
        var g = cockpit.Gauges;
        _sinceFlares += dt;
        _look -= dt;
        if (_look <= 0f)
        {
            _look = 0.2f;
            _incoming = Situation.IncomingMissiles.Any(m => IsComing(m, g));
            _sitesAbout = Situation.Enemies.Any(e => SiteInReach(e.SceneObject.Transform.Parent?.SceneObject ?? e.SceneObject, g));
        }
        if (_incoming && _sinceFlares > 0.5f && Armament.Flares(g) > 0)
        {
            cockpit.Hands.FireFlares();
            _sinceFlares = 0f;
            Salvos++;
        }
        var c = cockpit.Controller;
        // Seen while a missile site is about (the threat light on): down under its lookout height. The guns and
        // tanks cannot hurt much; the site's missile can.
        var danger = Situation.Threat >= 1 && _sitesAbout;
        if (StayLow && danger && g.Flying && HeightWanted(cockpit) > LowHeight)
        {
            // Low over the highest ground of the coming seconds, not just over the ground below: a rocky island
            // rises faster than the helicopter climbs.
            var ahead = TerrainAhead.Highest(Gauges.Flat(g.Position), g.ForwardFlat, 100f + g.GroundSpeed * 10f);
            c.Vertical = VerticalMode.Altitude;
            c.VerticalTarget = MathF.Max(g.Position.Y - c.HeightAboveGround, ahead) + LowHeight - 15f;
            c.MaxDescent = 14f;
        }
    }

    /// <summary>A missile site near enough to take the helicopter on (its lookout reach, with a margin for the way there).</summary>
    private static bool SiteInReach(Vantorix.Engine.Core.SceneObject target, Gauges g) =>
        target.GetComponentInChildren<Vantorix.Game.Combat.StationSAM>(true) is { } site
        && Vector3.Distance(site.Transform.Position, g.Position) < site.AcquireFromDistance + 1500f;

    private static float HeightWanted(Cockpit cockpit)
    {
        var c = cockpit.Controller;
        var g = cockpit.Gauges;
        return c.Vertical switch
        {
            VerticalMode.Height => c.VerticalTarget,
            VerticalMode.Altitude => c.VerticalTarget - (g.Position.Y - c.HeightAboveGround),
            _ => c.HeightAboveGround,
        };
    }

    private static bool IsComing(MissileSAM m, Gauges g)
    {
        if (!ReferenceEquals(m.Target, g.Helicopter.SceneObject))
            return false;
        var to = g.Position - m.Transform.Position;
        return to.Length() < 4000f && Vector3.Dot(to, m.Transform.Forward) > 0f;
    }
}
