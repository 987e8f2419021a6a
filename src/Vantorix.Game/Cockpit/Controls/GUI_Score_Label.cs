using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// The level's score on the control named "Score", with a line showing each change (green for a gain, red
/// otherwise) that fades out over one second of game time.
/// </summary>
public class GUI_Score_Label : Component
{
    public UILabel? ScoreLabel;
    public UILabel? DeltaLabel;
    public float timeLeft;
    public bool added;

    /// <summary>Shows the new total (<see cref="LevelBase.Score"/>) and the signed change <paramref name="Score"/>.</summary>
    public void AddedScore(int Score)
    {
        var total = LevelBase.ActiveLevel?.Score ?? 0f;
        if (ScoreLabel is not null)
            ScoreLabel.Text = string.Format(Master.AppCulture, "{0:#,##0}", total);
        if (DeltaLabel is null)
            return;
        DeltaLabel.Color = Score > 0 ? new Color(0f, 1f, 0f, 1f) : new Color(1f, 0f, 0f, 1f);
        DeltaLabel.Text = string.Format(Master.AppCulture, "{0:+#,##0;-#,##0;0}", Score);
        DeltaLabel.SceneObject.SetActive(true);
        added = true;
        timeLeft = 1f;
    }

    /// <summary>Shows <see cref="LevelBase.Score"/> in <paramref name="scoreFormat"/>, followed by a blank and the unit when there is one.</summary>
    public void UpdateScore(string scoreFormat, string scoreUnit)
    {
        var text = string.Format(Master.AppCulture, scoreFormat, LevelBase.ActiveLevel?.Score ?? 0f);
        if (!string.IsNullOrEmpty(scoreUnit))
            text += string.Format(Master.AppCulture, " {0}", scoreUnit);
        ShowScoreText(text);
    }

    /// <summary>Shows a score text the caller has formatted.</summary>
    public void ShowScoreText(string text)
    {
        if (ScoreLabel is not null)
            ScoreLabel.Text = text;
    }

    protected override void Frame()
    {
        if (!added || DeltaLabel is null)
            return;
        if (timeLeft > 0f)
        {
            timeLeft -= Time.DeltaTime;
            DeltaLabel.Alpha = Math.Max(timeLeft, 0f);
        }
        if (timeLeft <= 0f)
        {
            added = false;
            DeltaLabel.SceneObject.SetActive(false);
        }
    }
}
