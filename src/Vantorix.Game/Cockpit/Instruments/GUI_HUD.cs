using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The pitch ladder: the object turns against the roll, the ladder slides <see cref="factor"/> units per degree of pitch.</summary>
public class GUI_HUD : Component
{
    public Transform? InternalScale;
    public float factor = 24f;

    protected override void Frame()
    {
        if (InstrumentSources.Mirror is not { } mirror)
            return;
        var e = mirror.AircraftEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0f, 0f, -e.Z);
        if (InternalScale is not null)
            InternalScale.LocalPosition = new Vector3(0f, LadderOffset(e.X, factor), 0f);
    }

    /// <summary>The ladder's offset for a pitch (nose down positive): 10° nose up gives −240 at 24 units per degree.</summary>
    public static float LadderOffset(float pitch, float factor) => InstrumentMath.SignedAngle(pitch) * factor;
}
