namespace Vantorix.Content.Worlds;

/// <summary>A stretch of a railway carried by a bridge, from <paramref name="From"/> to <paramref name="To"/> metres along its line.</summary>
public readonly record struct RailSpan(float From, float To)
{
    public float Length => To - From;

    public float Middle => (From + To) * 0.5f;
}
