using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;
using Vantorix.Engine.Tests;
using Vantorix.Engine.Text;
using Vantorix.Game.Shared;
using Vantorix.Game.Tests.Levels;

namespace Vantorix.Game.Tests.Texts;

public sealed class LocaleTests : GameTestState
{
    [Fact]
    public void EveryCatalogueText_HasAnEnglishText()
    {
        using var log = new LogCapture();
        new LocaleModule().Register();

        Master.ResetForTests(new MemorySettingsStore());

        Assert.Equal(135, PlayBox.PlayBoxes.Count);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("no text", StringComparison.Ordinal));
        Assert.All(PlayBox.PlayBoxes.Where(p => p.playBoxType != PlayBox.PlayBoxType.Challenge), p => Assert.False(string.IsNullOrWhiteSpace(p.ButtonDescription), p.ID));
    }

    [Fact]
    public void Tables_LoadUnderTheirOwnNames_AndTextsLookUp()
    {
        new LocaleModule().Register();

        Assert.Equal("Slalom", Localization.Get("challengeSlalomTitle"));
    }
}
