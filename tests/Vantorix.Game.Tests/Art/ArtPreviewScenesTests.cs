/*
 * Loads each art preview scene by name in a headless host and checks that it became the active one
 * and holds a camera and at least one mesh. The scenes must be registered before they can be
 * loaded.
 */
using Vantorix.Content.Art;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Rendering;

namespace Vantorix.Game.Tests.Art;

public class ArtPreviewScenesTests
{
    [Theory]
    [InlineData("arttest-heli")]
    [InlineData("arttest-cockpit")]
    [InlineData("arttest-carrier")]
    [InlineData("arttest-scene1")]
    public void PreviewScene_LoadsHeadless_WithACameraAndSomethingToSee(string scene)
    {
        using var host = new HeadlessHost();
        new ArtPreviewScenes().Register();

        Scenes.Load(scene);
        host.RunFrames(2);

        Assert.Equal(scene, Scenes.ActiveName);
        Assert.NotNull(SceneObject.FindObjectOfType<Camera>());
        Assert.NotEmpty(SceneObject.FindObjectsOfType<MeshRenderer>());
    }
}
