using System.Numerics;
using Vantorix.Content.Art;
using Vantorix.Content.Templates.Combat;
using Vantorix.Content.Worlds;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;
using SceneParts = Vantorix.Content.Art.SceneParts;

namespace Vantorix.Content.Levels.Scenario3;

/// <summary>
/// The cargo ships of scenario 3 ("CRG1".."CRG3"): a tanker of the world kit at anchor, as a destructible whose
/// wreck sits low and listing in the water with fire and smoke rising from it, a radar mark, and optionally a gun
/// on its foredeck that fires back (a unit of its own, with its own score).
/// </summary>
internal static class CargoShips
{
    public const float Length = 200f;

    public const int Health = 600;

    public const int ShipScore = 1100;

    public static SceneObject Build(SceneObject root, string name, Vector2 at, float heading, bool withGun)
    {
        var ship = new SceneObject(name);
        ship.Transform.SetParent(root.Transform, false);
        ship.Transform.Position = new Vector3(at.X, Scene3World.SeaLevel, at.Y);
        ship.Transform.Rotation = SceneParts.Yaw(heading);
        var beam = Tanker.BeamOf(Length);
        var freeboard = Tanker.FreeboardOf(Length);
        // Its tag first: the ship's own is the one the destruction takes off the radar, not its gun's. Missiles home
        // on it, so it sits inside the hull, where they strike.
        var tag = Part(ship, "Tag", new Vector3(0f, freeboard * 0.6f, 0f)).AddComponent<TargetTag>();
        tag.Name = name;
        tag.IsEnemy = true;
        tag.IsAcquirable = true;
        tag.Distance = 8000f;
        var hull = ship.AddComponent<BoxCollider>();
        hull.Size = new Vector3(beam, freeboard + 6f, Length);
        hull.Center = new Vector3(0f, (freeboard + 6f) * 0.5f - 4f, 0f);

        var intact = Part(ship, "Intact");
        var paint = new MeshAccumulator();
        var lamps = new MeshAccumulator();
        Tanker.Model(paint, lamps, Matrix4x4.Identity, Length, new Color(0.22f, 0.2f, 0.18f));
        SceneParts.MeshChild(intact, "Ship", paint, ArtMaterials.VertexColored(name + " Paint"));
        if (SceneParts.MeshChild(intact, "Lamps", lamps, ArtMaterials.Lamp(Color.White, name + " Lamps")) is { } lit)
            lit.Tag = Tags.LandingLights2;
        if (withGun && Resources.Load<Template>(CombatUnitTemplates.GunSite) is { } gun)
        {
            var unit = SceneObject.Instantiate(gun, Vector3.Zero, Quaternion.Identity, intact.Transform);
            unit.Name = name + "_Gun";
            unit.Transform.LocalPosition = new Vector3(0f, freeboard + 0.2f, Length * 0.3f);
            unit.Transform.LocalRotation = Quaternion.Identity;
            // A missile's lock goes to the ship itself: the gun on its deck is for the cannon.
            foreach (var gunTag in unit.GetComponentsInChildren<TargetTag>())
                gunTag.IsAcquirable = false;
        }

        var wreck = Part(ship, "Wreck");
        var burnt = new MeshAccumulator();
        var list = Quaternion.CreateFromYawPitchRoll(0f, SceneParts.Rad(2f), SceneParts.Rad(9f));
        burnt.Box(new Vector3(0f, freeboard * 0.15f, 0f), new Vector3(beam, freeboard * 0.7f, Length * 0.95f), new Color(0.09f, 0.08f, 0.08f), list);
        burnt.Box(new Vector3(0f, freeboard * 0.6f, -Length * 0.4f), new Vector3(beam * 0.6f, Length * 0.06f, Length * 0.09f), new Color(0.15f, 0.13f, 0.12f), list);
        SceneParts.MeshChild(wreck, "Hull", burnt, ArtMaterials.VertexColored(name + " Wreck"));
        Fire(wreck, new Vector3(0f, freeboard * 0.5f, -Length * 0.1f));

        var element = ship.AddComponent<DestroyableElement>();
        element.ActiveGameObjects = [intact];
        element.DestroyedGameObjects = [wreck];
        element.InitialHealth = Health;
        element.Score = ShipScore;
        element.ExplosionName = "BasicExplosion";
        element.ExplosionOffset = new Vector3(0f, freeboard, 0f);
        element.ExplosionForce = 0f;
        return ship;
    }

    /// <summary>An empty child at a local position.</summary>
    public static SceneObject Part(SceneObject parent, string name, Vector3? at = null)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = at ?? Vector3.Zero;
        return o;
    }

    /// <summary>The burning wreck: flames licking up and a column of black smoke.</summary>
    private static void Fire(SceneObject wreck, Vector3 at)
    {
        new Plume("Fire")
        {
            Glows = true,
            Tint = new Color(1f, 1f, 1f, 0.5f),
            StartColour = new Color(1f, 0.55f, 0.18f, 0.7f),
            EndColour = new Color(0.8f, 0.25f, 0.1f, 0f),
            Life = 0.8f,
            LifeMax = 1.4f,
            Speed = 5f,
            SpeedMax = 9f,
            Size = 8f,
            SizeMax = 14f,
            Spread = 20f,
            Radius = 25f,
            Rate = 20f,
        }.Emit(wreck, at);
        new Plume("Smoke")
        {
            Tint = new Color(1f, 1f, 1f, 0.7f),
            StartColour = new Color(0.12f, 0.11f, 0.1f, 0.7f),
            Life = 7f,
            LifeMax = 10f,
            Speed = 6f,
            SpeedMax = 9f,
            Size = 14f,
            SizeMax = 20f,
            Growth = 4f,
            Spread = 15f,
            Radius = 20f,
            Rate = 4f,
        }.Emit(wreck, at);
    }
}
