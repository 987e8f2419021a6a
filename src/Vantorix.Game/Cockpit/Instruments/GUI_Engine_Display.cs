using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// An engine dial: the arc's fill and colour follow the value, and the object turns from 80° at 0 to
/// −90° at 1, so a needle on it sweeps the arc.
/// </summary>
public class GUI_Engine_Display : Component
{
    public InstrumentGradient gradient = new((0f, Vantorix.Engine.Rendering.Color.Green), (1f, Vantorix.Engine.Rendering.Color.Red));
    public int engineIndex;
    public UISprite? sprite;
    public float currentAmount;

    public virtual float getTargetValue() => 0f;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    protected override void OnEnabled()
    {
        currentAmount = getTargetValue();
        Draw();
    }

    protected override void Frame() => Advance(Time.DeltaTime);

    public void Advance(float deltaTime)
    {
        var target = getTargetValue();
        if (currentAmount == target)
            return;
        currentAmount = InstrumentMath.Lerp(currentAmount, target, deltaTime);
        if (MathF.Abs(currentAmount - target) < 0.01f)
            currentAmount = target;
        Draw();
    }

    private void Draw()
    {
        if (sprite is not null)
        {
            sprite.Color = gradient.Evaluate(currentAmount);
            sprite.FillAmount = currentAmount * 0.47f + 0.03f;
        }
        Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, NeedleAngle(currentAmount));
    }

    public static float NeedleAngle(float amount) => amount * -170f + 80f;
}
