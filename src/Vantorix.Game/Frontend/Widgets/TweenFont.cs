using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>A tween that swaps the label's font: <see cref="FontEnd"/> once the factor passes 0.01, else <see cref="FontStart"/>.</summary>
public class TweenFont : UITweener
{
    public UIFont? FontStart;
    public UIFont? FontEnd;
    /// <summary>The tween factor, 0..1.</summary>
    public float value;

    /// <summary>The same as <see cref="value"/>.</summary>
    public float alpha
    {
        get => value;
        set => this.value = value;
    }

    protected override void OnUpdate(float factor, bool isFinished)
    {
        value = factor;
        if (GetComponent<UILabel>() is not { } label)
            return;
        var font = value > 0.01f ? FontEnd : FontStart;
        if (font is not null)
            label.Font = font;
    }
}
