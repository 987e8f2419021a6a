using Vantorix.Engine.Core;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Shared;

public sealed partial class PlayBox
{
    /// <summary>The most stars there are: three for each of the 120 missions and challenges.</summary>
    public const int MaxStars = 360;

    // The game service's leaderboard ids of the online challenges on the GOOGLE market.
    internal static readonly IReadOnlyDictionary<string, string> GoogleLeaderboardIds = new Dictionary<string, string>(StringComparer.Ordinal)
    {
        ["fastcarrierlanding"] = "vantorix.leaderboard.fastcarrierlanding",
        ["trainlanding"] = "vantorix.leaderboard.trainlanding",
        ["slalom"] = "vantorix.leaderboard.slalom",
        ["shiplanding"] = "vantorix.leaderboard.shiplanding",
        ["transport"] = "vantorix.leaderboard.transport",
    };

    private static readonly (int MinStars, string Sprite, string Description)[] Ranks =
    [
        (360, "m7", "Fleet Command Master Chief Petty Officer"),
        (270, "m6", "Master Chief Petty Officer"),
        (210, "m5", "Senior Chief Petty Officer"),
        (150, "m4", "Chief Petty Officer"),
        (90, "m3", "Petty Officer First Class"),
        (30, "m2", "Petty Officer Second Class"),
        (3, "m1", "Petty Officer Third Class"),
        (0, "m0", "Airman"),
    ];

    /// <summary>
    /// A result <paramref name="a"/> against a threshold or record <paramref name="b"/>: positive when it passes.
    /// No result (0) never passes; a zero threshold is always beaten; a tie passes only for points.
    /// </summary>
    public int compareValue(float a, float b)
    {
        if (a == 0f)
            return -1;
        if (b == 0f)
            return 1;
        if (challengerType == ChallengerType.Score)
            return a < b ? -1 : 1;
        return a < b ? 1 : a > b ? -1 : 0;
    }

    public bool hasBronze() => Passes(bronze);

    public bool hasSilver() => Passes(silver);

    public bool hasGold() => Passes(gold);

    public bool hasBronze(float value) => compareValue(value, bronze) > 0;

    public bool hasSilver(float value) => compareValue(value, silver) > 0;

    public bool hasGold(float value) => compareValue(value, gold) > 0;

    // The stored record, or this run's result when it is newer than the loaded record.
    private bool Passes(float threshold) => compareValue(record, threshold) > 0 || compareValue(score, threshold) > 0;

    /// <summary>
    /// Takes a win's result: stores it under "score_" + level name when it beats the record (or there is none),
    /// and reports it to the online challenge's leaderboard when signed in, record or not.
    /// </summary>
    public void SaveScore(float _score)
    {
        score = _score;
        if (score != 0f && !IsPossibleResult(score))
        {
            // A fault in a result must not become a record that blocks every later one, nor reach a leaderboard.
            Log.Error(string.Format(System.Globalization.CultureInfo.InvariantCulture, "the result {0} of '{1}' is not stored: no flight can give it", score, levelName));
            score = 0f;
            return;
        }
        if (record == 0f || compareValue(score, record) > 0)
        {
            Settings.SetFloat(ScoreKeyPrefix + levelName, score);
            // Keep the record current, or a worse second win before the next rebuild would overwrite it.
            record = score;
        }
        ReportToLeaderboard();
    }

    private void ReportToLeaderboard()
    {
        if (!isOnline)
            return;
        var service = PlatformServices.GameService;
        if (!service.IsSignedIn)
            return;
        switch (Master.Market)
        {
            case eMarket.AMAZON:
                service.ReportScore(onlineChallengeId, (long)Math.Round((double)score * 100.0));
                break;
            case eMarket.GOOGLE when GoogleLeaderboardIds.TryGetValue(onlineChallengeId, out var id):
                service.ReportScore(id, (long)Math.Round((double)score * 1000.0));
                break;
        }
    }

    /// <summary>Stars of all missions and challenges: one per medal held, 0 to <see cref="MaxStars"/>.</summary>
    public static int GetTotalStars()
    {
        var stars = 0;
        foreach (var box in PlayBoxes)
        {
            // Free flights have no thresholds and earn nothing.
            if (box.playBoxType == PlayBoxType.FreeFlight)
                continue;
            stars += (box.hasBronze() ? 1 : 0) + (box.hasSilver() ? 1 : 0) + (box.hasGold() ? 1 : 0);
        }
        return stars;
    }

    /// <summary>The rank badge's sprite name, "m0" to "m7", for the total stars.</summary>
    public static string GetMedalSprite() => RankFor(GetTotalStars()).Sprite;

    /// <summary>
    /// The rank title for the total stars, in the player's language: the text of "rank_" plus the badge's sprite
    /// name ("rank_m1"), whose english is the title itself; the english title when no table has the key.
    /// </summary>
    public static string GetMedalDescription()
    {
        var rank = RankFor(GetTotalStars());
        return Localization.Get("rank_" + rank.Sprite, rank.Description);
    }

    internal static (int MinStars, string Sprite, string Description) RankFor(int totalStars)
    {
        foreach (var rank in Ranks)
        {
            if (totalStars >= rank.MinStars)
                return rank;
        }
        return Ranks[^1];
    }
}
