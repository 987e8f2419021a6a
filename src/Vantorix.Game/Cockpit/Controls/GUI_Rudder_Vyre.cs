using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// A rudder button (<see cref="Value"/> +1 or −1). The shared target is the sum of the buttons held now, and each
/// button eases the hub's rudder toward it every frame, so a released rudder (or one the keys set) comes back to 0.
/// </summary>
public class GUI_Rudder_Vyre : Component
{
    private static readonly List<GUI_Rudder_Vyre> Buttons = [];

    public float Value = 1f;
    public static float targetValue;

    private SingleControlManager? _control;
    private bool _pressed;

    protected override void Setup() => _control = GetComponent<SingleControlManager>();

    protected override void OnEnabled()
    {
        if (!Buttons.Contains(this))
            Buttons.Add(this);
    }

    protected override void OnDisabled()
    {
        // A button hidden while held lets go.
        _pressed = false;
        Buttons.Remove(this);
    }

    protected override void StartUp()
    {
        targetValue = 0f;
        _buttonsOwnRudder = false;
    }

    public void OnPress(bool isPressed) => _pressed = isPressed;

    protected override void Frame()
    {
        if (Master.Paused || ControlInput.Hub is not { } hub)
            return;
        // Summed from the buttons held now, so a lost release cannot leave the rudder deflected.
        var target = 0f;
        foreach (var b in Buttons)
        {
            if (b.IsAlive && b.Held)
                target += b.Value;
        }
        targetValue = target;
        if (Master.InputKeyboard)
        {
            // The rudder keys own the rudder in keyboard mode; a button clicked with the mouse takes it only
            // while held, and gives it back once it has eased home.
            if (target != 0f)
                _buttonsOwnRudder = true;
            else if (!_buttonsOwnRudder)
                return;
            else if (MathF.Abs(hub.Rudder) < 0.01f)
            {
                _buttonsOwnRudder = false;
                return;
            }
        }
        hub.Rudder = ControlParts.Lerp(hub.Rudder, targetValue, Time.DeltaTime);
    }

    private static bool _buttonsOwnRudder;

    private bool Held => _pressed || (_control?.isCurrentlyPressed ?? false);
}
