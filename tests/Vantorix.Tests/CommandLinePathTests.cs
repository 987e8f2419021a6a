/*
 * Runs the program's entry point inside the test process with unusable path arguments and checks
 * the exit status and the message on standard error. Each case gets its own temporary folder,
 * because xUnit builds a new instance per case, and Dispose removes it. Placeholders in the case
 * data are filled in with paths in that folder before the run.
 */
using Vantorix.Engine.Storage;

namespace Vantorix.Tests;

public sealed class CommandLinePathTests : IDisposable
{
    private readonly string _dir = Path.Combine(Path.GetTempPath(), "vantorix-cli-" + Guid.NewGuid().ToString("N"));

    public CommandLinePathTests() => Directory.CreateDirectory(_dir);

    public void Dispose()
    {
        // The data directory is static state, so it is reset before the folder goes, lest a later
        // test inherit this one's path.
        AppPaths.ResetDataDirectory();
        Directory.Delete(_dir, recursive: true);
    }

    /// <summary>
    /// The data is static and cannot know an instance's folder, hence {file} and {dir}, which the
    /// test replaces.
    /// </summary>
    public static TheoryData<string[], string> BadPaths => new()
    {
        { ["--headless", "--data-dir", ""], "--data-dir '' is empty" },
        { ["--headless", "--data-dir", "   "], "--data-dir '   ' is empty" },
        { ["--headless", "--data-dir", "{file}"], "is a file, not a folder" },
        { ["--headless", "--data-dir", "{file}/inside"], "cannot be created" },
        { ["--headless", "--data-dir", "/sys/vantorix-missing/data"], "cannot be created" },
        { ["--headless", "--data-dir", "/sys"], "cannot be written" },
        { ["--headless", "--screenshot", ""], "--screenshot '' is empty" },
        { ["--screenshot", "/proc/self/mem"], "does not name a .png file" },
        { ["--screenshot", "{dir}/shots.png"], "is a folder" },
        { ["--screenshot", "{file}/shot.png"], "which is a file" },
        { ["--screenshot", "{dir}/settings.json"], "does not name a .png file" },
        { ["--screenshot", ".png"], "does not name a .png file" },
    };

    [Theory]
    [MemberData(nameof(BadPaths))]
    public void A_bad_path_prints_a_message_naming_it_and_exits_with_status_2(string[] args, string message)
    {
        var file = Path.Combine(_dir, "plain.txt");
        File.WriteAllText(file, "x");
        // A folder with a .png name gets past the extension check, so that case reaches the "is a
        // folder" message.
        Directory.CreateDirectory(Path.Combine(_dir, "shots.png"));
        args = [.. args.Select(a => a.Replace("{file}", file, StringComparison.Ordinal).Replace("{dir}", _dir, StringComparison.Ordinal))];

        var (status, error) = Run(args);

        Assert.Equal(GameProgram.UsageError, status);
        Assert.Contains(message, error, StringComparison.Ordinal);
        // Stack trace lines start this way, so the user must see a message and not an unhandled
        // exception.
        Assert.DoesNotContain("   at ", error, StringComparison.Ordinal);
        Assert.Equal("x", File.ReadAllText(file));
    }

    private static (int Status, string Error) Run(string[] args)
    {
        var old = Console.Error;
        using var error = new StringWriter();
        Console.SetError(error);
        try
        {
            // The tuple is evaluated left to right, so the text is read after the run has written
            // it.
            return (GameProgram.Run(args), error.ToString());
        }
        finally
        {
            Console.SetError(old);
        }
    }
}
