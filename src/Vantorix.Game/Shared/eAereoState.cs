namespace Vantorix.Game.Shared;

/// <summary>The aircraft's state (<see cref="AircraftBase.Stato"/>); the numbers are stored in replay frames.</summary>
public enum eAereoState
{
    INVOLO = 0,
    APPONTAGGIO = 1,
    ATTERRAGGIO = 2,
    AMMARAGGIO = 3,
    DECOLLO = 4,
    ATERRA = 5,
    INMARE = 6,
    INPONTE = 7,
    ATTERRATOBASE = 8,
    ATTERRATOHANGAR = 9,
    APPONTATO = 10,
    LANCIOPRONTO = 11,
    LANCIO = 12,
    ESPLOSO = 13,
    COLLISIONETERRA = 14,
    REFUELING = 15,
    AMMARATO = 16,
}
