namespace Vantorix.Pilot.Tests.Flying;

/// <summary>Angle arithmetic in degrees.</summary>
public static class Angles
{
    /// <summary>The angle folded into -180..180.</summary>
    public static float Signed(float degrees)
    {
        var a = degrees % 360f;
        if (a > 180f)
            a -= 360f;
        else if (a <= -180f)
            a += 360f;
        return a;
    }

    /// <summary>The shortest turn from <paramref name="from"/> to <paramref name="to"/>, -180..180 (positive clockwise).</summary>
    public static float Delta(float from, float to) => Signed(to - from);
}
