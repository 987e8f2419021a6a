/*
 * Tests the platform sign-in step, which may replace the pilot name with the account name, and the
 * rating box, which reports the player's choice to analytics. Each test swaps fakes into the
 * static PlatformServices, drives the game code directly or through simulated seconds of the host,
 * then reads the outcome from Master, Settings or the recorded events. Because those services are
 * static, they are reset after each test.
 */
using Vantorix.Engine.Platform;
using Vantorix.Engine.Platform.Testing;
using Vantorix.Engine.Storage;
using Vantorix.Game.Services;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Frontend.Framework;

namespace Vantorix.Game.Tests.Services;

public sealed class GamecenterStartupTests : MenuTestWorld
{
    private readonly FakeGameService _service = new();

    public GamecenterStartupTests() => PlatformServices.GameService = _service;

    public override void Dispose()
    {
        // Runs before the base clean-up so that the fake service does not stay in the static slot
        // for a later test.
        PlatformServices.Reset();
        base.Dispose();
    }

    /// <summary>
    /// The stored name "pilot" counts as having no name, so it is replaced just like a missing one,
    /// while "Maverick" is kept. Account names are cut to ten characters: "Aviatore10" fits
    /// exactly, and "LongAccountName" becomes "LongAccoun".
    /// </summary>
    [Theory]
    // stored pilot name (null: none stored), account name, pilot name afterwards
    [InlineData(null, "Bob", "Bob")]
    [InlineData(null, "Aviatore10", "Aviatore10")]
    [InlineData(null, "LongAccountName", "LongAccoun")]
    [InlineData("pilot", "Bob", "Bob")]
    [InlineData("pilot", "LongAccountName", "LongAccoun")]
    [InlineData("Maverick", "Bob", "Maverick")]
    [InlineData("Maverick", "LongAccountName", "Maverick")]
    public void SignedIn_TakesTheAccountName_OnlyWhileThePlayerHasNone(string? stored, string account, string expected)
    {
        // A missing name is made by deleting the key, since assigning an empty name would be a
        // different case.
        if (stored is not null)
            Master.Username = stored;
        else
            Settings.DeleteKey("PilotName");
        _service.Name = account;
        _service.SignedIn = true;

        GamecenterStartup.ProcessAuthentication(true);

        Assert.Equal(expected, Master.Username);
    }

    [Fact]
    public void FailedSignIn_LeavesTheName()
    {
        Master.Username = "pilot";
        GamecenterStartup.ProcessAuthentication(false);

        Assert.Equal("pilot", Master.Username);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void StartUp_SignsInAfterFourSeconds_UnlessTheUserCancelled(int cancelled, int attempts)
    {
        Settings.SetInt("SocialUserCancelled", cancelled);
        new Engine.Core.SceneObject("Social").AddComponent<GamecenterStartup>();

        // The two runs bracket the delay: nothing may happen by 3.9 seconds, and the attempt must
        // have been made by 4.1.
        Host.RunSeconds(3.9f);
        Assert.Equal(0, _service.SignInAttempts);
        Host.RunSeconds(0.2f);

        Assert.Equal(attempts, _service.SignInAttempts);
    }

    /// <summary>
    /// Status 0 is stored as 1 and status 3 as -1. Both differ from the read default of 0, so a
    /// status that was not stored fails the test.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(3, -1)]
    public void ProcessAuthentication2_StoresTheStatus(int status, int stored)
    {
        GamecenterStartup.ProcessAuthentication2(status);

        Assert.Equal(stored, Settings.GetInt(GamecenterStartup.m_SOCIAL_AUTHENTICATION_STATUS, 0));
    }

    [Theory]
    [InlineData(RatingChoice.Rate, "POPUPRATE:AttemptToRate")]
    [InlineData(RatingChoice.Reject, "POPUPRATE:DeclinedToRate")]
    [InlineData(RatingChoice.Postpone, "POPUPRATE:WantReminderToRate")]
    public void RatingChoice_SendsPromptThenTheChoice(RatingChoice choice, string second)
    {
        var prompt = new FakeRatingPrompt { Answer = choice };
        PlatformServices.RatingPrompt = prompt;
        Engine.Text.Localization.Add("english", "rate_popup_title", "Enjoying {0}?");

        new Engine.Core.SceneObject("Rate").AddComponent<RateBoxScript>().Show();

        // The prompt event must come first, followed by exactly one event for the answer.
        Assert.Equal(["POPUPRATE:Prompt", second], Analytics.Events);
        Assert.Equal("Enjoying Vantorix?", prompt.Shown[0].Title);
    }
}
