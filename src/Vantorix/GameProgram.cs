/*
 * Turns the command line into one run of the game and an exit status. Run parses the arguments
 * into a ProgramOptions, Validate rejects values the parser lets through, and Start prepares the
 * program, picks the first scene and hands over to RunHeadless or RunWindow. Preparation must come
 * before the entry and scene lookups, because it registers the content they search. Problems go to
 * standard error with the prefix "vantorix:". The status is 0 for success, UsageError for a bad
 * option and 1 for a run that failed.
 */
using System.CommandLine;
using Vantorix.Engine.Core;
using Vantorix.Engine.Hosting;

namespace Vantorix;

/// <summary>The executable: parses the command line, registers the content and runs the first scene on a host.</summary>
public static class GameProgram
{
    /// <summary>Exit status for a bad command line.</summary>
    public const int UsageError = 2;

    /// <summary>
    /// Returns the process exit status. Parser errors are reported first, then help or version
    /// requests are answered, and only then are the values checked and a host started, so a bad
    /// command line opens no window and touches no data folder.
    /// </summary>
    public static int Run(string[] args)
    {
        var entry = new Option<string>("--entry") { Description = "Start one catalogue entry directly (a four-digit ID such as 0125)." };
        var scene = new Option<string>("--scene") { Description = "Start a registered scene by name (such as enginetest or uitest)." };
        var dataDir = new Option<string>("--data-dir") { Description = "Folder for settings, progress and the log." };
        var language = new Option<string>("--language") { Description = "english, italian, french, german, spanish or russian." };
        var width = new Option<int>("--width") { Description = "Window width in pixels.", DefaultValueFactory = _ => 1280 };
        var height = new Option<int>("--height") { Description = "Window height in pixels.", DefaultValueFactory = _ => 720 };
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Start in full screen." };
        // Without a default factory the value is 0 when the option is absent, which the hosts take
        // as "no limit given".
        var frames = new Option<int>("--frames") { Description = "Quit after this many frames." };
        var screenshot = new Option<string>("--screenshot") { Description = "Write a PNG of the last frame to this file." };
        var headless = new Option<bool>("--headless") { Description = "Run without a window, GPU or audio device." };
        var mobile = new Option<bool>("--mobile") { Description = "Touch and tilt mode instead of keyboard mode." };
        var developer = new Option<bool>("--developer") { Description = "Developer inputs and views." };
        var bench = new Option<bool>("--bench") { Description = "Print the median and 95th-percentile frame time at exit." };

        // An option must be in this list to be recognised; one that is only declared above would
        // be reported as an unknown argument.
        var root = new RootCommand("Vantorix: fly the SH-60B through five scenarios of missions, challenges and free flights.")
        {
            entry, scene, dataDir, language, width, height, fullscreen, frames, screenshot, headless, mobile, developer, bench,
        };

        // Parsing collects its errors instead of throwing, so "--width abc" shows up in
        // parsed.Errors and several mistakes can be printed in one go.
        var parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            foreach (var e in parsed.Errors)
                Console.Error.WriteLine($"vantorix: {e.Message}");
            Console.Error.WriteLine("vantorix: see --help for the options.");
            return UsageError;
        }
        // Only help and version requests run the library's own action; a normal start falls
        // through to the options below.
        if (parsed.Action is not null && parsed.CommandResult.Command == root && args.Any(a => a is "--help" or "-h" or "-?" or "--version"))
            return parsed.Invoke();

