using Vantorix.Engine.UI;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Instruments;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The health bar: every 0.2 s of play the sprite fills to the helicopter's health over its initial health.</summary>
public class GUI_Health_Vyre : GUI_UpdateEvery
{
    public UISprite? HealthSprite;

    public override void UpdateEvery()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Paused || LevelBase.ActiveLevel?.ActiveAircraft is not { } heli || HealthSprite is null)
            return;
        HealthSprite.FillAmount = heli.InitialHealth > 0 ? Math.Clamp((float)heli.Health / heli.InitialHealth, 0f, 1f) : 0f;
    }
}
