using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The fuel gauge in seven steps: a sprite name on the panel, or a texture on the cockpit model's own
/// material. Refreshes 1 s after enabling and then every 20 s, or at once through <see cref="UpdateImmediate"/>.
/// </summary>
public class GUIFuel : Component
{
    public Texture? Fuel0, Fuel1, Fuel2, Fuel3, Fuel4, Fuel5, Fuel6;
    public string SpriteFuel0 = "FUEL_0", SpriteFuel1 = "FUEL_1", SpriteFuel2 = "FUEL_2", SpriteFuel3 = "FUEL_3",
        SpriteFuel4 = "FUEL_4", SpriteFuel5 = "FUEL_5", SpriteFuel6 = "FUEL_6";
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    protected override void OnEnabled() => InvokeRepeating(nameof(Refresh), 1f, 20f);

    protected override void OnDisabled() => CancelInvoke(nameof(Refresh));

    public void UpdateImmediate() => Refresh();

    /// <summary>Refreshes every fuel gauge under the level's interface object.</summary>
    public static void UpdateAllImmediate()
    {
        if (LevelBase.ActiveLevel?.Gui is { IsAlive: true } gui)
        {
            foreach (var gauge in gui.GetComponentsInChildren<GUIFuel>())
                gauge.UpdateImmediate();
        }
    }

    public void Refresh()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        var step = InstrumentMath.FuelStep(mirror.FuelLeft);
        if (sprite is not null)
        {
            sprite.SpriteName = step switch
            {
                0 => SpriteFuel0, 1 => SpriteFuel1, 2 => SpriteFuel2, 3 => SpriteFuel3, 4 => SpriteFuel4, 5 => SpriteFuel5, _ => SpriteFuel6,
            };
        }
        else if (GetComponent<Renderer>() is { } renderer && renderer.Material is { } material)
        {
            material.SetTexture("_MainTex", step switch
            {
                0 => Fuel0, 1 => Fuel1, 2 => Fuel2, 3 => Fuel3, 4 => Fuel4, 5 => Fuel5, _ => Fuel6,
            });
        }
    }
}
