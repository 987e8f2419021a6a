using System.Globalization;
using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Kinds;
using Vantorix.Game.Shared;
using static Vantorix.Content.Levels.LevelPlacement;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>
/// The gunnery trainings of scenario 3: four target boards to shoot in order with the gun (a missile fails them),
/// on the flat ground between the refinery and the cliffs ("level3challenge13", by day) and behind the beach west of
/// the marina ("level3challenge21", by night). Each starts out at sea, heading inland over the boards.
/// </summary>
public sealed class Scenario3Training : IContentModule
{
    public static readonly string[] Entries = ["0313", "0321"];

    /// <summary>Where each range lies and its boards in shooting order, metres from its middle.</summary>
    public static Vector2 EastRange => new(2200f, -2150f);

    public static Vector2 WestRange => new(-6200f, -1900f);

    private static readonly Vector2[] EastBoards = [new(-200f, -150f), new(150f, 50f), new(-100f, 250f), new(250f, 420f)];

    private static readonly Vector2[] WestBoards = [new(0f, -200f), new(-250f, 100f), new(220f, 180f), new(-60f, 460f)];

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level3challenge13"), root => Build(root, EastRange, EastBoards));
        Resources.RegisterTemplate(TemplatePaths.Level("level3challenge21"), root => Build(root, WestRange, WestBoards));
    }

    private static void Build(SceneObject root, Vector2 centre, Vector2[] boards)
    {
        var level = root.AddComponent<Level_TrainingDestroy>();
        var template = Resources.Load<Template>(CombatUnitTemplates.TrainingTarget);
        var targets = new List<SceneObject>();
        var holder = Scene3Levels.Holder(root);
        for (var k = 0; k < boards.Length && template is not null; k++)
        {
            var at = centre + boards[k];
            var name = "TGT" + (k + 1).ToString(CultureInfo.InvariantCulture);
            // Facing the sea, whence the helicopter comes.
            var board = SceneObject.Instantiate(template, new Vector3(at.X, Scene3World.Surface(at.X, at.Y), at.Y), Quaternion.Identity, holder.Transform);
            board.Name = name;
            if (board.GetComponentInChildren<TargetTag>() is { } tag)
                tag.Name = name;
            targets.Add(board);
        }
        level.Targets = [.. targets];
        var start = centre + new Vector2(0f, -1600f);
        Airborne(level, start, Scene3World.StartHeight(start, 120f), 0f, 30f);
    }
}
