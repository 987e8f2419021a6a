using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Content.Worlds;

/// <summary>The kinds of building the kit makes.</summary>
public enum BuildingKind
{
    /// <summary>A two-storey house with a gabled roof; <see cref="Building.Size"/>.Y is the wall height.</summary>
    House,

    /// <summary>A flat-roofed block of flats or offices, floors of 3 m.</summary>
    Block,

    /// <summary>A glass office tower with a machine room on its roof, floors of 3.5 m.</summary>
    Tower,

    /// <summary>A sheet-metal warehouse or workshop with a shallow roof and a big door.</summary>
    Shed,

    /// <summary>A round storage tank; <see cref="Building.Size"/>.X is its diameter.</summary>
    Tank,
}

/// <summary>
/// One building: its kind, the middle of its footprint (x, z), its size (x across, y up, z deep, metres) and its
/// heading in degrees; <paramref name="Variant"/> picks its paint unless <see cref="Paint"/> gives it.
/// </summary>
public readonly record struct Building(BuildingKind Kind, Vector2 At, Vector3 Size, float Heading = 0f, int Variant = 0)
{
    /// <summary>The walls' (or a tank's) own colour instead of the variant's: a red boathouse, a yellow house.</summary>
    public Color? Paint { get; init; }

    /// <summary>A house's roof colour instead of the variant's (a snow-laden roof, black tar paper).</summary>
    public Color? RoofPaint { get; init; }
}
