namespace Vantorix.Game.Shared.Names;

/// <summary>One looked-up name: the class that groups it, the constant's name and its value.</summary>
public sealed record NamedValue(Type Group, string Member, object Value);
