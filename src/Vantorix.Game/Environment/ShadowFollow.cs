using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Aircraft;

namespace Vantorix.Game.Environment;

/// <summary>
/// The helicopter's shadow holder ("Aircrafts/{model}/Shadow"): follows the helicopter pointing straight down
/// with a blob projector that narrows as it banks, and on better quality adds the sharp render-texture shadow.
/// </summary>
public class ShadowFollow : Component
{

    /// <summary>Offset from the helicopter along the holder's own right, up and forward axes, metres.</summary>
    public Vector3 Offset = Vector3.Zero;
    public Projector? LowShadowProjector;
    public float BlobShadowHDSize = 10f;

    internal Projector? projector;
    internal Transform? shadowTarget;

    /// <summary>The render-texture shadow made at creation, if any.</summary>
    internal CharacterShadow? HDShadow { get; private set; }

    protected override void Setup()
    {
        projector = GetComponent<Projector>();
        if (QualitySet.BlobShadowLevel == 0)
        {
            if (projector is not null)
                projector.Enabled = true;
            return;
        }
        if (Resources.Load<Template>(TemplatePaths.BlobShadowHD) is not { } template)
            return;
        var hd = SceneObject.Instantiate(template);
        HDShadow = hd.GetComponent<CharacterShadow>();
        if (HDShadow is not null)
        {
            HDShadow.target = LevelBase.ActiveLevel?.ActiveAircraft?.SceneObject;
            HDShadow.Size = BlobShadowHDSize;
        }
    }

    protected override void StartUp()
    {
        shadowTarget = LevelBase.ActiveLevel?.ActiveAircraft?.Transform;
        if (LowShadowProjector is not null)
            LowShadowProjector.Enabled = !QualitySet.RealtimeShadows;
    }

    protected override void Frame()
    {
        if (shadowTarget is not { SceneObject.IsAlive: true } target)
            return;
        Transform.Position = target.Position + Transform.Forward * Offset.Z + Transform.Up * Offset.Y + Transform.Right * Offset.X;
        var euler = target.EulerAngles;
        Transform.EulerAngles = new Vector3(90f, euler.Y, 0f);
        if (projector is not null)
            projector.AspectRatio = MathF.Abs(MathF.Cos(euler.Z * MathF.PI / 180f));
    }

    /// <summary>Shows or hides the low-quality projector (the replay cameras' choice).</summary>
    public void SetLowShadow(bool LowShadowEnabled)
    {
        if (LowShadowProjector is not null)
            LowShadowProjector.Enabled = LowShadowEnabled;
    }

    protected override void OnDestroyed()
    {
        if (HDShadow is { IsAlive: true })
            SceneObject.Destroy(HDShadow.SceneObject);
    }
}
