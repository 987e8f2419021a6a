using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The health bar: every 0.2 s of play the sprite fills to the helicopter's health over its initial health.</summary>
public class GUI_Health_Vyre : Component
{
    public UISprite? HealthSprite;
    public float updateEvery = 0.2f;

    protected override void StartUp() => InvokeRepeating(nameof(UpdateEvery), updateEvery, updateEvery);

    public void UpdateEvery()
    {
        if (Master.GameState != eGameState.PLAYING || Master.Paused || Level.ActiveLevel?.ActiveAircraft is not { } heli || HealthSprite is null)
            return;
        HealthSprite.FillAmount = heli.InitialHealth > 0 ? Math.Clamp((float)heli.Health / heli.InitialHealth, 0f, 1f) : 0f;
    }
}
