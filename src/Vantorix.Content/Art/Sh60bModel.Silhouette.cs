using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Art;

public static partial class Sh60bModel
{
    /// <summary>Points round each section of the silhouette's fuselage.</summary>
    internal const int SilhouetteRingPoints = 12;

    /// <summary>
    /// The plain stand-ins the shadow's silhouette draws instead of the full meshes, each beside the part it stands
    /// for so it turns and folds with it: the fuselage's outline without its small parts, rotor blades as slabs, each
    /// leg's strut and wheels as boxes. The shadow map has about a dozen texels to the metre, so this outline casts
    /// the same shadow for a seventh of the triangles. Their renderers stay off (the shadow switches them on while it
    /// draws), on <see cref="Layers.HelicopterSilhouette"/>.
    /// </summary>
    private static void AddSilhouette(SceneObject root, Material paint)
    {
        var body = new MeshAccumulator();
        body.Add(LoftOf(Body, SilhouetteRingPoints), Matrix4x4.Identity, Haze);
        body.Add(LoftOf(Doghouse, SilhouetteRingPoints), Matrix4x4.Identity, Haze);
        foreach (var side in new[] { -1f, 1f })
            body.Add(LoftOf(Nacelle, SilhouetteRingPoints), Matrix4x4.CreateTranslation(side * NacelleOffset, 0f, 0f), Haze);
        AddTailSurfaces(body);
        StandIn(root, "Fuselage", body);

        var main = new MeshAccumulator();
        main.Box(new Vector3(0f, 0.05f, 0f), new Vector3(0.84f, 0.3f, 0.84f), Dark);
        // The blade with its droop, as a thin slab along each arm.
        var mid = (MainRotorRadius + 0.5f) * 0.5f;
        var droop = -1.2f;
        for (var i = 0; i < 4; i++)
        {
            var turn = Quaternion.Concatenate(SceneParts.Roll(droop), SceneParts.Yaw(90f * i));
            main.Box(Vector3.Transform(new Vector3(mid, 0f, 0f), turn), new Vector3(MainRotorRadius - 0.5f, 0.06f, 0.53f), Blade, turn);
        }
        StandIn(root, "MainRotor", main);

        var tail = new MeshAccumulator();
        for (var i = 0; i < 4; i++)
        {
            var turn = SceneParts.Pitch(90f * i + 20f);
            tail.Box(Vector3.Transform(new Vector3(0.12f, TailRotorRadius * 0.5f, 0f), turn), new Vector3(0.05f, TailRotorRadius, 0.25f), Blade, turn);
        }
        StandIn(root, "TailRotor", tail);

        foreach (var (leg, axle, wheels) in new[]
        {
            ("GearFront", WheelFrontPosition - GearFrontPivot, new[] { (-0.13f, FrontWheelRadius, 0.13f), (0.13f, FrontWheelRadius, 0.13f) }),
            ("GearLeftRear", WheelLeftPosition - GearLeftRearPivot, new[] { (0f, RearWheelRadius, 0.2f) }),
            ("GearRightRear", WheelRightPosition - GearRightRearPivot, new[] { (0f, RearWheelRadius, 0.2f) }),
        })
        {
            var acc = new MeshAccumulator();
            var along = axle / axle.Length();
            acc.Box(axle * 0.5f, new Vector3(0.12f, axle.Length(), 0.12f), Metal, FromTo(Vector3.UnitY, along));
            foreach (var (x, radius, width) in wheels)
                acc.Box(axle + new Vector3(x, 0f, 0f), new Vector3(width, radius * 2f, radius * 2f), Tyre);
            StandIn(root, leg, acc);
        }

        void StandIn(SceneObject owner, string part, MeshAccumulator parts)
        {
            var of = owner.FindDescendant(part) ?? owner;
            if (SceneParts.MeshChild(of, part + "Silhouette", parts, paint) is not { } o)
                return;
            o.Layer = Layers.HelicopterSilhouette;
            o.GetComponent<MeshRenderer>()!.Enabled = false;
        }
    }
}
