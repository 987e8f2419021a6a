namespace Vantorix.Game.Services;

/// <summary>One stage of a placement schedule: up to <see cref="repetitions"/> showings, each more than <see cref="timeIntervalInMinutes"/> after the previous.</summary>
public sealed class Repetition
{
    public float timeIntervalInMinutes;

    /// <summary>Showings allowed in the stage; <see cref="Repetitions.INFINITE_REPETITIONS"/> for no limit.</summary>
    public int repetitions;
}
