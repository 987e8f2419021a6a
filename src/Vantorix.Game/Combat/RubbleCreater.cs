using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;

namespace Vantorix.Game.Combat;

/// <summary>Throws debris pieces out at its first frame: fewer on the lower quality levels.</summary>
public class RubbleCreater : Component
{
    /// <summary>One debris piece (a template with a rigid body).</summary>
    public Template? bits;
    public float vel = 3f;
    public float up = 3f;
    public int amount = 15;
    public int amountRandom = 5;
    /// <summary>Pieces fly upward only (y in [up/2, up]) instead of in [-up, up].</summary>
    public bool useUp;

    protected override void StartUp() => CreateObject();

    /// <summary>Spawns the pieces, each with a random velocity in the creator's own axes.</summary>
    public void CreateObject()
    {
        var count = QualitySet.PlatformQualityLevel > 2
            ? amount + RandomGen.Range(-amountRandom, amountRandom)
            : 4 + RandomGen.Range(-2, 2);
        if (bits is null)
            return;
        for (var i = 0; i < count; i++)
        {
            var piece = SceneObject.Instantiate(bits, Transform.Position, Transform.Rotation);
            var local = new System.Numerics.Vector3(
                RandomGen.Range(-vel, vel),
                useUp ? RandomGen.Range(up * 0.5f, up) : RandomGen.Range(-up, up),
                RandomGen.Range(-vel, vel));
            if (piece.GetComponent<Rigidbody>() is { } body)
                body.Velocity = Transform.TransformDirection(local);
        }
    }
}
