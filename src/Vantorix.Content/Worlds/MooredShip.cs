using System.Numerics;
using Vantorix.Content.Art;

namespace Vantorix.Content.Worlds;

/// <summary>A ship lying in a harbour: its kind, where it lies in the harbour's frame (x, z), its heading there (degrees) and its number.</summary>
public readonly record struct MooredShip(ShipKind Kind, Vector2 At, float Heading, string Number = "");
