namespace Vantorix.Game.Frontend.Widgets;

/// <summary>Small helpers for the result screens.</summary>
public static class QHelper
{
    /// <summary>The star-row sprite for a rating of 0 to 5 stars, in half-star steps ("stars_00" … "stars_50").</summary>
    public static string GetStarsSpriteName(float Stars) => Stars switch
    {
        >= 4.75f => "stars_50",
        >= 4.5f => "stars_45",
        >= 4f => "stars_40",
        >= 3.5f => "stars_35",
        >= 3f => "stars_30",
        >= 2.5f => "stars_25",
        >= 2f => "stars_20",
        >= 1.5f => "stars_15",
        >= 1f => "stars_10",
        _ => "stars_00",
    };
}
