using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;

namespace Vantorix.Pilot.Tests.Flying;

/// <summary>
/// The pilot's hands on what a player has: the stick (the "Horizontal" and "Vertical" axes, driven as a gamepad
/// stick drives them), a finger holding the throttle slider, the rudder (the input hub's value that the rudder
/// buttons and keys write) and the keys of the flight and weapon controls. What is set is applied before the next
/// frame by <see cref="BeforeFrame"/>; a tapped key is held for one frame.
/// </summary>
public sealed class Hands
{
    /// <summary>Rate (per second) at which the hub's throttle follows the slider, as the throttle control makes it.</summary>
    public const float ThrottleFollowRate = 2f;

    private readonly HashSet<KeyCode> _held = [];
    private readonly HashSet<KeyCode> _down = [];
    private readonly HashSet<KeyCode> _tapped = [];
    private readonly List<KeyCode> _tapQueue = [];
    private Component? _pressedThrottle;
    private readonly List<string> _buttonQueue = [];
    private readonly List<Component> _buttonsDown = [];

    /// <summary>Lateral stick, -1 (left) .. 1 (right).</summary>
    public float Right { get; private set; }

    /// <summary>Longitudinal stick, -1 (back) .. 1 (forward, nose down).</summary>
    public float Forward { get; private set; }

    /// <summary>Where the finger holds the throttle slider, 0..1; null lets go (the slider springs back to the hover setting).</summary>
    public float? ThrottleSetting { get; private set; }

    /// <summary>Rudder, -1 (left) .. 1 (right).</summary>
    public float RudderSetting { get; private set; }

    public void Stick(float right, float forward)
    {
        Right = Math.Clamp(Finite(right), -1f, 1f);
        Forward = Math.Clamp(Finite(forward), -1f, 1f);
    }

    public void Throttle(float setting) => ThrottleSetting = Math.Clamp(Finite(setting), 0f, 1f);

    public void ReleaseThrottle() => ThrottleSetting = null;

    public void Rudder(float value) => RudderSetting = Math.Clamp(Finite(value), -1f, 1f);

    /// <summary>Holds a key down from the next frame on, or lets it go.</summary>
    public void Hold(KeyCode key, bool held)
    {
        if (held)
            _held.Add(key);
        else
            _held.Remove(key);
    }

    public bool IsHeld(KeyCode key) => _held.Contains(key);

    /// <summary>Presses a key for one frame (a button click: the key-down edge is what the controls read).</summary>
    public void Tap(KeyCode key)
    {
        if (!_tapQueue.Contains(key))
            _tapQueue.Add(key);
    }

    public void HoldGun(bool held) => Hold(InputKeys.KeyFireGun, held);

    public void FireMissile() => Tap(InputKeys.KeyFireMissile);

    public void FireFlares() => Tap(InputKeys.KeyFireFlare);

    public void NextRadarTarget() => Tap(InputKeys.KeyRadar);

    public void ToggleGear() => Tap(KeyCode.G);

    /// <summary>The gear key has been pressed and the gear may not show it yet.</summary>
    public bool GearPending => _tapQueue.Contains(KeyCode.G) || _tapped.Contains(KeyCode.G);

    public void Launch() => Tap(KeyCode.L);

    /// <summary>Escape: pauses, or resumes from the pause or the guide.</summary>
    public void PauseOrResume() => Tap(KeyCode.Escape);

    /// <summary>Backspace while paused: leaves the level, as the pause view's exit does.</summary>
    public void Leave() => Tap(KeyCode.Backspace);

    /// <summary>
    /// Taps a button of the cockpit panel, as a finger does: pressed for the coming frame, let go the frame after.
    /// Nothing if the level shows no such button.
    /// </summary>
    public void TapButton(string name)
    {
        if (!_buttonQueue.Contains(name))
            _buttonQueue.Add(name);
    }

    /// <summary>Whether a tapped button has not yet been let go.</summary>
    public bool ButtonPending => _buttonQueue.Count > 0 || _buttonsDown.Count > 0;

