/*
 * Covers the aircraft showcase: the orbiting camera of RotateAR1, its zoom and automatic turning,
 * and the menu page that loads a model when its aircraft is chosen. The camera tests call Apply by
 * hand with a fixed time step, so the easing does not depend on the frame loop. The turning and
 * loading tests run the host instead, because there the components must act on their own.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Game.Cockpit.Showcase;
using Vantorix.Game.Frontend.Choice;

namespace Vantorix.Game.Tests.Cockpit.Showcase;

public sealed class ShowcaseCameraTests : SceneTest
{

    /// <summary>
    /// Automatic turning is switched off and Reset called last, so the test starts from the reset
    /// targets with a still model. No frame is run here.
    /// </summary>
    private static (RotateAR1 Showcase, Camera Camera) Build()
    {
        var holder = new SceneObject("Showcase");
        var showcase = holder.AddComponent<RotateAR1>();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        showcase.AircraftCamera = camera.Transform;
        showcase.AutoRotate = false;
        showcase.Reset();
        return (showcase, camera);
    }

    [Fact]
    public void AfterReset_TheOrbitEasesToward72LeftAnd12Up()
    {
        var (showcase, camera) = Build();
        // 300 steps of 0.02 s are 6 s of easing, enough to come within a tenth of a degree of the
        // target.
        for (var i = 0; i < 300; i++)
            showcase.Apply(0.02f);

        Assert.Equal(-72f, showcase.currentX, 1);
        Assert.Equal(12f, showcase.currentY, 1);
        // 20 from the centre, raised by the pitch.
        Assert.Equal(20f, camera.Transform.Position.Length(), 2);
        Assert.True(camera.Transform.Position.Y > 0f);
    }

    [Fact]
    public void WithNoOrbit_TheCameraLooksStraightAtZMinus20_With60Degrees()
    {
        var (showcase, camera) = Build();
        // Replaces the target set by Reset before the first Apply, so the orbit has nothing to
        // ease toward and one step gives the final position.
        showcase.TargetPan = Vector2.Zero;

        showcase.Apply(0.02f);

        Assert.Equal(new Vector3(0f, 0f, -20f), camera.Transform.Position);
        Assert.Equal(60f, camera.FieldOfView, 3);
    }

    [Theory]
    [InlineData(-1f, 30f)]
    [InlineData(0f, 60f)]
    [InlineData(1f, 90f)]
    public void TheZoom_SetsTheFieldOfView(float zoom, float fov) => Assert.Equal(fov, RotateAR1.FieldOfViewFor(zoom), 3);

    [Fact]
    public void AutoRotate_TurnsTheModel45DegreesPerSecond()
    {
        var holder = new SceneObject("Showcase");
        // AutoRotate is left at its default here, and no camera is assigned, so turning must work
        // without one.
        holder.AddComponent<RotateAR1>();

        Host.RunSeconds(1f);

        Assert.Equal(45f, holder.Transform.EulerAngles.Y, 0);
    }

    [Fact]
    public void TheTurningMenuModel_LoadsOnceWhenItsHelicopterIsChosen()
    {
        // The template adds a single child named Body, which makes the number of loads visible as
        // a child count in the container.
        Vantorix.Engine.Core.Resources.RegisterTemplate("Aircrafts/TEST/AircraftMenu", r => new SceneObject("Body").Transform.SetParent(r.Transform, false));
        var o = new SceneObject("Page");
        var container = new SceneObject("Container");
        container.Transform.SetParent(o.Transform, false);
        var menu = o.AddComponent<AircraftMenu>();
        menu.AircraftID = "TEST";
        menu.Container = container.Transform;
        Vantorix.Game.Shared.Master.Aircraft = "OTHER";
        Host.RunSeconds(0.5f);
        Assert.Equal(0, container.Transform.ChildCount);

        Vantorix.Game.Shared.Master.Aircraft = "TEST";
        // Half a second is many frames with the aircraft chosen; a count of 1 afterwards shows
        // that the model is not loaded again each time.
        Host.RunSeconds(0.5f);

        Assert.Equal(1, container.Transform.ChildCount);
        Assert.False(Vantorix.Engine.Platform.BusyIndicator.IsVisible);
    }
}
