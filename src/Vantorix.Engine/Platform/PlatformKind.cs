namespace Vantorix.Engine.Platform;

/// <summary>The kind of machine the game runs on. Only the desktop exists for now.</summary>
public enum PlatformKind
{
    Desktop,
}
