namespace Vantorix.Game.Shared.Names;

/// <summary>The surfaces the helicopter lands on and the zone triggers ("over_" plus a surface) it flies into, by object name.</summary>
public static class SurfaceNames
{
    public const string Street = "street";
    public const string StreetTaxi = "streettaxi";
    public const string Terrain = "terrain";
    /// <summary>The carrier's deck surface.</summary>
    public const string Deck = "ponte";
    public const string ZonePrefix = "over_";
    public const string OverRunway = "over_runway";
    public const string OverStreet = "over_street";
    public const string OverDeck = "over_ponte";
    public const string OverHangarRoad = "over_stradahangar";
    public const string OverOuterRoad = "over_stradaext";
    public const string OverOcean = "over_Ocean";
}
