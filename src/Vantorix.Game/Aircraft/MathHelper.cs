namespace Vantorix.Game.Aircraft;

/// <summary>Double-precision interpolation.</summary>
public static class MathHelper
{
    /// <summary>(to - from) × step + from, computed in double precision.</summary>
    public static float Lerp(double from, double to, double step) => (float)((to - from) * step + from);
}
