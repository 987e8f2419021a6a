using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The cockpit panel: holds the panel parts the level and the hub show and hide (head-up display, its numbers,
/// radar, landing aid, launch button, wing and hover switches) and runs the radar and launch buttons.
/// </summary>
public class ControlPanelManager : Component
{
    public static ControlPanelManager? instance;

    public SceneObject? HUD;
    public SceneObject? HUDNumbers;
    public SceneObject? Radar;
    public SceneObject? LaunchButton;
    public SceneObject? ILS;
    public SceneObject? ControlsWings;
    public SceneObject? ControlsVertical;

    // Whether the helicopter stood on the catapult in the last frame.
    private bool _onCatapult;

    protected override void Setup() => instance = this;

    protected override void OnDestroyed()
    {
        if (instance == this)
            instance = null;
    }

    protected override void Frame()
    {
        // Lifted off the deck with the collective, the helicopter has left the catapult: the button has nothing to fire.
        var onCatapult = LevelBase.ActiveLevel?.ActiveAircraft is { Stato: eAereoState.LANCIOPRONTO };
        if (_onCatapult && !onCatapult)
            LaunchButton?.SetActive(false);
        _onCatapult = onCatapult;
    }

    /// <summary>The radar button: next target.</summary>
    public void RadarClick() => ControlInput.Hub?.NextRadarTarget();

    /// <summary>The launch button: fire the catapult.</summary>
    public void LaunchClick() => ControlInput.Hub?.SetLancio();

    /// <summary>Shows the catapult launch button.</summary>
    public void ShowLaunchButton() => LaunchButton?.SetActive(true);

    /// <summary>Hides the launch button (the hub broadcasts this after a launch).</summary>
    public void HideLaunchButton() => LaunchButton?.SetActive(false);

    /// <summary>Radar, landing aid and head-up numbers together; the full head-up display on its own.</summary>
    public void SetPanels(bool radarAndNumbers, bool fullHud)
    {
        Radar?.SetActive(radarAndNumbers);
        ILS?.SetActive(radarAndNumbers);
        HUDNumbers?.SetActive(radarAndNumbers);
        HUD?.SetActive(fullHud);
    }
}
