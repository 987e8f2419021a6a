using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// A scrolling tape: a repeating tick texture, numbers every <see cref="stepValue"/> on the first child
/// (<see cref="tickLabel"/>) and a target marker held within 4.5 label steps of the centre.
/// </summary>
public class GUI_Ruler : Component
{
    public float ratio = 0.1f;
    public float textureU = 1f;
    public float textureV = 10f;
    public float labelStep = -16f;
    public int stepValue = 20;
    public Transform? targetValue;
    public Transform? tickLabel;
    public UITexture? texture;
    public List<UILabel> labels = [];
    public float currentValue;
    public int currentScaleFactor = -1;

    public virtual float getValue() => 0f;

    public virtual float getTargetValue() => 0f;

    protected override void Setup()
    {
        texture = GetComponent<UITexture>();
        tickLabel = Transform.ChildCount > 0 ? Transform.GetChild(0) : null;
        labels = tickLabel is not null ? [.. tickLabel.SceneObject.GetComponentsInChildren<UILabel>(true)] : [];
    }

    protected override void OnEnabled() => currentValue = getValue();

    protected override void Frame() => Advance(Time.DeltaTime);

    /// <summary>One frame of the tape: ease, renumber on a step change, place the marker, scroll.</summary>
    public void Advance(float deltaTime)
    {
        currentValue = InstrumentMath.Lerp(currentValue, getValue(), deltaTime);
        var b = stepValue != 0 ? (int)currentValue / stepValue : 0;
        if (b != currentScaleFactor)
        {
            currentScaleFactor = b;
            var first = b * stepValue + (int)(2.5f * stepValue);
            for (var i = 0; i < labels.Count; i++)
                labels[i].Text = (first - i * stepValue).ToString(Master.AppCulture);
        }

        // The bounds are ordered first: with the usual negative step the first is the larger.
        var d = (getTargetValue() - currentValue) * ratio * labelStep;
        var limit = MathF.Abs(4.5f * labelStep);
        d = Math.Clamp(d, -limit, limit);
        if (targetValue is not null)
            targetValue.LocalPosition = new Vector3(0f, -d, 0f);

        if (texture is not null)
            texture.UVRect = new UIRectangle(0f, currentValue * ratio % 1f, textureU, textureV);
        if (tickLabel is not null)
            tickLabel.LocalPosition = new Vector3(0f, currentValue * ratio % 2f * labelStep, 0f);
    }

    /// <summary>The numbers the tape writes for a value (first label first), for the tests and the builder.</summary>
    public static int FirstLabel(float value, int step) => step != 0 ? (int)value / step * step + (int)(2.5f * step) : 0;
}
