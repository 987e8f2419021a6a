/*
 * Eases currentAmount toward the fraction a subclass returns from getTargetValue01, then writes it
 * scaled and coloured. Frame drives the easing, while the inherited timer still runs with an empty
 * UpdateEvery.
 */
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>An engine number: the value × <see cref="scale"/>, coloured by <see cref="gradient"/>, redrawn each frame it moves.</summary>
public class GUI_Engine_Label : GUI_UpdateEvery_Label
{
    public InstrumentGradient gradient = new((0f, Vantorix.Engine.Rendering.Color.White), (1f, Vantorix.Engine.Rendering.Color.White));
    public float currentAmount;
    public int engineIndex;
    public int scale = 321;

    public virtual float getTargetValue01() => 0f;

    public override void StartUpdating()
    {
        base.StartUpdating();
        // Starts on the target, so enabling shows the present reading without a sweep.
        currentAmount = getTargetValue01();
        Draw();
    }

    protected override void Frame() => Advance(Time.DeltaTime);

    public void Advance(float deltaTime)
    {
        var target = getTargetValue01();
        if (currentAmount == target)
            return;
        currentAmount = InstrumentMath.Lerp(currentAmount, target, deltaTime);
        // Easing alone only creeps closer; the snap lets the equality test above end the redraws.
        if (MathF.Abs(currentAmount - target) < 0.01f)
            currentAmount = target;
        Draw();
    }

    private void Draw()
    {
        if (label is null)
            return;
        label.Color = gradient.Evaluate(currentAmount);
        // The cast truncates: 0.5 × 321 = 160.5 reads 160.
        SetText(((int)(currentAmount * scale)).ToString(Master.AppCulture));
    }
}
