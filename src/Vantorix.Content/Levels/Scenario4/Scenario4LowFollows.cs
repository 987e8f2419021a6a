using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels.Kinds;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>
/// The low follows of scenario 4: behind "DEL7" up the fjord from its mouth, between its walls, to below its head
/// under the clouds ("level4challenge18"), and by night from the naval base through the skerries past the lighthouse
/// (24). "DEL7" flies its route low over the highest ground (or sea) of each leg; its last zone ends the follow.
/// </summary>
public sealed class Scenario4LowFollows : IContentModule
{
    public static readonly string[] Entries = ["0418", "0424"];

    /// <summary>How high over the highest ground of its legs "DEL7" flies, metres.</summary>
    public const float Clearance = 45f;

    /// <summary>The cruise, the speed it sets off at (it eases up after its first zone) and the crawl after the end, m/s.</summary>
    public const float Cruise = 38f;

    public const float StartSpeed = 12f;

    public const float Crawl = 12f;

    public void Register()
    {
        Follow("level4challenge18", [new(-900f, 100f), new(-300f, 700f), new(1300f, 2000f), new(2500f, 3700f), new(3500f, 5600f), new(5300f, 7000f), new(7400f, 7850f)]);
        Follow("level4challenge24", [new(2600f, -2700f), new(600f, -2600f), new(-1500f, -2900f), new(-2800f, -3300f), new(-4300f, -2500f), new(-5600f, -3300f), new(-6600f, -2200f)]);
    }

    /// <summary>A low follow along <paramref name="path"/> (x, z): "DEL7" sets off from its start, the helicopter 250 m behind it.</summary>
    private static void Follow(string name, Vector2[] path) =>
        Resources.RegisterTemplate(TemplatePaths.Level(name), root =>
        {
            var level = root.AddComponent<Level_FollowLow>();
            var points = FollowRoute.Low(path, Scenario4World.GroundHeight, Scenario4World.SeaLevel, Clearance, 450f);
            var messages = new Dictionary<int, string> { [points.Length - 1] = MessageNames.FollowCompleted };
            level.DEL7 = FollowRoute.Build(Scenario4Sites.Holder(root), points, StartSpeed, new FollowRoute.Options(Cruise, new Vector3(160f, 400f, 160f), messages, LastSpeed: Crawl));
            var first = points[1] - points[0];
            var start = points[0] + Vector3.Normalize(first with { Y = 0f }) * -250f;
            var ground = MathF.Max(Scenario4World.GroundHeight(start.X, start.Z), Scenario4World.SeaLevel);
            LevelPlacement.Airborne(level, Scenario4Sites.Flat(start), Scenario4World.StartHeight(start.X, start.Z, start.Y - ground),
                LevelPlacement.Heading(Scenario4Sites.Flat(start), Scenario4Sites.Flat(points[1])), StartSpeed);
        });
}
