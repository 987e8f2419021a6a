using System.Numerics;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Missions.Soldiers;

/// <summary>The mission bench with the soldier templates and a helper to place a waiting soldier.</summary>
public abstract class SoldierHarness : MissionHarness
{
    protected SoldierHarness() => new SoldierTemplates().Register();

    /// <summary>A waiting soldier at <paramref name="position"/>, his home point there too unless <paramref name="noCenter"/>.</summary>
    protected static SealRescue Soldier(Vector3 position, float range = 300f, bool noCenter = false)
    {
        Transform? center = null;
        if (!noCenter)
        {
            var home = new SceneObject("Home");
            home.Transform.Position = position;
            center = home.Transform;
        }
        return SoldierTemplates.PlaceSealRescue(position, center, range)!;
    }

    /// <summary>The helicopter standing on the ground at the origin.</summary>
    protected Aircraft_MH60 LandedHelicopter()
    {
        var heli = SpawnHelicopter(Vector3.Zero);
        heli.Stato = eAereoState.ATERRA;
        return heli;
    }
}
