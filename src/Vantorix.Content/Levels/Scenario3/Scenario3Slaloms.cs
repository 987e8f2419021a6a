using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Missions.Scripts;
using Vantorix.Game.Shared;
using SceneParts = Vantorix.Content.Art.SceneParts;
using static Vantorix.Content.Levels.LevelPlacement;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>
/// The three slaloms of scenario 3 through the refinery's structures: "level3challenge09" from the quay up between
/// the tank farms, over the main pipe rack and along the north fence; "level3challenge18" weaving east along the road
/// between the tanks and the process units, past both chimneys and over the racks that cross it; "level3challenge22"
/// from beside the first jetty across the trestles of the other two, round the third's head and back west past the
/// second's. Each gate ("GATE1"...) is a banded frame standing on the ground or on buoys, with the trigger that
/// passes it and a radar mark.
/// </summary>
public sealed class Scenario3Slaloms : IContentModule
{
    public static readonly string[] Entries = ["0309", "0318", "0322"];

    /// <summary>Width and height inside a gate's frame, metres.</summary>
    public const float GateWidth = 50f;

    public const float GateHeight = 36f;

    /// <summary>
    /// The courses: where the helicopter starts and the gates in flying order (x, z on the map). Each is as long as
    /// its gold time flown at about 45 m/s, so the medals ask for brisk flying between the gates, not a dash at full speed.
    /// </summary>
    public static readonly Vector2[] Course09 =
        [new(-560f, -2480f), new(-560f, -2330f), new(-560f, -2000f), new(-560f, -1640f), new(-500f, -1262f), new(-120f, -1262f)];

    public static readonly Vector2[] Course18 =
        [new(-1550f, -1990f), new(-1250f, -1975f), new(-950f, -2035f), new(-650f, -1960f), new(-350f, -2030f), new(-60f, -1985f), new(250f, -2040f), new(545f, -1980f)];

    public static readonly Vector2[] Course22 =
        [new(-620f, -2850f), new(-300f, -2850f), new(585f, -2850f), new(830f, -3420f), new(330f, -3560f), new(-300f, -3680f)];

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level3challenge09"), root => Build(root, Course09));
        Resources.RegisterTemplate(TemplatePaths.Level("level3challenge18"), root => Build(root, Course18));
        Resources.RegisterTemplate(TemplatePaths.Level("level3challenge22"), root => Build(root, Course22));
    }

    private static void Build(SceneObject root, Vector2[] course)
    {
        var level = root.AddComponent<Level_Slalom>();
        var start = course[0];
        Airborne(level, start, Scene3World.StartHeight(start, 25f), Heading(start, course[1]), 25f);
        var holder = Scene3Levels.Holder(root);
        var frames = new MeshAccumulator();
        var gates = new SceneObject[course.Length - 1];
        for (var i = 1; i < course.Length; i++)
        {
            // Each gate faces the way in from the one before: the turn for the next comes after it.
            var along = course[i] - course[i - 1];
            var heading = MathF.Atan2(along.X, along.Y) * 180f / MathF.PI;
            gates[i - 1] = Gate(holder, frames, "GATE" + i.ToString(CultureInfo.InvariantCulture), course[i], heading);
        }
        SceneParts.MeshChild(holder, "GateFrames", frames, ArtMaterials.VertexColored("Slalom Gates"));
        level.Targets = gates;
    }

    /// <summary>One gate at <paramref name="at"/> turned to <paramref name="heading"/>: its posts and beam into <paramref name="frames"/>, its trigger, solids and mark on its own object.</summary>
    private static SceneObject Gate(SceneObject root, MeshAccumulator frames, string name, Vector2 at, float heading)
    {
        var floor = Floor(at);
        var gate = new SceneObject(name);
        gate.Transform.SetParent(root.Transform, false);
        gate.Transform.Position = new Vector3(at.X, floor, at.Y);
        gate.Transform.Rotation = SceneParts.Yaw(heading);
        // Tagged as a route trigger, which the helicopter flies through.
        gate.Tag = Tags.Trajectory;
        var trigger = gate.AddComponent<BoxCollider>();
        trigger.IsTrigger = true;
        trigger.Size = new Vector3(GateWidth, GateHeight, 10f);
        trigger.Center = new Vector3(0f, GateHeight * 0.5f, 0f);
        gate.AddComponent<Gate>();
        var tag = gate.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsWaypoint = true;

        var frame = Matrix4x4.CreateRotationY(heading * MathF.PI / 180f) * Matrix4x4.CreateTranslation(at.X, floor, at.Y);
        var rot = Quaternion.CreateFromRotationMatrix(frame);
        const float post = 1.4f;
        const int bands = 8;
        foreach (var side in new[] { -1f, 1f })
        {
            var x = side * (GateWidth * 0.5f + post * 0.5f);
            for (var b = 0; b < bands; b++)
            {
                var h = (GateHeight + post) / bands;
                frames.Box(Vector3.Transform(new Vector3(x, h * (b + 0.5f), 0f), frame), new Vector3(post, h, post), b % 2 == 0 ? GateRed : GateWhite, rot);
            }
            // A buoy or a footing under each post, and the lamp on its top.
            frames.Add(MeshBuilder.Cylinder(1.8f, 2f, 8), Vector3.Transform(new Vector3(x, 0.6f, 0f), frame), GateRed * 0.8f);
            frames.Box(Vector3.Transform(new Vector3(x, GateHeight + post + 0.4f, 0f), frame), new Vector3(0.8f, 0.8f, 0.8f), new Color(1f, 0.9f, 0.4f), rot);
            var solid = new SceneObject("building");
            solid.Transform.SetParent(gate.Transform, false);
            solid.Transform.LocalPosition = new Vector3(x, (GateHeight + post) * 0.5f, 0f);
            solid.AddComponent<BoxCollider>().Size = new Vector3(post, GateHeight + post, post);
        }
        frames.Box(Vector3.Transform(new Vector3(0f, GateHeight + post * 0.5f, 0f), frame), new Vector3(GateWidth, post * 0.7f, post * 0.7f), GateWhite, rot);
        for (var k = -2; k <= 2; k++)
            frames.Box(Vector3.Transform(new Vector3(k * GateWidth * 0.2f, GateHeight + post * 0.5f, 0f), frame), new Vector3(GateWidth * 0.08f, post * 0.75f, post * 0.75f), GateRed, rot);
        return gate;
    }

    /// <summary>
    /// What a gate stands on: the ground or the sea, or the main pipe rack where a course crosses it, so that the
    /// whole opening is clear above the pipes.
    /// </summary>
    private static float Floor(Vector2 at) =>
        MathF.Abs(at.Y - Scene3World.MainRackZ) < 8f
            ? Scene3World.RefineryLevel + Scene3World.MainRackHeight + 1f
            : Scene3World.Surface(at.X, at.Y);

    private static readonly Color GateRed = new(0.9f, 0.2f, 0.08f);
    private static readonly Color GateWhite = new(0.95f, 0.95f, 0.92f);
}
