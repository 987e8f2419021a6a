using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// One binding in the key view: its label shows "[ key ]"; after <see cref="changeClick"/> it shows "PRESS..." and
/// takes the next held key (navigation and system keys excepted) as the binding stored under <see cref="KeyPrefCode"/>.
/// </summary>
public class InputKeyText : Component
{
    /// <summary>The english of the prompt while a binding waits for its key; the tables translate it ("keys_press").</summary>
    public const string PressPrompt = "PRESS...";

    private static readonly HashSet<KeyCode> Ignored =
    [
        KeyCode.Tab, KeyCode.Return, KeyCode.Pause, KeyCode.Escape,
        KeyCode.UpArrow, KeyCode.DownArrow, KeyCode.RightArrow, KeyCode.LeftArrow,
    ];

    public string KeyPrefCode = "";
    public UILabel? LblKey;
    public bool changing;

    protected override void OnEnabled()
    {
        if (!InputKeys.IsLoaded)
            InputKeys.Load();
        ShowKey(Settings.GetInt(KeyPrefCode, 0));
    }

    /// <summary>The binding's button: wait for a key.</summary>
    public void changeClick()
    {
        if (LblKey is not null)
            LblKey.Text = Localization.Get("keys_press", PressPrompt);
        changing = true;
    }

    protected override void Frame()
    {
        if (!changing)
            return;
        foreach (var key in KeyCodes.All)
        {
            if (Ignored.Contains(key) || !Input.GetKey(key))
                continue;
            // Every held key is taken in turn: the last one in key order stays.
            changing = false;
            ShowKey((int)key);
            if (!InputKeys.IsBindingKey(KeyPrefCode))
            {
                Log.WarningOnce("InputKeyText " + KeyPrefCode, "Not a key binding: " + KeyPrefCode);
                continue;
            }
            Settings.SetInt(KeyPrefCode, (int)key);
            InputKeys.Load();
        }
    }

    private void ShowKey(int code)
    {
        if (LblKey is not null)
            LblKey.Text = string.Format(CultureInfo.InvariantCulture, "[ {0} ]", KeyCodes.Name(code));
    }
}
