using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// A clickable control: tints its target widget per state (normal, hover, pressed, disabled; blended over
/// <see cref="Duration"/> seconds of real time), can swap sprites per state, and runs its <see cref="OnClick"/>,
/// <see cref="OnPress"/> and <see cref="OnRelease"/> bindings. Sending "OnClick" to its object runs the click
/// bindings too. A disabled button ignores input and its hit box is off. Needs a <see cref="UIHitBox"/> to take touches.
/// </summary>
public sealed class UIButton : Component
{
    private bool _isEnabled = true;
    private bool _hovered;
    private bool _pressed;
    private bool _defaultCaptured;
    private Color _defaultColor = Color.White;
    private Color _from;
    private Color _to;
    private float _blend = 1f;
    private string? _normalSprite;

    /// <summary>The object whose widget is tinted (default: this object).</summary>
    public SceneObject? TweenTarget { get; set; }

    /// <summary>The normal colour; taken from the target widget at set-up unless set.</summary>
    public Color DefaultColor
    {
        get => _defaultColor;
        set
        {
            _defaultColor = value;
            _defaultCaptured = true;
            ApplyState(instant: true);
        }
    }

    /// <summary>Tint while the mouse is over it.</summary>
    public Color HoverColor { get; set; } = new(0.88f, 0.94f, 1f);

    /// <summary>Tint while pressed.</summary>
    public Color PressedColor { get; set; } = new(0.72f, 0.72f, 0.72f);

    /// <summary>Tint while <see cref="IsEnabled"/> is false.</summary>
    public Color DisabledColor { get; set; } = new(0.5f, 0.5f, 0.5f);

    /// <summary>Seconds a colour change takes (real time; default 0.2).</summary>
    public float Duration { get; set; } = 0.2f;

    /// <summary>Sprite shown while hovered (null: keep the normal one).</summary>
    public string? HoverSprite { get; set; }

    /// <summary>Sprite shown while pressed (null: keep the normal one).</summary>
    public string? PressedSprite { get; set; }

    /// <summary>Sprite shown while disabled (null: keep the normal one).</summary>
    public string? DisabledSprite { get; set; }

    /// <summary>Run when clicked (in order).</summary>
    public List<EventBinding> OnClick { get; } = [];

    /// <summary>Run when pressed.</summary>
    public List<EventBinding> OnPress { get; } = [];

    /// <summary>Run when released (also after a drag).</summary>
    public List<EventBinding> OnRelease { get; } = [];

    /// <summary>The button whose bindings are running, or null.</summary>
    public static UIButton? Current { get; private set; }

    /// <summary>Takes input and runs its bindings. Setting it switches the hit box and the look.</summary>
    public bool IsEnabled
    {
        get => _isEnabled && IsActiveAndEnabled;
        set
        {
            _isEnabled = value;
            if (GetComponent<UIHitBox>() is { } hit)
                hit.Enabled = value;
            if (!value)
            {
                _pressed = false;
                _hovered = false;
            }
            ApplyState(instant: true);
        }
    }

    /// <summary>The state the look follows.</summary>
    public UIButtonState State => !_isEnabled ? UIButtonState.Disabled : _pressed ? UIButtonState.Pressed : _hovered ? UIButtonState.Hover : UIButtonState.Normal;

    private UIWidget? TargetWidget => TweenTarget is { IsAlive: true } t ? UIWidget.FindIn(t) : GetComponent<UIWidget>();

    /// <summary>Sets the look of a state now, without blending.</summary>
    public void SetState(UIButtonState state, bool instant)
    {
        var c = ColorOf(state);
        if (TargetWidget is { } w)
        {
            _from = w.Color;
            _to = c;
            _blend = instant || Duration <= 0f ? 1f : 0f;
            if (_blend >= 1f)
                w.Color = c;
        }
        if (TargetWidget is UISprite s)
        {
            var name = state switch
            {
                UIButtonState.Hover => HoverSprite,
                UIButtonState.Pressed => PressedSprite,
                UIButtonState.Disabled => DisabledSprite,
                _ => null,
            };
            s.SpriteName = name ?? _normalSprite ?? s.SpriteName;
        }
    }

    private Color ColorOf(UIButtonState s) => s switch
    {
        UIButtonState.Hover => HoverColor,
        UIButtonState.Pressed => PressedColor,
        UIButtonState.Disabled => DisabledColor,
        _ => _defaultColor,
    };

    private void ApplyState(bool instant)
    {
        if (SceneObjectOrNull is null)
            return;
        SetState(State, instant);
    }

    protected internal override void Setup()
    {
        // The message handlers live on a companion: the binding lists already use the message names.
        if (GetComponent<UIButtonRelay>() is null)
            SceneObject.AddComponent<UIButtonRelay>();
        var w = TargetWidget;
        if (!_defaultCaptured && w is not null)
            _defaultColor = w.Color;
        _defaultCaptured = true;
        if (w is UISprite s)
            _normalSprite = s.SpriteName;
        if (!_isEnabled && GetComponent<UIHitBox>() is { } hit)
            hit.Enabled = false;
        ApplyState(instant: true);
    }

    protected internal override void OnDisabled()
    {
        _pressed = false;
        _hovered = false;
        ApplyState(instant: true);
    }

    protected internal override void Frame()
    {
        if (_blend >= 1f || TargetWidget is not { } w)
            return;
        _blend = Math.Min(1f, _blend + Time.UnscaledDeltaTime / Duration);
        w.Color = Color.Lerp(_from, _to, _blend);
    }

    internal void HandleHover(bool over)
    {
        if (!IsEnabled)
            return;
        _hovered = over;
        ApplyState(instant: false);
    }

    internal void HandlePress(bool down)
    {
        if (!IsEnabled)
            return;
        _pressed = down;
        ApplyState(instant: false);
        Run(down ? OnPress : OnRelease);
    }

    internal void HandleClick()
    {
        if (!IsEnabled)
            return;
        Run(OnClick);
    }

    private void Run(List<EventBinding> list)
    {
        var previous = Current;
        Current = this;
        try
        {
            EventBinding.Execute(list);
        }
        finally
        {
            Current = previous;
        }
    }
}
