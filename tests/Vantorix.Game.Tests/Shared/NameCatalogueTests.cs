/*
 * Checks by reflection that the catalogue's groups are the static classes of its own namespace,
 * and that entries carry the owning class, member name and value.
 */
using Vantorix.Game.Shared.Names;

namespace Vantorix.Game.Tests.Shared;

/// <summary>The catalogue that content checks walk lists every name class and every constant in it.</summary>
public class NameCatalogueTests
{
    [Fact]
    public void EveryNameClass_IsAGroupOfTheCatalogue()
    {
        // Reflection reports a static class as both abstract and sealed. A class for which Of
        // yields nothing is no group.
        var classes = typeof(NameCatalogue).Assembly.GetTypes()
            .Where(t => t.Namespace == typeof(NameCatalogue).Namespace && t.IsAbstract && t.IsSealed && t != typeof(NameCatalogue))
            .Where(t => NameCatalogue.Of(t).Any());

        Assert.Equal(classes.OrderBy(t => t.Name), NameCatalogue.Groups.OrderBy(t => t.Name));
    }

    [Fact]
    public void AGroup_ListsItsConstantsWithTheirValues()
    {
        var tags = NameCatalogue.Of(typeof(Tags)).ToList();

        Assert.Contains(tags, n => n.Member == nameof(Tags.Bullet) && (string)n.Value == Tags.Bullet);
        Assert.Contains(NameCatalogue.All, n => n.Group == typeof(Layers) && n.Member == nameof(Layers.Helicopter) && (int)n.Value == 8);
    }
}
