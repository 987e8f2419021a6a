namespace Vantorix.Content.Worlds;

/// <summary>How a <see cref="Bridge"/> carries its deck.</summary>
public enum BridgeKind
{
    /// <summary>A steel through-truss over each span, the deck between the two trusses: the railway's bridge.</summary>
    Truss,

    /// <summary>A deep concrete girder under the deck on slender piers: a road's bridge.</summary>
    Girder,
}
