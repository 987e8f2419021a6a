using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The air brake: the slider asks for a brake on a quadratic curve, the hub's air brake follows it within 0.1 s (also while paused).</summary>
public class GUI_BrakeSlider_Vyre : Component
{
    public float requestedAirBrakeValue;
    public UISlider? slider;

    protected override void Setup() => slider ??= GetComponentInChildren<UISlider>(true) ?? GetComponent<UISlider>();

    protected override void StartUp()
    {
        if (ControlInput.Hub is { } hub)
            requestedAirBrakeValue = hub.Airbrake;
    }

    public void OnSliderChange()
    {
        if (slider is not null)
            requestedAirBrakeValue = MathF.Round(Easing.EaseIn(slider.Value, EasingType.Quadratic) * 1000f, MidpointRounding.ToEven) / 1000f;
    }

    protected override void Frame()
    {
        if (ControlInput.Hub is not { } hub || hub.Airbrake == requestedAirBrakeValue)
            return;
        hub.Airbrake = MathF.Abs(hub.Airbrake - requestedAirBrakeValue) < 0.01f
            ? requestedAirBrakeValue
            : ControlParts.Lerp(hub.Airbrake, requestedAirBrakeValue, Time.DeltaTime / 0.1f);
    }
}
