/*
 * Tests the typewriter effect of a label at two levels: the static Visible function, which decides
 * how much of a text is shown, and the component, which types over frames. The clock is paused in
 * the constructor, so passing typing tests also show that the effect follows real time.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class UILabelWriterTests : MenuTestWorld
{
    private readonly UILabel _label;
    private readonly UILabelWriter _writer;

    public UILabelWriterTests()
    {
        var o = new SceneObject("Label");
        _label = o.AddComponent<UILabel>();
        _writer = o.AddComponent<UILabelWriter>();
        Time.TimeScale = 0f;
        // At 40 characters a second, a frame of 0.025 s is one character.
        Host.FrameSeconds = 0.025f;
        Step();
    }

    /// <summary>
    /// Tag characters count towards n, and a cut inside a tag moves to its end. "[33cc00]" takes 8,
    /// so n = 9 adds the "O", while n = 15 lands inside "[-]" and shows it whole. An unclosed tag
    /// shows the rest of the text.
    /// </summary>
    [Theory]
    [InlineData("[33cc00]ON", 1, "[33cc00]")]
    [InlineData("[33cc00]ON", 9, "[33cc00]O")]
    [InlineData("go [ff0000]red[-] now", 5, "go [ff0000]")]
    [InlineData("go [ff0000]red[-] now", 15, "go [ff0000]red[-]")]
    [InlineData("end [ff", 5, "end [ff")]
    [InlineData("plain", 3, "pla")]
    [InlineData("plain", 0, "")]
    public void Visible_NeverCutsAColourTag(string text, int n, string shown) =>
        Assert.Equal(shown, UILabelWriter.Visible(text, n));

    [Fact]
    public void FortyCharacters_TakeOneSecondOfRealTime()
    {
        var text = new string('x', 40);
        _writer.setText(text, true);

        Host.RunSeconds(0.5f);
        // Half a second is 20 characters; the range allows for two frames either way.
        Assert.InRange(_label.Text.Length, 18, 22);
        Assert.True(_writer.animation);

        Host.RunSeconds(0.55f);
        Assert.Equal(text, _label.Text);
        Assert.False(_writer.animation);
    }

    [Fact]
    public void AnEmptyText_ShowsAtOnce()
    {
        _label.Text = "old";
        _writer.setText("", true);
        Assert.Equal("", _label.Text);
        Assert.False(_writer.animation);
    }

    [Fact]
    public void ASetWithoutTyping_EndsTheTypingInProgress()
    {
        _writer.setText("a long line being typed out", true);
        Host.RunSeconds(0.2f);

        _writer.setText("done", false);
        // Gives the earlier typing time to overwrite "done" if it were still running.
        Host.RunSeconds(0.5f);

        Assert.Equal("done", _label.Text);
    }

    [Fact]
    public void AShortText_StillTypes()
    {
        _writer.setText("ab", true);
        // Two characters at 40 a second take 0.05 s.
        Assert.Equal(0.05f, _writer.timeToAnimate, 4);
        Host.RunSeconds(0.1f);
        Assert.Equal("ab", _label.Text);
    }
}
