using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>
/// A chimney at <paramref name="At"/> on <paramref name="Level"/>: a tapering concrete stack of
/// <paramref name="Height"/> metres with red and white bands at the top, a gallery and red warning lamps, and a plume
/// of smoke; or, as a <see cref="Flare"/>, a slender steel flare stack with a burning flame at its tip (flickering
/// particles that lick upward and fade to red). Its collider is a prism named "building"; the flame and the smoke
/// are left out of nothing but the smoke of the low-detail scene. Trees keep 25 m off.
/// </summary>
public sealed record Chimney(Vector2 At, float Level, float Height) : IWorldPart
{
    /// <summary>Radius at the foot, metres.</summary>
    public float Radius { get; init; } = 4.5f;

    /// <summary>A flare stack with its flame instead of a smoking chimney.</summary>
    public bool Flare { get; init; }

    /// <summary>The smoke's plume (chimneys only).</summary>
    public bool Smoke { get; init; } = true;

    /// <summary>Name of the flame's or the plume's object.</summary>
    public string Name { get; init; } = "Chimney";

    public void Build(WorldSite site)
    {
        var paint = Plant.Paint(site, At);
        var lamps = Plant.Lamps(site, At);
        var foot = new Vector3(At.X, Level, At.Y);
        var far = Plant.Far(site, At);
        var top = Flare ? MathF.Max(0.8f, Radius * 0.25f) : Radius * 0.55f;
        var bottom = Flare ? top : Radius;
        far.Add(MeshBuilder.Frustum(bottom, Lerp(bottom, top, 0.72f), Height * 0.72f, 8, false), foot + new Vector3(0f, Height * 0.36f, 0f), Quaternion.Identity, Flare ? Plant.Steel : Plant.Concrete);
        far.Add(MeshBuilder.Frustum(Lerp(bottom, top, 0.72f), top, Height * 0.28f, 8, false), foot + new Vector3(0f, Height * 0.86f, 0f), Quaternion.Identity, Color.Lerp(Plant.SafetyRed, Plant.White, 0.35f));
        if (Flare)
            BuildFlare(site, paint, lamps, foot);
        else
            BuildStack(site, paint, lamps, foot);
        Plant.Round(site.Root, "building", foot, Flare ? Radius + 1.5f : Radius, Height, 8);
    }

    public bool ClearsTrees(float x, float z, float groundHeight) => Vector2.Distance(new Vector2(x, z), At) < Radius + 25f;

    private void BuildStack(WorldSite site, MeshAccumulator paint, MeshAccumulator? lamps, Vector3 foot)
    {
        var top = Radius * 0.55f;
        const int sides = 12;
        // The plain shaft to three quarters, then seven alternating bands to the top.
        var plain = Height * 0.72f;
        paint.Add(MeshBuilder.Frustum(Radius, Lerp(Radius, top, plain / Height), plain, sides, false), foot + new Vector3(0f, plain * 0.5f, 0f), Quaternion.Identity, Plant.Concrete);
        const int bands = 7;
        var band = (Height - plain) / bands;
        for (var i = 0; i < bands; i++)
        {
            var y0 = plain + i * band;
            var r0 = Lerp(Radius, top, y0 / Height);
            var r1 = Lerp(Radius, top, (y0 + band) / Height);
            paint.Add(MeshBuilder.Frustum(r0, r1, band, sides, false), foot + new Vector3(0f, y0 + band * 0.5f, 0f), Quaternion.Identity, i % 2 == 0 ? Plant.SafetyRed : Plant.White);
        }
        // The soot-dark rim, and a gallery a little below it.
        paint.Add(MeshBuilder.Cylinder(top + 0.15f, 1.2f, sides, false), foot + new Vector3(0f, Height - 0.6f, 0f), Plant.DarkSteel);
        paint.Add(MeshBuilder.Cylinder(top + 1.4f, 0.3f, sides), foot + new Vector3(0f, Height * 0.9f, 0f), Plant.Steel);
        for (var i = 0; i < 4; i++)
        {
            var a = i * MathF.PI * 0.5f;
            Plant.Lamp(lamps, foot + new Vector3((top + 1.2f) * MathF.Sin(a), Height * 0.9f + 0.7f, (top + 1.2f) * MathF.Cos(a)), 0.9f);
            Plant.Lamp(lamps, foot + new Vector3((Radius * 0.8f + 0.5f) * MathF.Sin(a), Height * 0.5f, (Radius * 0.8f + 0.5f) * MathF.Cos(a)), 0.9f);
        }
        if (Smoke && !site.LowDetail)
            Plume(site.Root, foot + new Vector3(0f, Height + 1f, 0f), top);
    }

