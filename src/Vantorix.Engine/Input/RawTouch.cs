using System.Numerics;

namespace Vantorix.Engine.Input;

/// <summary>A finger as a device reports it: its id and where it is (pixels, origin bottom left). Phases are worked out by the input system.</summary>
/// <param name="Canceled">The system took the finger away (a call, a gesture of the OS) rather than the user lifting it.</param>
public readonly record struct RawTouch(int FingerId, Vector2 Position, bool Canceled = false);
