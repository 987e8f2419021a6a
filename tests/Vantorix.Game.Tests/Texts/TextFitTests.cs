/*
 * Runs the real scenes without a display, once per language, and measures whether the labels can
 * hold their texts. Start resets the shared static state and returns a host; each test then loads
 * a scene, opens its views and passes the labels to CheckScene. CheckFamily goes further and tries
 * in one label the texts that it may show later. Both end in Check, which adds to _problems
 * instead of failing, so one run reports the whole list at its final assertion.
 */
using Vantorix.Content;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Storage;
using Vantorix.Engine.UI;
using Vantorix.Game.Cockpit.Controls;
using Vantorix.Game.Frontend.Briefing;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Frontend.InFlight;
using Vantorix.Game.Frontend.Results;
using Vantorix.Game.Frontend.Selection;
using Vantorix.Game.Levels;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests.Texts;

/// <summary>
/// In every language, every label of the menus and of a flight shows its whole text at a readable size: the
/// scenes as they are built and opened, and the labels that show one of a family of texts (entries, briefings,
/// messages, results) with each text of the family.
/// </summary>
public sealed class TextFitTests : IDisposable
{
    /// <summary>Smallest text height, in units of the 720-unit screen, that still reads at 1280 × 720.</summary>
    private const int SmallestReadableSize = 12;

    /// <summary>A label may shrink its text to fit, down to this part of its own size.</summary>
    private const float SmallestShrink = 0.75f;

    /// <summary>
    /// Filled by Check and OnLog and asserted empty at the end of each test, so the first bad label
    /// does not hide the rest.
    /// </summary>
    private readonly List<string> _problems = [];
    /// <summary>
    /// Set at the top of Start, because Texts picks its column by it and the problem lines begin
    /// with it.
    /// </summary>
    private string _language = "";

    /// <summary>
    /// Log.Logged is static, so without the unsubscription a finished test would go on collecting
    /// messages. The static instances are cleared too, to keep the next test from seeing this one's
    /// scene.
    /// </summary>
    public void Dispose()
    {
        Log.Logged -= OnLog;
        MenuMaster.instance = null;
        Level.ActiveLevel = null;
        Manager.instance = null;
        Device.Reset();
        Master.ResetForTests(new MemorySettingsStore());
        Log.EchoToConsole = true;
    }

