using System.Numerics;
using System.Runtime.CompilerServices;

// The smallest shape of the fault that broke the terrain's tree batching in Release builds: a loop long enough
// for the runtime to replace the method on the stack, then a struct of two Vector3 fields beside an object
// local. The replaced method writes the second Vector3 16 bytes wide, over the low half of `part`, and the
// next read of `part` follows a broken reference (an access violation, a null reference, or another object).
Console.WriteLine(OsrRepro.Run(100_000));

internal readonly record struct Box(Vector3 Center, Vector3 Size);

internal sealed class Part
{
    public Box Box { get; } = new(Vector3.Zero, Vector3.One);

    public int Count { get; } = 2;
}

internal static class OsrRepro
{
    private static Part? _kept;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Keep(ref Part part) => _kept = part;

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Use(Box box)
    {
    }

    public static int Run(int n)
    {
        var sum = 0;
        for (var i = 0; i < n; i++)
            sum += i & 1;
        var part = new Part();
        Keep(ref part);
        var box = part.Box;
        for (var s = 0; s < part.Count; s++)
            Use(box);
        // Where the broken reference happens to point at readable memory, it shows here instead of crashing.
        return ReferenceEquals(part, _kept) ? sum : -1;
    }
}
