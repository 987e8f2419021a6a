/*
 * Checks two scene hazards: the volcano, which can crash a helicopter or drain its fuel, and the
 * rubble maker, whose debris count depends on graphics quality. Volcano tests place the helicopter
 * just inside or outside a radius, then trigger the eruption directly or let the failure timer
 * run.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Combat;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Combat;

public sealed class HazardTests : CombatHarness
{
    private ExplosionRandomTime Volcano(Vector3 at)
    {
        var o = new SceneObject("Volcano");
        o.Transform.Position = at;
        var v = o.AddComponent<ExplosionRandomTime>();
        // Equal limits of 100 s keep the volcano from erupting by itself during these short tests,
        // so a crash can only come from the explicit call.
        v.MinElapsed = 100f;
        v.MaxElapsed = 100f;
        return v;
    }

    [Theory]
    [InlineData(499f, true)]
    [InlineData(501f, false)]
    public void AnEruption_CrashesAHelicopterWithin500m(float distance, bool crashes)
    {
        var heli = SpawnHelicopter(new Vector3(distance, 0f, 0f));
        var volcano = Volcano(Vector3.Zero);
        Host.Step();

        volcano.Explosion();

        Assert.Equal(crashes, heli.Stato == eAereoState.ESPLOSO);
        Assert.Equal("explosion", volcano.PendingReplayEvents);
    }

    [Fact]
    public void AnEruptionInAReplay_CrashesNothing()
    {
        // At 10 m a live eruption would crash the helicopter, so its survival shows that replay
        // suppresses the damage.
        var heli = SpawnHelicopter(new Vector3(10f, 0f, 0f));
        var volcano = Volcano(Vector3.Zero);
        Host.Step();
        Master.Replay = true;

        volcano.SetReplayFrame(new ObjectFrame { Events = "explosion" });

        Assert.NotEqual(eAereoState.ESPLOSO, heli.Stato);
    }

    [Theory]
    [InlineData(2900f, eGameState.PLAYING, true)]
    [InlineData(3100f, eGameState.PLAYING, false)]
    [InlineData(2900f, eGameState.WIN, false)]
    public void LingeringWithin3000mWhilePlaying_EmptiesTheTankOnce(float distance, eGameState state, bool fails)
    {
        var heli = SpawnHelicopter(new Vector3(distance, 0f, 0f));
        heli.FuelLeft = 500f;
        var volcano = Volcano(Vector3.Zero);
        // The 1.2 s run passes this 1 s limit once. Being beyond 3000 m or having already won must
        // prevent the failure.
        volcano.FailureTime = 1f;
        Host.Step();
        Master.GameState = state;

        Host.RunSeconds(1.2f);

        Assert.Equal(fails, volcano.didfailure);
        Assert.Equal(fails ? -1f : 500f, heli.FuelLeft);
        Assert.Equal(fails ? 1 : 0, FrontEnd.Requests.Count(r => r == "Radio:failure"));
        if (!fails)
            return;
        // Refuelling and calling failure again shows that it acts only once: the fuel stays at 200
        // instead of dropping to -1.
        heli.FuelLeft = 200f;
        volcano.failure();
        Assert.Equal(200f, heli.FuelLeft);
    }

    /// <summary>
    /// At quality 3, 15 plus or minus 5 with the upper end excluded gives 10 to 19 pieces. Quality
    /// 2 must cut the same settings to between 2 and 5.
    /// </summary>
    [Theory]
    [InlineData(3, 15, 5, 10, 19)]
    [InlineData(2, 15, 5, 2, 5)]
    public void TheDebrisCount_FollowsTheQualityLevel(int quality, int amount, int random, int min, int max)
    {
        QualitySet.PlatformQualityLevel = quality;
        Resources.RegisterTemplate("Test/Bit", root => root.AddComponent<SpawnMark>().Path = "Test/Bit");
        var counts = new HashSet<int>();
        // The count is random, so 40 rounds sample its spread. Debris from earlier rounds remains,
        // hence the difference from before.
        for (var i = 0; i < 40; i++)
        {
            var creator = new SceneObject("Rubble").AddComponent<RubbleCreater>();
            creator.bits = Resources.Load<Template>("Test/Bit");
            creator.amount = amount;
            creator.amountRandom = random;
            var before = Count("Test/Bit");
            creator.CreateObject();
            counts.Add(Count("Test/Bit") - before);
        }
        // The quality level is static, so it is restored before the assertion, which could
        // otherwise end the test with it still changed.
        QualitySet.PlatformQualityLevel = 0;
        Assert.All(counts, c => Assert.InRange(c, min, max));
    }
}
