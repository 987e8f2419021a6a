using System.Globalization;
using Vantorix.Engine.Platform;

namespace Vantorix.Engine.Tests.Platform;

public sealed class DeviceTests : IDisposable
{
    public DeviceTests() => Device.Reset();

    public void Dispose() => Device.Reset();

    [Theory]
    [InlineData("en-US", "english")]
    [InlineData("it-IT", "italian")]
    [InlineData("fr-CA", "french")]
    [InlineData("de", "german")]
    [InlineData("es-ES", "spanish")]
    [InlineData("ru-RU", "russian")]
    [InlineData("pt-BR", "portuguese")]
    [InlineData("nl-NL", "dutch")]
    [InlineData("", "english")]
    public void System_language_is_the_lower_case_english_name_of_the_culture_language(string culture, string expected)
    {
        Assert.Equal(expected, Device.LanguageOf(CultureInfo.GetCultureInfo(culture)));
    }

    [Theory]
    [InlineData(null, null, "ru_RU.UTF-8", "russian")]
    [InlineData(null, "de_DE.UTF-8", "it_IT.UTF-8", "german")]
    [InlineData("fr_FR.UTF-8", "de_DE.UTF-8", "it_IT.UTF-8", "french")]
    [InlineData("", "", "es_ES@euro", "spanish")]
    [InlineData("C", null, "ru_RU.UTF-8", "english")]
    [InlineData(null, null, "C.UTF-8", "english")]
    [InlineData(null, null, "POSIX", "english")]
    [InlineData(null, null, "pt_BR.UTF-8", "portuguese")]
    [InlineData(null, null, "it", "italian")]
    public void System_language_follows_the_locale_environment_as_messages_do(string? all, string? messages, string? lang, string expected)
    {
        var environment = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        Assert.Equal(expected, Device.LanguageOfEnvironment(n => environment.GetValueOrDefault(n)));
    }

    [Fact]
    public void An_unset_locale_environment_names_no_language()
    {
        Assert.Null(Device.LanguageOfEnvironment(_ => null));
    }

    [Fact]
    public void Safe_area_follows_the_full_screen_until_set()
    {
        Device.ScreenWidth = 1280;
        Device.ScreenHeight = 720;
        Assert.Equal(new ScreenRect(0, 0, 1280, 720), Device.SafeArea);

        Device.SafeArea = new ScreenRect(40, 0, 1200, 720);
        Device.ScreenWidth = 1920;
        Assert.Equal(new ScreenRect(40, 0, 1200, 720), Device.SafeArea);

        Device.ResetSafeArea();
        Assert.Equal(new ScreenRect(0, 0, 1920, 720), Device.SafeArea);
    }

    [Fact]
    public void Runtime_values_are_sensible_on_the_desktop()
    {
        Assert.Equal(PlatformKind.Desktop, Device.PlatformKind);
        Assert.False(string.IsNullOrWhiteSpace(Device.Version));
        Assert.DoesNotContain('+', Device.Version);
        Assert.Equal(Environment.ProcessorCount, Device.ProcessorCount);
        Assert.StartsWith("Desktop", Device.DeviceModel, StringComparison.Ordinal);
        Assert.Equal(0, Device.Dpi);
    }

    [Fact]
    public void Quit_raises_the_event_the_host_handles()
    {
        var raised = 0;
        void OnQuit() => raised++;
        Device.QuitRequested += OnQuit;
        try
        {
            Device.Quit();
        }
        finally
        {
            Device.QuitRequested -= OnQuit;
        }
        Assert.Equal(1, raised);
        Assert.True(Device.IsQuitRequested);
    }

    [Fact]
    public void Busy_indicator_reports_each_change_once()
    {
        var changes = new List<bool>();
        void OnChanged(bool visible) => changes.Add(visible);
        BusyIndicator.VisibilityChanged += OnChanged;
        try
        {
            BusyIndicator.Show();
            BusyIndicator.Show();
            Assert.True(BusyIndicator.IsVisible);
            BusyIndicator.Hide();
            BusyIndicator.Hide();
        }
        finally
        {
            BusyIndicator.VisibilityChanged -= OnChanged;
        }
        Assert.Equal([true, false], changes);
        Assert.False(BusyIndicator.IsVisible);
    }
}
