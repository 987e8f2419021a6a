using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>
/// A text field: while its object is selected, typed characters go in at the caret (up to
/// <see cref="CharacterLimit"/>), Backspace, Delete, the arrows, Home and End edit, and Return runs
/// <see cref="OnSubmit"/>. Shows <see cref="Value"/> (or <see cref="DefaultText"/> when empty) in its <see cref="Label"/>,
/// with a blinking caret while selected. Needs a <see cref="UIHitBox"/> to be selected by a click.
/// </summary>
public sealed class UIInput : Component
{
    private string _value = "";
    private int _caret;

    /// <summary>The label that shows the text (default: the first label on the object or below it).</summary>
    public UILabel? Label { get; set; }

    /// <summary>Shown (greyed by <see cref="DefaultColor"/>) while the value is empty and the field is not selected.</summary>
    public string DefaultText { get; set; } = "";

    /// <summary>Label tint while the default text shows.</summary>
    public Color DefaultColor { get; set; } = new(0.7f, 0.7f, 0.7f);

    /// <summary>Label tint while the value shows.</summary>
    public Color ActiveColor { get; set; } = Color.White;

    /// <summary>Most characters the value may hold (0: no limit).</summary>
    public int CharacterLimit { get; set; }

    /// <summary>The caret character shown while selected.</summary>
    public char Caret { get; set; } = '|';

    /// <summary>Run when Return is pressed while selected (<see cref="Current"/> is the field).</summary>
    public List<EventBinding> OnSubmit { get; } = [];

    /// <summary>Run after each change of the value.</summary>
    public List<EventBinding> OnChange { get; } = [];

    /// <summary>The field whose bindings are running, or null.</summary>
    public static UIInput? Current { get; private set; }

    /// <summary>The text. Setting it cuts it to the limit, moves the caret to the end and runs <see cref="OnChange"/> when it changed.</summary>
    public string Value
    {
        get => _value;
        set
        {
            var v = Limit(value ?? "");
            _caret = v.Length;
            if (v == _value)
            {
                UpdateLabel();
                return;
            }
            _value = v;
            UpdateLabel();
            Run(OnChange);
        }
    }

    /// <summary>Caret index in <see cref="Value"/>.</summary>
    public int CaretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _value.Length);
    }

    /// <summary>The field is the selected object (takes the keys); setting it selects or deselects it.</summary>
    public bool IsSelected
    {
        get => UICamera.SelectedObject == SceneObject;
        set
        {
            if (value)
                UICamera.SelectedObject = SceneObject;
            else if (IsSelected)
                UICamera.SelectedObject = null;
        }
    }

    /// <summary>Types text at the caret, as the keyboard would (control characters are ignored).</summary>
    public void Insert(string text)
    {
        var changed = false;
        foreach (var ch in text)
        {
            if (char.IsControl(ch))
                continue;
            if (CharacterLimit > 0 && _value.Length >= CharacterLimit)
                break;
            _value = _value.Insert(_caret++, ch.ToString());
            changed = true;
        }
        UpdateLabel();
        if (changed)
            Run(OnChange);
    }

    /// <summary>Runs the submit bindings.</summary>
    public void Submit() => Run(OnSubmit);

    private string Limit(string v) => CharacterLimit > 0 && v.Length > CharacterLimit ? v[..CharacterLimit] : v;

    private void OnKey(KeyCode key)
    {
        if (!IsSelected)
            return;
        switch (key)
        {
            case KeyCode.Backspace when _caret > 0:
                _value = _value.Remove(--_caret, 1);
                UpdateLabel();
                Run(OnChange);
                break;
            case KeyCode.Delete when _caret < _value.Length:
                _value = _value.Remove(_caret, 1);
                UpdateLabel();
                Run(OnChange);
                break;
            case KeyCode.LeftArrow:
                CaretPosition--;
                break;
            case KeyCode.RightArrow:
                CaretPosition++;
                break;
            case KeyCode.Home:
                _caret = 0;
                break;
            case KeyCode.End:
                _caret = _value.Length;
                break;
            case KeyCode.Return or KeyCode.KeypadEnter:
                Submit();
                break;
        }
        UpdateLabel();
    }

    private void OnSelect(bool selected) => UpdateLabel();

    /// <summary>Receives the characters typed this frame while selected.</summary>
    internal void Type(string text)
    {
        if (IsSelected && text.Length > 0)
            Insert(text);
    }

    private UILabel? TargetLabel => Label ?? GetComponentInChildren<UILabel>();

    private void UpdateLabel()
    {
        if (SceneObjectOrNull is null || TargetLabel is not { } l)
            return;
        if (IsSelected)
        {
            var blinkOn = ((int)(Time.RealTime * 2f) & 1) == 0;
            var shown = blinkOn ? _value.Insert(_caret, Caret.ToString()) : _value;
            l.SupportEncoding = false;
            l.Text = shown;
            l.Color = ActiveColor with { A = l.Color.A };
        }
        else if (_value.Length == 0)
        {
            l.Text = DefaultText;
            l.Color = DefaultColor with { A = l.Color.A };
        }
        else
        {
            l.SupportEncoding = false;
            l.Text = _value;
            l.Color = ActiveColor with { A = l.Color.A };
        }
    }

    protected internal override void StartUp() => UpdateLabel();

    protected internal override void Frame()
    {
        if (IsSelected)
            UpdateLabel();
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
