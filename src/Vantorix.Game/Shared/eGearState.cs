namespace Vantorix.Game.Shared;

/// <summary>Position of the landing gear or of the wing fold.</summary>
public enum eGearState
{
    UP = 0,
    TODOWN = 1,
    DOWN = 2,
    TOUP = 3,
}
