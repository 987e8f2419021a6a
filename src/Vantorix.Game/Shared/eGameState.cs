namespace Vantorix.Game.Shared;

/// <summary>The game's state. MENU is set only when <see cref="Master"/> first initialises.</summary>
public enum eGameState
{
    MENU = 0,
    PLAYING = 1,
    WIN = 2,
    GAMEOVER = 3,
    INTRO = 4,
}
