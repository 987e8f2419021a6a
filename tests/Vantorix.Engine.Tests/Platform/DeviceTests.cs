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
