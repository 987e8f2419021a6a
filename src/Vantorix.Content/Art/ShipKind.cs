namespace Vantorix.Content.Art;

/// <summary>The kinds of ship <see cref="ShipModels"/> builds.</summary>
public enum ShipKind
{
    /// <summary>A 124 m frigate: gun forward, bridge and mast, hangar and flight deck aft.</summary>
    Frigate,

    /// <summary>A 150 m destroyer laid out as the frigate, with two guns and a taller mast.</summary>
    Destroyer,

    /// <summary>A 172 m fleet supply ship: bridge forward, replenishment rigs amidships, hangar and flight deck aft.</summary>
    SupplyShip,

    /// <summary>A 150 m container ship with its bridge aft.</summary>
    Freighter,

    /// <summary>A 190 m tanker: a long flat deck of pipes, the bridge aft.</summary>
    Tanker,

    /// <summary>A 95 m car ferry, white, three decks of windows.</summary>
    Ferry,

    /// <summary>A 22 m fishing boat with its wheelhouse forward and a boom aft.</summary>
    FishingBoat,

    /// <summary>A 30 m harbour tug.</summary>
    Tug,
}
