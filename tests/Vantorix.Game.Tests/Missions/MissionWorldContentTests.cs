/*
 * Checks that registered content holds what the mission code looks up by name: radio clips, the
 * radio template, the rescue soldier and a failure text. Each test registers or places the content
 * it needs, loads it by path or key, and inspects the result without running a frame. The clip
 * test takes its names from a shared list, one run per name.
 */
using Vantorix.Content;
using Vantorix.Content.Sounds.Radio;
using Vantorix.Content.Templates.Soldiers;
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Text;
using Vantorix.Game.Missions.Soldiers;
using Vantorix.Game.Shared.Names;
using Vantorix.Game.Tests.Missions.Soldiers;

namespace Vantorix.Game.Tests.Missions;

public sealed class MissionWorldContentTests : SoldierHarness
{
    public static TheoryData<string> VoiceClips => new()
    {
        "ok1", "ok2", "ok3", "ok4", "approachrefuel", "failure", "destroy", "destroytargets", "flycarrier",
        "flynextwaypoint", "flytotarget", "land", "rescue", "takeoff", "freeflight",
    };

    [Theory]
    [MemberData(nameof(VoiceClips))]
    public void EveryVoiceClipTheGameNamesIsAShortAudibleRadioSound(string name)
    {
        new RadioContent().Register();
        var clip = Resources.Load<AudioClip>("Audio/" + name);
        Assert.NotNull(clip);
        Assert.InRange(clip.Length, 0.3f, 6f);
        // The peak is the largest absolute sample, so a silent clip fails the lower bound of 0.3
        // and one beyond full scale fails the upper bound of 1.
        var peak = 0f;
        foreach (var s in clip.Samples)
            peak = MathF.Max(peak, MathF.Abs(s));
        Assert.InRange(peak, 0.3f, 1f);
    }

    [Fact]
    public void TheRadioTemplateLoopsItsChatterUnderTheVoice()
    {
        new RadioContent().Register();
        var radio = SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.AudioRadio)!)
            .GetComponent<Vantorix.Game.Missions.Radio.AudioRadio>()!;
        Assert.NotNull(radio.Voice);
        Assert.True(radio.BackgroundRadio!.Loop);
        Assert.NotNull(radio.BackgroundRadio.Clip);
        // The comparison is strict, so equal volumes fail too: speech has to stand out above the
        // looping chatter.
        Assert.True(radio.BackgroundRadio.Volume < radio.Voice.Volume);
    }

    [Fact]
    public void TheWaitingSoldierHasHisClipsTriggerAndCarriedBody()
    {
        var soldier = SoldierTemplates.PlaceSealRescue(default, null)!;
        foreach (var clip in new[] { SealRescue.ClipStand, SealRescue.ClipRun, SealRescue.ClipClimb, SealRescue.ClipDying })
            Assert.NotNull(soldier.SoldierAnimation![clip]);
        Assert.True(soldier.GetComponent<SphereCollider>()!.IsTrigger);
        Assert.True(soldier.GetComponent<Rigidbody>()!.IsKinematic);
        // A freshly placed soldier must not yet hold any active objects.
        Assert.Empty(soldier.ActiveGameObjects);
        Assert.Equal(100f, soldier.Range);
    }

    [Fact]
    public void TheSoldiersFailureTextIsInTheTables()
    {
        new LocaleModule().Register();
        Assert.True(Localization.Has("msg_diedfailed"));
    }
}
