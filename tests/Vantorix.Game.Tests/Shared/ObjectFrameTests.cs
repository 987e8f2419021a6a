/*
 * Checks that HasEvent matches whole words between semicolons, so "fire2target" alone does not
 * count as "fire" but "fire2target;fire" does, and that an empty word or empty frame gives false.
 */
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public sealed class ObjectFrameTests
{
    [Theory]
    [InlineData("fire", "fire", true)]
    [InlineData("fire;fire", "fire", true)]
    [InlineData("launch1;Agganciato", "Agganciato", true)]
    [InlineData("fire2target;fire", "fire", true)]
    [InlineData("fire2target", "fire", false)]
    [InlineData("fire", "fire2target", false)]
    [InlineData("launch1", "launch2", false)]
    [InlineData("", "fire", false)]
    [InlineData("fire", "", false)]
    public void HasEvent_FindsWholeWordsOfTheFrame(string events, string word, bool found) =>
        Assert.Equal(found, new ObjectFrame { Events = events }.HasEvent(word));
}
