namespace Vantorix.Game.Missions.Scripts;

/// <summary>The notification of a <see cref="TimeDestroyer"/> that has removed its object.</summary>
public delegate void OnDestroyed();
