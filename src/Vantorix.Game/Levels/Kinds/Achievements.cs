using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;

namespace Vantorix.Game.Levels.Kinds;

/// <summary>The seven rank achievements: progress toward a number of stars, stored under "ach00" to "ach06".</summary>
internal static class Achievements
{
    /// <summary>Stored key, stars needed, identifier on AMAZON and on GOOGLE, in reporting order.</summary>
    internal static readonly (string Key, int Stars, string Amazon, string Google)[] Table =
    [
        ("ach00", 3, "m1", "vantorix.achievement.rank1"),
        ("ach01", 30, "m2", "vantorix.achievement.rank2"),
        ("ach02", 90, "m3", "vantorix.achievement.rank3"),
        ("ach03", 150, "m4", "vantorix.achievement.rank4"),
        ("ach04", 210, "m5", "vantorix.achievement.rank5"),
        ("ach05", 270, "m6", "vantorix.achievement.rank6"),
        ("ach06", 360, "m7", "vantorix.achievement.rank7"),
    ];

    /// <summary>
    /// Stores the progress of every achievement not yet reached and lists the ones reached now in
    /// <see cref="Level.AchievementsUnlocked"/>; with <paramref name="report"/>, sends every progress to the
    /// game service when signed in on AMAZON or GOOGLE. True when something is listed.
    /// </summary>
    public static bool Check(Level level, bool report)
    {
        var stars = PlayBox.GetTotalStars();
        foreach (var (key, threshold, _, _) in Table)
        {
            if (Settings.GetFloatInRange(key, 0f, 0f, 1f) >= 1f)
                continue;
            var progress = Math.Min(stars, threshold) / (float)threshold;
            Settings.SetFloat(key, progress);
            if (progress >= 1f)
                level.AchievementsUnlocked.Add(key);
        }
        if (report)
            Report();
        return level.AchievementsUnlocked.Count > 0;
    }

    private static void Report()
    {
        var service = PlatformServices.GameService;
        if (!service.IsSignedIn || Master.Market is not (eMarket.AMAZON or eMarket.GOOGLE))
            return;
        foreach (var (key, _, amazon, google) in Table)
        {
            var id = Master.Market == eMarket.AMAZON ? amazon : google;
            service.ReportProgress(id, Settings.GetFloatInRange(key, 0f, 0f, 1f) * 100.0);
        }
    }
}
