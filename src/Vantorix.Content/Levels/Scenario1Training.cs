using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Content.Levels;

/// <summary>
/// The gunnery trainings of scenario 1 ("level1challenge09", 13, 21): four target boards on the river plain
/// round "WPT1", to be shot in order with the gun (a missile hit fails the training). The boards come with the
/// level template, so each training sets out its own.
/// </summary>
public sealed class Scenario1Training : IContentModule
{
    public static readonly string[] Entries = ["0109", "0113", "0121"];

    /// <summary>How far south of "WPT1" the training starts, metres.</summary>
    public const float StartDistance = 700f;

    /// <summary>Board offsets from "WPT1", metres, in shooting order.</summary>
    private static readonly Vector2[][] Layouts =
    [
        [new(-150f, 0f), new(0f, 200f), new(150f, 0f), new(0f, 450f)],
        [new(-250f, 100f), new(200f, 250f), new(-100f, 500f), new(300f, 650f)],
        [new(0f, 0f), new(-200f, 300f), new(200f, 300f), new(0f, 600f)],
    ];

    public void Register()
    {
        for (var i = 0; i < Entries.Length; i++)
        {
            var layout = Layouts[i];
            var name = "level1challenge" + Entries[i][2..];
            Resources.RegisterTemplate(TemplatePaths.Level(name), root => Build(root, layout));
        }
    }

    private static void Build(SceneObject root, Vector2[] layout)
    {
        var level = root.AddComponent<Level_TrainingDestroy>();
        var centre = Scene1World.Waypoints[0];
        var targets = new SceneObject[layout.Length];
        for (var k = 0; k < layout.Length; k++)
            targets[k] = Board(root, "TGT" + (k + 1).ToString(CultureInfo.InvariantCulture), centre + layout[k]);
        level.Targets = targets;
        // From the south, heading north over the boards, near enough that the medal times (30 to 70 s for the four)
        // measure the shooting rather than the flight there.
        level.RandomStart = false;
        level.StartX = centre.X;
        level.StartY = 150f;
        level.StartZ = centre.Y - StartDistance;
        level.StartRotationY = 0f;
        level.StartSpeed = 30f;
        level.StartPotenza = 0.72f;
        level.StartCarrello = eGearState.UP;
    }

    /// <summary>A standing board that bullets may hit, its wreck a flat slab left on the ground.</summary>
    private static SceneObject Board(SceneObject root, string name, Vector2 at)
    {
        var ground = Scene1World.GroundHeight(at.X, at.Y);
        var board = new SceneObject(name);
        board.Transform.SetParent(root.Transform, false);
        board.Transform.Position = new Vector3(at.X, ground, at.Y);
        var size = new Vector3(8f, 5f, 1f);
        board.AddComponent<BoxCollider>().Size = size;
        board.GetComponent<BoxCollider>()!.Center = new Vector3(0f, size.Y / 2f, 0f);

        var intact = new SceneObject("Board");
        intact.Transform.SetParent(board.Transform, false);
        intact.Transform.LocalPosition = new Vector3(0f, size.Y / 2f, 0f);
        intact.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(size);
        intact.AddComponent<MeshRenderer>().SharedMaterial = Sh60bMaterials.Plain("TrainingBoard", new Color(0.9f, 0.45f, 0.1f));
        var wreck = new SceneObject("Wreck");
        wreck.Transform.SetParent(board.Transform, false);
        wreck.Transform.LocalPosition = new Vector3(0f, 0.2f, 0f);
        return Arm(board, name, intact, wreck);
    }

    /// <summary>Gives a training board its charred-slab wreck and makes it a gun-only target named <paramref name="name"/>.</summary>
    internal static SceneObject Arm(SceneObject board, string name, SceneObject intact, SceneObject wreck)
    {
        wreck.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(8f, 0.4f, 3f));
        wreck.AddComponent<MeshRenderer>().SharedMaterial = Sh60bMaterials.Plain("TrainingWreck", new Color(0.2f, 0.18f, 0.16f));

        var target = board.AddComponent<DestroyableTraining>();
        target.Bullet = true;
        target.Missile = false;
        target.InitialHealth = 20;
        target.ActiveGameObjects = [intact];
        target.DestroyedGameObjects = [wreck];
        target.ExplosionForce = 0f;
        var tag = board.AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsAcquirable = true;
        return board;
    }
}
