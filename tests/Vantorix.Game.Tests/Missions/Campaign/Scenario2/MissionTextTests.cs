/*
 * Builds each mission of the declaration table with the shipped texts and fails if a message key
 * has no text or shows up raw in a briefing or step.
 */
using Vantorix.Engine.Tests;

namespace Vantorix.Game.Tests.Missions.Campaign.Scenario2;

public sealed class MissionTextTests
{
    [Theory]
    [MemberData(nameof(MissionDeclarationTests.Missions), MemberType = typeof(MissionDeclarationTests))]
    public void EveryTextAMissionShows_IsShipped(string mission, string declaration)
    {
        _ = declaration;
        // Opened before the world is built, so that lookups made during building are captured.
        using var log = new LogCapture();
        using var world = CampaignWorld.Mission(mission, shippedTexts: true);

        // Only the mission texts count, the borrowed briefings of scenario 1 among them.
        var missing = log.Entries.Where(e => e.Message.StartsWith("no text for the key 'msg_", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Empty(missing);
        Assert.DoesNotContain("msg_", world.Level.BriefingText, StringComparison.Ordinal);
        // Steps with an empty label, such as PlayMusic, are left out.
        Assert.All(world.Level.Steps.Where(s => s.TargetName.Length > 0), s => Assert.DoesNotContain("msg_", s.MessageBriefing + s.Message?.text, StringComparison.Ordinal));
    }
}
