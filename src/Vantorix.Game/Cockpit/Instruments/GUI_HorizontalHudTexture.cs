/*
 * Each frame rolls the object and moves its texture's UV window from the mirror's attitude;
 * without a mirror both stay put.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using System.Numerics;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The horizon picture: turns against the roll and scrolls with the pitch (the picture wraps).</summary>
public class GUI_HorizontalHudTexture : Component
{
    public UITexture? texture;

    protected override void Setup() => texture = GetComponent<UITexture>();

    protected override void OnEnabled() => Scroll();

    protected override void Frame()
    {
        // The quaternion call takes radians, hence the division.
        if (InstrumentSources.Mirror is { } mirror)
            Transform.Rotation = Quaternion.CreateFromYawPitchRoll(0f, 0f, -mirror.AircraftEulerAngles.Z / InstrumentMath.DegreesPerRadian);
        Scroll();
    }

    private void Scroll()
    {
        // A full turn of pitch shifts V by 2 whole pictures, so 350° and −10° look alike.
        if (InstrumentSources.Mirror is { } mirror && texture is not null)
            texture.UVRect = new UIRectangle(0f, mirror.AircraftEulerAngles.X / -180f + 1f, 1f, 1f);
    }
}