        var options = new ProgramOptions
        {
            Entry = parsed.GetValue(entry),
            Scene = parsed.GetValue(scene),
            DataDir = parsed.GetValue(dataDir),
            Language = parsed.GetValue(language),
            Width = parsed.GetValue(width),
            Height = parsed.GetValue(height),
            Fullscreen = parsed.GetValue(fullscreen),
            Frames = parsed.GetValue(frames),
            Screenshot = parsed.GetValue(screenshot),
            Headless = parsed.GetValue(headless),
            Mobile = parsed.GetValue(mobile),
            Developer = parsed.GetValue(developer),
            Bench = parsed.GetValue(bench),
        };
        // Runs before Start because Start already opens the data folder and the log.
        var problem = Validate(options);
        if (problem is not null)
        {
            Console.Error.WriteLine($"vantorix: {problem}");
            return UsageError;
        }
        return Start(options);
    }

    /// <summary>Checks values the parser cannot; returns a message naming the bad option, or null.</summary>
    public static string? Validate(ProgramOptions o)
    {
        // Both limits are allowed values: 320 and 16384 pass, 319 and 16385 do not.
        if (o.Width is < 320 or > 16384)
            return $"--width {o.Width} is out of range (320–16384).";
        if (o.Height is < 200 or > 16384)
            return $"--height {o.Height} is out of range (200–16384).";
        // Zero passes, since it is also what an absent --frames gives.
        if (o.Frames < 0)
            return $"--frames {o.Frames} cannot be negative.";
        // IDs are compared as text later, so leading zeros count: "0125" passes, "125" is too
        // short. IsAsciiDigit also refuses digits from other scripts.
        if (o.Entry is not null && (o.Entry.Length != 4 || !o.Entry.All(char.IsAsciiDigit)))
            return $"--entry '{o.Entry}' is not a four-digit entry ID such as 0125.";
        // The comparison is case-sensitive, so "English" is refused while "english" passes.
        if (o.Language is not null && !Languages.Contains(o.Language))
            return $"--language '{o.Language}' is not one of {string.Join(", ", Languages)}.";
        if (o.Screenshot is not null && ScreenshotProblem(o.Screenshot) is { } problem)
            return $"--screenshot '{o.Screenshot}' {problem}.";
        return null;
    }

    // Only a picture file: the option must never name the settings, the log or a device.
    private static string? ScreenshotProblem(string path)
    {
        // Comes first because Path.GetFullPath throws on an empty path, and this gives a clearer
        // message.
        if (string.IsNullOrWhiteSpace(path))
            return "is empty; it must name a .png file";
        // The length test refuses a bare ".png" (4 characters), while "a.png" (5) passes. The
        // ending may be in either case.
        if (!path.EndsWith(".png", StringComparison.OrdinalIgnoreCase) || Path.GetFileName(path).Length <= ".png".Length)
            return "does not name a .png file";
        // Resolving the path is what finds malformed names; the exceptions it raises for them
        // become a message like the other problems.
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full))
                return "is a folder";
            // Looks at the direct parent only. A parent that does not exist yet is not refused
            // here.
            if (Path.GetDirectoryName(full) is { } dir && File.Exists(dir))
                return $"lies in '{dir}', which is a file";
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"is not a valid path ({e.Message})";
        }
        return null;
    }

    /// <summary>
    /// Serves both as the test in Validate and as the list printed in its message, so a new
    /// language is added in one place.
    /// </summary>
    private static readonly string[] Languages = ["english", "italian", "french", "german", "spanish", "russian"];

    /// <summary>
    /// Takes options that have passed Validate. The order matters: Configure registers the content,
    /// SelectEntry searches the catalogue, and Scenes.Exists can only find scenes already
    /// registered.
    /// </summary>
    private static int Start(ProgramOptions o)
    {
        if (ProgramSetup.Configure(o) is { } problem)
        {
            Console.Error.WriteLine($"vantorix: {problem}");
            // A folder the user named is a bad option (2); failure of the default folder is not
            // the user's typing, so it gives 1.
            return o.DataDir is not null ? UsageError : 1;
        }
        if (o.Entry is not null && !ProgramSetup.SelectEntry(o.Entry))
        {
            Console.Error.WriteLine($"vantorix: --entry '{o.Entry}' names no catalogue entry.");
            return UsageError;
        }
        // A named scene wins over an entry. With both given, the entry is still selected, but the
        // named scene is loaded instead of "load". With neither, the run begins at "config".
        var first = o.Scene ?? (o.Entry is not null ? "load" : "config");
        if (!Scenes.Exists(first))
        {
            Console.Error.WriteLine($"vantorix: no scene is registered as '{first}'.");
            return UsageError;
        }
        return o.Headless ? RunHeadless(o, first) : RunWindow(o, first);
    }

    /// <summary>
    /// Runs a fixed number of steps of 1/60 s each as fast as the machine allows, so game time does
    /// not depend on real time.
    /// </summary>
    private static int RunHeadless(ProgramOptions o, string first)
    {
        if (o.Screenshot is not null)
            Console.Error.WriteLine("vantorix: --screenshot needs a window; nothing is written with --headless.");
        using var host = new HeadlessHost(1f / 60f, strict: false);
        // The platform services join the runtime before the scene loads, so they are there from
        // its first frame.
        ProgramSetup.Attach(host.Runtime);
        host.LoadScene(first);
        // With no window to close, a run without --frames needs its own end: 600 steps, or 10
        // seconds of game time.
        var frameCount = o.Frames > 0 ? o.Frames : 600;
        var stats = new FrameStats();
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (var i = 0; i < frameCount && !host.Runtime.QuitRequested; i++)
        {
            // Taking the difference around Step keeps the loop's own bookkeeping out of the frame
            // time.
            var t0 = watch.Elapsed.TotalMilliseconds;
            host.Step();
            stats.Add(watch.Elapsed.TotalMilliseconds - t0);
        }
        if (o.Bench)
            PrintBench(stats, $"headless, scene {first}");
        // A scripted run of one entry must say so when that entry's level never came up.
        if (o.Entry is not null && o.Scene is null && Vantorix.Game.Levels.Level.ActiveLevel is null)
        {
            Console.Error.WriteLine($"vantorix: entry {o.Entry} is not flying after {frameCount} frames: its level could not be built (see the log).");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Opens the window, runs until the frame limit or the end of the host's loop, and returns 1 if
    /// the window could not be created or a requested screenshot was not reported as written.
    /// </summary>
    private static int RunWindow(ProgramOptions o, string first)
    {
        WindowHost host;
        try
        {
            // A benchmark runs uncapped so the figures show the frame's cost, not the 60 Hz cap.
            host = new WindowHost(new WindowHostOptions
            {
                Width = o.Width,
                Height = o.Height,
                Fullscreen = o.Fullscreen,
                TargetFps = o.Bench ? 0 : 60,
            });
        }
        catch (InvalidOperationException e)
        {
            Console.Error.WriteLine($"vantorix: {e.Message}");
            return 1;
        }
        var written = false;
        void OnWritten(string path) => written = true;
        // Subscribed before the run so that no report is missed. The event is static, so the
        // finally block removes the handler and it does not outlive this call.
        Vantorix.Engine.Rendering.Screenshot.Written += OnWritten;
        try
        {
            using (host)
            {
                // With VANTORIX_PROFILE_SYNC=1 each pass waits for the GPU, so the fill is counted where it is asked for.
                if (o.Bench)
                    FrameProfile.Active = new FrameProfile(Environment.GetEnvironmentVariable("VANTORIX_PROFILE_SYNC") == "1" ? WindowHost.FinishGpuWork : null);
                ProgramSetup.Attach(host.Runtime);
                host.LoadScene(first);
                host.Run(o.Frames, o.Screenshot);
                if (o.Bench)
                {
                    // Printed inside the using block, while the host that owns the frame times is
                    // still alive.
                    PrintBench(host.FrameTimes, $"window {Vantorix.Engine.Rendering.Screen.Width}x{Vantorix.Engine.Rendering.Screen.Height}, scene {first}");
                    Console.WriteLine(FrameProfile.Active?.Report(BenchWarmUpFrames));
                    FrameProfile.Active = null;
                }
            }
        }
        finally
        {
            Vantorix.Engine.Rendering.Screenshot.Written -= OnWritten;
        }
        // A file that was there before proves nothing: only the host's report counts.
        if (o.Screenshot is not null && !written)
        {
            Console.Error.WriteLine($"vantorix: the screenshot '{o.Screenshot}' was not written (see the log).");
            return 1;
        }
        return 0;
    }

    /// <summary>
    /// Shared by the frame statistics and the profile report, so both leave out the same frames.
    /// </summary>
    private const int BenchWarmUpFrames = 10;

    private static void PrintBench(FrameStats stats, string what)
    {
        // The first frames compile shaders and upload meshes; the figures leave them out.
        stats = stats.WithoutFirst(BenchWarmUpFrames);
        // The invariant culture keeps a decimal point in the figures whatever the system's
        // language.
        Console.WriteLine(string.Create(System.Globalization.CultureInfo.InvariantCulture,
            $"bench ({what}): {stats.Count} frames, median {stats.Median:0.00} ms, 95th percentile {stats.Percentile(95):0.00} ms"));
    }
}
