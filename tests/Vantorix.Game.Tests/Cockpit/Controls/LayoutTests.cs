/*
 * Checks where SingleControlManager puts a control and how large it makes it. AddControl applies
 * the configure callback and has laid the control out by the time it returns, so most tests set
 * the layout fields there and read the transform without a step. The expected numbers are in root
 * units: the root is 768 high, and the 2000 by 1000 area makes it 1536 wide, with the origin in
 * the centre. Further tests cover controls that take their anchor or their scale from another
 * control.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Side = Vantorix.Game.Cockpit.Controls.SingleControlManager.Side;

namespace Vantorix.Game.Tests.Cockpit.Controls;

public sealed class LayoutTests : IDisposable
{
    private readonly ControlsWorld _world = new(new Vector2(2000f, 1000f));

    public void Dispose() => _world.Dispose();

    /// <summary>
    /// Half of 1536 by 768 gives the edges at 768 and 384. The control has no size or offset set,
    /// so it sits exactly on the anchor with scale 1.
    /// </summary>
    [Theory]
    [InlineData(Side.BottomLeft, -768f, -384f)]
    [InlineData(Side.Left, -768f, 0f)]
    [InlineData(Side.TopLeft, -768f, 384f)]
    [InlineData(Side.Top, 0f, 384f)]
    [InlineData(Side.TopRight, 768f, 384f)]
    [InlineData(Side.Right, 768f, 0f)]
    [InlineData(Side.BottomRight, 768f, -384f)]
    [InlineData(Side.Bottom, 0f, -384f)]
    [InlineData(Side.Center, 0f, 0f)]
    public void OnA2000By1000SafeArea_EachSideAnchorsAtItsPoint(Side side, float x, float y)
    {
        var control = _world.AddControl<SingleControlManager_Sprite>("C", configure: c => c.side = side);

        Assert.Equal(new Vector3(x, y, 0f), control.Transform.LocalPosition);
        Assert.Equal(new Vector3(1f, 1f, 1f), control.Transform.LocalScale);
        Assert.True(control.Inizialized);
    }

    [Fact]
    public void BetweenWithoutAReference_LogsAndAnchorsAtTheCentre()
    {
        var errors = new List<string>();
        void OnLog(LogEntry e) => errors.Add(e.Message);
        // Log.Logged is static, so the handler must come off even when an assertion throws, or it
        // would go on collecting entries from later tests.
        Log.Logged += OnLog;
        try
        {
            var control = _world.AddControl<SingleControlManager_Sprite>("C", configure: c => c.side = Side.BetweenOrizontal);
            Assert.Equal(Vector3.Zero, control.Transform.LocalPosition);
        }
        finally
        {
            Log.Logged -= OnLog;
        }
        Assert.Contains("Between need RelativeFrom", errors);
    }

    [Fact]
    public void ScreenOffsets_AreScaledUnitsAndFractionsOfTheScreen()
    {
        // Height 200 on a 100-unit widget: scale 2. Offsets double; a relative offset is a fraction of the screen in root units.
        var control = _world.AddControl<SingleControlManager_Sprite>("C", configure: c =>
        {
            c.side = Side.Center;
            // Phone and tablet fields get the same values throughout, so the result doesn't depend
            // on which of the two layouts the control picks.
            c.phoneHeight = c.tabletHeight = 200f / 768f;
            c.phonePosition = c.tabletPosition = new Vector2(10f, 5f);
            c.phoneRelativePosition = c.tabletRelativePosition = new Vector2(0.1f, 0f);
        });

        // k = 768 / 720; 2 · 10 + k · 2 · 0.1 · 1280.
        Assert.Equal(20f + 768f / 720f * 2f * 0.1f * 1280f, control.Transform.LocalPosition.X, 3);
        Assert.Equal(10f, control.Transform.LocalPosition.Y, 3);
        Assert.Equal(2f, control.Transform.LocalScale.X, 4);
    }

    [Fact]
    public void AnchoredRightOfAReferenceWithABottomLeftPivot_SitsAtTheMiddleOfItsRightEdge()
    {
        // With its pivot in the bottom left corner at (-768, -384), the 200 by 100 reference
        // reaches x = -568, and the middle of its right edge is at y = -334. Using the pivot as
        // the centre would miss that point.
        var reference = _world.AddControl<SingleControlManager_Sprite>("Ref", 200, 100, UIPivot.BottomLeft, c => c.side = Side.BottomLeft);
        var control = _world.AddControl<SingleControlManager_Sprite>("C", configure: c =>
        {
            c.side = Side.Right;
            c.relativeTo = reference;
        });

        Assert.Equal(new Vector3(-768f, -384f, 0f), reference.Transform.LocalPosition);
        Assert.Equal(new Vector3(-768f + 200f, -384f + 50f, 0f), control.Transform.LocalPosition);
    }

    [Fact]
    public void AProportionalHeightChain_GivesEveryLinkTheScaleOfItsEnd()
    {
        // 300 units on a widget 100 high give a scale of 3. B and A take that scale through the
        // chain, not the height itself, so A's 40 by 20 becomes 120 by 60.
        var c = _world.AddControl<SingleControlManager_Sprite>("C", configure: k => k.phoneHeight = k.tabletHeight = 300f / 768f);
        var b = _world.AddControl<SingleControlManager_Sprite>("B", 50, 50, configure: k => k.ProportionalHeight = c);
        var a = _world.AddControl<SingleControlManager_Sprite>("A", 40, 20, configure: k => k.ProportionalHeight = b);

        Assert.Equal(3f, c.getScaleRatio(), 4);
        Assert.Equal(3f, b.getScaleRatio(), 4);
        Assert.Equal(3f, a.getScaleRatio(), 4);
        Assert.Equal(new Vector2(120f, 60f), a.getTargetSize());
    }

    [Fact]
    public void AProportionalHeightCycle_DoesNotHang()
    {
        var a = _world.AddControl<SingleControlManager_Sprite>("A");
        var b = _world.AddControl<SingleControlManager_Sprite>("B", configure: k => k.ProportionalHeight = a);
        // The loop can only be closed now, since B had to exist first. Following the links without
        // an end would hang in getScaleRatio; the value itself doesn't matter as long as it is
        // finite.
        a.ProportionalHeight = b;

        Assert.True(float.IsFinite(a.getScaleRatio()));
    }

    [Fact]
    public void WithoutManagedLayout_TheControlKeepsItsPlaceAndScale_AndItsSizeIsItsWidgets()
    {
        var control = _world.AddControl<SingleControlManager_Sprite>("C", 80, 40, configure: c =>
        {
            c.manageSizeAndPos = false;
            c.Transform.LocalPosition = new Vector3(12f, 34f, 0f);
            c.Transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        });

        Assert.Equal(new Vector3(12f, 34f, 0f), control.Transform.LocalPosition);
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), control.Transform.LocalScale);
        // The size is the widget's own 80 by 40; the local scale of 0.5 isn't applied to it.
        Assert.Equal(new Vector2(80f, 40f), control.getTargetSize());
    }

    [Fact]
    public void WithManagedPosition_TheBackgroundNotTheOriginLandsOnTheTarget()
    {
        var control = _world.AddControl<SingleControlManager_Sprite>("C", configure: c => c.side = Side.Center,
            children: o => { });
        control.SceneObject.FindChild("Background")!.Transform.LocalPosition = new Vector3(30f, -10f, 0f);
        // The Background was moved after AddControl had done its layout, so the layout is run
        // again. To bring a Background at (30, -10) onto the centre, the control itself must move
        // to (-30, 10).
        control.SetupPositionAndScale();

        Assert.Equal(new Vector3(-30f, 10f, 0f), control.Transform.LocalPosition);
    }
}
