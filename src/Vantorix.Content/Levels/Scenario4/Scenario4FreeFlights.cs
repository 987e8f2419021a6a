using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Game.Levels;
using Vantorix.Game.Levels.Kinds;
using static Vantorix.Content.Levels.Scenario4.Scenario4Sites;

namespace Vantorix.Content.Levels.Scenario4;

/// <summary>
/// The three free flights of scenario 4: from the threshold of the naval air station's runway
/// ("level4freeflight25"), low over the fjord by the submarine pens heading in ("level4freeflight26") and from a random
/// point of the sky ("level4freeflight27"). The player's own weather settings apply.
/// </summary>
public sealed class Scenario4FreeFlights : IContentModule
{
    public static readonly string[] Entries = ["0425", "0426", "0427"];

    public void Register()
    {
        Resources.RegisterTemplate(TemplatePaths.Level("level4freeflight25"), root =>
        {
            var level = root.AddComponent<Level_FreeFlight>();
            var arp1 = Scenario4World.Arp1;
            LevelPlacement.Standing(level, Flat(arp1.PointAt(0f, 0f, -arp1.RunwayLength * 0.4f)), arp1.Heading);
            level.StartPotenza = 0.5f;
            Weather(level);
        });
        Resources.RegisterTemplate(TemplatePaths.Level("level4freeflight26"), root =>
        {
            var level = root.AddComponent<Level_FreeFlight>();
            var at = Scenario4World.Pens.PointAt(-250f, 0f, 700f);
            LevelPlacement.Airborne(level, Flat(at), Scenario4World.StartHeight(at.X, at.Z, 120f), 35f, 30f);
            Weather(level);
        });
        Resources.RegisterTemplate(TemplatePaths.Level("level4freeflight27"), root =>
        {
            var level = root.AddComponent<Level_FreeFlight>();
            LevelPlacement.Airborne(level, Vector2.Zero, 0f, 0f, 0f, 0.75f);
            level.RandomStart = true;
            Weather(level);
        });
    }

    private static void Weather(Level level)
    {
        level.UseTimeSettings = true;
        level.RandomStartCarrier = true;
        level.CarrierStartFromPoint = 0;
    }
}
