using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// A slider with two zones: below <see cref="ReleasePosition"/> (the secondary zone) it creeps back to the release
/// position when let go and drags its <see cref="linkedSlider"/>s along while pressed; above it stays where it is.
/// </summary>
public class SingleControlManager_SliderZoneAutoReturn : SingleControlManager_Slider
{
    public float ReleasePosition = 0.2f;
    public float ReturnVelocity = 10f;
    public bool linked;
    public bool haveLinked;
    public SingleControlManager_SliderZoneAutoReturn[] linkedSlider = [];

    private float Value
    {
        get => slider?.Value ?? 0f;
        set
        {
            if (slider is not null)
                slider.Value = value;
        }
    }

    /// <summary>Position in the primary zone, 0–1 (0 without a primary zone).</summary>
    public float PrimaryZoneValue
    {
        get => ReleasePosition >= 1f ? 0f : Math.Clamp((Value - ReleasePosition) / (1f - ReleasePosition), 0f, 1f);
        set => Value = Math.Clamp(ReleasePosition + (1f - ReleasePosition) * value, 0f, 1f);
    }

    /// <summary>Depth into the secondary zone, 0–1 (0 without a secondary zone).</summary>
    public float SecondaryZoneValue => ReleasePosition <= 0f ? 0f : 1f - Math.Clamp(Value / ReleasePosition, 0f, 1f);

    /// <summary>Takes the other slider's value.</summary>
    public void CopyState(SingleControlManager_SliderZoneAutoReturn other) => Value = other.Value;

    protected override void FrameStep()
    {
        base.FrameStep();
        if (Master.Paused || slider is null)
            return;
        if (isCurrentlyPressed && Value < ReleasePosition - 0.001f)
        {
            foreach (var other in linkedSlider)
            {
                if (other is null || other == this)
                    continue;
                other.Value = Value;
                other.linked = true;
            }
            haveLinked = true;
        }
        else if (haveLinked)
        {
            foreach (var other in linkedSlider)
            {
                if (other is not null)
                    other.linked = false;
            }
            haveLinked = false;
        }
        if (!isCurrentlyPressed && !linked && Value < ReleasePosition)
            Value = ControlParts.Lerp(Value, ReleasePosition, Time.DeltaTime * ReturnVelocity);
    }
}
