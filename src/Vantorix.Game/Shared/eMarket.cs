namespace Vantorix.Game.Shared;

/// <summary>The store a build is made for.</summary>
public enum eMarket
{
    APPLE = 0,
    GOOGLE = 1,
    AMAZON = 2,
    AMAZONTV = 3,
    AMAZONPHONE = 4,
    SAMSUNG = 5,
    MAC = 6,
    WIN = 7,
    WIN8 = 8,
    WINPHONE = 9,
}
