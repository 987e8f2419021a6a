namespace Vantorix.Pilot.Tests.Playing;

/// <summary>The pilot wins one representative entry of each kind, flying it through the player's controls only.</summary>
public sealed class EntryKindTests
{
    [Theory]
    [InlineData("0108")]
    public void ThePilot_WinsARepresentativeEntry(string id)
    {
        var lines = new List<string>();
        var result = Sortie.Fly(id, 600f, lines.Add);

        Assert.True(result.Outcome == Outcome.Won, $"{result.Outcome}: {result.Reason}\n" + string.Join('\n', lines.TakeLast(30)));
        Assert.NotEqual("none", result.Medal);
        Assert.Equal(0, result.Problems);
    }
}
