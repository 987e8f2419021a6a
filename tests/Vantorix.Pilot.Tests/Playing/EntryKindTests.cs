namespace Vantorix.Pilot.Tests.Playing;

/// <summary>
/// The pilot wins one representative entry of each kind that has a world, flying it through the player's controls
/// only, with a medal where the kind gives one, and nothing logged above info on the way. The sweep flies them all.
/// </summary>
public sealed class EntryKindTests
{
    [Theory]
    [InlineData("0101")] // mission: the guide's pages, a follow, a gun attack with the followed aircraft kept near, a landing, a drop
    [InlineData("0107")] // fast carrier landing: the moving deck
    [InlineData("0108")] // landing point: a precise touchdown on the pad
    [InlineData("0109")] // gunnery training: the boards, gun only
    [InlineData("0110")] // soldier drop: a low hover over the pad
    [InlineData("0126")] // free flight: a round out and back, then leaving from the pause view
    public void ThePilot_WinsARepresentativeEntry(string id)
    {
        var lines = new List<string>();
        var result = Sortie.Fly(id, 600f, lines.Add);

        Assert.True(result.Passed, $"{result.Outcome} {result.Medal}: {result.Reason}\n" + string.Join('\n', lines.TakeLast(30)));
        Assert.Equal(0, result.Problems);
    }
}
