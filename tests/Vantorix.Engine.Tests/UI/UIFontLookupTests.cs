/*
 * Checks that UIFont.RunFontconfig returns a program's output, and null when the program times
 * out, fails or can't be found.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Engine.Tests.UI;

public sealed class UIFontLookupTests
{
    [Fact]
    public void A_lookup_that_never_answers_is_given_up_at_its_time_out()
    {
        using var log = new LogCapture();

        // The program would sleep for 30 seconds, so only the 300 ms limit can end it.
        Assert.Null(UIFont.RunFontconfig("sleep", ["30"], timeoutMilliseconds: 300));
        Assert.Equal(1, log.Count(LogLevel.Warning, "'sleep' gave no answer"));
    }

    [Fact]
    public void A_lookup_that_answers_gives_its_output()
    {
        Assert.Equal("/fonts/Sans.ttf", UIFont.RunFontconfig("echo", ["/fonts/Sans.ttf"])?.Trim());
        Assert.Null(UIFont.RunFontconfig("false", []));
        Assert.Null(UIFont.RunFontconfig("no-such-program-here", []));
    }
}
