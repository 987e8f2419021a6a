using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Levels.Steps;

/// <summary>The rope's reach of the pick-up and rope-rescue steps: lowered near the target, raised away from it.</summary>
internal static class RopeReach
{
    /// <summary>Nearer than this, metres, the rope goes down.</summary>
    public const float ExtendBelow = 100f;

    /// <summary>Farther than this, metres, the rope comes up; between the two it stays as it is.</summary>
    public const float RetractAbove = 120f;

    /// <summary>
    /// Lowers or raises the helicopter's rope by its distance to <paramref name="target"/>. A raise already
    /// under way is left to finish: starting it again at every step would never get it past the last segment.
    /// </summary>
    public static void Apply(Aircraft_MH60 helicopter, SceneObject? target)
    {
        if (helicopter.Rope is not { } rope || target is not { IsAlive: true })
            return;
        var d = Vector3.Distance(helicopter.Transform.Position, target.Transform.Position);
        if (d < ExtendBelow && !rope.Extended)
            rope.Extend();
        else if (d > RetractAbove && rope.Extended && !rope.Raising)
            rope.Ritire();
    }

    /// <summary>Raises the rope when it is down (and not already coming up).</summary>
    public static void Retract(Aircraft_MH60? helicopter)
    {
        if (helicopter?.Rope is { Extended: true, Raising: false } rope)
            rope.Ritire();
    }
}
