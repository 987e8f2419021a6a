using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The landing-gear switch (on = gear down). An accepted toggle moves the gear and locks the switch solid for 7 s
/// of game time, showing <see cref="GearMoving"/>; then <see cref="GearDown"/> shows when the gear is down. Gear
/// moved another way (the gear key) turns the switch with it, with the same moving indication.
/// </summary>
public class GUI_Gear_Vyre : Component
{
    /// <summary>Game-clock seconds the gear takes to move.</summary>
    public const float GearSeconds = 7f;

    public SceneObject? GearMoving;
    public SceneObject? GearDown;
    public bool isGearMoving;
    public float timeWhenFinishGearChanging;
    public SingleControlManager_SwitchGear? control_switch;

    private bool _started;

    protected override void Setup() => control_switch ??= GetComponent<SingleControlManager_SwitchGear>();

    protected override void StartUp()
    {
        _started = true;
        var down = ControlInput.Hub?.statoLandingGear == eGearState.DOWN;
        if (control_switch is not null)
            control_switch.Checked = down;
        if (down)
            GearDown?.SetActive(true);
    }

    protected override void OnEnabled()
    {
        if (!_started || ControlInput.Hub is not { } hub || control_switch is not { Inizialized: true } sw)
            return;
        sw.Checked = hub.statoLandingGear is eGearState.TODOWN or eGearState.DOWN;
    }

    // The switch shows the gear's own state: a gear sent up or down without the switch turns it over.
    private void FollowGear()
    {
        if (isGearMoving || ControlInput.Hub is not { } hub || control_switch is not { Inizialized: true } sw)
            return;
        var down = hub.statoLandingGear is eGearState.TODOWN or eGearState.DOWN;
        if (sw.Checked == down)
            return;
        sw.Checked = down;
        if (hub.statoLandingGear is eGearState.TODOWN or eGearState.TOUP)
        {
            isGearMoving = true;
            GearDown?.SetActive(false);
            GearMoving?.SetActive(true);
            timeWhenFinishGearChanging = Time.GameTime + GearSeconds;
            sw.ForceShow = true;
        }
        else
        {
            GearDown?.SetActive(down);
        }
    }

    /// <summary>The switch accepted a toggle.</summary>
    public void OnSwitch()
    {
        isGearMoving = true;
        GearDown?.SetActive(false);
        GearMoving?.SetActive(true);
        timeWhenFinishGearChanging = Time.GameTime + GearSeconds;
        if (control_switch is not null)
            control_switch.ForceShow = true;
        if (ControlInput.Hub is not { } hub)
            return;
        if (hub.statoLandingGear != eGearState.UP)
            hub.AnimLandingGearUp();
        else
            hub.AnimLandingGearDown();
    }

    protected override void Frame()
    {
        if (Master.Paused)
            return;
        FollowGear();
        if (!isGearMoving || Time.GameTime <= timeWhenFinishGearChanging)
            return;
        isGearMoving = false;
        if (LevelBase.ActiveLevel is not null && control_switch is not null)
            control_switch.ForceShow = false;
        GearMoving?.SetActive(false);
        GearDown?.SetActive(ControlInput.Hub?.statoLandingGear == eGearState.DOWN);
    }
}
