namespace Vantorix.Engine.UI;

/// <summary>
/// One character of a font at its base size, in pixels: the pen advance, the picture's offset from the pen at the
/// top of the line (y down), its size, and its region of the font picture (texture units, v up).
/// </summary>
public readonly record struct UIGlyph(int Codepoint, float Advance, float OffsetX, float OffsetY, float Width, float Height, UIRectangle Uv);
