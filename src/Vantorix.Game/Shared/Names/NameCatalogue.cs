using System.Reflection;

namespace Vantorix.Game.Shared.Names;

/// <summary>Every constant of the name classes, so that a content check can walk them instead of a list of its own.</summary>
public static class NameCatalogue
{
    public static readonly IReadOnlyList<Type> Groups =
    [
        typeof(TemplatePaths), typeof(WeatherPresets), typeof(SceneNames), typeof(ViewNames), typeof(ObjectNames),
        typeof(TargetNames), typeof(SurfaceNames), typeof(ControlNames), typeof(Tags), typeof(Layers),
        typeof(MessageNames), typeof(ClipNames),
    ];

    /// <summary>The constants of <paramref name="group"/> in declaration order.</summary>
    public static IEnumerable<NamedValue> Of(Type group) =>
        group.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral)
            .Select(f => new NamedValue(group, f.Name, f.GetRawConstantValue()!));

    public static IEnumerable<NamedValue> All => Groups.SelectMany(Of);
}
