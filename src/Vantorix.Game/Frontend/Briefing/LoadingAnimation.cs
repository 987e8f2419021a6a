using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Frontend.Briefing;

/// <summary>A loading mark that spins about the backward axis while shown.</summary>
public class LoadingAnimation : Component
{
    /// <summary>Turn rate in degrees per second of game time.</summary>
    public float rotationSpeedInDegPerS = 180f;
    public Quaternion startRotation = Quaternion.Identity;

    protected override void Setup() => startRotation = Transform.LocalRotation;

    protected override void OnEnabled() => Reset();

    protected override void Frame() =>
        Transform.LocalRotation *= Quaternion.CreateFromAxisAngle(new Vector3(0f, 0f, -1f), rotationSpeedInDegPerS * Time.DeltaTime * MathF.PI / 180f);

    /// <summary>Back to the rotation it had at creation.</summary>
    public void Reset() => Transform.LocalRotation = startRotation;
}
