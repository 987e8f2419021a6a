/*
 * Pins how a message record gets its text, duration and portrait sprite from the factory methods.
 * The constructor fills the static Localization tables with three texts of known length and
 * Dispose empties them, so every case looks up the same entries. A duration of −1 asks for one
 * worked out from the text, while the other durations tried are kept as given.
 */
using Vantorix.Engine.Text;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Shared;

public sealed class TextMessageEntityTests : IDisposable
{
    public TextMessageEntityTests()
    {
        Localization.Clear();
        Localization.Add("english", "msg_45", new string('a', 45));
        Localization.Add("english", "msg_19", new string('b', 19));
        Localization.Add("english", "msg_60", new string('c', 60));
    }

    public void Dispose() => Localization.Clear();

    /// <summary>
    /// With −1, texts of 45, 19 and 60 characters must give 5, 3 and 6 seconds, and a null or empty
    /// key gives 6. Zero counts as a real duration, so it stays 0 and does not start the length
    /// rule.
    /// </summary>
    [Theory]
    [InlineData("msg_45", -1f, 5f)]
    [InlineData("msg_19", -1f, 3f)]
    [InlineData("msg_60", -1f, 6f)]
    [InlineData("", -1f, 6f)]
    [InlineData(null, -1f, 6f)]
    [InlineData("msg_45", 0f, 0f)]
    [InlineData("msg_45", 12.5f, 12.5f)]
    [InlineData("", 2f, 2f)]
    public void CreateLocalized_TakesTheLengthRuleOnlyForMinusOne(string? key, float asked, float seconds)
    {
        var message = TextMessageEntity.CreateLocalized(key, 1.5f, asked);

        Assert.Equal(seconds, message.duration);
        Assert.Equal(1.5f, message.delay);
        Assert.Equal(key is null or "" ? "" : Localization.Get(key), message.text);
        Assert.Equal("co_normal1", message.expression);
        Assert.Equal(TextMessageEntity.MessageUrgency.Normal, message.urgency);
        Assert.False(message.hideAtEnd);
        Assert.Equal("", message.evidenceTargetName);
        Assert.Equal("", message.evidenceVerb);
    }

    [Fact]
    public void CreateLocalized_WithAHighlightOnly_ShowsAtOnceForSixSeconds()
    {
        // This overload takes no duration. The length rule would give 5 seconds for these 45
        // characters, so the expected 6 shows that the rule is not applied.
        var message = TextMessageEntity.CreateLocalized("msg_45", "Throttle", "clickThrottle");

        Assert.Equal(6f, message.duration);
        Assert.Equal(0f, message.delay);
        Assert.Equal("Throttle", message.evidenceTargetName);
        Assert.Equal("clickThrottle", message.evidenceVerb);
    }

    [Fact]
    public void Create_KeepsTheTextAsGiven_AndTheLengthRuleCountsIt()
    {
        // The text is also a key in the table, so getting it back unchanged proves that no lookup
        // happens. Its own 6 characters give 3 seconds, where the 45 of the looked-up text would
        // give 5.
        var message = TextMessageEntity.Create("msg_45", TextMessageEntity.Expression.Nervous,
            TextMessageEntity.MessageUrgency.Priority, 2f, -1f, true, "Help", "pulse");

        Assert.Equal("msg_45", message.text);
        Assert.Equal(3f, message.duration);
        Assert.Equal("co_nervous", message.expression);
        Assert.Equal(TextMessageEntity.MessageUrgency.Priority, message.urgency);
        Assert.True(message.hideAtEnd);
    }

    [Fact]
    public void NewRecord_HasTheDefaults()
    {
        var message = new TextMessageEntity();

        Assert.Equal(6f, message.duration);
        Assert.Equal(0f, message.delay);
        Assert.True(message.hideAtEnd);
        Assert.Equal("", message.text);
    }

    [Theory]
    [InlineData(0, "co_normal1")]
    [InlineData(1, "co_normal2")]
    [InlineData(2, "co_warn1")]
    [InlineData(3, "co_warn2")]
    [InlineData(4, "co_relax")]
    [InlineData(5, "co_nervous")]
    [InlineData(6, "empty")]
    public void Portraits_HaveTheirSpriteNames(int expression, string sprite)
    {
        Assert.Equal(sprite, TextMessageEntity.getSpriteNameFromExpression((TextMessageEntity.Expression)expression));
    }

    [Fact]
    public void Portrait_OutsideTheTable_IsAnError()
    {
        // The table ends at 6, so 7 is the first value past it.
        Assert.Throws<ArgumentOutOfRangeException>(() => TextMessageEntity.getSpriteNameFromExpression((TextMessageEntity.Expression)7));
    }
}
