using System.Reflection;

namespace Vantorix.Engine.Core;

/// <summary>
/// A piece of authored content (scenes, templates, resources) that registers itself at start-up.
/// Implementations are found by reflection, so adding content needs no central list.
/// </summary>
public interface IContentModule
{
    /// <summary>Lower runs first; modules with the same order run by type name.</summary>
    int Order => 0;

    void Register();
}

/// <summary>Finds and runs every <see cref="IContentModule"/> of an assembly.</summary>
public static class ContentModules
{
    public static void RegisterAll(Assembly assembly)
    {
        var modules = assembly.GetTypes()
            .Where(t => typeof(IContentModule).IsAssignableFrom(t) && t is { IsAbstract: false, IsInterface: false })
            .Select(t => (IContentModule)Activator.CreateInstance(t)!)
            .OrderBy(m => m.Order)
            .ThenBy(m => m.GetType().FullName, StringComparer.Ordinal)
            .ToList();
        foreach (var m in modules)
            m.Register();
    }
}
