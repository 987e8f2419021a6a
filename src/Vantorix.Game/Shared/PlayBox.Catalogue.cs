/*
 * Builds the list of playable entries: 120 missions and challenges from a fixed table, then three
 * free flights for each of five scenarios. LoadPlayBoxes splits each four-digit table id into
 * scenario and entry number, and the helpers derive the scene, the level name and the following
 * entry from those two. Free flights have no rows; a nested loop makes them with zero thresholds
 * and the weather from the player's settings. The finished list replaces PlayBoxes in one
 * assignment, and GetTotalStars and the ranks are worked out from it. MaxStars counts three stars
 * per row, so it has to change with the table.
 */
using System.Globalization;
using static Vantorix.Game.Shared.ChallengerWeatherCondition;

namespace Vantorix.Game.Shared;

public sealed partial class PlayBox
{
    /// <summary>
    /// Bounds only the free-flight loop; missions and challenges take their scenario from the ids
    /// in Rows. Another scenario needs this count, its own 24 rows, a new MaxStars (now 5 x 24 x 3
    /// = 360) and a look at NextId, where the last scenario that leads on to another scene is
    /// written as a plain 3.
    /// </summary>
    private const int Scenarios = 5;
    /// <summary>
    /// The highest entry number that is not a free flight. It is subtracted to number the free
    /// flights from one (25 - 24 = 1, 27 - 24 = 3), and it is a case label in NextId, so it must
    /// stay a constant.
    /// </summary>
    private const int LastChallenge = 24;

