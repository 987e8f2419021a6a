using System.Numerics;
using Vantorix.Content.Templates.Aircrafts;
using Vantorix.Engine.Animation;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Templates.Soldiers;

/// <summary>
/// A small low-poly soldier, about 1.8 m tall with his feet at the root: boxes for the body and limbs (each limb
/// turning at its joint), a head and helmet, a pack. <see cref="AddAnimation"/> gives him the clips "stand", "run",
/// "walk", "Climbing_rope" and "Daying_on_belt".
/// </summary>
public static class SoldierFigure
{
    public const string Figure = "Figure";
    public const string LegL = Figure + "/LegL";
    public const string LegR = Figure + "/LegR";
    public const string Torso = Figure + "/Torso";
    public const string ArmL = Torso + "/ArmL";
    public const string ArmR = Torso + "/ArmR";

    /// <summary>Builds the figure under <paramref name="root"/> and returns its model root ("Figure").</summary>
    public static SceneObject Build(SceneObject root) => Build(root, new Color(0.27f, 0.31f, 0.2f), new Color(0.16f, 0.17f, 0.13f));

    /// <summary>The figure in a uniform of <paramref name="uniformColour"/> with gear (helmet, pack, belt) of <paramref name="gearColour"/>.</summary>
    public static SceneObject Build(SceneObject root, Color uniformColour, Color gearColour)
    {
        var uniform = Sh60bMaterials.Plain("SoldierUniform", uniformColour);
        var gear = Sh60bMaterials.Plain("SoldierGear", gearColour);
        var skin = Sh60bMaterials.Plain("SoldierSkin", new Color(0.78f, 0.6f, 0.47f));

        var figure = Part(root, "Figure", Vector3.Zero);
        var torso = Part(figure, "Torso", new Vector3(0f, 0.95f, 0f));
        Mesh(Part(torso, "Chest", new Vector3(0f, 0.3f, 0f)), MeshBuilder.Box(new Vector3(0.42f, 0.6f, 0.24f)), uniform);
        Mesh(Part(torso, "Pack", new Vector3(0f, 0.35f, -0.2f)), MeshBuilder.Box(new Vector3(0.32f, 0.4f, 0.16f)), gear);
        Mesh(Part(torso, "Belt", new Vector3(0f, 0.02f, 0f)), MeshBuilder.Box(new Vector3(0.44f, 0.08f, 0.26f)), gear);
        Mesh(Part(torso, "Head", new Vector3(0f, 0.73f, 0f)), MeshBuilder.Sphere(0.12f, 10, 6), skin);
        var helmet = Part(torso, "Helmet", new Vector3(0f, 0.79f, 0f));
        helmet.Transform.LocalScale = new Vector3(1f, 0.7f, 1.05f);
        Mesh(helmet, MeshBuilder.Sphere(0.145f, 10, 6), gear);

        Limb(torso, "ArmL", new Vector3(-0.27f, 0.55f, 0f), new Vector3(0.1f, 0.62f, 0.12f), uniform);
        Limb(torso, "ArmR", new Vector3(0.27f, 0.55f, 0f), new Vector3(0.1f, 0.62f, 0.12f), uniform);
        // Legs hang from the hips, which are the figure's, so a leaning torso does not swing them.
        Limb(figure, "LegL", new Vector3(-0.11f, 0.95f, 0f), new Vector3(0.16f, 0.92f, 0.18f), uniform);
        Limb(figure, "LegR", new Vector3(0.11f, 0.95f, 0f), new Vector3(0.16f, 0.92f, 0.18f), uniform);
        return figure;
    }

    /// <summary>The animation player with every clip of the figure on <paramref name="root"/>, nothing playing yet.</summary>
    public static Animation AddAnimation(SceneObject root)
    {
        var anim = root.AddComponent<Animation>();
        anim.PlayAutomatically = false;
        anim.AddClip(Stand());
        anim.AddClip(Stride("run", 0.6f, 38f, 10f, 0.05f));
        anim.AddClip(Stride("walk", 1f, 22f, 3f, 0.02f));
        anim.AddClip(Climb());
        anim.AddClip(Dying());
        return anim;
    }

