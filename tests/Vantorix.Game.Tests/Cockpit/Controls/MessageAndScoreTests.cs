/*
 * Checks the message box, the briefing typewriter and the score label over time. Box and Score
 * build the whole cockpit and return the component to test, and the tests advance the world and
 * read the text, bar width and alpha in between. Which clock drives what matters here: messages
 * run on real time even while paused, whereas the fade of a score change follows game time and
 * stops with it.
 */
using Vantorix.Content.Gui.Controls;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class MessageAndScoreTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public void Dispose() => _world.Dispose();

    private GUIMessage Box()
    {
        CockpitControls.Build(_world.Controls, _world.Gui);
        return _world.Gui.FindChild("GUIMessage")!.GetComponent<GUIMessage>()!;
    }

    /// <summary>
    /// Twelve letters ten times make 120. Trimming the last space and adding an exclamation mark,
    /// as the first test does, keeps it at 120.
    /// </summary>
    private static readonly string Text120 = string.Concat(Enumerable.Repeat("Fly to WPT1 ", 10));

    [Fact]
    public void ASixSecondMessageOf120Letters_IsTypedIn3s_ItsBarShrinksLinearly_AndItHidesAt6s()
    {
        var box = Box();
        box.Label!.Overflow = UILabelOverflow.ShrinkContent;
        box.Label.SetDimensions(4000, 100);
        box.DisplayMessage(Text120.Trim() + "!", 6f);
        Assert.True(box.SceneObject.ActiveSelf);
        Assert.Equal(GUIMessage.BarStartWidth, box.Bar!.Width);

        _world.Host.RunSeconds(1.5f);
        // 120 letters in 3 s are 40 per second, so about 60 are there after 1.5 s. The bar ranges
        // lie around 285 and 190, which are three quarters and half of 380, for 4.5 s and 3 s left
        // out of 6.
        Assert.InRange(box.Label.Text.Length, 55, 62);
        Assert.InRange(box.Bar.Width, 280, 290);

        _world.Host.RunSeconds(1.5f);
        Assert.Equal(box.messageText, box.Label.Text);
        Assert.InRange(box.Bar.Width, 188, 192);
        Assert.True(box.isShowing);

        // Brings the total to 6.05 s, just past the end, so rounding in the frame times can't
        // leave the box open.
        _world.Host.RunSeconds(3.05f);
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.False(box.isShowing);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(-1f)]
    public void ADurationOfZeroOrLess_KeepsTheMessageUntilStop_WithTheBarAt500(float duration)
    {
        var box = Box();
        box.DisplayMessage("Land on the carrier.", duration);

        _world.Host.RunSeconds(30f);
        Assert.True(box.isShowing);
        Assert.Equal(500, box.Bar!.Width);
        Assert.Equal("Land on the carrier.", box.Label!.Text);

        box.Stop();
        Assert.False(box.SceneObject.ActiveSelf);
        Assert.Equal("", box.Label.Text);
    }

    [Fact]
    public void DuringItsStartDelay_TheBoxIsBusyButNotShowing()
    {
        var box = Box();
        box.DisplayMessage("Later.", 2f, 1f);
        _world.Host.RunSeconds(0.5f);
        Assert.True(box.isProcessingAMessage());
        Assert.False(box.isShowing);
        Assert.False(box.Background!.SceneObject.ActiveSelf);

        // At 1.1 s the delay of 1 s is over and the 2 s of display begin, so at 3.1 s the box must
        // be free again.
        _world.Host.RunSeconds(0.6f);
        Assert.True(box.isShowing);
        Assert.True(box.Background.SceneObject.ActiveSelf);
        _world.Host.RunSeconds(2f);
        Assert.False(box.isProcessingAMessage());
    }

    [Fact]
    public void WhilePaused_TheMessageTypesAndCountsDownOnRealTime_Silently()
    {
        var box = Box();
        IMessageBox seam = box;
        seam.DisplayMessage(TextMessageEntity.Create(Text120, TextMessageEntity.Expression.Normal1, TextMessageEntity.MessageUrgency.Normal, 0f, 2f, true, null, null));
        _world.Step(5);
        var typing = box.GetComponent<AudioSource>()!;
        Master.Paused = true;
        // Both the pause flag and the time scale are set, so text that still grows can't be
        // running on scaled time.
        Time.TimeScale = 0f;
        var typed = box.Label!.Text.Length;

        _world.Step(30);
        Assert.True(box.Label.Text.Length > typed);
        Assert.False(typing.IsPlaying);

        // With the earlier 35 this makes 135 steps of 1/60 s, or 2.25 s, enough to outlast the 2 s
        // message.
        _world.Step(100);
        Assert.False(box.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheBriefingTypewriter_KeepsItsSoundWhilePaused()
    {
        var o = new SceneObject("Intro");
        var label = ControlsWorld.Child<UILabel>(o, "Label");
        label.SetDimensions(2000, 60);
        var sound = o.AddComponent<AudioSource>();
        // With this off, a playing sound can only have been started by DisplayMessage.
        sound.PlayOnAwake = false;
        sound.Clip = AudioSynth.ToClip("t", AudioSynth.Tone(2000f, 0.5f));
        sound.Loop = true;
        var intro = o.AddComponent<GUIMessageIntro>();
        intro.Label = label;
        Master.Paused = true;

        intro.DisplayMessage(Text120, 1000f);
        _world.Step(10);

        Assert.True(sound.IsPlaying);
        // Ten steps are a sixth of a second, which at 40 letters per second gives between six and
        // seven letters.
        Assert.InRange(label.Text.Length, 5, 8);
    }

    private GUI_Score_Label Score(float total)
    {
        var level = ControlsWorld.DataLevel();
        // The total is set before the cockpit is built, and the step lets the new components start
        // before a test uses them.
        level.Score = total;
        CockpitControls.Build(_world.Controls, _world.Gui);
        _world.Step();
        return _world.Controls.FindChild("Score")!.GetComponent<GUI_Score_Label>()!;
    }

    [Theory]
    [InlineData(250, "1,250", "+250", true)]
    [InlineData(-100, "900", "-100", false)]
    [InlineData(0, "1,000", "0", false)]
    public void AddedPoints_ShowTheTotalAndAColouredSignedChange(int points, string total, string change, bool green)
    {
        var score = Score(1000f);
        var level = Level.ActiveLevel!;
        ISingleControl control = score.GetComponent<SingleControlManager>()!;

        // AddedScore receives only the change; the total is read from the level, so the level has
        // to be updated first.
        level.Score += points;
        control.AddedScore(points);

        Assert.Equal(total, score.ScoreLabel!.Text);
        Assert.Equal(change, score.DeltaLabel!.Text);
        Assert.Equal(green ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f), score.DeltaLabel.Color);
        Assert.True(score.DeltaLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void TheChangeFadesOutWithinOneSecondOfGameTime_AndStandsWhilePaused()
    {
        var score = Score(0f);
        score.AddedScore(10);
        _world.Host.RunSeconds(0.5f);
        Assert.InRange(score.DeltaLabel!.Alpha, 0.45f, 0.55f);

        // Sixty steps are a second of real time, enough to finish the fade if it ignored the time
        // scale. After that, 0.6 s more brings the game time to 1.1 s and ends it.
        Time.TimeScale = 0f;
        _world.Step(60);
        Assert.InRange(score.DeltaLabel.Alpha, 0.45f, 0.55f);

        Time.TimeScale = 1f;
        _world.Host.RunSeconds(0.6f);
        Assert.False(score.added);
        Assert.False(score.DeltaLabel.SceneObject.ActiveSelf);
    }

    [Fact]
    public void UpdateScore_ShowsTheScoreInTheGivenFormatWithItsUnit()
    {
        var score = Score(12.345f);

        score.UpdateScore("{0:#,##0.00}", "m");
        Assert.Equal("12.35 m", score.ScoreLabel!.Text);
        // An empty unit must not leave the separating space behind.
        score.UpdateScore("{0:#,##0.00}", "");
        Assert.Equal("12.35", score.ScoreLabel.Text);
    }
}
