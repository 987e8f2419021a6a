namespace Vantorix.Game.Shared.Names;

/// <summary>
/// The objects in a world that objective steps point at: waypoints, landing zones, the carrier's deck, other
/// aircraft and mission targets. Each constant is named as the object is.
/// </summary>
public static class TargetNames
{
    /// <summary>The carrier's deck.</summary>
    public const string CAR = "CAR";
    public const string ARP1 = "ARP1";
    public const string ARP2 = "ARP2";
    public const string ARP3 = "ARP3";
    public const string WPT1 = "WPT1";
    public const string WPT2 = "WPT2";
    public const string WPT3 = "WPT3";
    public const string WPT4 = "WPT4";
    public const string LND1 = "LND1";
    public const string LND2 = "LND2";
    /// <summary>The tiltrotor that missions ask the player to follow.</summary>
    public const string DEL7 = "DEL7";
    public const string BDG = "BDG";
    public const string RES = "RES";
    public const string REL = "REL";
    public const string PLT = "PLT";
    public const string FOR = "FOR";
    public const string FRI1 = "FRI1";
    public const string CRG1 = "CRG1";
    public const string CRG2 = "CRG2";
    public const string CRG3 = "CRG3";
    public const string CHP1 = "CHP1";
    public const string BUI1 = "BUI1";
    public const string BUI2 = "BUI2";
    public const string SUB1 = "SUB1";
    public const string SUB2 = "SUB2";
    public const string OIL1 = "OIL1";
}