    public static TheoryData<string> Languages() => [.. Engine.Text.Localization.Languages];

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryMenuText_FitsItsLabel(string language)
    {
        using var host = Start(language);
        host.LoadScene("intro");
        host.Step();
        CheckScene("intro");
        host.LoadScene("menu");
        host.RunSeconds(1f);
        var menu = MenuMaster.instance!;

        // The view list may hold null entries, which are skipped. Each view gets half a second of
        // running time after it opens, and only then are its labels measured.
        foreach (var view in menu.Views.Where(v => v is not null))
        {
            menu.LoadViewImmediate(view!.SceneObject.Name);
            host.RunSeconds(0.5f);
            CheckScene(view.SceneObject.Name);
        }

        // Made into lists because the same texts are tried in several boxes and panels, and a lazy
        // query would be worked out again for each.
        var boxTexts = PlayBox.PlayBoxes.SelectMany(b => new[] { b.ButtonTitle, b.BoxTitle, b.TitleAndNumber }).ToList();
        var boxDescriptions = PlayBox.PlayBoxes.SelectMany(b => new[] { b.ButtonDescription, b.BoxDescription }).ToList();
        foreach (var box in Components<MissionBox>())
        {
            CheckFamily(box.LblTitle, "entry titles", boxTexts);
            CheckFamily(box.LblDescription, "entry descriptions", boxDescriptions);
        }
        foreach (var panel in Components<StartPanelManager>())
        {
            // The conditional access passes null when a panel lacks the text or its label, and
            // CheckFamily then does nothing.
            CheckFamily(panel.briefingText?.label, "entry descriptions", boxDescriptions);
            CheckFamily(panel.ChallengeTitle?.label, "entry titles", boxTexts);
            CheckFamily(panel.levelType, "entry kinds", Texts(k => k.StartsWith("level_type_", StringComparison.Ordinal)));
            CheckFamily(panel.weatherLabel?.label, "weather", PlayBox.PlayBoxes.Select(b => b.weatherCondition.getMeteoDescription()));
        }
        foreach (var intro in Components<IntroMessage>())
        {
            CheckFamily(intro.Title, "briefing titles", Texts(k => k.StartsWith("imessage_title_", StringComparison.Ordinal)));
            CheckFamily(intro.MessageText?.label, "briefing texts", Texts(k => k.StartsWith("imessage_text_", StringComparison.Ordinal)));
            CheckFamily(intro.Connection, "connection lines", Texts(k => k.StartsWith("briefing_connection_", StringComparison.Ordinal)));
        }

        Assert.True(_problems.Count == 0, string.Join("\n", _problems));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryFlightText_FitsItsLabel(string language)
    {
        using var host = Start(language);
        // The mission is selected before the scene loads, so that the flight is built with it.
        Master.SelectedPlayBox = PlayBox.PlayBoxes.Find(p => p.ID == "0101");
        host.LoadScene("scene1");
        host.RunSeconds(2f);
        CheckScene("flight");
        var menu = MenuMaster.instance!;
        foreach (var name in new[] { "Pause", "Info", "Map", "End" })
        {
            menu.LoadViewImmediate(name);
            host.RunSeconds(0.5f);
            CheckScene(name);
        }

        var messages = Texts(k => k.StartsWith("msg_", StringComparison.Ordinal)).ToList();
        foreach (var box in Components<GUIMessage>())
            CheckFamily(box.Label, "messages", messages);
        foreach (var pause in Components<MenuViewPause>())
        {
            CheckFamily(pause.LblText, "briefings", messages);
            CheckFamily(pause.LblDescription, "entry titles", PlayBox.PlayBoxes.Select(b => b.BoxTitle));
        }
        foreach (var info in Components<MenuViewInfo>())
            CheckFamily(info.PageText, "guide pages", Texts(k => k.StartsWith("guide_page_", StringComparison.Ordinal)));
        foreach (var end in Components<MenuViewEnd>())
        {
            CheckFamily(end.debrifing?.label, "failures", messages);
            CheckFamily(end.resultTitle, "result titles", Texts(k => k is "mission_result_fail" or "freeflight_result" or "mission_result_success"));
            // The title is a format text, so it is measured with each box title filled in, as the
            // bare template would be shorter than what the player sees.
            CheckFamily(end.debrifingTitle, "debriefing titles", PlayBox.PlayBoxes.Select(b => string.Format(Master.AppCulture, Engine.Text.Localization.Get("debriefing_title"), b.BoxTitle)));
        }
        foreach (var win in Components<MenuViewWin>())
        {
            // The trophy line is a format text too. It is filled with the current medal
            // description and put after each result, so the label is tested with the joined text.
            var stars = Engine.Text.Localization.Get("result_newtrophy");
            CheckFamily(win.challengerResultDesc?.label, "challenge results",
                Texts(k => k.StartsWith("challenge_result_", StringComparison.Ordinal) && !k.Contains("_title", StringComparison.Ordinal))
                    .Select(t => t + string.Format(Master.AppCulture, stars, PlayBox.GetMedalDescription())));
            // A time line goes above each title, so the label must have room for one line more
            // than the title itself.
            CheckFamily(win.challengerResult?.label, "challenge result titles",
                Texts(k => k.StartsWith("challenge_result_", StringComparison.Ordinal) && k.Contains("_title", StringComparison.Ordinal)).Select(t => "00:00.000\n" + t));
            CheckFamily(win.challengerTitle?.label, "entry titles", PlayBox.PlayBoxes.Select(b => b.TitleAndNumber));
            CheckFamily(win.missionDescription, "entry descriptions", PlayBox.PlayBoxes.Select(b => b.BoxDescription));
            CheckFamily(win.missionBoxTitle, "debriefing titles", Texts(k => k == "debriefing_freeflight"));
        }

        Assert.True(_problems.Count == 0, string.Join("\n", _problems));
    }

    /// <summary>
    /// The order matters: the old texts are cleared and the device language is set before Master is
    /// reset, so the reset runs with the wanted language in place. OnLog is attached after the
    /// reset and before the host exists, so it hears what the scenes log and nothing from the
    /// reset. The caller owns the host and disposes of it.
    /// </summary>
    private HeadlessHost Start(string language)
    {
        _language = language;
        Log.EchoToConsole = false;
        Engine.Text.Localization.Clear();
        Device.Reset();
        Device.SystemLanguage = language;
        QualitySet.ResetForTests();
        MenuMaster.instance = null;
        Manager.instance = null;
        Level.ActiveLevel = null;
        ContentModules.RegisterAll(typeof(ContentAssembly).Assembly);
        Master.ResetForTests(new MemorySettingsStore());
        Log.Logged += OnLog;
        var host = new HeadlessHost();
        Engine.Rendering.Screen.SetResolution(1280, 720, false);
        return host;
    }

    // A key without a text shows as the key itself.
    private void OnLog(LogEntry e)
    {
        if (e.Message.Contains("no text for the key", StringComparison.Ordinal))
            _problems.Add($"{_language}: {e.Message}");
    }

    private IEnumerable<string> Texts(Func<string, bool> key) => TextTables.TextsOf(_language, key);

    /// <summary>
    /// Passing true takes in inactive objects too, so labels hidden at the moment are also
    /// measured.
    /// </summary>
    private static IEnumerable<T> Components<T>() where T : Component =>
        SceneObject.GetRootObjects().SelectMany(r => r.GetComponentsInChildren<T>(true));

    /// <summary>Every label of the scene, shown or not, with the text it holds now.</summary>
    private void CheckScene(string where)
    {
        foreach (var label in Components<UILabel>())
            Check(label, $"{where}: {PathOf(label.SceneObject)}");
    }

    /// <summary>
    /// Puts each distinct text into the label, checks it there, and gives the label its old text
    /// back, so that later checks of the scene are not disturbed.
    /// </summary>
    private void CheckFamily(UILabel? label, string family, IEnumerable<string> texts)
    {
        if (label is null)
            return;
        var kept = label.Text;
        foreach (var text in texts.Distinct())
        {
            label.Text = text;
            Check(label, $"{PathOf(label.SceneObject)} with {family}");
        }
        label.Text = kept;
    }

    /// <summary>
    /// Compares the label's wanted text with what it would print, both without markup. Lost
    /// characters are reported first; only a complete text is then judged by its size. Blank labels
    /// pass.
    /// </summary>
    private void Check(UILabel label, string where)
    {
        var text = UIText.StripMarkup(label.Text);
        if (text.Trim().Length == 0)
            return;
        var printed = UIText.StripMarkup(label.ProcessedText);
        // The limit is three quarters of the label's own size, rounded up, but at least 12 and at
        // most the own size. Size 20 may go down to 15, size 14 to 12 (not 11), and a label of
        // size 10 may not shrink at all.
        var readable = Math.Min(label.FontSize, Math.Max(SmallestReadableSize, (int)MathF.Ceiling(label.FontSize * SmallestShrink)));
        string? problem = null;
        if (Squash(printed) != Squash(text))
            problem = $"cut to \"{Flat(printed)}\"";
        else if (label.EffectiveFontSize < readable)
            problem = $"shrunk from {label.FontSize} to {label.EffectiveFontSize} (at least {readable})";
        if (problem is not null)
            _problems.Add($"{_language} {where} ({label.Width} × {label.Height}): \"{Flat(text)}\" {problem}");
    }

    /// <summary>
    /// Wrapping changes spaces and line breaks, so both texts are compared without white space and
    /// only a missing or changed character counts as a cut.
    /// </summary>
    private static string Squash(string s) => string.Concat(s.Where(c => !char.IsWhiteSpace(c)));

    private static string Flat(string s) => s.Replace("\n", "\\n");

    /// <summary>
    /// Walks up from the object and puts each parent in front, stopping after four names, so a deep
    /// label is named by its nearest ancestors and not from the root.
    /// </summary>
    private static string PathOf(SceneObject o)
    {
        var parts = new List<string>();
        for (var t = o.Transform; t is not null && parts.Count < 4; t = t.Parent)
            parts.Insert(0, t.SceneObject.Name);
        return string.Join("/", parts);
    }
}
