using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Shared;

/// <summary>
/// One playable entry of the catalogue: its scene and level template, kind, weather, result kind with the
/// medal thresholds, the entry that follows it, its titles and the player's best stored result.
/// </summary>
public sealed partial class PlayBox
{
    public enum PlayBoxType
    {
        Mission = 0,
        Challenge = 1,
        FreeFlight = 2,
    }

    /// <summary>What a result measures. Score is points (higher is better); every other kind is lower-is-better.</summary>
    public enum ChallengerType
    {
        Score = 0,
        FastCarrierLanding = 1,
        LandingPoint = 2,
        TrainingDestroy = 3,
        ReleaseSeals = 4,
        RescueSeals = 5,
        FollowLow = 6,
        TrainLanding = 7,
        ShipLanding = 8,
        Slalom = 9,
        Transport = 10,
    }

    /// <summary>Prefix of the stored best result, followed by the level name.</summary>
    public const string ScoreKeyPrefix = "score_";

    /// <summary>Four digits: two for the scenario, two for the entry.</summary>
    public string ID;
    /// <summary>The level scene, before the quality suffix.</summary>
    public string sceneName;
    /// <summary>The level template under "Levels/", also the key of the stored record.</summary>
    public string levelName;
    public PlayBoxType playBoxType;
    /// <summary>Number of the entry within its kind and scenario.</summary>
    public int index;
    public ChallengerWeatherCondition weatherCondition;
    public ChallengerType challengerType;
    /// <summary>Medal thresholds in the result's unit; 0 for free flights.</summary>
    public float bronze;
    public float silver;
    public float gold;
    public bool isOnline;
    /// <summary>Leaderboard key of an online challenge, else empty.</summary>
    public string onlineChallengeId;
    /// <summary>What "Next" leads to after a win: an entry ID, "nexttab", a scene name, or empty.</summary>
    public string nextID;
    public string ButtonTitle = "";
    public string ButtonDescription = "";
    public string BoxTitle = "";
    public string BoxDescription = "";
    /// <summary>The result of the last win in this run, 0 until then.</summary>
    public float score;
    /// <summary>The best stored result, 0 when none.</summary>
    public float record;

    /// <summary>The catalogue, rebuilt by <see cref="LoadPlayBoxes"/>.</summary>
    public static List<PlayBox> PlayBoxes = [];

    public PlayBox(string _ID, string _sceneName, int _index, string _levelName, string _nextID, PlayBoxType _playBoxType,
        ChallengerWeatherCondition _weatherCondition, ChallengerType _challengerType, float _bronze, float _silver, float _gold,
        string _onlineChallengeId)
    {
        ID = _ID;
        sceneName = _sceneName;
        index = _index;
        levelName = _levelName;
        nextID = _nextID;
        playBoxType = _playBoxType;
        weatherCondition = _weatherCondition;
        challengerType = _challengerType;
        bronze = _bronze;
        silver = _silver;
        gold = _gold;
        onlineChallengeId = _onlineChallengeId ?? "";
        isOnline = onlineChallengeId.Length > 0;
        SetTitles();
        LoadRecord();
    }

    /// <summary>The english of <see cref="TitleAndNumber"/> by kind; the tables translate it ("title_mission_number"...).</summary>
    public const string MissionNumberTitle = "MISSION {0:00}", ChallengeNumberTitle = "CHALLENGE {0:00}", FreeFlightNumberTitle = "FREE FLIGHT {0:00}";

    /// <summary>The english of the kind line by kind; the tables translate it ("level_type_mission"...).</summary>
    public const string MissionTitle = "MISSION", ChallengeTitle = "CHALLENGE", FreeFlightTitle = "FREE FLIGHT";

    public string TitleAndNumber => playBoxType switch
    {
        PlayBoxType.Mission => string.Format(Master.AppCulture, Localization.Get("title_mission_number", MissionNumberTitle), index),
        PlayBoxType.Challenge => string.Format(Master.AppCulture, Localization.Get("title_challenge_number", ChallengeNumberTitle), index),
        _ => string.Format(Master.AppCulture, Localization.Get("title_freeflight_number", FreeFlightNumberTitle), index),
    };

