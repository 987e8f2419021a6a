/*
 * Checks curve evaluation, key order and clip length directly on the objects, with no host or
 * frames.
 */
using Vantorix.Engine.Animation;

namespace Vantorix.Engine.Tests.Animation;

public sealed class AnimationCurveTests
{
    /// <summary>
    /// The line rises 4 over one second, so 0.5 gives 2 + 4 × 0.5 = 4; times outside 0 to 1 hold
    /// the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 2f)]
    [InlineData(0f, 2f)]
    [InlineData(0.5f, 4f)]
    [InlineData(1f, 6f)]
    [InlineData(3f, 6f)]
    public void LinearCurveIsStraightAndHoldsItsEnds(float t, float expected) =>
        Assert.Equal(expected, AnimationCurve.Linear(0f, 2f, 1f, 6f).Evaluate(t), 4);

    [Fact]
    public void EaseInOutIsFlatAtBothEndsAndHalfwayInTheMiddle()
    {
        var c = AnimationCurve.EaseInOut(0f, 0f, 1f, 1f);

        Assert.Equal(0.5f, c.Evaluate(0.5f), 4);
        Assert.True(c.Evaluate(0.05f) < 0.05f);
        Assert.True(c.Evaluate(0.95f) > 0.95f);
    }

    /// <summary>
    /// Keys go in out of order, and the second key at time 1 must replace the first. A curve
    /// without keys evaluates to 0.
    /// </summary>
    [Fact]
    public void KeysStayInTimeOrderAndReplaceAtTheSameTime()
    {
        var c = new AnimationCurve();
        c.AddKey(1f, 10f);
        c.AddKey(0f, 0f);
        c.AddKey(1f, 20f);

        Assert.Equal([0f, 1f], c.Keys.Select(k => k.Time));
        Assert.Equal(20f, c.Evaluate(1f));
        Assert.Equal(0f, new AnimationCurve().Evaluate(3f));
    }

    /// <summary>
    /// The event at 1.5 s lies past the last key at 0.8 s, so it extends the clip.
    /// </summary>
    [Fact]
    public void ClipLengthIsItsLastKeyOrEvent()
    {
        var clip = new AnimationClip("c");
        clip.SetCurve("a", TransformProperty.ScaleX, AnimationCurve.Linear(0f, 1f, 0.8f, 2f));
        var fromKeys = clip.Length;
        clip.AddEvent(1.5f, "Done");

        Assert.Equal(0.8f, fromKeys);
        Assert.Equal(1.5f, clip.Length);
    }
}
