using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>
/// A check box or, with a <see cref="Group"/> other than 0, one of a set of radio buttons (checking one unchecks the
/// others of its group). A click flips it (a radio button only checks). <see cref="ActiveSprite"/> (the check mark)
/// shows while checked. Every change runs <see cref="OnChange"/>, from a click or from code; needs a <see cref="UIHitBox"/>.
/// </summary>
public sealed class UIToggle : Component
{
    private bool _value;

    /// <summary>Radio group; 0 (default) is a plain check box.</summary>
    public int Group { get; set; }

    /// <summary>The widget shown while checked (its alpha is set to 1 or 0).</summary>
    public UIWidget? ActiveSprite { get; set; }

    /// <summary>A radio button may be unchecked by a click on itself (default false).</summary>
    public bool OptionCanBeNone { get; set; }

    /// <summary>False: clicks are ignored.</summary>
    public bool IsEnabled { get; set; } = true;

    /// <summary>Run after each change (<see cref="Current"/> is the toggle).</summary>
    public List<EventBinding> OnChange { get; } = [];

    /// <summary>The toggle whose change bindings are running, or null.</summary>
    public static UIToggle? Current { get; private set; }

    /// <summary>Checked. Setting it to true unchecks the rest of the group; a change notifies.</summary>
    public bool Value
    {
        get => _value;
        set => Set(value);
    }

    /// <summary>The checked toggle of a radio group, or null.</summary>
    public static UIToggle? GetActiveToggle(int group) =>
        group == 0 ? null : SceneObject.FindObjectsOfType<UIToggle>().FirstOrDefault(t => t.Group == group && t._value);

    private void Set(bool value)
    {
        if (value == _value)
            return;
        if (value && Group != 0)
        {
            foreach (var other in SceneObject.FindObjectsOfType<UIToggle>(includeInactive: true))
            {
                if (other != this && other.Group == Group && other._value)
                    other.Set(false);
            }
        }
        _value = value;
        if (ActiveSprite is not null)
            ActiveSprite.Alpha = value ? 1f : 0f;
        var previous = Current;
        Current = this;
        try
        {
            EventBinding.Execute(OnChange);
        }
        finally
        {
            Current = previous;
        }
    }

    private void OnClick()
    {
        if (!IsEnabled)
            return;
        if (Group != 0 && _value && !OptionCanBeNone)
            return;
        Set(!_value);
    }

    protected internal override void Setup()
    {
        if (ActiveSprite is not null)
            ActiveSprite.Alpha = _value ? 1f : 0f;
    }
}
