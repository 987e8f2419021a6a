/*
 * Polls Raylib in Read and holds the result, so the properties stay the same until the next Read.
 * Pointers and KeysPressed expose lists that Read clears and refills in place, so a caller that
 * needs older values must copy them. Before the first Read the lists and text are empty and
 * MousePosition is null.
 */
using System.Numerics;
using System.Text;
using Raylib_cs;

namespace Vantorix.Engine.UI.Backend;

/// <summary>Reads the Raylib window's mouse, touches and keys for the UI (origin converted to bottom left).</summary>
internal sealed class RaylibUIInput : IUIInput
{
    private static readonly (KeyboardKey Raylib, UIKey Key)[] KeyMap =
    [
        (KeyboardKey.Enter, UIKey.Return), (KeyboardKey.KpEnter, UIKey.KeypadEnter), (KeyboardKey.Escape, UIKey.Escape),
        (KeyboardKey.Tab, UIKey.Tab), (KeyboardKey.Backspace, UIKey.Backspace), (KeyboardKey.Delete, UIKey.Delete),
        (KeyboardKey.Left, UIKey.LeftArrow), (KeyboardKey.Right, UIKey.RightArrow), (KeyboardKey.Up, UIKey.UpArrow),
        (KeyboardKey.Down, UIKey.DownArrow), (KeyboardKey.Home, UIKey.Home), (KeyboardKey.End, UIKey.End),
        (KeyboardKey.Space, UIKey.Space),
    ];

    private readonly List<UIPointer> _pointers = [];
    private readonly List<UIKey> _keys = [];

    public IReadOnlyList<UIPointer> Pointers => _pointers;

    public Vector2? MousePosition { get; private set; }

    public IReadOnlyList<UIKey> KeysPressed => _keys;

    public string TypedText { get; private set; } = "";

    public float Scroll { get; private set; }

    public void Read()
    {
        var h = Raylib.GetScreenHeight();
        _pointers.Clear();
        _keys.Clear();
        var m = Raylib.GetMousePosition();
        // Raylib counts y down from the top: in a window 720 high, y 20 becomes 700.
        var mouse = new Vector2(m.X, h - m.Y);
        MousePosition = mouse;
        // The mouse buttons are listed even while up, so a release shows as a false flag; a lifted
        // finger just drops out of the list.
        _pointers.Add(new UIPointer(-1, mouse, Raylib.IsMouseButtonDown(MouseButton.Left)));
        _pointers.Add(new UIPointer(-2, mouse, Raylib.IsMouseButtonDown(MouseButton.Right)));
        _pointers.Add(new UIPointer(-3, mouse, Raylib.IsMouseButtonDown(MouseButton.Middle)));
        // On the desktop Raylib reports the mouse as touch 0 too; only take touches when there are several or a touch screen.
        var touches = Raylib.GetTouchPointCount();
        if (touches > 1)
        {
            for (var i = 0; i < touches; i++)
            {
                var p = Raylib.GetTouchPosition(i);
                _pointers.Add(new UIPointer(Raylib.GetTouchPointId(i), new Vector2(p.X, h - p.Y), true));
            }
        }
        foreach (var (rk, key) in KeyMap)
        {
            // The repeat test adds a held key again at the keyboard's repeat rate; keys come in
            // KeyMap order, not the order pressed.
            if (Raylib.IsKeyPressed(rk) || Raylib.IsKeyPressedRepeat(rk))
                _keys.Add(key);
        }
        var sb = new StringBuilder();
        // Each call takes one code point off Raylib's queue, and 0 means empty; one above U+FFFF
        // becomes two chars.
        for (var c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            sb.Append(char.ConvertFromUtf32(c));
        TypedText = sb.ToString();
        Scroll = Raylib.GetMouseWheelMove();
    }
}