    /// <summary>
    /// A rifle in the right hand, and the clip "Fire_standing" in which he shoulders it and fires three rounds; the
    /// rifle's muzzle is the child "Muzzle" of <see cref="ArmR"/>'s rifle.
    /// </summary>
    public static void ArmWithRifle(SceneObject figure, Animation animation)
    {
        var arm = figure.Transform.Find("Torso/ArmR")!.SceneObject;
        var rifle = Part(arm, "Rifle", new Vector3(0f, -0.58f, 0.1f));
        // Along the arm, muzzle towards the hand: carried pointing down, shouldered pointing ahead.
        rifle.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f);
        var black = Sh60bMaterials.Plain("Rifle", new Color(0.08f, 0.08f, 0.08f));
        var wood = Sh60bMaterials.Plain("RifleStock", new Color(0.3f, 0.2f, 0.12f));
        // Held along the forearm: the barrel points where the hand points.
        Mesh(Part(rifle, "Receiver", new Vector3(0f, 0f, 0.05f)), MeshBuilder.Box(new Vector3(0.06f, 0.1f, 0.45f)), black);
        Mesh(Part(rifle, "Barrel", new Vector3(0f, 0.02f, 0.45f)), MeshBuilder.Box(new Vector3(0.03f, 0.03f, 0.4f)), black);
        Mesh(Part(rifle, "Stock", new Vector3(0f, -0.02f, -0.3f)), MeshBuilder.Box(new Vector3(0.05f, 0.12f, 0.28f)), wood);
        Mesh(Part(rifle, "Magazine", new Vector3(0f, -0.1f, 0.1f)), MeshBuilder.Box(new Vector3(0.04f, 0.16f, 0.07f)), black);
        Part(rifle, "Muzzle", new Vector3(0f, 0.02f, 0.67f));

