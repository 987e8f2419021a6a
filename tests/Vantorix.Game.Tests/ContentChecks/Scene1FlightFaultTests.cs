/*
 * Flies scene1 headless in situations a player can get into and checks how the flight comes out.
 * Each test calls Start for a level that is already PLAYING, then sets aircraft state, throttle or
 * switches directly and lets Host run the time it needs. The aircraft, the carrier and the input
 * manager are reached through the active level and static managers, so Start has to come first.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Game.Aircraft;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.ContentChecks;

/// <summary>Faults found flying scene 1 as a player does, each flown again headless.</summary>
public sealed class Scene1FlightFaultTests : ContentSceneFixture
{
    /// <summary>
    /// Selects the entry before loading and then runs a second, in which the level must leave its
    /// intro. The tests can therefore change the aircraft at once without waiting for the start.
    /// </summary>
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

        // Puts the helicopter 60 units above the route point and declares it airborne, which skips
        // the take-off; the throttle is set before time runs on.
        aircraft.SetPosition(point + new Vector3(0f, 60f, 0f));
        aircraft.Stato = eAereoState.INVOLO;
        InputManager.ActiveInputManager!.potenza = 0.7f;
        Host.RunSeconds(3f);

        Assert.True(aircraft.Stato is not (eAereoState.ESPLOSO or eAereoState.COLLISIONETERRA), $"crashed into \"{aircraft.CollisionName}\"");
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Theory]
    [InlineData("0103")]
    [InlineData("0104")]
    public void AHelicopterParkedOnTheCatapult_RidesWithTheDeck_UntilThePilotLiftsOff(string entry)
    {
        var level = Start(entry);
        var heli = level.ActiveAircraft!;
        var ship = heli.Transform.Parent;
        Assert.NotNull(ship);
        // The position is taken relative to the ship, so the distance the carrier sails in the
        // eight seconds does not count as sliding.
        var onDeck = heli.Transform.LocalPosition;

        Host.RunSeconds(8f);

        Assert.Equal(eAereoState.LANCIOPRONTO, heli.Stato);
        Assert.Same(ship, heli.Transform.Parent);
        Assert.True(Vector3.Distance(onDeck, heli.Transform.LocalPosition) < 0.5f, $"slid to {heli.Transform.LocalPosition} from {onDeck}");
        Assert.Equal(eGameState.PLAYING, Master.GameState);

        // Lifting off on purpose still works: throttle up, and the helicopter leaves the deck.
        InputManager.ActiveInputManager!.potenza = 1f;
        Host.RunSeconds(3f);
        Assert.Equal(eAereoState.INVOLO, heli.Stato);
        Assert.Null(heli.Transform.Parent);
    }

    [Fact]
    public void TheEngineTemperatureReadouts_ShowTheEnginesTemperature_FromTheStartOfTheFlight()
    {
        var level = Start("0125");
        Host.RunSeconds(6f);

        var engines = level.ActiveAircraft!.goEngineManager!;
        var labels = SceneObject.FindObjectsOfType<Vantorix.Game.Cockpit.Instruments.GUI_Engine_Temp_Label>();
        Assert.NotEmpty(labels);
        foreach (var label in labels)
        {
            var degrees = engines[label.engineIndex]!.currentTemp;
            var shown = int.Parse(label.label!.Text, Master.AppCulture);
            // The label holds whole degrees as text, so the match allows 3 either way: an engine
            // at 412.6 accepts readings from 410 to 415.
            Assert.InRange(shown, degrees - 3f, degrees + 3f);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheHoverSwitch_ShowsAfterAPauseWhatItShowedBefore(bool switchedOn)
    {
        Start("0125");
        var hover = SceneObject.FindObjectOfType<Vantorix.Game.Cockpit.Controls.SingleControlManager_SwitchVertical>()!;
        // A click toggles the switch, so it is clicked only when its present state differs from
        // the wanted one. Both cases then start right whatever the default is.
        if (hover.Checked != switchedOn)
            hover.OnSwitchClick();
        Assert.Equal(switchedOn, hover.Checked);

        // Long enough for the pause view to fade in, and the flight's panel to come back after it.
        InputManager.ActiveInputManager!.SetPaused();
        Host.RunFrames(120);
        InputManager.ActiveInputManager.SetResumed();
        Host.RunFrames(120);

        Assert.Equal(switchedOn, hover.Checked);
        Assert.True(hover.SceneObject.ActiveInHierarchy);
        Assert.Equal(eGameState.PLAYING, Master.GameState);
    }

    [Fact]
    public void OverTheCarriersDeck_TheAltimeterReadsTheHeightAboveTheDeck()
    {
        var level = Start("0107");
        var heli = level.ActiveAircraft!;
        var car = Level.FindGO(level.ActiveCarrier, "CAR")!.Transform;
        var deck = car.Position.Y + Content.Art.CarrierModel.DeckHeight;

        // Pins the helicopter 30 above the deck for about 50 rounds of 0.02 s. The place is worked
        // out from the carrier's current position each round, so it follows the ship, and the
        // state is set again so that the flight stays airborne.
        for (var t = 0f; t < 1f; t += 0.02f)
        {
            heli.SetPosition(car.Position + new Vector3(0f, Content.Art.CarrierModel.DeckHeight + 30f, -20f));
            heli.Stato = eAereoState.INVOLO;
            Host.RunSeconds(0.02f);
        }

        Assert.InRange(heli.Altitude, 25f, 35f);
        // Gives the range above its meaning: with the deck higher than 10, a height measured from
        // y = 0 would read more than 40 and fall outside 25 to 35.
        Assert.True(deck > 10f, "the deck stands well above the sea, or this would prove nothing");
    }
}
