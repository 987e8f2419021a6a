using System.Numerics;
using Vantorix.Engine.Rendering;

namespace Vantorix.Engine.UI;

/// <summary>One corner of a widget's geometry: position in the widget's local units, texture coordinate (v up) and tint.</summary>
public readonly record struct UIVertex(Vector2 Position, Vector2 Uv, Color Color);
