/*
 * Builds a small scene holding the objects a weather preset works on, for tests to apply presets
 * to and inspect. The constructor seeds the randomness, registers the templates and creates the
 * named suns, cloud fields, sea and cloud decks. Apply then instantiates a preset among them, and
 * Dispose puts an unseeded generator back.
 */
using System.Numerics;
using Vantorix.Content.Environment;
using Vantorix.Content.Templates.WeatherSets;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Environment;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Environment;

/// <summary>A headless scene with what a weather preset addresses: the suns, the cloud fields, the sea and its cloud decks.</summary>
internal sealed class EnvironmentStage : SceneTest
{
    public EnvironmentStage()
    {
        // WeatherSet.Random is static; the fixed seed makes its random choices repeat from run to
        // run.
        WeatherSet.Random = new Random(7);
        new WeatherSetTemplates().Register();
        new PrecipitationTemplates().Register();
        Sun = AddSun("Sun");
        Sun1 = AddSun("Sun1");
        var system = new SceneObject("CloudsSystem");
        Clouds1 = AddField(system, "Clouds1", "Cloud1");
        Clouds2 = AddField(system, "Clouds2", "Cloud2");
        Ocean = new SceneObject("Ocean") { Tag = "Water" };
        Ocean.AddComponent<MeshRenderer>();
        Layer1 = AddChild(Ocean, "CloudsLayer1");
        Layer1.AddComponent<MeshRenderer>();
        Layer2 = AddChild(Ocean, "CloudsLayer2");
        Layer2.AddComponent<MeshRenderer>();
    }

    public Light Sun { get; }
    public Light Sun1 { get; }
    public ParticleSystem Clouds1 { get; }
    public ParticleSystem Clouds2 { get; }
    public SceneObject Ocean { get; }
    public SceneObject Layer1 { get; }
    public SceneObject Layer2 { get; }

    /// <summary>Instantiates "WeatherSets/<paramref name="name"/>" after <paramref name="adjust"/> changed its template values.</summary>
    public WeatherSet Apply(string name, Action<WeatherSet>? adjust = null)
    {
        // Adjust is a static hook, so it is set just around the instantiation. The finally block
        // clears it even when loading or instantiating throws, and one call's changes cannot reach
        // the next preset.
        WeatherSetTemplates.Adjust = adjust;
        try
        {
            return SceneObject.Instantiate(Resources.Load<Template>("WeatherSets/" + name)!).GetComponent<WeatherSet>()!;
        }
        finally
        {
            WeatherSetTemplates.Adjust = null;
        }
    }

    private static Light AddSun(string name)
    {
        var light = new SceneObject(name).AddComponent<Light>();
        light.Type = LightType.Directional;
        return light;
    }

    private static ParticleSystem AddField(SceneObject system, string name, string renderer)
    {
        var o = AddChild(system, name);
        var ps = o.AddComponent<ParticleSystem>();
        // The field starts idle, neither playing nor emitting by itself, and the lifetime of a
        // million seconds keeps particles from expiring during a test.
        ps.PlayOnAwake = false;
        ps.EmissionEnabled = false;
        ps.StartLifetime = 1e6f;
        AddChild(o, renderer);
        return ps;
    }

    private static SceneObject AddChild(SceneObject parent, string name)
    {
        var o = new SceneObject(name);
        // Passing false keeps the child's local values instead of its world position, and the
        // local position is then set to the parent's origin.
        o.Transform.SetParent(parent.Transform, false);
        o.Transform.LocalPosition = Vector3.Zero;
        return o;
    }

    public override void Dispose()
    {
        // Replaces the seeded generator so that the fixed sequence does not carry over into later
        // tests.
        WeatherSet.Random = new Random();
        base.Dispose();
    }
}
