/*
 * Polls for an object with the enemy missile tag and drives two outputs from the answer: the label
 * on this object and the audio source held by the aircraft.
 */
using Vantorix.Engine.Audio;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The missile warning: while any enemy missile flies, the label shows and the aircraft's alarm sounds.</summary>
public class GUIMissile : Component
{
    public UILabel? label;

    protected override void Setup() => label = GetComponent<UILabel>();

    protected override void OnEnabled() => InvokeRepeating(nameof(Check), 0f, 0.4f);

    protected override void OnDisabled() => CancelInvoke(nameof(Check));

    public void Check()
    {
        var warning = SceneObject.FindWithTag(InstrumentTemplates.EnemyMissileTag) is not null;
        if (label is not null)
            label.Enabled = warning;
        // Looked up again on each check; with no aircraft or no live holder it is null and only
        // the label is updated.
        var alarm = InstrumentSources.Aircraft?.goAudioMissileAlarm is { IsAlive: true } holder ? holder.GetComponent<AudioSource>() : null;
        if (alarm is null)
            return;
        // Comparing with IsPlaying keeps Play from being called every 0.4 s while the alarm
        // already sounds.
        if (warning && !alarm.IsPlaying)
            alarm.Play();
        else if (!warning && alarm.IsPlaying)
            alarm.Stop();
    }
}
