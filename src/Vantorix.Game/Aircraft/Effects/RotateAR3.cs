using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Aircraft.Effects;

/// <summary>A constant turn about the object's own axes.</summary>
public class RotateAR3 : Component
{
    /// <summary>Degrees per second about x, y and z.</summary>
    public Vector3 Speed;

    protected override void Frame() => Transform.Rotate(Speed * Time.DeltaTime);
}
