using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// Types a label's text on real time (40 characters a second by default), never showing half a colour tag.
/// Runs while the game is paused.
/// </summary>
public class UILabelWriter : Component
{
    /// <summary>Wrap the text to the label's area on the first frame.</summary>
    public bool wrapPrevent;
    public UILabel? label;
    /// <summary>Duration of the present typing, seconds.</summary>
    public float timeToAnimate = 1f;
    public int charPerSecond = 40;
    /// <summary>Real time the typing began, seconds.</summary>
    public float timeStart;
    public bool animation;
    public bool alreadyWrapped;
    /// <summary>The full text.</summary>
    public string text = "";

    protected override void Setup() => label = GetComponent<UILabel>();

    protected override void StartUp()
    {
        if (wrapPrevent && label is not null && !alreadyWrapped)
        {
            label.Wrap(text, out var wrapped);
            text = wrapped;
            alreadyWrapped = true;
        }
    }

    /// <summary>
    /// Shows <paramref name="newText"/>, typed when <paramref name="animate"/> is true. A set without typing
    /// ends any typing in progress, so the label keeps the text it was given.
    /// </summary>
    public void setText(string newText, bool animate)
    {
        label ??= GetComponent<UILabel>();
        text = newText ?? "";
        timeToAnimate = text.Length / (float)Math.Max(1, charPerSecond);
        if (!animate || text.Length == 0)
        {
            animation = false;
            if (label is not null)
                label.Text = text;
            return;
        }
        animation = true;
        alreadyWrapped = false;
        timeStart = Time.RealTime;
        if (label is not null)
            label.Text = "";
    }

    protected override void Frame()
    {
        if (!animation)
            return;
        var p = timeToAnimate <= 0f ? 1f : Math.Clamp((Time.RealTime - timeStart) / timeToAnimate, 0f, 1f);
        if (p >= 1f)
        {
            animation = false;
            if (label is not null)
                label.Text = text;
            return;
        }
        if (label is not null)
            label.Text = Visible(text, (int)(p * text.Length));
    }

    /// <summary>
    /// The first <paramref name="n"/> characters of <paramref name="text"/>, carried on to the closing "]" when
    /// they end inside a colour tag; the whole text when that tag never closes.
    /// </summary>
    public static string Visible(string text, int n)
    {
        n = Math.Clamp(n, 0, text.Length);
        var s = text[..n];
        if (s.Count(c => c == '[') <= s.Count(c => c == ']'))
            return s;
        var close = text.IndexOf(']', n);
        return close < 0 ? text : text[..(close + 1)];
    }
}
