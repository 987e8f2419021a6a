/*
 * Checks the key, mouse and text state of single frames, and the tables that tie key codes to
 * names and to the backend's keys. The state tests queue script input, step the host and read: a
 * step ends what lasted one frame, so values wanted later are copied first. The table tests need
 * no step.
 */
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Input;
using In = Vantorix.Engine.Input.Input;

namespace Vantorix.Engine.Tests.Input;

public sealed class KeyboardTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void KeyDownAndUpAreTrueForExactlyOneFrame()
    {
        var seen = new List<(bool Down, bool Held, bool Up)>();
        void Frame()
        {
            // Steps before reading, so input queued since the last call shows up in this sample.
            _host.Step();
            seen.Add((In.GetKeyDown(KeyCode.S), In.GetKey(KeyCode.S), In.GetKeyUp(KeyCode.S)));
        }

        Frame();
        In.Script.PressKey(KeyCode.S);
        Frame();
        Frame();
        In.Script.ReleaseKey(KeyCode.S);
        Frame();
        Frame();

        // The press frame reads as both down and held, while the release frame reads as up and no
        // longer held.
        Assert.Equal(
            [(false, false, false), (true, true, false), (false, true, false), (false, false, true), (false, false, false)],
            seen);
    }

    [Fact]
    public void KeysReadByStoredNumberMatchTheirCodes()
    {
        In.Script.PressKey(KeyCode.LeftAlt);
        _host.Step();

        Assert.True(In.GetKey(308));
        Assert.True(In.GetKeyDown(308));
        // A number that belongs to no key reads as not held instead of throwing.
        Assert.False(In.GetKey(9999));
    }

    [Fact]
    public void AnyKeyDownCountsKeysAndMouseButtonsOnTheirFirstFrame()
    {
        In.Script.PressMouse(MouseButton.Right);
        _host.Step();
        var first = In.AnyKeyDown;
        _host.Step();

        // The button is still held in the second frame, as the last assertion shows, yet it no
        // longer counts as going down.
        Assert.True(first);
        Assert.False(In.AnyKeyDown);
        Assert.True(In.GetMouseButton(1));
    }

    [Fact]
    public void TypedTextAndScrollLastOneFrame()
    {
        // Neither needs a release call: the next step clears them by itself.
        In.Script.Type("ab").Scroll(new(0, 2));
        _host.Step();
        var text = In.InputString;
        var scroll = In.MouseScrollDelta;
        _host.Step();

        Assert.Equal("ab", text);
        Assert.Equal(2f, scroll.Y);
        Assert.Equal("", In.InputString);
        Assert.Equal(0f, In.MouseScrollDelta.Y);
    }

    [Fact]
    public void KeyListIsInAscendingCodeOrderWithSpaceBeforeLetters()
    {
        var all = KeyCodes.All;

        Assert.Equal(all.OrderBy(k => (int)k), all);
        Assert.True(all.ToList().IndexOf(KeyCode.Space) < all.ToList().IndexOf(KeyCode.S));
        Assert.DoesNotContain(KeyCode.None, all);
    }

    /// <summary>
    /// A code without a key gets its own number as its name, as 9999 does.
    /// </summary>
    [Theory]
    [InlineData(115, "S")]
    [InlineData(32, "Space")]
    [InlineData(308, "LeftAlt")]
    [InlineData(310, "LeftCommand")]
    [InlineData(273, "UpArrow")]
    [InlineData(9, "Tab")]
    [InlineData(9999, "9999")]
    public void KeyNamesComeFromTheirCodes(int code, string name) => Assert.Equal(name, KeyCodes.Name(code));

    [Fact]
    public void NamesParseBackToTheirKeys()
    {
        // Going through the whole list also proves the names unique, since two keys sharing one
        // could not both parse back to themselves.
        foreach (var k in KeyCodes.All)
        {
            Assert.True(KeyCodes.TryParse(KeyCodes.Name(k), out var back));
            Assert.Equal(k, back);
        }
        Assert.False(KeyCodes.TryParse("NoSuchKey", out _));
    }

    [Fact]
    public void RaylibKeyTableMapsEachKeyOnce()
    {
        var table = RaylibInputBackend.BuildKeyTable();

        // Equal counts on both sides mean that no key of ours and no backend key occurs twice, so
        // the table can be read in either direction.
        Assert.Equal(table.Length, table.Select(t => t.Ours).Distinct().Count());
        Assert.Equal(table.Length, table.Select(t => t.Raylib).Distinct().Count());
        Assert.All(table, t => Assert.True(KeyCodes.IsKey((int)t.Ours)));
        Assert.Contains(table, t => t.Ours == KeyCode.S);
    }
}
