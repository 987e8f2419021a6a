namespace Vantorix.Content.Worlds;

/// <summary>One placed thing of a world (an airbase, a pad, a town, a road, a lake...), built from its own small record.</summary>
public interface IWorldPart
{
    /// <summary>Makes the thing's objects under <see cref="WorldSite.Root"/>; drawn and solid, with no level behaviour.</summary>
    void Build(WorldSite site);

    /// <summary>
    /// Adds what only a level scene needs (radar tags, smoke markers, route triggers), after every part of the
    /// world is built. Preview scenes leave it out.
    /// </summary>
    void BuildForLevel(WorldSite site)
    {
    }

    /// <summary>True where this thing keeps the ground free of trees (its own ground and a margin round it).</summary>
    bool ClearsTrees(float x, float z, float groundHeight) => false;
}

/// <summary>A thing that reshapes the terrain under it (levels a pad's or an airfield's ground).</summary>
public interface IGroundShaper
{
    /// <summary>The ground height at (x, z) after this thing's levelling of <paramref name="height"/>, metres.</summary>
    float Shape(float height, float x, float z);

    /// <summary>False when this one leaves the ground as it is (a town that follows the terrain).</summary>
    bool LevelsGround => true;
}
