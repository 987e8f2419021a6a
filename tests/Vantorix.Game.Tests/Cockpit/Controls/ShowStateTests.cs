/*
 * Checks how a control's opacity follows its ShowState, and how tutorial highlights are shown on
 * top of it. Without input a control rests at alpha 0.3 in Dynamics; a press lights it, a release
 * holds it in Sustain, and ForceShow keeps it Solid. Evidence starts a highlight on the child
 * named after the verb and StopEvidence returns to Dynamics. State changes are mostly visible at
 * once, while fades and pulses need the world to be stepped.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Shared;
using ShowState = Vantorix.Game.Cockpit.Controls.SingleControlManager.ShowState;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class ShowStateTests : IDisposable
{
    private readonly ControlsWorld _world = new();

    public void Dispose() => _world.Dispose();

    private SingleControlManager_Sprite Control(Action<SingleControlManager_Sprite>? configure = null) =>
        _world.AddControl<SingleControlManager_Sprite>("C", configure: configure, children: o =>
        {
            // The child names are the verbs that Evidence looks up, and they start hidden so that
            // a test can see a highlight switch them on. There is no part for "down", which one
            // test relies on.
            ControlsWorld.Child<UISprite>(o, "up").SceneObject.SetActive(false);
            ControlsWorld.Child<UISprite>(o, "clickHere").SceneObject.SetActive(false);
        });

    private static float BackgroundAlpha(SingleControlManager c) => c.SceneObject.FindChild("Background")!.GetComponent<UISprite>()!.Alpha;

    [Fact]
    public void PressAndRelease_LightsTheControl_HoldsItHalfASecond_ThenFadesBackToRest()
    {
        var c = Control();
        Assert.Equal(0.3f, BackgroundAlpha(c), 3);

        // Each frame closes a sixth of the gap (1/60 s over 0.1 s) until within 0.01.
        c.OnPress(true);
        // The gap of 0.7 shrinks by a sixth per frame and falls below 0.01 after 24 frames, so 30
        // are enough for alpha to snap to exactly 1.
        _world.Step(30);
        Assert.Equal(1f, c.currentAlpha);

        c.OnPress(false);
        Assert.Equal(ShowState.Sustain, c.showState);
        _world.Host.RunSeconds(0.45f);
        Assert.Equal(1f, c.currentAlpha);

        // 0.6 s after the release the half second of hold is over and the fade has begun.
        _world.Host.RunSeconds(0.15f);
        Assert.Equal(ShowState.Dynamics, c.showState);
        Assert.True(c.currentAlpha < 1f);

        _world.Host.RunSeconds(2f);
        Assert.Equal(0.3f, c.currentAlpha);
        Assert.Equal(0.3f, BackgroundAlpha(c), 3);
    }

    [Fact]
    public void ForceShow_HoldsTheControlSolid_AndClearingItFadesItBack()
    {
        var c = Control();
        c.ForceShow = true;
        _world.Step();
        Assert.Equal(ShowState.Solid, c.showState);
        // One step is enough, so ForceShow jumps to full opacity and doesn't fade in.
        Assert.Equal(1f, BackgroundAlpha(c), 3);

        c.OnPress(true);
        c.OnPress(false);
        Assert.Equal(ShowState.Solid, c.showState);

        c.ForceShow = false;
        _world.Host.RunSeconds(2f);
        Assert.Equal(ShowState.Dynamics, c.showState);
        Assert.Equal(0.3f, c.currentAlpha);
    }

    [Fact]
    public void Paused_TheFadeAndThePulseStandStill()
    {
        var c = Control();
        c.OnPress(true);
        // Two frames leave alpha at about 0.51, in the middle of the fade, where any further
        // movement would show.
        _world.Step(2);
        var alpha = c.currentAlpha;
        Master.Paused = true;
        _world.Step(30);
        Assert.Equal(alpha, c.currentAlpha);

        Master.Paused = false;
        c.Evidence("up");
        _world.Step(5);
        var up = c.SceneObject.FindChild("up")!.GetComponent<UISprite>()!;
        Master.Paused = true;
        var pulse = up.Alpha;
        _world.Step(7);
        Assert.Equal(pulse, up.Alpha);
    }

    [Fact]
    public void TheSameVerbTwice_KeepsThePulseRunningFromTheFirstStart_AndAnotherVerbReplacesIt()
    {
        var c = Control();
        c.Evidence("up");
        var start = c.timeOfLastEvidenceStart;
        // Lets time pass, so a restart by the second call would give a later start time.
        _world.Step(10);
        c.Evidence("up");
        Assert.Equal(start, c.timeOfLastEvidenceStart);
        Assert.True(c.SceneObject.FindChild("up")!.ActiveSelf);

        c.Evidence("clickHere");
        Assert.False(c.SceneObject.FindChild("up")!.ActiveSelf);
        Assert.True(c.timeOfLastEvidenceStart > start);
        Assert.True(c.isClickEvidence);
        Assert.Equal("clickHere", c.evidenceVerb);
    }

    [Fact]
    public void TheClickHighlight_ShowsTheRaisedFingerThenThePressingOne()
    {
        var c = Control();
        c.Evidence("clickHere");
        var part = c.SceneObject.FindChild("clickHere")!.GetComponent<UISprite>()!;

        // The first argument is the point in the pulse: hidden at 0.2, the raised finger at 192
        // wide at 0.5, the pressing one at 128 wide at 0.8.
        c.setEvidence(0.2f, "clickHere");
        Assert.False(part.SceneObject.ActiveSelf);
        c.setEvidence(0.5f, "clickHere");
        Assert.True(part.SceneObject.ActiveSelf);
        Assert.Equal(("finger_up", 192), (part.SpriteName, part.Width));
        c.setEvidence(0.8f, "clickHere");
        Assert.Equal(("finger", 128), (part.SpriteName, part.Width));
    }

    [Fact]
    public void StopEvidence_WithoutAHighlight_ChangesNothing_AndAfterOneFadesFromFull()
    {
        var c = Control();
        c.StopEvidence();
        Assert.Equal(ShowState.Dynamics, c.showState);
        Assert.Equal(0.3f, c.currentAlpha);

        c.Evidence("up");
        _world.Step(3);
        c.StopEvidence();
        Assert.Equal(ShowState.Dynamics, c.showState);
        // The fade starts at 0.99, whatever alpha was before, and heads for the rest value of 0.3;
        // no step has run yet.
        Assert.Equal(0.99f, c.currentAlpha);
        Assert.Equal(0.3f, c.currentAlphaTarget);
        Assert.False(c.SceneObject.FindChild("up")!.ActiveSelf);
    }

    [Fact]
    public void AHighlightThatIsNotEndless_StopsAfterItsDuration()
    {
        // The flag is switched off before the control starts; 2.2 s is then long enough for the
        // highlight to end without StopEvidence.
        var c = Control(k => k.evidenceNeverEnd = false);
        c.Evidence("up");
        _world.Host.RunSeconds(2.2f);
        Assert.Equal(ShowState.Dynamics, c.showState);
    }

    [Fact]
    public void AVerbWithoutItsPart_IsLoggedAndPulsesNothing()
    {
        var c = Control();
        // A working highlight comes first, so the null target below shows that the failed verb
        // cleared it and didn't keep the old part.
        c.Evidence("up");
        var messages = new List<string>();
        void OnLog(LogEntry e) => messages.Add(e.Message);
        Log.Logged += OnLog;
        try
        {
            c.Evidence("down");
        }
        finally
        {
            Log.Logged -= OnLog;
        }
        Assert.Contains("C ha un problema con l'evidenza 'down', non è stato trovato l'oggetto corrispondente al verbo", messages);
        Assert.Equal(ShowState.Evidence, c.showState);
        Assert.Null(c.evidenceSpriteTarget);
        // The state is Evidence but there is no target, so these frames must get by without one
        // and not throw.
        _world.Step(5);
    }

    [Fact]
    public void StartDisabled_SwitchesTheTouchAreaOff()
    {
        var c = Control(k => k.startDisabled = true);
        Assert.True(c.ControlsDisabled);
        Assert.False(c.GetComponent<UIHitBox>()!.Enabled);

        c.ControlsDisabled = false;
        Assert.True(c.GetComponent<UIHitBox>()!.Enabled);
    }
}
