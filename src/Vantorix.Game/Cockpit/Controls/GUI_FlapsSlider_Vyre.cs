using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>The flaps: five slider positions for 0, 10, 15, 25 and 40 degrees; the hub's flap angle follows the request.</summary>
public class GUI_FlapsSlider_Vyre : Component
{
    public float requestedFlapsAngle;
    public UISlider? slider;

    protected override void Setup() => slider ??= GetComponentInChildren<UISlider>(true) ?? GetComponent<UISlider>();

    protected override void OnEnabled()
    {
        if (ControlInput.Hub is not { } hub)
            return;
        requestedFlapsAngle = hub.Flaps;
        if (slider is not null)
            slider.Value = SliderFor(requestedFlapsAngle);
    }

    /// <summary>The slider position that shows a flap angle.</summary>
    public static float SliderFor(float angle) => angle switch
    {
        0f => 1f,
        10f => 0.75f,
        15f => 0.5f,
        25f => 0.25f,
        _ => 0f,
    };

    /// <summary>The flap angle a slider position asks for; between 0.1 and 0.125 down the slider the request stays.</summary>
    public static float? AngleFor(float sliderValue)
    {
        var a = 1f - sliderValue;
        if (a < 0.1f)
            return 0f;
        if (a < 0.125f)
            return null;
        if (a < 0.375f)
            return 10f;
        if (a < 0.625f)
            return 15f;
        return a < 0.785f ? 25f : 40f;
    }

    public void OnSlideChange()
    {
        if (slider is not null && AngleFor(slider.Value) is { } angle)
            requestedFlapsAngle = angle;
    }

    protected override void Frame()
    {
        if (Master.Paused || ControlInput.Hub is not { } hub || hub.Flaps == requestedFlapsAngle)
            return;
        hub.Flaps = MathF.Abs(hub.Flaps - requestedFlapsAngle) < 1f
            ? requestedFlapsAngle
            : ControlParts.Lerp(hub.Flaps, requestedFlapsAngle, Time.DeltaTime);
    }
}
