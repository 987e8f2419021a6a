/*
 * Checks the text tables: tab-separated lines with a header of languages, loaded into the static
 * Localization class. A lookup goes from the current language to English and then to the caller's
 * fallback or the key itself. Language, culture and tables are shared by the whole process, so the
 * constructor clears them and loads the same small table, and Dispose clears them again. Problems
 * are reported through the log, never by throwing, which is why many tests count log lines.
 */
using System.Globalization;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;

namespace Vantorix.Engine.Tests.Text;

public sealed class LocalizationTests : IDisposable
{
    /// <summary>
    /// The table packs in the awkward cases: a byte order mark, a comment and a blank line, mixed
    /// case in the header, an empty Italian cell in msg_timeout, and rows that end before the last
    /// columns.
    /// </summary>
    private const string Table =
        "\uFEFF# menu texts\r\n" +
        "key\tenglish\titalian\tRussian\r\n" +
        "\r\n" +
        "mission\tMISSION\tMISSIONE\tМИССИЯ\r\n" +
        "msg_timeout\tTime is up\t\tВремя вышло\r\n" +
        "mission_stats\tScore {0}, time {1:0.0} s\tPunti {0}, tempo {1:0.0} s\r\n" +
        "two_lines\tfirst\\nsecond\\tend \\\\n\r\n" +
        "english_only\tonly here\r\n";

    public LocalizationTests()
    {
        Localization.Clear();
        Localization.CurrentLanguage = Localization.English;
        Localization.Culture = null;
        Localization.Load(Table, "test-table");
    }

    public void Dispose()
    {
        Localization.Clear();
        Localization.CurrentLanguage = Localization.English;
        Localization.Culture = null;
    }

    /// <summary>
    /// French is a known language without a column here, so it falls back to English just as an
    /// empty or missing cell does.
    /// </summary>
    [Theory]
    [InlineData("english", "mission", "MISSION")]
    [InlineData("italian", "mission", "MISSIONE")]
    [InlineData("russian", "mission", "МИССИЯ")]
    [InlineData("italian", "msg_timeout", "Time is up")]
    [InlineData("russian", "english_only", "only here")]
    [InlineData("french", "mission", "MISSION")]
    public void A_text_comes_from_the_current_language_else_from_english(string language, string key, string expected)
    {
        Localization.CurrentLanguage = language;
        Assert.Equal(expected, Localization.Get(key));
        // Has asks whether the key exists at all, so it is true even when the text came from
        // English.
        Assert.True(Localization.Has(key));
    }

    [Fact]
    public void A_missing_key_gives_the_key_and_is_logged_once()
    {
        using var log = new LogCapture();

        Assert.Equal("no_such_key", Localization.Get("no_such_key"));
        Assert.Equal("no_such_key", Localization.Get("no_such_key"));
        // Format shares the lookup with Get: it returns the key unformatted, and the three calls
        // together log one warning.
        Assert.Equal("no_such_key", Localization.Format("no_such_key", 1));

        Assert.False(Localization.Has("no_such_key"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "no_such_key"));
    }

    /// <summary>
    /// The empty Italian cell still yields the English text; the caller's fallback is used only
    /// when no table has the key.
    /// </summary>
    [Theory]
    [InlineData("italian", "mission", "MISSIONE")]
    [InlineData("italian", "msg_timeout", "Time is up")]
    [InlineData("russian", "no_such_key", "FALLBACK")]
    public void A_text_with_a_fallback_gives_the_fallback_only_for_a_missing_key_and_logs_nothing(string language, string key, string expected)
    {
        using var log = new LogCapture();
        Localization.CurrentLanguage = language;

        Assert.Equal(expected, Localization.Get(key, "FALLBACK"));
        Assert.Equal(0, log.Count(LogLevel.Warning, key));
    }

    [Fact]
    public void Format_fills_the_placeholders_in_the_chosen_culture()
    {
        Localization.CurrentLanguage = "italian";
        Localization.Culture = CultureInfo.GetCultureInfo("it-IT");

        // Culture is set apart from the language. The format 0.0 rounds 3.46 to 3.5, and it-IT
        // writes it with a comma, while the plain {0} leaves 1200 without a group separator.
        Assert.Equal("Punti 1200, tempo 3,5 s", Localization.Format("mission_stats", 1200, 3.46));
    }