    /// <summary>Puts what is set onto the controls for the coming frame of <paramref name="frameSeconds"/>.</summary>
    public void BeforeFrame(float frameSeconds)
    {
        foreach (var button in _buttonsDown)
        {
            if (button.IsAlive)
                button.SceneObject.SendMessage("OnPress", false);
        }
        _buttonsDown.Clear();
        foreach (var name in _buttonQueue)
        {
            if (Level.ActiveLevel?.SingleControls.GetValueOrDefault(name) is Component button && button.IsAlive
                && button.SceneObject.ActiveInHierarchy)
            {
                button.SceneObject.SendMessage("OnPress", true);
                _buttonsDown.Add(button);
            }
        }
        _buttonQueue.Clear();

        var input = Input.Script;
        input.SetAxis("Horizontal", Right);
        input.SetAxis("Vertical", Forward);

        foreach (var key in _tapped)
        {
            if (!_held.Contains(key))
                input.ReleaseKey(key);
        }
        _tapped.Clear();
        foreach (var key in _tapQueue)
        {
            input.PressKey(key);
            _tapped.Add(key);
        }
        _tapQueue.Clear();
        foreach (var key in _down)
        {
            if (!_held.Contains(key) && !_tapped.Contains(key))
                input.ReleaseKey(key);
        }
        _down.Clear();
        foreach (var key in _held)
        {
            input.PressKey(key);
            _down.Add(key);
        }

        if (InputManager.ActiveInputManager is not { } hub)
            return;
        hub.Rudder = RudderSetting;
        if (ThrottleSetting is { } throttle)
        {
            if (ThrottleSlider() is var (control, adapter, slider))
            {
                // A finger on the slider (the toolkit tells the control it is pressed, so it does not spring back);
                // the control's own code moves the hub's throttle toward where the finger holds it. A hidden control
                // (the game paused) is left alone, and taken again when it is back.
                if (control.SceneObject.ActiveInHierarchy)
                {
                    if (!ReferenceEquals(_pressedThrottle, control))
                    {
                        control.SceneObject.SendMessage("OnPress", true);
                        _pressedThrottle = control;
                    }
                    // A move the control did not hear (it was hidden) is made again, a hair apart, so that it does.
                    if (MathF.Abs(adapter.Potenza - throttle) > 0.002f && MathF.Abs(slider.Value - throttle) <= 0.0005f)
                        slider.Value = throttle + (throttle < 0.5f ? 0.001f : -0.001f);
                    if (MathF.Abs(slider.Value - throttle) > 0.0005f)
                        slider.Value = throttle;
                }
                else
                {
                    _pressedThrottle = null;
                }
            }
            else
            {
                // No throttle control (a bare test world): the hub follows as the control would make it.
                hub.potenza += (throttle - hub.potenza) * Math.Min(1f, ThrottleFollowRate * frameSeconds);
            }
        }
    }

    /// <summary>Lets go of everything: stick centred, keys up, finger off the throttle.</summary>
    public void LetGo()
    {
        if (_pressedThrottle is { IsAlive: true } pressed)
            pressed.SceneObject.SendMessage("OnPress", false);
        _pressedThrottle = null;
        foreach (var button in _buttonsDown.Where(b => b.IsAlive))
            button.SceneObject.SendMessage("OnPress", false);
        _buttonsDown.Clear();
        _buttonQueue.Clear();
        Stick(0f, 0f);
        Rudder(0f);
        ThrottleSetting = null;
        var input = Input.Script;
        foreach (var key in _held.Concat(_down).Concat(_tapped).Concat(_tapQueue))
            input.ReleaseKey(key);
        _held.Clear();
        _down.Clear();
        _tapped.Clear();
        _tapQueue.Clear();
        input.ClearAxis("Horizontal");
        input.ClearAxis("Vertical");
    }

    private static (Component Control, GUI_ThrottleSlider_Vyre Adapter, Vantorix.Engine.UI.UISlider Slider)? ThrottleSlider()
    {
        if (Level.ActiveLevel?.SingleControls.GetValueOrDefault("Throttle") is not Component control || !control.IsAlive
            || control.GetComponent<GUI_ThrottleSlider_Vyre>() is not { slider: { } slider } adapter)
            return null;
        return (control, adapter, slider);
    }

    private static float Finite(float v) => float.IsFinite(v) ? v : 0f;
}