    // Missions (entries 01..06) and challenges (07..24) of every scenario: result kind, bronze, silver, gold
    // and the fixed weather.
    private static readonly (string Id, ChallengerType Kind, float Bronze, float Silver, float Gold,
        WeatherHours Hours, float Wind, float WindDirection, WeatherState State)[] Rows =
    [
        ("0101", ChallengerType.Score, 250f, 400f, 560f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL),
        ("0102", ChallengerType.Score, 500f, 650f, 1280f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0103", ChallengerType.Score, 300f, 500f, 1600f, WeatherHours.DAY, 7f, 0f, WeatherState.RAIN),
        ("0104", ChallengerType.Score, 600f, 800f, 1750f, WeatherHours.DAY, 5f, 0f, WeatherState.NORMAL),
        ("0105", ChallengerType.Score, 700f, 850f, 1420f, WeatherHours.NIGHT, 2f, 0f, WeatherState.NORMAL),
        ("0106", ChallengerType.Score, 1800f, 1950f, 3200f, WeatherHours.NIGHT, 2f, 0f, WeatherState.NORMAL),
        ("0107", ChallengerType.FastCarrierLanding, 130f, 110f, 90f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL),
        ("0108", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 2f, 100f, WeatherState.NORMAL),
        ("0109", ChallengerType.TrainingDestroy, 60f, 45f, 30f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0110", ChallengerType.ReleaseSeals, 60f, 45f, 30f, WeatherHours.DAY, 2f, 20f, WeatherState.NORMAL),
        ("0111", ChallengerType.RescueSeals, 80f, 60f, 40f, WeatherHours.DAWN, 1f, 20f, WeatherState.NORMAL),
        ("0112", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0113", ChallengerType.TrainingDestroy, 60f, 45f, 30f, WeatherHours.DAY, 2f, 0f, WeatherState.NORMAL),
        ("0114", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAWN, 8f, 0f, WeatherState.NORMAL),
        ("0115", ChallengerType.ReleaseSeals, 60f, 45f, 30f, WeatherHours.DAY, 2f, 20f, WeatherState.RAIN),
        ("0116", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0117", ChallengerType.FastCarrierLanding, 50f, 40f, 30f, WeatherHours.DAY, 8f, 30f, WeatherState.RAIN),
        ("0118", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.DAY, 2f, 40f, WeatherState.CLOUDS),
        ("0119", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.NIGHT, 4f, 100f, WeatherState.NORMAL),
        ("0120", ChallengerType.FastCarrierLanding, 130f, 110f, 90f, WeatherHours.DAY, 4f, 0f, WeatherState.NORMAL),
        ("0121", ChallengerType.TrainingDestroy, 70f, 55f, 40f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0122", ChallengerType.ReleaseSeals, 60f, 50f, 40f, WeatherHours.DAWN, 4f, 20f, WeatherState.NORMAL),
        ("0123", ChallengerType.RescueSeals, 100f, 80f, 60f, WeatherHours.DAY, 4f, 20f, WeatherState.RAIN),
        ("0124", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0201", ChallengerType.Score, 250f, 360f, 860f, WeatherHours.DAY, 5f, 0f, WeatherState.NORMAL),
        ("0202", ChallengerType.Score, 850f, 1150f, 2780f, WeatherHours.DAY, 8f, 20f, WeatherState.RAIN),
        ("0203", ChallengerType.Score, 2000f, 2200f, 3200f, WeatherHours.DAWN, 5f, 0f, WeatherState.NORMAL),
        ("0204", ChallengerType.Score, 1000f, 1200f, 2700f, WeatherHours.NIGHT, 5f, 0f, WeatherState.NORMAL),
        ("0205", ChallengerType.Score, 800f, 1100f, 2700f, WeatherHours.NIGHT, 5f, 0f, WeatherState.NORMAL),
        ("0206", ChallengerType.Score, 1800f, 2000f, 3550f, WeatherHours.DAY, 8f, 50f, WeatherState.CLOUDS),
        ("0207", ChallengerType.TrainingDestroy, 60f, 50f, 40f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0208", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 2f, 100f, WeatherState.NORMAL),
        ("0209", ChallengerType.TrainLanding, 80f, 60f, 40f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0210", ChallengerType.ReleaseSeals, 80f, 60f, 40f, WeatherHours.DAY, 2f, 20f, WeatherState.NORMAL),
        ("0211", ChallengerType.RescueSeals, 90f, 70f, 50f, WeatherHours.DAWN, 1f, 20f, WeatherState.NORMAL),
        ("0212", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL),
        ("0213", ChallengerType.ReleaseSeals, 90f, 70f, 50f, WeatherHours.DAWN, 2f, 0f, WeatherState.NORMAL),
        ("0214", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 8f, 0f, WeatherState.NORMAL),
        ("0215", ChallengerType.TrainingDestroy, 80f, 60f, 40f, WeatherHours.DAY, 2f, 20f, WeatherState.RAIN),
        ("0216", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0217", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.DAY, 8f, 30f, WeatherState.RAIN),
        ("0218", ChallengerType.TrainLanding, 90f, 70f, 50f, WeatherHours.DAY, 2f, 40f, WeatherState.CLOUDS),
        ("0219", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 4f, 100f, WeatherState.NORMAL),
        ("0220", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 4f, 0f, WeatherState.NORMAL),
        ("0221", ChallengerType.TrainingDestroy, 90f, 70f, 50f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0222", ChallengerType.TrainLanding, 80f, 60f, 40f, WeatherHours.DAWN, 4f, 20f, WeatherState.NORMAL),
        ("0223", ChallengerType.RescueSeals, 80f, 60f, 40f, WeatherHours.DAY, 4f, 20f, WeatherState.RAIN),
        ("0224", ChallengerType.FastCarrierLanding, 170f, 150f, 130f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0301", ChallengerType.Score, 950f, 1500f, 1900f, WeatherHours.DAY, 5f, 0f, WeatherState.NORMAL),
        ("0302", ChallengerType.Score, 600f, 800f, 2200f, WeatherHours.DAWN, 5f, 0f, WeatherState.NORMAL),
        ("0303", ChallengerType.Score, 450f, 600f, 1930f, WeatherHours.DAY, 3f, 20f, WeatherState.NORMAL),
        ("0304", ChallengerType.Score, 200f, 350f, 1460f, WeatherHours.DAWN, 4f, 50f, WeatherState.NORMAL),
        ("0305", ChallengerType.Score, 1500f, 1700f, 3700f, WeatherHours.NIGHT, 2f, 50f, WeatherState.NORMAL),
        ("0306", ChallengerType.Score, 4200f, 4400f, 7690f, WeatherHours.NIGHT, 10f, 40f, WeatherState.NORMAL),
        ("0307", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL),
        ("0308", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 2f, 100f, WeatherState.NORMAL),
        ("0309", ChallengerType.Slalom, 55f, 45f, 35f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0310", ChallengerType.ReleaseSeals, 90f, 70f, 50f, WeatherHours.DAY, 2f, 20f, WeatherState.NORMAL),
        ("0311", ChallengerType.RescueSeals, 100f, 80f, 60f, WeatherHours.DAWN, 1f, 20f, WeatherState.NORMAL),
        ("0312", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0313", ChallengerType.TrainingDestroy, 70f, 60f, 50f, WeatherHours.DAY, 2f, 0f, WeatherState.NORMAL),
        ("0314", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAWN, 8f, 0f, WeatherState.NORMAL),
        ("0315", ChallengerType.ReleaseSeals, 110f, 90f, 70f, WeatherHours.DAY, 2f, 20f, WeatherState.RAIN),
        ("0316", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0317", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.DAWN, 8f, 30f, WeatherState.NORMAL),
        ("0318", ChallengerType.Slalom, 80f, 65f, 50f, WeatherHours.DAY, 2f, 40f, WeatherState.CLOUDS),
        ("0319", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.NIGHT, 4f, 100f, WeatherState.NORMAL),
        ("0320", ChallengerType.FastCarrierLanding, 130f, 110f, 90f, WeatherHours.DAY, 10f, 30f, WeatherState.RAIN),
        ("0321", ChallengerType.TrainingDestroy, 70f, 60f, 50f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0322", ChallengerType.Slalom, 95f, 80f, 65f, WeatherHours.DAWN, 4f, 20f, WeatherState.NORMAL),
        ("0323", ChallengerType.RescueSeals, 110f, 90f, 70f, WeatherHours.DAY, 4f, 20f, WeatherState.RAIN),
        ("0324", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0401", ChallengerType.Score, 1100f, 1200f, 2110f, WeatherHours.DAWN, 5f, 0f, WeatherState.NORMAL),
        ("0402", ChallengerType.Score, 3500f, 3750f, 5230f, WeatherHours.NIGHT, 5f, 0f, WeatherState.NORMAL),
        ("0403", ChallengerType.Score, 900f, 1050f, 1200f, WeatherHours.DAY, 3f, 20f, WeatherState.NORMAL),
        ("0404", ChallengerType.Score, 1000f, 1200f, 2130f, WeatherHours.DAY, 4f, 50f, WeatherState.NORMAL),
        ("0405", ChallengerType.Score, 2360f, 2760f, 3250f, WeatherHours.NIGHT, 2f, 50f, WeatherState.NORMAL),
        ("0406", ChallengerType.Score, 2200f, 2400f, 3300f, WeatherHours.DAY, 10f, 40f, WeatherState.RAIN),
        ("0407", ChallengerType.ShipLanding, 130f, 110f, 90f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL),
        ("0408", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 2f, 100f, WeatherState.NORMAL),
        ("0409", ChallengerType.TrainingDestroy, 100f, 80f, 60f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0410", ChallengerType.FastCarrierLanding, 180f, 160f, 140f, WeatherHours.DAY, 2f, 20f, WeatherState.NORMAL),
        ("0411", ChallengerType.RescueSeals, 90f, 75f, 60f, WeatherHours.DAWN, 1f, 20f, WeatherState.NORMAL),
        ("0412", ChallengerType.ReleaseSeals, 80f, 65f, 50f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0413", ChallengerType.TrainingDestroy, 100f, 85f, 70f, WeatherHours.DAY, 2f, 0f, WeatherState.NORMAL),
        ("0414", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAWN, 8f, 0f, WeatherState.NORMAL),
        ("0415", ChallengerType.ReleaseSeals, 90f, 70f, 50f, WeatherHours.DAY, 2f, 20f, WeatherState.RAIN),
        ("0416", ChallengerType.ShipLanding, 130f, 110f, 90f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0417", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.DAY, 8f, 30f, WeatherState.RAIN),
        ("0418", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.DAY, 2f, 40f, WeatherState.CLOUDS),
        ("0419", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.NIGHT, 4f, 100f, WeatherState.NORMAL),  // gold 1 like every landing-point row
        ("0420", ChallengerType.FastCarrierLanding, 140f, 120f, 100f, WeatherHours.DAY, 4f, 0f, WeatherState.NORMAL),
        ("0421", ChallengerType.ShipLanding, 140f, 120f, 100f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0422", ChallengerType.ReleaseSeals, 70f, 55f, 40f, WeatherHours.DAWN, 4f, 20f, WeatherState.NORMAL),
        ("0423", ChallengerType.RescueSeals, 140f, 120f, 100f, WeatherHours.DAY, 4f, 20f, WeatherState.RAIN),
        ("0424", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0501", ChallengerType.Score, 1350f, 1750f, 1950f, WeatherHours.DAY, 5f, 0f, WeatherState.NORMAL),
        ("0502", ChallengerType.Score, 1000f, 1400f, 2450f, WeatherHours.DAY, 5f, 0f, WeatherState.SNOW),
        ("0503", ChallengerType.Score, 2200f, 2400f, 2600f, WeatherHours.DAY, 3f, 20f, WeatherState.NORMAL),
        ("0504", ChallengerType.Score, 450f, 750f, 2880f, WeatherHours.DAY, 4f, 50f, WeatherState.SNOW),
        ("0505", ChallengerType.Score, 850f, 1050f, 1250f, WeatherHours.NIGHT, 2f, 50f, WeatherState.NORMAL),
        ("0506", ChallengerType.Score, 2350f, 2550f, 3160f, WeatherHours.NIGHT, 12f, 40f, WeatherState.NORMAL),
        ("0507", ChallengerType.Transport, 180f, 160f, 120f, WeatherHours.DAY, 0f, 0f, WeatherState.NORMAL),
        ("0508", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAY, 2f, 100f, WeatherState.NORMAL),
        ("0509", ChallengerType.FastCarrierLanding, 180f, 160f, 140f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0510", ChallengerType.ReleaseSeals, 130f, 110f, 90f, WeatherHours.DAY, 2f, 20f, WeatherState.NORMAL),
        ("0511", ChallengerType.RescueSeals, 120f, 100f, 80f, WeatherHours.DAWN, 1f, 20f, WeatherState.NORMAL),
        ("0512", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.DAWN, 0f, 0f, WeatherState.NORMAL),
        ("0513", ChallengerType.TrainingDestroy, 110f, 90f, 70f, WeatherHours.DAY, 2f, 0f, WeatherState.NORMAL),
        ("0514", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.DAWN, 8f, 0f, WeatherState.NORMAL),
        ("0515", ChallengerType.ReleaseSeals, 120f, 100f, 80f, WeatherHours.DAY, 2f, 20f, WeatherState.RAIN),
        ("0516", ChallengerType.FastCarrierLanding, 150f, 130f, 110f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0517", ChallengerType.Transport, 140f, 120f, 100f, WeatherHours.DAY, 8f, 30f, WeatherState.RAIN),
        ("0518", ChallengerType.FollowLow, 160f, 120f, 80f, WeatherHours.DAY, 2f, 40f, WeatherState.CLOUDS),
        ("0519", ChallengerType.LandingPoint, 10f, 5f, 1f, WeatherHours.NIGHT, 4f, 100f, WeatherState.NORMAL),
        ("0520", ChallengerType.FastCarrierLanding, 130f, 110f, 90f, WeatherHours.DAY, 4f, 0f, WeatherState.NORMAL),
        ("0521", ChallengerType.TrainingDestroy, 100f, 80f, 60f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
        ("0522", ChallengerType.ReleaseSeals, 100f, 80f, 60f, WeatherHours.DAWN, 4f, 20f, WeatherState.NORMAL),
        ("0523", ChallengerType.Transport, 130f, 110f, 90f, WeatherHours.DAY, 4f, 20f, WeatherState.RAIN),
        ("0524", ChallengerType.RescueSeals, 140f, 120f, 100f, WeatherHours.NIGHT, 0f, 0f, WeatherState.NORMAL),
    ];

    /// <summary>
    /// One entry per scenario has a leaderboard. ReportToLeaderboard passes the value here straight
    /// to the game service on the AMAZON market, but on GOOGLE looks it up in GoogleLeaderboardIds,
    /// so a new value also needs a key there or nothing is reported on that market. The keys must
    /// equal ids in Rows exactly; one that matches no row is silently never used.
    /// </summary>
    private static readonly Dictionary<string, string> OnlineChallenges = new(StringComparer.Ordinal)
    {
        ["0107"] = "fastcarrierlanding",
        ["0209"] = "trainlanding",
        ["0309"] = "slalom",
        ["0407"] = "shiplanding",
        ["0507"] = "transport",
    };

    /// <summary>
    /// Rebuilds <see cref="PlayBoxes"/> with the stored records: per scenario the missions and challenges,
    /// then the free flights of every scenario, which take the player's weather choice as it is now.
    /// </summary>
    public static void LoadPlayBoxes()
    {
        // 135 is 5 x 24 rows plus 5 x 3 free flights. It is only a starting capacity, so a longer
        // table still works. Filling a local list leaves PlayBoxes as it was if a malformed row
        // throws half way.
        var boxes = new List<PlayBox>(135);
        foreach (var row in Rows)
        {
            // The second character is the scenario digit: for "0307", '3' - '0' = 3. Only one
            // character is read, so this form of id has room for scenarios 1 to 9.
            var scenario = row.Id[1] - '0';
            // The last two characters are the entry number within the scenario, "07" giving 7.
            // NumberStyles.None accepts digits only, so a stray sign or space in a row throws here
            // instead of passing as a valid entry.
            var number = int.Parse(row.Id.AsSpan(2), NumberStyles.None, CultureInfo.InvariantCulture);
            // This one test decides the box type, the word in the level name and the restart of
            // the numbering, so the three cannot disagree for a row.
            var isMission = number <= 6;
            // The word becomes part of the level name, and through it of the settings key
            // SaveScore writes. A different word would start a new key and leave the old record
            // behind.
            var kind = isMission ? "mission" : "challenge";
            // The three thresholds are neighbouring floats, so a swapped pair still compiles.
            // Score rows rise from bronze to gold; the other kinds fall, because compareValue
            // takes the lower result as the better one: "0107" needs less than 130, 110 and 90.
            // The position restarts for challenges, so "0107" gets 1 and "0124" gets 18, while
            // their level names keep 07 and 24. An entry without a leaderboard gets an empty
            // online id.
            boxes.Add(new PlayBox(
                row.Id,
                "scene" + scenario.ToString(CultureInfo.InvariantCulture),
                isMission ? number : number - 6,
                LevelName(scenario, kind, number),
                NextId(scenario, number),
                isMission ? PlayBoxType.Mission : PlayBoxType.Challenge,
                new ChallengerWeatherCondition(row.Hours, row.Wind, row.WindDirection, row.State, 0),
                row.Kind,
                row.Bronze,
                row.Silver,
                row.Gold,
                OnlineChallenges.GetValueOrDefault(row.Id, "")));
        }
        // Runs after the table, so the free flights of all scenarios stand together at the end of
        // the list rather than behind their own scenario's challenges.
        for (var scenario = 1; scenario <= Scenarios; scenario++)
        {
            // The numbers carry straight on from challenge 24, so these ids cannot collide with a
            // row: scenario 2 gets "0225", "0226" and "0227".
            for (var number = 25; number <= 27; number++)
            {
                // Zero thresholds do not by themselves rule out medals: compareValue lets any
                // result other than 0 beat a zero threshold. GetTotalStars therefore skips these
                // boxes by their FreeFlight type, and the type and the zeros belong together. The
                // next id is left empty because NextId would send entry 27 to "0128", which no box
                // has. The weather is asked for once per box, at build time, so a changed setting
                // needs another LoadPlayBoxes.
                boxes.Add(new PlayBox(
                    EntryId(scenario, number),
                    "scene" + scenario.ToString(CultureInfo.InvariantCulture),
                    number - LastChallenge,
                    LevelName(scenario, "freeflight", number),
                    "",
                    PlayBoxType.FreeFlight,
                    GetFromSettings(),
                    ChallengerType.Score,
                    0f,
                    0f,
                    0f,
                    ""));
            }
        }
        // Every load creates new boxes. One fetched earlier is no longer in the list, and
        // SaveScore on it would update its own record but not its replacement's, so take boxes
        // from PlayBoxes again after a load.
        PlayBoxes = boxes;
    }

    /// <summary>
    /// Puts together what LoadPlayBoxes takes apart: (3, 7) gives "0307". The padding to two digits
    /// keeps ids at four characters for one-digit scenarios, which the reading by fixed position
    /// depends on.
    /// </summary>
    private static string EntryId(int scenario, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"0{scenario}{number:00}");

    /// <summary>
    /// Takes the entry number within the scenario, not the restarted position: (1, "challenge", 7)
    /// gives "level1challenge07". SaveScore puts its prefix before this name to form the settings
    /// key, so a changed pattern would cut players off from results already stored.
    /// </summary>
    private static string LevelName(int scenario, string kind, int number) =>
        string.Create(CultureInfo.InvariantCulture, $"level{scenario}{kind}{number:00}");

    /// <summary>
    /// One string carries three kinds of answer, which its reader has to tell apart: an entry id, a
    /// scene name or the word "nexttab". (2, 3) gives "0204"; (2, 6) gives "nexttab", so the
    /// missions do not run on into challenge 7; (2, 24) gives "scene3" and (4, 24) "nexttab". The
    /// last case has no upper limit, so call this only for entries 1 to 24.
    /// </summary>
    private static string NextId(int scenario, int number) => number switch
    {
        6 => "nexttab",
        // The last challenge leads to the next scenario's scene; the last two scenarios go back to the tabs.
        LastChallenge => scenario <= 3 ? "scene" + (scenario + 1).ToString(CultureInfo.InvariantCulture) : "nexttab",
        _ => EntryId(scenario, number + 1),
    };
}
