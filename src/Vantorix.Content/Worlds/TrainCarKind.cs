namespace Vantorix.Content.Worlds;

/// <summary>The vehicles a <see cref="Train"/> is made of.</summary>
public enum TrainCarKind
{
    /// <summary>An electric locomotive with a cab at each end and its pantograph up.</summary>
    Locomotive,

    /// <summary>A covered goods wagon.</summary>
    Boxcar,

    /// <summary>A tank wagon.</summary>
    Tanker,

    /// <summary>A flat wagon with a wide deck on which a helicopter can set down, marked with its pad.</summary>
    LandingFlat,

    /// <summary>A passenger coach with its row of windows.</summary>
    Coach,
}
