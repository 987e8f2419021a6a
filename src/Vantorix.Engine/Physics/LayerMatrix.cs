/*
 * Holds one static table of the layer pairs that collide, shared by every runtime. Bit b of
 * Masks[a] is set when layers a and b collide, and Set writes both halves so that either order
 * gives the same answer. All pairs collide until Set says otherwise.
 */
namespace Vantorix.Engine.Physics;

/// <summary>Which layers collide: one bit mask per layer, kept symmetric.</summary>
internal static class LayerMatrix
{
    private static readonly int[] Masks = NewMasks();

    private static int[] NewMasks()
    {
        var m = new int[32];
        Array.Fill(m, ~0);
        return m;
    }

    public static void Set(int a, int b, bool ignore)
    {
        Check(a);
        Check(b);
        if (ignore)
        {
            Masks[a] &= ~(1 << b);
            Masks[b] &= ~(1 << a);
        }
        else
        {
            Masks[a] |= 1 << b;
            Masks[b] |= 1 << a;
        }
    }

    public static bool Ignored(int a, int b)
    {
        Check(a);
        Check(b);
        return (Masks[a] & (1 << b)) == 0;
    }

    /// <summary>
    /// Skips the range check, so both layers must already be 0–31; a shift by 32 would wrap to bit
    /// 0.
    /// </summary>
    public static bool Collide(int a, int b) => (Masks[a] & (1 << b)) != 0;

    public static int Mask(int layer)
    {
        Check(layer);
        return Masks[layer];
    }

    public static void Reset() => Array.Fill(Masks, ~0);

    private static void Check(int layer)
    {
        if (layer is < 0 or > 31)
            throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers are 0–31.");
    }
}
