/*
 * Drives the collision sensor of a spawned helicopter by sending it trigger messages directly, so
 * no real contact has to be flown. Names that begin with "over_" feed the choice of the zone
 * below, which is read back through AircraftOver. Other names are ignored, count as a ground crash
 * or blow the helicopter up, which is read back through Stato. The helicopter has to be spawned
 * before the sensor is looked up, because the sensor is found under its object.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Physics;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Aircraft;

public sealed class SensorTests : FlightHarness
{
    private readonly Collisione _sensor;

    public SensorTests()
    {
        Spawn(new Vector3(0f, 50f, 0f));
        _sensor = Heli.SceneObject.GetComponentInChildren<Collisione>()!;
    }

    /// <summary>
    /// Returns the collider it sent, so that a test can leave the same zone later or compare it by
    /// reference.
    /// </summary>
    private Collider Enter(string name, string tag = "Untagged")
    {
        var zone = Surface(name, tag: tag);
        _sensor.SendMessage("OnTriggerEnter", zone);
        return zone;
    }

    private void Exit(Collider zone) => _sensor.SendMessage("OnTriggerExit", zone);

    private string? Chosen => Heli.AircraftOver?.SceneObject.Name;

    /// <summary>
    /// The first two rows enter one pair in both orders, so rank decides and not order: runway
    /// beats street, as ponte beats stradahangar. Ocean and stradaext leave nothing chosen.
    /// </summary>
    [Theory]
    [InlineData(new[] { "over_street", "over_runway" }, "over_runway")]
    [InlineData(new[] { "over_runway", "over_street" }, "over_runway")]
    [InlineData(new[] { "over_stradahangar", "over_ponte" }, "over_ponte")]
    [InlineData(new[] { "over_ponte", "over_stradahangar" }, "over_ponte")]
    [InlineData(new[] { "over_Ocean", "over_stradaext" }, null)]
    [InlineData(new[] { "over_stradahangar", "over_Ocean" }, "over_stradahangar")]
    public void TheZoneBelow_IsChosenByPriority(string[] entered, string? expected)
    {
        foreach (var name in entered)
            Enter(name);

        Assert.Equal(expected, Chosen);
    }

    [Fact]
    public void AmongEqualZones_TheLaterEnteredWins_AndLeavingChoosesAgain()
    {
        // Both zones carry one name, so only the reference can tell which of them was chosen.
        var first = Enter("over_street");
        var second = Enter("over_street");
        Assert.Same(second, Heli.AircraftOver);

        var runway = Enter("over_runway");
        Exit(runway);
        Assert.Same(second, Heli.AircraftOver);

        Exit(second);
        Assert.Same(first, Heli.AircraftOver);
    }

    [Fact]
    public void TheIgnoreList_ComparesWholeNames()
    {
        // "Rope" is a part of a listed entry and "streettaxi" contains one, so a substring search
        // in either direction would fail here.
        _sensor.IgnoreColliders = "street, RopeSegment";

        Assert.True(_sensor.Ignores("street"));
        Assert.False(_sensor.Ignores("streettaxi"));
        Assert.False(_sensor.Ignores("Rope"));
        Assert.False(_sensor.Ignores(""));
    }

    [Theory]
    // tag, name, ignore list, state, speed, state after
    [InlineData("Bullet", "bullet", "", eAereoState.INVOLO, 50f, eAereoState.INVOLO)]
    [InlineData("Trajectory", "TRJ10", "", eAereoState.INVOLO, 50f, eAereoState.INVOLO)]
    [InlineData("Untagged", "antenna", "antenna", eAereoState.INVOLO, 50f, eAereoState.INVOLO)]
    [InlineData("Untagged", "tree", "", eAereoState.ATERRA, 20f, eAereoState.COLLISIONETERRA)]
    [InlineData("Untagged", "tree", "", eAereoState.ATTERRATOBASE, 1f, eAereoState.COLLISIONETERRA)]
    [InlineData("Untagged", "tree", "", eAereoState.ATERRA, 40f, eAereoState.ESPLOSO)]
    [InlineData("Untagged", "tree", "", eAereoState.INVOLO, 20f, eAereoState.ESPLOSO)]
    [InlineData("Untagged", "tree", "", eAereoState.COLLISIONETERRA, 20f, eAereoState.COLLISIONETERRA)]
    public void TheBodySensor_IgnoresCrashesOrExplodes(string tag, string name, string ignore, eAereoState state, float speed,
        eAereoState expected)
    {
        // The outcome depends on state and speed together: from ATERRA, 20 is a ground crash and
        // 40 an explosion, while INVOLO already explodes at 20. Both values must be set before the
        // sensor is entered.
        _sensor.IgnoreColliders = ignore;
        Heli.Stato = state;
        Heli.Velocita = speed;

        Enter(name, tag);

        Assert.Equal(expected, Heli.Stato);
    }

    [Fact]
    public void AZoneWhoseObjectIsGone_IsDroppedFromTheChoice()
    {
        var runway = Enter("over_runway");
        var street = Enter("over_street");
        SceneObject.Destroy(runway.SceneObject);
        Host.Step();

        // The runway outranks the street, so the street can win only if the destroyed zone no
        // longer counts.
        Collisione.ChooseZone(Heli);

        Assert.Same(street, Heli.AircraftOver);
    }
}