    [Fact]
    public void Format_with_too_few_arguments_returns_the_text_and_logs_instead_of_throwing()
    {
        using var log = new LogCapture();

        // {1} has no argument, which makes string.Format throw; the text comes back with its
        // placeholders in place.
        Assert.Equal("Score {0}, time {1:0.0} s", Localization.Format("mission_stats", 5));
        Assert.Equal(1, log.Count(LogLevel.Error, "mission_stats"));
    }

    [Fact]
    public void Escapes_give_line_breaks_tabs_and_backslashes()
    {
        // The table's last escape is two backslashes and an n. Reading from left to right, the
        // pair becomes one backslash and the n stays a letter; replacing \n first would wrongly
        // make a line break.
        Assert.Equal("first\nsecond\tend \\n", Localization.Get("two_lines"));
    }

    [Theory]
    [InlineData("Italian ", "italian")]
    [InlineData("RUSSIAN", "russian")]
    [InlineData("klingon", "english")]
    [InlineData("", "english")]
    public void Setting_the_language_normalises_it_and_an_unknown_one_falls_back_to_english(string value, string expected)
    {
        // Starting from German makes the fall to English a visible change, not the state left by
        // the constructor.
        Localization.CurrentLanguage = "german";
        using var log = new LogCapture();

        Localization.CurrentLanguage = value;

        Assert.Equal(expected, Localization.CurrentLanguage);
        // In these cases only the unknown names end up as English, so that result stands for the
        // one expected warning. Trimming and lower-casing a known name is silent.
        Assert.Equal(expected == "english" ? 1 : 0, log.Count(LogLevel.Warning, "unknown language"));
    }

    [Fact]
    public void LanguageChanged_is_raised_once_per_change_and_not_for_the_same_language()
    {
        var seen = new List<string>();
        void OnChanged(string language) => seen.Add(language);
        Localization.LanguageChanged += OnChanged;
        try
        {
            Localization.CurrentLanguage = "spanish";
            // "Spanish" normalises to the language already set, so nothing is raised.
            Localization.CurrentLanguage = "Spanish";
            Localization.CurrentLanguage = "english";
        }
        finally
        {
            // The event is static; without this the handler would outlive the test and go on
            // receiving changes.
            Localization.LanguageChanged -= OnChanged;
        }
        Assert.Equal(["spanish", "english"], seen);
    }

    [Fact]
    public void A_later_table_replaces_repeated_keys_and_keeps_the_others()
    {
        var count = Localization.Load("key\tenglish\nmission\tSORTIE\nnew_key\tNew\n");

        // The count covers the rows of this table, replaced and new alike, and leaves out the
        // header.
        Assert.Equal(2, count);
        Assert.Equal("SORTIE", Localization.Get("mission"));
        Assert.Equal("New", Localization.Get("new_key"));
        Assert.Equal("Time is up", Localization.Get("msg_timeout"));
    }

    /// <summary>
    /// A header must begin with the "key" column, so one that starts with "english" is refused and
    /// its rows are not loaded either.
    /// </summary>
    [Theory]
    [InlineData("english\tMISSION\nmission\tX\n")]
    [InlineData("")]
    [InlineData("# only a comment\n")]
    public void A_table_without_a_valid_header_loads_nothing_and_logs(string table)
    {
        using var log = new LogCapture();

        Assert.Equal(0, Localization.Load(table, "bad"));

        // The name passed to Load opens the message, which tells the reader which table is at
        // fault.
        Assert.Contains(log.Entries, e => e.Message.StartsWith("bad", StringComparison.Ordinal));
    }

    [Fact]
    public void Unknown_language_columns_are_ignored_with_a_warning()
    {
        using var log = new LogCapture();

        Localization.Load("key\tenglish\tklingon\nqapla\tSuccess\tQapla'\n", "extra");

        // Only the unknown column is dropped; the row still loads through its English cell.
        Assert.Equal("Success", Localization.Get("qapla"));
        Assert.Equal(1, log.Count(LogLevel.Warning, "klingon"));
    }
}
