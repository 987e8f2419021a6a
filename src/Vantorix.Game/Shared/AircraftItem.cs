namespace Vantorix.Game.Shared;

/// <summary>A selectable helicopter of <see cref="Master.Aircrafts"/>.</summary>
public sealed class AircraftItem
{
    /// <summary>Key, and the folder of the helicopter's templates ("Aircrafts/{ID}/Aircraft").</summary>
    public string? ID;
    public string? Name;
    public string? Description;
    /// <summary>Technical data, several lines joined by line feeds.</summary>
    public string? Details;
    /// <summary>Carrier template loaded under "Carriers/" by levels with a carrier.</summary>
    public string CarrierType = "";
    public bool CarrierEnabled = true;
    /// <summary>Takes off vertically.</summary>
    public bool Vertical;
}
