using System.Numerics;

namespace Vantorix.Engine.Input;

/// <summary>One finger on the screen this frame.</summary>
/// <param name="FingerId">Stable for the finger's whole life; the mouse standing in for a finger is 0.</param>
/// <param name="Phase">What the finger did this frame.</param>
/// <param name="Position">Pixels, origin at the bottom left of the window.</param>
/// <param name="DeltaPosition">Pixels moved since the last frame (zero when it began).</param>
/// <param name="TapCount">1 for a tap; the desktop has no multi-tap detection.</param>
public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition, int TapCount = 1);
