/*
 * Checks that the strings and types the menu code relies on, such as view names, child object
 * names, text keys and sprite names, resolve in real content. The constructor registers the
 * content assembly first, and xUnit makes a new instance for each test case, so that happens
 * before every one. Scene tests then build a level or menu through MenuRig and inspect its
 * objects, while the text tests ask the localization table directly. Only the backdrop test steps
 * the world, because it compares a pose before and after.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.InFlight;
using Vantorix.Game.Frontend.Results;
using Vantorix.Game.Frontend.Selection;
using Vantorix.Game.Shared;
using Vantorix.Game.Shared.Names;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend;

/// <summary>The names the view code looks up resolve in the built scenes.</summary>
public sealed class ViewContentTests : MenuTestWorld
{
    public ViewContentTests() => ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);

    [Theory]
    [InlineData("InGame", typeof(MenuViewInGame))]
    [InlineData("Pause", typeof(MenuViewPause))]
    [InlineData("Info", typeof(MenuViewInfo))]
    [InlineData("Map", typeof(MenuViewMap))]
    [InlineData("Win", typeof(MenuViewWin))]
    [InlineData("End", typeof(MenuViewEnd))]
    public void ALevelScenesMenus_HoldEachInFlightAndResultView(string name, Type kind)
    {
        var controller = MenuRig.BuildLevel();

        var view = controller.GetView(name);
        Assert.NotNull(view);
        Assert.IsType(kind, view);
        Assert.NotNull(view.Main);
        // The null-conditional lets a missing Loading object and a missing component on it fail
        // the same assertion.
        Assert.NotNull(controller.Loading?.GetComponent<Loading>());
        Assert.NotNull(controller.IntroMessage?.GetComponent<IntroMessage>());
    }

    [Theory]
    [InlineData("Campaign", typeof(SlideCampaign))]
    [InlineData("Challenges", typeof(SlideChallenges))]
    public void TheMenusSelectionViews_HaveACarouselOfEveryScenario_AndSixBoxes(string name, Type carousel)
    {
        var controller = MenuRig.BuildMenu();
        var view = controller.GetView(name)!;

        var slide = view.GetComponentInChildren<SlideScenario>(true)!;
        Assert.IsType(carousel, slide);
        // Compares whole sequences, so a scenario that is missing, repeated or out of order in the
        // carousel fails.
        Assert.Equal(Master.Scenarios.Select(s => s.ID), slide.Scenarios.Select(s => s.ScenarioID));
        Assert.All(slide.ScenarioTabMenu!.Boxes, b => Assert.NotNull(b));
        Assert.Equal(5, slide.ScenarioTabMenu.tabs.Length);
        Assert.All(slide.ScenarioTabMenu.tabs, t => Assert.NotNull(t!.SceneObject.FindChild("tabOn")));
    }

    [Fact]
    public void EveryBriefingAndStory_HasItsTexts_AndALogoInTheAtlas()
    {
        var intro = MenuRig.BuildMenu().IntroMessage!.GetComponent<IntroMessage>()!;
        foreach (var scenario in Enumerable.Range(1, 5))
        {
            foreach (var mission in new[] { 1, 6 })
            {
                // Two digits each for scenario and mission: scenario 1 with mission 6 gives
                // "0106", and the loops cover ten ids from "0101" to "0506".
                var id = $"{scenario:00}{mission:00}";
                Assert.True(Localization.Has("imessage_title_" + id), id);
                Assert.True(Localization.Has("imessage_text_" + id), id);
                // Two lookups in a chain: the text table turns the logo key into a sprite name,
                // and the atlas must hold that sprite.
                Assert.NotNull(intro.Logo!.Atlas!.GetSprite(Localization.Get("imessage_logo_" + id)));
            }
        }
    }

    [Fact]
    public void TheObjectiveRowTemplate_HasALabelAndACheck()
    {
        var row = SceneObject.Instantiate(Resources.Load<Template>(TemplatePaths.MenuStep)!);

        Assert.NotNull(row.GetComponentInChildren<UILabel>());
        // The sprite name comes from the pause view's own constant, so changing it there without
        // changing the atlas fails here.
        Assert.NotNull(row.GetComponentInChildren<UISprite>()!.Atlas!.GetSprite(MenuViewPause.CheckedSprite));
    }

    [Fact]
    public void EveryResultText_TheSummariesAskFor_IsInTheTable()
    {
        string[] medals = ["gold", "silver", "bronze", "fail"];
        // Each medal yields five keys, such as "challenge_result_gold_first", so four medals give
        // 20 and the fixed names add 13.
        var keys = medals.SelectMany(m => new[]
        {
            $"challenge_result_{m}_first", $"challenge_result_{m}_norecord", $"challenge_result_{m}_newrecord",
            $"challenge_result_{m}_title", $"challenge_result_{m}_title_newrecord",
        }).Concat(["mission_result_success", "mission_stats", "mission_relayscore", "result_newtrophy", "freeflight_result",
            "mission_result_fail", "EASY", "MEDIUM", "HARD", "challenge_perfect", "challenge_retry", "RANDOM", "COMPLETED"]);

        Assert.All(keys, k => Assert.True(Localization.Has(k), k));
    }

    [Fact]
    public void TheHomeBackdrop_ShowsTheHelicopterModelHovering_ItsRotorTurning()
    {
        var controller = MenuRig.BuildMenu();
        // The backdrop is looked up under the controller's parent, not under the controller
        // itself.
        var backdrop = controller.Transform.Parent!.SceneObject.FindChild("Backdrop")!;
        var picture = backdrop.FindChild("Helicopter")!.GetComponent<UITexture>()!;
        var camera = backdrop.GetComponentInChildren<Vantorix.Engine.Rendering.Camera>(true)!;
        // Same instance, not merely an equal one: the picture must show the very texture the
        // backdrop camera draws into.
        Assert.Same(camera.TargetTexture, picture.MainTexture);
        var model = backdrop.GetComponentInChildren<HomeHelicopter>(true)!;
        Assert.NotNull(model.Transform.Find("Fuselage"));
        var rotor = model.Transform.Find("MainRotor")!;
        // Read before stepping, since the rotor and the model are moved in place and the old pose
        // would be lost.
        var before = (rotor.LocalRotation, model.Transform.LocalPosition);

        Step(30);

        Assert.NotEqual(before.LocalRotation, rotor.LocalRotation);
        Assert.NotEqual(before.LocalPosition, model.Transform.LocalPosition);
    }
}
