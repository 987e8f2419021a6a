namespace Vantorix.Game.Services;

/// <summary>The ad unit ids of one advertisement kind.</summary>
public sealed class AdMobAdTypeConfig
{
    public AdMobAd.AdType adType;
    public string testAdUnitId = "";
    public string submissionAdUnitId = "";

    /// <summary>The id used: the submission one.</summary>
    public string AdUnitId => submissionAdUnitId;
}
