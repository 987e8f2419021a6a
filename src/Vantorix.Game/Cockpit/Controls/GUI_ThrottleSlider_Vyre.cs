using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The throttle on the control "Throttle": the slider asks for a throttle, the hub's <c>potenza</c> follows it at
/// 2 per second; the throttle keys move the slider at eased rates per second (<see cref="KeyboardCollective"/>);
/// let go, the slider springs back toward the hover setting 0.7 (from below only in flight). The easings are
/// exponential in the frame time, so every frame rate gives the same throttle.
/// </summary>
public class GUI_ThrottleSlider_Vyre : Component, IThrottleDisplay
{
    /// <summary>The hover throttle the slider springs back to.</summary>
    public const float HoverThrottle = 0.7f;

    /// <summary>Rate (per second) at which the hub's throttle follows the slider.</summary>
    public const float FollowRate = 2f;

    /// <summary>Rate (per second) at which a released slider springs back to the hover setting.</summary>
    public const float SpringRate = 5f;

    private readonly KeyboardCollective _keys = new();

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
            hub.potenza = MathF.Abs(hub.potenza - Potenza) < 0.01f ? Potenza : ControlParts.Lerp(hub.potenza, Potenza, Ease(FollowRate, dt));
        var keyed = _keys.Step(slider.Value, Input.GetKey(InputKeys.KeyThrottleUp), Input.GetKey(InputKeys.KeyThrottleDown), dt);
        if (_keys.Held)
        {
            slider.Value = keyed;
            return;
        }
        var pressed = singleControlManager_Slider?.isCurrentlyPressed ?? false;
        if (pressed)
            return;
        if (slider.Value > HoverThrottle || (slider.Value < HoverThrottle && hub.statoAereo == eAereoState.INVOLO))
            slider.Value = ControlParts.Lerp(slider.Value, HoverThrottle, Ease(SpringRate, dt));
    }

    /// <summary>The share of the way an easing at <paramref name="rate"/> per second covers in <paramref name="dt"/> s.</summary>
    public static float Ease(float rate, float dt) => 1f - MathF.Exp(-rate * dt);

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
