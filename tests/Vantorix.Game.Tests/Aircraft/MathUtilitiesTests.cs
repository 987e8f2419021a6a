using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class MathUtilitiesTests : SceneTest
{
    [Fact]
    public void LogOfIdentityAndExpOfZero_AreZeroAndIdentity()
    {
        Assert.Equal(new Quaternion(0f, 0f, 0f, 0f), MathUtilities.GetQuatLog(Quaternion.Identity));
        Assert.Equal(Quaternion.Identity, MathUtilities.GetQuatExp(new Quaternion(0f, 0f, 0f, 0f)));
    }

    [Theory]
    [InlineData(0.2f, 0.8f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.1f, 0.3f)]
    public void Ease_RunsFromZeroToOneAndRises(float k1, float k2)
    {
        Assert.Equal(0f, MathUtilities.Ease(0f, k1, k2), 5);
        Assert.Equal(1f, MathUtilities.Ease(1f, k1, k2), 5);
        var last = 0f;
        for (var t = 0.05f; t < 1f; t += 0.05f)
        {
            var e = MathUtilities.Ease(t, k1, k2);
            Assert.True(e >= last);
            last = e;
        }
    }

    [Fact]
    public void SlerpAndSquad_PassThroughTheirEnds()
    {
        var p = Quaternion.CreateFromYawPitchRoll(0.3f, 0.1f, 0f);
        var q = Quaternion.CreateFromYawPitchRoll(1.2f, -0.4f, 0.5f);

        Assert.Equal(p, MathUtilities.Slerp(p, q, 0f));
        Assert.True(Quaternion.Dot(q, MathUtilities.Slerp(p, q, 1f)) > 0.99999f);
        var half = MathUtilities.Slerp(p, q, 0.5f);
        Assert.Equal(1f, MathUtilities.GetQuatLength(half), 4);
        Assert.True(Quaternion.Dot(q, MathUtilities.GetQuatSquad(1f, p, q, p, q)) > 0.99999f);
    }

    [Fact]
    public void Lerp_IsComputedInDoublePrecision() => Assert.Equal(3f, MathHelper.Lerp(2, 4, 0.5));

    [Fact]
    public void HideMesh_DisablesEveryMeshRendererBelowButLeavesObjectsActive()
    {
        var model = new SceneObject("Model");
        var gear = new SceneObject("Gear");
        gear.Transform.SetParent(model.Transform, false);
        var wheel = new SceneObject("Wheel");
        wheel.Transform.SetParent(gear.Transform, false);
        var renderers = new[] { model, gear, wheel }.Select(o => o.AddComponent<MeshRenderer>()).ToArray();

        MeshHelper.HideMesh(model);
        Assert.All(renderers, r => Assert.False(r.Enabled));
        Assert.True(wheel.ActiveInHierarchy);

        MeshHelper.Show(model.Transform, ["Gear", "Missing"]);
        Assert.True(renderers[1].Enabled);
        Assert.True(renderers[2].Enabled);
        Assert.False(renderers[0].Enabled);
    }
}
