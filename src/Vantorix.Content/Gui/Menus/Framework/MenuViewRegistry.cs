using Vantorix.Engine.Core;
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>
/// The views each kind of scene holds, registered by the content that builds them. <see cref="MenuRig"/> calls the
/// builders when it builds a scene's menus, in registration order; each gets the UI root's transform and returns
/// its view (the rig closes it). A second registration under the same view name replaces the first.
/// </summary>
public static class MenuViewRegistry
{
    /// <summary>The scene "menu".</summary>
    public const string Menu = "menu";

    /// <summary>Every level scene.</summary>
    public const string Level = "level";

    private static readonly Dictionary<string, List<(string Name, Func<Transform, MenuView> Build)>> Views = [];

    /// <summary>Builds the start panel (<see cref="MenuMaster.Loading"/>) under the UI root; null for none.</summary>
    public static Func<Transform, SceneObject>? LoadingBuilder { get; private set; }

    /// <summary>Builds the briefing object (<see cref="MenuMaster.IntroMessage"/>) under the UI root; null for none.</summary>
    public static Func<Transform, SceneObject>? IntroMessageBuilder { get; private set; }

    /// <summary>Adds (or replaces) the builder of the view <paramref name="viewName"/> in scenes of kind <paramref name="scene"/>.</summary>
    public static void Add(string scene, string viewName, Func<Transform, MenuView> build)
    {
        if (!Views.TryGetValue(scene, out var list))
            Views[scene] = list = [];
        var i = list.FindIndex(v => v.Name == viewName);
        if (i >= 0)
            list[i] = (viewName, build);
        else
            list.Add((viewName, build));
    }

    public static void SetLoadingBuilder(Func<Transform, SceneObject>? build) => LoadingBuilder = build;

    public static void SetIntroMessageBuilder(Func<Transform, SceneObject>? build) => IntroMessageBuilder = build;

    /// <summary>The view names registered for a kind of scene, in order.</summary>
    public static IReadOnlyList<string> Names(string scene) =>
        Views.TryGetValue(scene, out var list) ? [.. list.Select(v => v.Name)] : [];

    /// <summary>The builders for a kind of scene, in order.</summary>
    public static IReadOnlyList<Func<Transform, MenuView>> For(string scene) =>
        Views.TryGetValue(scene, out var list) ? [.. list.Select(v => v.Build)] : [];
}
