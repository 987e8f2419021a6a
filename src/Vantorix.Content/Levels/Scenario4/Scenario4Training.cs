using System.Globalization;
using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario4.Scenario4Sites;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>
/// The gunnery trainings of scenario 4 ("level4challenge09", 13): target boards on moored rafts in the firing range
/// south of the naval base at dawn, and off the lighthouse's skerries by day, to be shot in order with the gun (a
/// missile hit fails the training). Each training brings its own boards.
/// </summary>
public sealed class Scenario4Training : IContentModule
{
    public static readonly string[] Entries = ["0409", "0413"];

    /// <summary>The boards of each training, in shooting order, and where it starts.</summary>
    private static readonly (Vector2[] Boards, Vector2 Start)[] Ranges =
    [
        ([new(3300f, -3100f), new(3000f, -3400f), new(3500f, -3600f), new(3100f, -3900f), new(3600f, -4200f)], new Vector2(3300f, -2500f)),
        ([new(-2200f, -3600f), new(-2700f, -3900f), new(-2300f, -4300f), new(-2900f, -4400f), new(-2500f, -4800f)], new Vector2(-2000f, -3000f)),
    ];

    public void Register()
    {
        for (var i = 0; i < Entries.Length; i++)
        {
            var range = Ranges[i];
            Resources.RegisterTemplate(TemplatePaths.Level("level4challenge" + Entries[i][2..]), root => Build(root, range.Boards, range.Start));
        }
    }

    private static void Build(SceneObject root, Vector2[] boards, Vector2 start)
    {
        var level = root.AddComponent<Level_TrainingDestroy>();
        var targets = new SceneObject[boards.Length];
        var holder = Holder(root);
        for (var k = 0; k < boards.Length; k++)
            targets[k] = Raft(holder, "TGT" + (k + 1).ToString(CultureInfo.InvariantCulture), Surface(boards[k].X, boards[k].Y), boards[k] - start);
        level.Targets = targets;
        Airborne(level, Surface(start.X, start.Y), 120f, Surface(boards[0].X, boards[0].Y), 30f);
    }

    /// <summary>A board on a raft on the water, facing back to where the training starts; its wreck a charred slab awash.</summary>
    private static SceneObject Raft(SceneObject root, string name, Vector3 at, Vector2 away)
    {
        var board = Place(root, name, at);
        board.Transform.Rotation = Quaternion.CreateFromYawPitchRoll(MathF.Atan2(away.X, away.Y), 0f, 0f);
        var size = new Vector3(8f, 5f, 1f);
        var box = board.AddComponent<BoxCollider>();
        box.Size = size;
        box.Center = new Vector3(0f, 1f + size.Y / 2f, 0f);

        var intact = Place(board, "Board", at);
        intact.Transform.LocalPosition = new Vector3(0f, 1f + size.Y / 2f, 0f);
        intact.Transform.LocalRotation = Quaternion.Identity;
        intact.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(size);
        intact.AddComponent<MeshRenderer>().SharedMaterial = Sh60bMaterials.Plain("TrainingBoard", new Color(0.9f, 0.45f, 0.1f));
        var raft = Place(board, "Raft", at);
        raft.Transform.LocalPosition = new Vector3(0f, 0.3f, 0f);
        raft.Transform.LocalRotation = Quaternion.Identity;
        raft.AddComponent<MeshFilter>().SharedMesh = MeshBuilder.Box(new Vector3(10f, 1f, 5f));
        raft.AddComponent<MeshRenderer>().SharedMaterial = Sh60bMaterials.Plain("TrainingRaft", new Color(0.85f, 0.8f, 0.2f));
        var wreck = Place(board, "Wreck", at);
        wreck.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
        wreck.Transform.LocalRotation = Quaternion.Identity;
        return Scenario1Training.Arm(board, name, intact, wreck);
    }
}
