using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Vantorix.Engine.Physics;

/// <summary>A terrain triangle with a skirt below it, so that a shape pushed under the surface is still pushed up.</summary>
internal struct PrismSupport : ISupportMappable
{
    public JVector A;
    public JVector B;
    public JVector C;
    public JVector Down;

    public readonly void SupportMap(in JVector direction, out JVector result)
    {
        var da = JVector.Dot(A, direction);
        var db = JVector.Dot(B, direction);
        var dc = JVector.Dot(C, direction);
        var best = A;
        var bestDot = da;
        if (db > bestDot)
        {
            best = B;
            bestDot = db;
        }
        if (dc > bestDot)
            best = C;
        if (JVector.Dot(Down, direction) > 0f)
            best += Down;
        result = best;
    }

    public readonly void GetCenter(out JVector point) => point = (A + B + C) * (1f / 3f) + Down * 0.5f;
}