        var clip = new AnimationClip("Fire_standing") { WrapMode = WrapMode.Once };
        var aim = new Vector3(-85f, 0f, 0f);
        var recoil = new Vector3(-80f, 0f, 0f);
        clip.SetRotationKeys(ArmR, (0f, Vector3.Zero), (0.2f, aim), (0.3f, recoil), (0.4f, aim), (0.5f, recoil), (0.6f, aim), (0.7f, recoil), (0.8f, aim), (1.2f, aim));
        clip.SetRotationKeys(ArmL, (0f, Vector3.Zero), (0.2f, new Vector3(-75f, 0f, 25f)), (1.2f, new Vector3(-75f, 0f, 25f)));
        clip.SetRotationKeys(Torso, (0f, Vector3.Zero), (0.2f, new Vector3(4f, 0f, 0f)), (1.2f, new Vector3(4f, 0f, 0f)));
        clip.SetRotationKeys(LegL, (0f, Vector3.Zero), (0.2f, new Vector3(-12f, 0f, 0f)), (1.2f, new Vector3(-12f, 0f, 0f)));
        clip.SetRotationKeys(LegR, (0f, Vector3.Zero), (0.2f, new Vector3(10f, 0f, 0f)), (1.2f, new Vector3(10f, 0f, 0f)));
        animation.AddClip(clip);
    }

    private static AnimationClip Stand()
    {
        var clip = new AnimationClip("stand") { WrapMode = WrapMode.Loop };
        foreach (var path in new[] { LegL, LegR, ArmL, ArmR, Torso })
            clip.SetRotationKeys(path, (0f, Vector3.Zero), (2f, Vector3.Zero));
        // A slow breath keeps him from looking frozen.
        clip.SetScaleKeys(Torso, (0f, Vector3.One), (1f, new Vector3(1.02f, 1f, 1.03f)), (2f, Vector3.One));
        clip.SetPositionKeys(Figure, (0f, Vector3.Zero), (2f, Vector3.Zero));
        return clip;
    }

    /// <summary>A stride: legs swing ±<paramref name="swing"/>° opposite the arms, the body leans and bobs twice a cycle.</summary>
    private static AnimationClip Stride(string name, float seconds, float swing, float lean, float bob)
    {
        var clip = new AnimationClip(name) { WrapMode = WrapMode.Loop };
        var q = seconds / 4f;
        (float, Vector3)[] Swing(float sign) =>
        [
            (0f, Vector3.Zero), (q, new Vector3(sign * swing, 0f, 0f)), (2f * q, Vector3.Zero),
            (3f * q, new Vector3(-sign * swing, 0f, 0f)), (seconds, Vector3.Zero),
        ];
        clip.SetRotationKeys(LegL, Swing(1f));
        clip.SetRotationKeys(LegR, Swing(-1f));
        clip.SetRotationKeys(ArmL, Swing(-0.8f));
        clip.SetRotationKeys(ArmR, Swing(0.8f));
        clip.SetRotationKeys(Torso, (0f, new Vector3(lean, 0f, 0f)), (seconds, new Vector3(lean, 0f, 0f)));
        clip.SetPositionKeys(Figure,
            (0f, Vector3.Zero), (q, new Vector3(0f, bob, 0f)), (2f * q, Vector3.Zero), (3f * q, new Vector3(0f, bob, 0f)), (seconds, Vector3.Zero));
        return clip;
    }

    /// <summary>Hand over hand, arms up and knees bent.</summary>
    private static AnimationClip Climb()
    {
        var clip = new AnimationClip("Climbing_rope") { WrapMode = WrapMode.Loop };
        clip.SetRotationKeys(ArmL, (0f, new Vector3(-160f, 0f, 0f)), (0.5f, new Vector3(-130f, 0f, 0f)), (1f, new Vector3(-160f, 0f, 0f)));
        clip.SetRotationKeys(ArmR, (0f, new Vector3(-130f, 0f, 0f)), (0.5f, new Vector3(-160f, 0f, 0f)), (1f, new Vector3(-130f, 0f, 0f)));
        clip.SetRotationKeys(LegL, (0f, new Vector3(30f, 0f, 0f)), (0.5f, new Vector3(10f, 0f, 0f)), (1f, new Vector3(30f, 0f, 0f)));
        clip.SetRotationKeys(LegR, (0f, new Vector3(10f, 0f, 0f)), (0.5f, new Vector3(30f, 0f, 0f)), (1f, new Vector3(10f, 0f, 0f)));
        clip.SetRotationKeys(Torso, (0f, Vector3.Zero), (1f, Vector3.Zero));
        // Held on the rope by the hands: the figure hangs below its point.
        clip.SetPositionKeys(Figure, (0f, new Vector3(0f, -1.9f, 0f)), (1f, new Vector3(0f, -1.9f, 0f)));
        return clip;
    }

    /// <summary>Knees give, then he falls on his back and stays there.</summary>
    private static AnimationClip Dying()
    {
        var clip = new AnimationClip("Daying_on_belt") { WrapMode = WrapMode.Once };
        clip.SetRotationKeys(Figure, (0f, Vector3.Zero), (0.3f, new Vector3(-15f, 0f, 0f)), (0.9f, new Vector3(-88f, 0f, 0f)));
        clip.SetPositionKeys(Figure, (0f, Vector3.Zero), (0.3f, new Vector3(0f, -0.2f, 0f)), (0.9f, new Vector3(0f, 0.15f, 0f)));
        clip.SetRotationKeys(ArmL, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, -60f)));
        clip.SetRotationKeys(ArmR, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, 60f)));
        clip.SetRotationKeys(LegL, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, -8f)));
        clip.SetRotationKeys(LegR, (0f, Vector3.Zero), (0.9f, new Vector3(0f, 0f, 8f)));
        clip.SetRotationKeys(Torso, (0f, Vector3.Zero), (0.9f, Vector3.Zero));
        return clip;
    }

    /// <summary>A limb turning at its joint, <paramref name="joint"/>, hanging down by its length.</summary>
    private static void Limb(SceneObject parent, string name, Vector3 joint, Vector3 size, Material material)
    {
        var pivot = Part(parent, name, joint);
        Mesh(Part(pivot, name + "Mesh", new Vector3(0f, -size.Y / 2f, 0f)), MeshBuilder.Box(size), material);
    }

    private static SceneObject Part(SceneObject parent, string name, Vector3 localPosition)
    {
        var o = new SceneObject(name) { Layer = parent.Layer };
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = localPosition;
        return o;
    }

    private static void Mesh(SceneObject o, Mesh mesh, Material material)
    {
        o.AddComponent<MeshFilter>().SharedMesh = mesh;
        o.AddComponent<MeshRenderer>().SharedMaterial = material;
    }
}
