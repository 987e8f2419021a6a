using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Input;

/// <summary>
/// Reads the input backend once at the start of every frame, before any physics step or hook, and keeps what
/// <see cref="Input"/> reports for the rest of the frame: held keys and their edges, mouse, touches with phases,
/// smoothed axes, the tilt and the gamepad. One per runtime; a new runtime (every test host) starts with a fresh
/// <see cref="ScriptedInput"/>, and the window host installs the Raylib backend with <see cref="UseBackend"/>.
/// </summary>
public sealed partial class InputSystem : RuntimeSystem
{
    private DeviceState _now = new();
    private DeviceState _before = new();
    private readonly bool[] _mouseBefore = new bool[MouseButton.Count];
    private readonly Dictionary<string, InputAxis> _axes = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _axisValues = new(StringComparer.Ordinal);
    private readonly Dictionary<int, Vector2> _fingers = [];
    private readonly List<Touch> _touches = [];
    private readonly HashSet<GamepadButton> _padBefore = [];
    private bool _anyKeyDown;

    public InputSystem()
    {
        Backend = new ScriptedInput();
        DefineAxis(new InputAxis("Horizontal", [KeyCode.RightArrow], [KeyCode.LeftArrow], GamepadAxis.LeftStickX));
        DefineAxis(new InputAxis("Vertical", [KeyCode.UpArrow], [KeyCode.DownArrow], GamepadAxis.LeftStickY));
    }

    /// <summary>Input is read before every other layer.</summary>
    public override int Order => -1000;

    /// <summary>Where device state comes from; a <see cref="ScriptedInput"/> until a host installs another.</summary>
    public IInputBackend Backend { get; set; }

    /// <summary>The emulated accelerometer used when the device has none.</summary>
    public TiltEmulator Tilt { get; } = new();

    /// <summary>When no real touches are reported, mouse button 0 held counts as finger 0; default true.</summary>
    public bool SimulateTouchWithMouse { get; set; } = true;

    /// <summary>The input system of the current runtime.</summary>
    public static InputSystem Current => Runtime.Current.GetSystem<InputSystem>();

    /// <summary>Installs a backend on the current runtime (the window host calls this after opening the window).</summary>
    public static void UseBackend(IInputBackend backend)
    {
        ArgumentNullException.ThrowIfNull(backend);
        Current.Backend = backend;
    }

    /// <summary>The scripted input of the current runtime, for tests; installs a fresh one when another backend is in use.</summary>
    public static ScriptedInput Scripted
    {
        get
        {
            var s = Current;
            if (s.Backend is ScriptedInput script)
                return script;
            script = new ScriptedInput();
            s.Backend = script;
            return script;
        }
    }

    /// <summary>Adds or replaces a named axis.</summary>
    public void DefineAxis(InputAxis axis)
    {
        ArgumentNullException.ThrowIfNull(axis);
        _axes[axis.Name] = axis;
        _axisValues.TryAdd(axis.Name, 0f);
    }

    public InputAxis? FindAxis(string name) => _axes.GetValueOrDefault(name);

    internal DeviceState Now => _now;

    internal DeviceState Before => _before;

    internal IReadOnlyList<Touch> Touches => _touches;

    internal bool AnyKeyDown => _anyKeyDown;

    protected internal override void BeginFrame()
    {
        (_before, _now) = (_now, _before);
        Array.Copy(_before.MouseButtons, _mouseBefore, MouseButton.Count);
        _padBefore.Clear();
        _padBefore.UnionWith(_before.GamepadButtons);
        Clear(_now);
        Backend.Poll(_now);

        _anyKeyDown = false;
        foreach (var k in _now.Keys)
        {
            if (!_before.Keys.Contains(k))
            {
                _anyKeyDown = true;
                break;
            }
        }
        for (var b = 0; b < MouseButton.Count; b++)
            _anyKeyDown |= _now.MouseButtons[b] && !_mouseBefore[b];

        UpdateTouches();
        var seconds = MathF.Min(Time.UnscaledDeltaTime, Time.MaximumDeltaTime);
        UpdateAxes(seconds);
        UpdateTilt(seconds);
    }

    private static void Clear(DeviceState s)
    {
        s.Keys.Clear();
        Array.Clear(s.MouseButtons);
        s.ScrollDelta = Vector2.Zero;
        s.Touches.Clear();
        s.TypedText = "";
        s.Acceleration = null;
        s.GamepadButtons.Clear();
        s.AxisOverrides.Clear();
    }

    internal bool MouseHeld(int button) => (uint)button < MouseButton.Count && _now.MouseButtons[button];

    internal bool MouseDown(int button) => (uint)button < MouseButton.Count && _now.MouseButtons[button] && !_mouseBefore[button];

    internal bool MouseUp(int button) => (uint)button < MouseButton.Count && !_now.MouseButtons[button] && _mouseBefore[button];

    internal bool PadDown(GamepadButton b) => _now.GamepadButtons.Contains(b) && !_padBefore.Contains(b);

    internal bool PadUp(GamepadButton b) => !_now.GamepadButtons.Contains(b) && _padBefore.Contains(b);
}
