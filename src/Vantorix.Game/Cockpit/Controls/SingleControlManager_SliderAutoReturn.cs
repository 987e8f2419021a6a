using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>A slider that springs back to <see cref="ReleasePosition"/> when let go, at <see cref="ReturnVelocity"/> per second.</summary>
public class SingleControlManager_SliderAutoReturn : SingleControlManager_Slider
{
    public float ReleasePosition;
    public float ReturnVelocity = 5f;

    protected override void FrameStep()
    {
        base.FrameStep();
        if (Master.Paused || slider is null)
            return;
        if (!slider.IsEnabled && slider.Value != ReleasePosition)
        {
            slider.Value = ReleasePosition;
            SendMessage(MessageNames.OnSliderChange);
        }
        if (!isCurrentlyPressed && slider.Value != ReleasePosition)
            slider.Value = ControlParts.Lerp(slider.Value, ReleasePosition, Time.DeltaTime * ReturnVelocity);
    }
}
