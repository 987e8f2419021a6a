using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The throttle on the control "Throttle": the slider asks for a throttle, the hub's <c>potenza</c> follows it at
/// 2 per second; the throttle keys move the slider; let go, the slider springs back toward the hover setting 0.7
/// (from below only in flight).
/// </summary>
public class GUI_ThrottleSlider_Vyre : Component, IThrottleDisplay
{
    /// <summary>The hover throttle the slider springs back to.</summary>
    public const float HoverThrottle = 0.7f;

    /// <summary>Slider travel per second while a throttle key is held (0.02 a frame at 60 frames a second).</summary>
    public const float KeyRate = 1.2f;

    public float Potenza;
    public UISlider? slider;
    public SingleControlManager_Slider? singleControlManager_Slider;
    public float radius = 0.05f;
    public Vector2 position;
    public int currentTouchID = int.MaxValue;

    protected override void Setup()
    {
        slider ??= GetComponent<UISlider>() ?? GetComponentInChildren<UISlider>(true);
        singleControlManager_Slider ??= GetComponent<SingleControlManager_Slider>();
    }

    protected override void StartUp() => setByCurrentState();

    /// <summary>The requested throttle and the slider take the hub's throttle.</summary>
    public void setByCurrentState()
    {
        if (ControlInput.Hub is not { } hub)
            return;
        Potenza = hub.potenza;
        if (slider is not null)
            slider.Value = hub.potenza;
    }

    /// <summary>The slider moved.</summary>
    public void OnSliderChange()
    {
        if (slider is not null)
            Potenza = MathF.Round(slider.Value * 1000f, MidpointRounding.ToEven) / 1000f;
    }

    protected override void Frame()
    {
        if (Master.Paused || ControlInput.Hub is not { } hub || slider is null)
            return;
        var dt = Time.DeltaTime;
        if (hub.potenza != Potenza)
            hub.potenza = MathF.Abs(hub.potenza - Potenza) < 0.01f ? Potenza : ControlParts.Lerp(hub.potenza, Potenza, 2f * dt);
        if (Input.GetKey(InputKeys.KeyThrottleUp))
        {
            slider.Value = MathF.Min(1f, slider.Value + KeyRate * dt);
            return;
        }
        if (Input.GetKey(InputKeys.KeyThrottleDown))
        {
            slider.Value = MathF.Max(0f, slider.Value - KeyRate * dt);
            return;
        }
        var pressed = singleControlManager_Slider?.isCurrentlyPressed ?? false;
        if (pressed)
            return;
        if (slider.Value > HoverThrottle || (slider.Value < HoverThrottle && hub.statoAereo == eAereoState.INVOLO))
            slider.Value = ControlParts.Lerp(slider.Value, HoverThrottle, 5f * dt);
    }

    /// <summary>The toolkit's press: starts or ends tracking the touch that pressed.</summary>
    public void OnPress(bool isPressed)
    {
        if (isPressed && currentTouchID == int.MaxValue)
        {
            position = Vector2.Zero;
            currentTouchID = UICamera.CurrentTouchId;
        }
        else if (!isPressed)
        {
            currentTouchID = int.MaxValue;
        }
    }

    /// <summary>The toolkit's drag of the tracked touch, in pixels.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (UICamera.CurrentTouchId != currentTouchID || radius <= 0f)
            return;
        var screen = UIRoot.ScreenSize;
        if (screen.X <= 0f || screen.Y <= 0f)
            return;
        position = new Vector2(
            Math.Clamp(position.X + delta.X / screen.X / radius, -1f, 1f),
            Math.Clamp(position.Y + delta.Y / screen.Y / radius, -1f, 1f));
    }

    /// <summary>Forgets the tracked touch.</summary>
    public void ResetJoystick() => currentTouchID = int.MaxValue;
}
