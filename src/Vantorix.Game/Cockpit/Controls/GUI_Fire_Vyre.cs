using Vantorix.Engine.Core;
using Vantorix.Engine.Input;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The gun button: held (or the fire-gun key held) the gun fires; firing from the key lights the button as a press would.</summary>
public class GUI_Fire_Vyre : Component
{
    public float MaxAmmoSpriteValue;
    public bool Zoom = true;
    public SingleControlManager? control;
    public bool firing;

    protected override void Setup() => control ??= GetComponent<SingleControlManager>();

    protected override void Frame()
    {
        if (Master.Paused)
            return;
        var key = InputKeys.KeyFireGun;
        var pressed = control?.isCurrentlyPressed ?? false;
        if (!firing && (Input.GetKeyDown(key) || pressed))
        {
            if (!ControlInput.WeaponsLive || ControlInput.Gun is not { } gun)
                return;
            gun.Mode = Zoom;
            gun.FireStart();
            firing = true;
            Light(!pressed);
        }
        else if (firing && (Input.GetKeyUp(key) || (!Input.GetKey(key) && !pressed)))
        {
            ControlInput.Gun?.FireEnd();
            firing = false;
            Light(false);
        }
    }

    private bool _lit;

    // Held solid while the key fires, so the button shows what the gun does.
    private void Light(bool on)
    {
        if (control is null || _lit == on)
            return;
        _lit = on;
        control.ForceShow = on;
    }
}
