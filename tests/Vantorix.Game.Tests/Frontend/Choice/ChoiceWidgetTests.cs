/*
 * Checks the aircraft carousel and the weather widget on hand-built objects, without loading the
 * menu scene. The carousel tests wire the component while its object is inactive, activate it,
 * then turn a page and read the buttons, the chosen aircraft and the camera panel. The weather
 * tests check the wind icon's limits and the widget's movement from its start to its resting
 * state.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Choice;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Choice;

public sealed class ChoiceWidgetTests : SceneTest
{

    private static UIButton Button(string name) => new SceneObject(name).AddComponent<UIButton>();

    [Fact]
    public void WithOneHelicopter_TheCarouselHasBothStepButtonsDisabled()
    {
        Master.Aircraft = "SH60B";
        var o = new SceneObject("Slide");
        // The object stays inactive until the buttons are assigned, so code that runs on
        // activation finds them set.
        o.SetActive(false);
        var slide = o.AddComponent<SlideAircraft>();
        slide.Next = Button("Next");
        slide.Prev = Button("Prev");
        o.SetActive(true);

        slide.NextPage();

        Assert.Equal(0, slide.page);
        Assert.False(slide.Next.IsEnabled);
        Assert.False(slide.Prev.IsEnabled);
    }

    [Fact]
    public void APageChange_ChoosesAndStoresThatHelicopter_AndMovesTheCameraPanelByOffset()
    {
        Master.Aircraft = "A";
        var o = new SceneObject("Slide");
        o.SetActive(false);
        var slide = o.AddComponent<SlideAircraft>();
        slide.aircrafts = ["A", "B"];
        // Two names need two pages; the page index picks the name, so page 1 means "B".
        slide.pages = 2;
        var panel = new SceneObject("PanelCamera");
        slide.PanelCamera = panel.Transform;
        slide.Next = Button("Next");
        slide.Prev = Button("Prev");
        o.SetActive(true);

        slide.NextPage();
        // The choice takes effect while frames run and the panel needs time to slide. One page
        // forward ends at -30 on X, and being on the last page turns Next off and Prev on.
        Host.RunSeconds(2f);

        Assert.Equal("B", Master.Aircraft);
        Assert.Equal("B", Settings.GetString("Aircraft"));
        Assert.Equal(-30f, panel.Transform.LocalPosition.X, 1);
        Assert.False(slide.Next.IsEnabled);
        Assert.True(slide.Prev.IsEnabled);
    }

    /// <summary>
    /// Each limit belongs to the stronger icon: 4.9 is wind0 but 5 is wind1, and 11.9 is wind1 but
    /// 12 is wind2.
    /// </summary>
    [Theory]
    [InlineData(4.9f, "wind0")]
    [InlineData(5f, "wind1")]
    [InlineData(11.9f, "wind1")]
    [InlineData(12f, "wind2")]
    public void TheWindIcon_FollowsTheWindValue(float wind, string sprite) => Assert.Equal(sprite, MenuWeatherManager.WindSprite(wind));

    [Fact]
    public void TheWeatherWidget_SlidesDownIntoPlace_WhileAppearing()
    {
        var o = new SceneObject("Weather");
        var manager = o.AddComponent<MenuWeatherManager>();
        var parent = new SceneObject("Group");
        var group = new SceneObject("Icon").AddComponent<UISprite>();
        group.Transform.SetParent(parent.Transform, false);
        manager.weaterSetGroup = group;

        // Progress 0 is the start: 10 units above the resting place and fully transparent. The
        // movement is applied to the icon's parent, which is why the icon is given one.
        manager.ApplyProgress(0f);
        Assert.Equal(10f, parent.Transform.LocalPosition.Y, 3);
        Assert.Equal(0f, group.Alpha, 3);

        manager.initRandom(true);
        Assert.Equal("icon_meteo_random", group.SpriteName);
        Host.RunSeconds(1.2f);

        Assert.Equal(0f, parent.Transform.LocalPosition.Y, 3);
        Assert.Equal(1f, group.Alpha, 3);
    }
}
