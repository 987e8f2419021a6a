using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Missions.Traffic;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Levels.Kinds;

/// <summary>
/// The flight tests' level scene with the SH-60B that missions and challenges fly: a helicopter with a rope of
/// four points and a seal releaser, a plain carrier, a stand-in seal, and the selected entry of the kind.
/// </summary>
internal static class KindsWorld
{
    public const string EntryLevelName = LevelWorld.LevelName;

    public static LevelWorld Create<T>(Action<T>? configure = null, Action? scene = null, PlayBox? entry = null) where T : Level, new() =>
        LevelWorld.Create(configure, scene, before: () =>
        {
            RegisterHelicopter();
            if (entry is not null)
                Master.SelectedPlayBox = entry;
        });

    /// <summary>A challenge or mission entry of <paramref name="kind"/> with day weather.</summary>
    public static PlayBox Entry(PlayBox.ChallengerType kind, ChallengerWeatherCondition.WeatherState state = ChallengerWeatherCondition.WeatherState.NORMAL) =>
        new("9907", LevelWorld.SceneName, 1, EntryLevelName, "9908",
            kind == PlayBox.ChallengerType.Score ? PlayBox.PlayBoxType.Mission : PlayBox.PlayBoxType.Challenge,
            new ChallengerWeatherCondition(ChallengerWeatherCondition.WeatherHours.DAY, 6f, 45f, state, 0), kind, 3f, 2f, 1f, "");

    public static Aircraft_MH60 Helicopter(LevelWorld world) => (Aircraft_MH60)world.Aircraft;

    /// <summary>An empty object named <paramref name="name"/> at <paramref name="position"/>.</summary>
    public static SceneObject Place(string name, Vector3 position)
    {
        var o = new SceneObject(name);
        o.Transform.Position = position;
        return o;
    }

    private static void RegisterHelicopter()
    {
        // The kinds that keep the player's choice fly the test helicopter: the same one.
        Resources.RegisterTemplate("Aircrafts/SH60B/Aircraft", BuildHelicopter);
        Resources.RegisterTemplate($"Aircrafts/{LevelWorld.AircraftId}/Aircraft", BuildHelicopter);
        Resources.RegisterTemplate("Aircrafts/SH60B/Shadow", _ => { });
        Resources.RegisterTemplate("Aircrafts/SH60B/Cockpit", _ => { });
        Resources.RegisterTemplate("Carriers/CarrierE", root =>
        {
            root.AddComponent<Carrier>();
            root.AddComponent<TrajectoryControllerSimple>();
            var car = new SceneObject("CAR");
            car.Transform.SetParent(root.Transform, false);
        });
        Resources.RegisterTemplate("Aircrafts/Shared/Seal", _ => { });
    }

    private static void BuildHelicopter(SceneObject root)
    {
        var heli = root.AddComponent<Aircraft_MH60>();
        // The tests set the flight state themselves.
        heli.Enabled = false;
        var holder = new SceneObject("Rope");
        holder.Transform.SetParent(root.Transform, false);
        var rope = holder.AddComponent<Rope>();
        for (var i = 0; i < 4; i++)
        {
            var point = new SceneObject("RopePoint" + i);
            point.Transform.SetParent(holder.Transform, false);
            point.Transform.LocalPosition = new Vector3(0f, -2f * (i + 1), 0f);
            rope.RopePoints.Add(point.Transform);
            var mesh = new SceneObject("RopeMesh" + i);
            mesh.Transform.SetParent(holder.Transform, false);
            rope.RopeMeshes.Add(mesh.Transform);
        }
        heli.Rope = rope;
    }
}
