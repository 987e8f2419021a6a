using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Combat;

/// <summary>
/// A bullet's glowing streak, which trails behind it: it grows from nothing at the muzzle to its full
/// <see cref="Length"/>, so the first frames after a shot never draw it back through the gun towards a camera
/// behind the helicopter.
/// </summary>
public sealed class TracerStreak : Component
{
    /// <summary>Full length of the streak, metres.</summary>
    public float Length = 15f;

    /// <summary>The streak's pieces, each a box of <see cref="Length"/> (times its own stretch) centred behind the bullet.</summary>
    public Transform[] Parts = [];

    private Vector3 _start;
    private bool _started;

    /// <summary>Share of the full length shown now, 0 to 1.</summary>
    public float Shown { get; private set; }

    protected override void LateFrame()
    {
        // The first look is taken in the frame of the shot, before the bullet has flown.
        if (!_started)
        {
            _start = Transform.Position;
            _started = true;
        }
        Apply(Math.Clamp(Vector3.Distance(_start, Transform.Position) / Math.Max(Length, 0.01f), 0f, 1f));
    }

    /// <summary>Folds the streak to nothing, as it is before the shot (the template's state).</summary>
    public void Collapse() => Apply(0f);

    private void Apply(float share)
    {
        Shown = share;
        foreach (var part in Parts)
        {
            if (part is null)
                continue;
            // Never quite zero: a scale of 0 would leave the box without a direction.
            var k = Math.Max(share, 0.001f);
            part.LocalScale = new Vector3(1f, 1f, k);
            part.LocalPosition = new Vector3(0f, 0f, -Length * 0.5f * k);
        }
    }
}