    /// <summary>
    /// Largest result a flight can give: no flight lasts 115 days, lands ten thousand kilometres off or scores
    /// ten million points. A stored record above it could never be beaten.
    /// </summary>
    public const float MaxResult = 1e7f;

    /// <summary>True for a result some flight can give: a finite number above 0 and at most <see cref="MaxResult"/> (0 means none).</summary>
    public static bool IsPossibleResult(float value) => float.IsFinite(value) && value > 0f && value <= MaxResult;

    /// <summary>
    /// Reads the stored record. One that no flight can give (NaN, negative, infinite, beyond <see cref="MaxResult"/>:
    /// a damaged or hand-edited file) would block every later record or show medals never earned, so it is
    /// dropped from the store and logged, and the entry has no record.
    /// </summary>
    public void LoadRecord()
    {
        var key = ScoreKeyPrefix + levelName;
        var stored = Settings.GetFloat(key, 0f);
        if (stored == 0f || IsPossibleResult(stored))
        {
            record = stored;
            return;
        }
        Log.Warning(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "the stored record '{0}' holds {1}, which no flight can give; it is dropped", key, stored));
        Settings.DeleteKey(key);
        record = 0f;
    }

    /// <summary>Marks the entry named by <see cref="nextID"/> as unlocked ("unlocked_" + its ID = 1).</summary>
    public void UnlockNext()
    {
        var next = PlayBoxes.Find(p => p.ID == nextID);
        if (next is not null)
            Settings.SetInt("unlocked_" + next.ID, 1);
    }

    private void SetTitles()
    {
        switch (playBoxType)
        {
            case PlayBoxType.Mission:
                ButtonTitle = Localization.Get("mission");
                BoxTitle = string.Format(Master.AppCulture, "{0} {1}", ButtonTitle, index);
                ButtonDescription = Localization.Get(levelName + "ButtonDescr");
                var boxKey = levelName + "BoxDescr";
                BoxDescription = Localization.Has(boxKey) ? Localization.Get(boxKey) : ButtonDescription;
                return;
            case PlayBoxType.Challenge:
                var keys = ChallengeTitleKeys(challengerType);
                if (keys is { } k)
                {
                    ButtonTitle = Localization.Get(k.Title);
                    ButtonDescription = Localization.Get(k.Description);
                }
                break;
            default:
                var number = (24 + index).ToString(System.Globalization.CultureInfo.InvariantCulture);
                ButtonTitle = Localization.Get("freeflight" + number + "ButtonTitle");
                ButtonDescription = Localization.Get("freeflight" + number + "ButtonDescr");
                break;
        }
        BoxTitle = ButtonTitle;
        BoxDescription = ButtonDescription;
    }

    private static (string Title, string Description)? ChallengeTitleKeys(ChallengerType kind) => kind switch
    {
        ChallengerType.FastCarrierLanding => ("challengeFastLandingTitle", "challengeFastLandingDescr"),
        ChallengerType.LandingPoint => ("challengeLandingPointTitle", "challengeLandingPointDescr"),
        ChallengerType.TrainingDestroy => ("challengeTrainingDestroyTitle", "challengeTrainingDestroyDescr"),
        ChallengerType.ReleaseSeals => ("challengeReleaseSealsTitle", "challengeReleaseSealsDescr"),
        ChallengerType.RescueSeals => ("challengeRescueSealsTitle", "challengeRescueSealsDescr"),
        ChallengerType.FollowLow => ("challengeFollowLowTitle", "challengeFollowLowDescr"),
        ChallengerType.TrainLanding => ("challengeTrainTitle", "challengeTrainDescr"),
        ChallengerType.ShipLanding => ("challengeShipTitle", "challengeShipDescr"),
        ChallengerType.Slalom => ("challengeSlalomTitle", "challengeSlalomDescr"),
        ChallengerType.Transport => ("challengeReleaseTitle", "challengeReleaseDescr"),
        _ => null,
    };
}
