using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The missile button "FireMissile": a click or the fire-missile key fires one; the ammo sprite shows what is left.</summary>
public class GUI_Fire_Missile_Vyre : Component
{
    public UISprite? AmmoSprite;
    public float MaxAmmoSpriteValue = 1f;

    protected override void StartUp() => ShowAmmo();

    public void OnClick()
    {
        if (ControlInput.WeaponsLive)
            Shoot();
    }

    protected override void Frame()
    {
        if (!Master.Paused && Input.GetKeyDown(InputKeys.KeyFireMissile) && ControlInput.WeaponsLive)
            Shoot();
    }

    private void Shoot()
    {
        ControlInput.Missiles?.Fire();
        ShowAmmo();
    }

    private void ShowAmmo()
    {
        if (AmmoSprite is not null)
            AmmoSprite.FillAmount = MaxAmmoSpriteValue * ControlInput.AmmoFraction(ControlInput.Missiles);
    }
}
