/*
 * Checks that the shipped menu content holds what the menu code looks up by name: the scene's
 * views, popup and fader, the atlas sprites, the music clips and the texts. The constructor
 * registers the content modules, which has to happen before a scene or resource is asked for. The
 * last test instead builds a small controller by hand and checks where the level's help and story
 * requests end up.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.Widgets;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MenuContentTests : MenuTestWorld
{
    public MenuContentTests() => ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);

    [Fact]
    public void TheMenuScene_HoldsItsControllerViewsPopupAndFader()
    {
        Host.LoadScene("menu");
        Step();

        var menu = Assert.IsType<MenuMasterMenu>(MenuMaster.instance);
        Assert.NotNull(menu.GetView("Home"));
        Assert.NotNull(menu.GetView("Exit"));
        Assert.Same(menu.SceneObject, menu.CrossFade?.Target);
        Assert.NotNull(UIPopup.Instance);
        Assert.False(UIPopup.Instance.isShowed);
        Assert.IsType<MenuFrontEnd>(Game.Shared.LevelFrontEnd.Current);
    }

    [Fact]
    public void TheAtlas_HasTheRankBadgesAndStarRows()
    {
        var atlas = MenuAtlas.Get();
        // Ranks 0 to 7 map to the sprites m0 to m7; a new rank needs its badge in the atlas as
        // well.
        for (var rank = 0; rank <= 7; rank++)
            Assert.NotNull(atlas.GetSprite("m" + rank));
        // The list has 0 but not 0.5, and goes up in halves from 1 to 5. Names come from the
        // game's own helper, so helper and atlas are checked against each other.
        foreach (var stars in new[] { 0f, 1f, 1.5f, 2f, 2.5f, 3f, 3.5f, 4f, 4.5f, 5f })
            Assert.NotNull(atlas.GetSprite(QHelper.GetStarsSpriteName(stars)));
    }

    [Theory]
    [InlineData("menu")]
    [InlineData("win")]
    [InlineData("gameover")]
    [InlineData("intro")]
    public void TheMusicClips_AreThere(string clip)
    {
        var c = MenuMusic.LoadClip(clip);
        Assert.NotNull(c);
        Assert.True(c.Length > 1f);
    }

    [Theory]
    [InlineData("CareerStat")]
    [InlineData("home_campaign")]
    [InlineData("home_exit")]
    [InlineData("exit_question")]
    [InlineData("intro_title")]
    [InlineData("intro_subtitle")]
    public void TheTextsTheViewsShow_Exist(string key) => Assert.True(Localization.Has(key));

    [Fact]
    public void TheLevelsHelpAndStoryRequests_ReachTheViewsThatServeThem()
    {
        var root = new SceneObject("Root");
        var info = new SceneObject("Info");
        info.Transform.SetParent(root.Transform, false);
        var help = info.AddComponent<HelpProbe>();
        var story = new SceneObject("IntroMessage").AddComponent<HelpProbe>();
        var controller = root.AddComponent<MenuMaster>();
        // The help probe is listed as a view while the story probe is reachable only through
        // IntroMessage. Both implement both interfaces, so the separate call lists prove that each
        // request took its own route.
        controller.Views = [help];
        controller.IntroMessage = story.SceneObject;

        Game.Shared.LevelFrontEnd.Current.ShowHelp(2, 4);
        Game.Shared.LevelFrontEnd.Current.ShowWinStory();

        Assert.Equal(["help 2-4"], help.Calls);
        Assert.Equal(["story"], story.Calls);
    }
}
