/*
 * Eases the ratio of vertical speed to scale and turns it into the pointer's height and colour.
 * OnEnabled starts the ratio at the present reading and Frame advances it. While there is no
 * mirror, or scale is zero, TargetValue is null and the pointer holds.
 */
using System.Numerics;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The vertical-speed pointer: up to <see cref="extension"/> units either side of <see cref="startPosition"/>
/// for ±<see cref="scale"/> ft/min, shaped by <see cref="curve"/>; out-of-scale colour beyond.
/// </summary>
public class GUI_PFD_Vertical_Speed : Component
{
    public float startPosition = -92f;
    public float extension = 54f;
    public AnimationCurve curve = AnimationCurve.Linear(0f, 0f, 1f, 1f);
    public Color normalColor = Color.Red;
    public Color outOfScaleColor = Color.Yellow;
    public float scale = 100f;
    public bool currentOutOfScale;
    public float currentVelocity;
    public UIWidget? widget;

    protected override void Setup()
    {
        widget = GetComponent<UIWidget>();
        if (widget is not null)
            widget.Color = normalColor;
        currentOutOfScale = false;
        currentVelocity = 0f;
    }

    protected override void OnEnabled() => currentVelocity = TargetValue() ?? currentVelocity;

    /// <summary>
    /// With scale 100, 0.254 m/s is 50 ft/min and gives 0.5.
    /// </summary>
    private float? TargetValue() =>
        InstrumentSources.Mirror is { } m && scale != 0f ? InstrumentMath.FeetPerMinute(m.VerticalSpeed) / scale : null;

    protected override void Frame() => Advance(Time.DeltaTime);

    public void Advance(float deltaTime)
    {
        if (TargetValue() is not { } target)
            return;
        currentVelocity = InstrumentMath.Lerp(currentVelocity, target, deltaTime);
        var a = MathF.Abs(currentVelocity);
        // The curve gets the magnitude and the sign is put back afterwards, so climb and descent
        // mirror each other about startPosition.
        var sign = currentVelocity < 0f ? -1f : 1f;
        var p = Transform.LocalPosition;
        // At −0.5 with the linear curve, y is −92 − 27 = −119.
        Transform.LocalPosition = new Vector3(p.X, startPosition + curve.Evaluate(a) * extension * sign, p.Z);
        // Recolours only when the ratio crosses 1, which relies on Setup having painted
        // normalColor and cleared the flag together.
        if (a > 1f != currentOutOfScale)
        {
            currentOutOfScale = a > 1f;
            if (widget is not null)
                widget.Color = currentOutOfScale ? outOfScaleColor : normalColor;
        }
    }
}
