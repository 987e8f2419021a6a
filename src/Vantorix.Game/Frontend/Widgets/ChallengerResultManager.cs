using System.Collections;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// The result panel of an entry: its three medal thresholds with a check each, the previous record, the last
/// result (counted up in a level scene, shown at once in the menu) and a line that praises gold or asks for a retry.
/// </summary>
public class ChallengerResultManager : Component
{
    public UILabelWriter? goldLabel;
    public UILabelWriter? silverLabel;
    public UILabelWriter? bronzeLabel;
    public UILabelWriter? currentRecordLabel;
    public UILabelWriter? lastRecordLabel;
    public UIWidget? goldCheck;
    public UIWidget? silverCheck;
    public UIWidget? BronzeCheck;
    public UILabelWriter? message;
    /// <summary>Seconds of real time the count-up takes.</summary>
    public float animationTime = 1f;
    public PlayBox? playBox;
    public Color successCheckColor = new(0f, 1f, 0f, 1f);
    public Color failCheckColor = new(0.5f, 0.5f, 0.5f, 1f);

    private RoutineHandle? _countUp;

    /// <summary>Fills the panel for <paramref name="box"/>; <paramref name="animated"/> types the thresholds and record out.</summary>
    public void init(PlayBox box, bool animated)
    {
        playBox = box;
        goldLabel?.setText(box.formatValue(box.gold), animated);
        silverLabel?.setText(box.formatValue(box.silver), animated);
        bronzeLabel?.setText(box.formatValue(box.bronze), animated);

        if (lastRecordLabel is not null)
        {
            if (box.record != 0f)
            {
                lastRecordLabel.SceneObject.SetActive(true);
                lastRecordLabel.setText(string.Format(Master.AppCulture, "{0}", box.formatValue(box.record)), animated);
            }
            else
            {
                lastRecordLabel.setText("", false);
                lastRecordLabel.SceneObject.SetActive(false);
            }
        }

        if (message is not null)
        {
            var text = box.score == 0f ? "" : Localization.Get(box.hasGold(box.score) ? "challenge_perfect" : "challenge_retry");
            message.setText(text, animated);
        }

        StopRoutine(_countUp);
        _countUp = null;
        if (Scenes.ActiveName == SceneNames.Menu || !SceneObject.ActiveInHierarchy)
            currentRecordLabel?.setText(box.formatValue(box.record), false);
        else
            _countUp = StartRoutine(CountUp(box));

        Tint(BronzeCheck, box.hasBronze());
        Tint(silverCheck, box.hasSilver());
        Tint(goldCheck, box.hasGold());
    }

    /// <summary>Where the count-up starts: 0, or just past bronze for the kinds where lower is better.</summary>
    public static float CountStart(PlayBox box) => box.gold < box.silver ? 1.05f * box.bronze : 0f;

    private IEnumerator CountUp(PlayBox box)
    {
        var start = CountStart(box);
        var begun = Time.RealTime;
        while (true)
        {
            var t = animationTime > 0f ? Math.Clamp((Time.RealTime - begun) / animationTime, 0f, 1f) : 1f;
            currentRecordLabel?.setText(box.formatValue(start + (box.score - start) * t), false);
            if (t >= 1f)
                break;
            yield return Wait.RealSeconds(1f / 30f);
        }
        yield return null;
        _countUp = null;
    }

    private void Tint(UIWidget? check, bool has)
    {
        if (check is not null)
            check.Color = has ? successCheckColor : failCheckColor;
    }
}