    private void BuildFlare(WorldSite site, MeshAccumulator paint, MeshAccumulator? lamps, Vector3 foot)
    {
        // A steel riser braced by three legs that lean in to a third of its height, and the tip at the top.
        var riser = MathF.Max(0.8f, Radius * 0.25f);
        paint.Add(MeshBuilder.Cylinder(riser, Height, 10, false), foot + new Vector3(0f, Height * 0.5f, 0f), Plant.Steel);
        for (var i = 0; i < 3; i++)
        {
            var a = i * MathF.Tau / 3f;
            var base_ = foot + new Vector3(Radius * 1.6f * MathF.Sin(a), 0f, Radius * 1.6f * MathF.Cos(a));
            Plant.Pipe(paint, base_, foot + new Vector3(0f, Height * 0.35f, 0f), 0.35f, Plant.Steel, 5);
            paint.Box(base_ + new Vector3(0f, 0.5f, 0f), new Vector3(2f, 1f, 2f), Plant.Concrete);
        }
        // Red and white at the top, where pilots must see it, and the tip.
        for (var i = 0; i < 4; i++)
        {
            var y = Height * 0.8f + i * Height * 0.05f;
            paint.Add(MeshBuilder.Cylinder(riser + 0.05f, Height * 0.05f, 10, false), foot + new Vector3(0f, y + Height * 0.025f, 0f), i % 2 == 0 ? Plant.SafetyRed : Plant.White);
        }
        paint.Add(MeshBuilder.Frustum(riser + 0.1f, riser + 0.5f, 2.5f, 10, false), foot + new Vector3(0f, Height + 1.25f, 0f), Quaternion.Identity, Plant.DarkSteel);
        paint.Add(MeshBuilder.Cylinder(riser + 1.6f, 0.25f, 10), foot + new Vector3(0f, Height - 3f, 0f), Plant.Steel);
        Plant.Lamp(lamps, foot + new Vector3(riser + 1.4f, Height - 2.5f, 0f), 0.9f);
        Plant.Lamp(lamps, foot + new Vector3(-riser - 1.4f, Height - 2.5f, 0f), 0.9f);
        Flame(site.Root, foot + new Vector3(0f, Height + 2.5f, 0f), riser);
    }

    /// <summary>The burning flame at a flare's tip: bright yellow at the tip, licking up and fading to a dull red.</summary>
    private void Flame(SceneObject root, Vector3 at, float size) => new Plume(Name)
    {
        Glows = true,
        Tint = new Color(1f, 1f, 1f, 0.55f),
        StartColour = new Color(1f, 0.62f, 0.2f, 0.7f),
        EndColour = new Color(0.9f, 0.35f, 0.2f, 0f),
        Life = 0.6f,
        LifeMax = 1.1f,
        Speed = 5f + size * 2f,
        SpeedMax = 9f + size * 3f,
        Size = 3.5f + size * 2.5f,
        SizeMax = 6f + size * 3.5f,
        Growth = 1.7f,
        Spread = 10f,
        Radius = size * 0.5f,
        Rate = 30f,
        Most = 60,
        ScreenShare = 0.35f,
    }.Emit(root, at);

    /// <summary>A thin plume of grey smoke drifting up from the chimney's mouth.</summary>
    private void Plume(SceneObject root, Vector3 at, float radius) => new Plume(Name)
    {
        Tint = new Color(1f, 1f, 1f, 0.55f),
        StartColour = new Color(0.78f, 0.77f, 0.75f, 0.6f),
        Life = 8f,
        LifeMax = 12f,
        Speed = 3f,
        SpeedMax = 5f,
        Size = radius * 2.5f,
        SizeMax = radius * 3.5f,
        Growth = 5f,
        Spread = 8f,
        Rate = 3f,
        Most = 40,
    }.Emit(root, at);

    private static float Lerp(float a, float b, float t) => a + (b - a) * t;
}
