/*
 * Checks that one music player survives scene changes. Two scenes are registered that each create
 * their own menu controller; the test starts a clip in the first, switches back and forth, and
 * compares the player instance and its source at the end.
 */
using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Framework;

public sealed class MusicAcrossScenesTests : MenuTestWorld
{
    public MusicAcrossScenesTests()
    {
        ContentModules.RegisterAll(typeof(Vantorix.Content.ContentAssembly).Assembly);
        Scenes.Register("music-scene-a", () => new SceneObject("Menu").AddComponent<MenuMaster>());
        Scenes.Register("music-scene-b", () => new SceneObject("Menu").AddComponent<MenuMaster>());
    }

    [Fact]
    public void TheFirstControllerMakesThePlayer_AndItPlaysOnThroughLaterScenes()
    {
        Host.LoadScene("music-scene-a");
        var player = MenuMusic.instance;
        Assert.NotNull(player);
        player.PlayClip("menu");
        Host.RunSeconds(1f);

        Host.LoadScene("music-scene-b");
        Host.RunSeconds(1f);
        Host.LoadScene("music-scene-a");
        Host.RunSeconds(0.5f);

        // A later controller must reuse the player: a second one would fail here, a replacement on
        // the next line.
        Assert.Single(SceneObject.FindObjectsOfType<MenuMusic>());
        Assert.Same(player, MenuMusic.instance);
        Assert.True(player.Source!.IsPlaying);
        Assert.Equal("menu", player.Source.Clip!.Name);
        // Full volume matches the MusicVolume of 1 set by the base constructor.
        Assert.Equal(1f, player.Source.Volume);
    }
}
