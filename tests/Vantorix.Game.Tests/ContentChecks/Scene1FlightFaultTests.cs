using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>Faults found flying scene 1 as a player does, each flown again headless.</summary>
public sealed class Scene1FlightFaultTests : ContentSceneFixture
{
    private Level Start(string entry)
    {
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == entry);
        Host.LoadScene("scene1");
        Host.RunSeconds(1f);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
        return Level.ActiveLevel!;
    }

    [Fact]
    public void AHelicopterHoveringLowAtACarrierRoutePoint_FliesThroughItsTurnZone()
    {
        var level = Start("0125");
        var aircraft = level.ActiveAircraft!;
        var point = SceneObject.Find("TrajectoryCarrier")!.Transform.GetChild(3).Position;

        aircraft.SetPosition(point + new Vector3(0f, 60f, 0f));
        aircraft.Stato = eAereoState.INVOLO;
        InputManager.ActiveInputManager!.potenza = 0.7f;
        Host.RunSeconds(3f);

        Assert.True(aircraft.Stato is not (eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA), $"crashed into \"{aircraft.CollisionName}\"");
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }
}
