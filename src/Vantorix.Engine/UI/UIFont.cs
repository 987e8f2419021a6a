using System.Diagnostics;
using Vantorix.Engine.Text;

namespace Vantorix.Engine.UI;

/// <summary>
/// A font for labels: glyph metrics and a picture of every glyph, rasterised once at <see cref="BaseSize"/> pixels
/// and scaled to each label's size. Covers Latin (with the Western and Central European letters), Cyrillic and
/// common punctuation. <see cref="Default"/> is the font shipped in the engine (<see cref="ShippedFont"/>), so text
/// looks and measures the same on every machine; a system font found through fontconfig stands in when that cannot
/// be read, and the built-in pixel font last. Measuring works headless (rasterising runs on the CPU).
/// </summary>
public sealed partial class UIFont
{
    private static UIFont? _default;
    private readonly Dictionary<int, UIGlyph> _glyphs;

    /// <summary>Rasterises font file data on the CPU (no window needed); null when nothing loads.</summary>
    public static UIFont? FromTtf(byte[] data, string name, int baseSize = 48) => Backend.FontRaster.FromTtf(data, name, baseSize);

    /// <summary>A font from glyphs rasterised into <paramref name="image"/> (the backend's rasteriser).</summary>
    internal static UIFont FromGlyphs(string name, int baseSize, Dictionary<int, UIGlyph> glyphs, UIImage image) =>
        new(name, baseSize, glyphs, image, false);

    private UIFont(string name, int baseSize, Dictionary<int, UIGlyph> glyphs, UIImage image, bool builtIn)
    {
        Name = name;
        BaseSize = baseSize;
        _glyphs = glyphs;
        Image = image;
        IsBuiltIn = builtIn;
    }

    /// <summary>The face name (file name without extension).</summary>
    public string Name { get; }

    /// <summary>Pixel size the glyphs were rasterised at; also the line height at that size.</summary>
    public int BaseSize { get; }

    /// <summary>The picture holding every glyph.</summary>
    public UIImage Image { get; }

    /// <summary>True for the stand-in used when no system font can be read.</summary>
    public bool IsBuiltIn { get; }

    /// <summary>Where the font was read from, or empty.</summary>
    public string SourcePath { get; private init; } = "";

    /// <summary>The code points every font is built with.</summary>
    public static IReadOnlyList<int> Codepoints => ShippedFont.Codepoints;

    /// <summary>The shared default font (shipped, else system sans, else built-in), made on first use.</summary>
    public static UIFont Default
    {
        get => _default ??= LoadShipped() ?? LoadSystem() ?? BuiltIn();
        set => _default = value;
    }

    /// <summary>A face of the font shipped in the engine (default the interface face), or null when it cannot be read.</summary>
    public static UIFont? LoadShipped(string face = ShippedFont.Medium, int baseSize = 48)
    {
        var data = ShippedFont.Read(face);
        if (data is null)
        {
            Core.Log.Warning($"The shipped font '{face}' is missing from the engine", "UI");
            return null;
        }
        try
        {
            return FromTtf(data, face, baseSize);
        }
        catch (Exception e) when (e is DllNotFoundException or BadImageFormatException)
        {
            Core.Log.Warning($"The shipped font '{face}' could not be read: {e.Message}", "UI");
            return null;
        }
    }

    /// <summary>The font has a picture for that character.</summary>
    public bool HasGlyph(int codepoint) => _glyphs.ContainsKey(codepoint);

    /// <summary>The glyph of a character, or the font's replacement ('?') when it has none.</summary>
    public UIGlyph GetGlyph(int codepoint) =>
        _glyphs.TryGetValue(codepoint, out var g) ? g : _glyphs.TryGetValue('?', out var q) ? q : default;

    /// <summary>Horizontal advance of a character at a pixel size.</summary>
    public float Advance(int codepoint, float size) => GetGlyph(codepoint).Advance * size / BaseSize;

    /// <summary>Width of a plain text (no markup, one line) at a pixel size.</summary>
    public float MeasureWidth(ReadOnlySpan<char> text, float size, float spacingX = 0f)
    {
        var w = 0f;
        foreach (var ch in text)
            w += Advance(ch, size) + spacingX;
        return text.Length > 0 ? w - spacingX : 0f;
    }

    /// <summary>Reads a TrueType or OpenType file; null when it cannot be read.</summary>
    public static UIFont? FromFile(string path, int baseSize = 48)
    {
        try
        {
            if (!File.Exists(path))
                return null;
            var font = FromTtf(File.ReadAllBytes(path), Path.GetFileNameWithoutExtension(path), baseSize);
            return font is null ? null : new UIFont(font.Name, font.BaseSize, font._glyphs, font.Image, false) { SourcePath = path };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or DllNotFoundException or BadImageFormatException)
        {
            Core.Log.Warning($"Font '{path}' could not be read: {e.Message}", "UI");
            return null;
        }
    }

    /// <summary>
    /// The system's font for a fontconfig pattern (default: a sans face that has Cyrillic), or null.
    /// Asks fc-match, then falls back to well-known paths.
    /// </summary>
    public static UIFont? LoadSystem(string pattern = "sans:lang=ru", int baseSize = 48)
    {
        foreach (var path in SystemFontCandidates(pattern))
        {
            var f = FromFile(path, baseSize);
            if (f is not null && f.HasGlyph('Ж') && f.HasGlyph('A'))
                return f;
        }
        return null;
    }

    private static IEnumerable<string> SystemFontCandidates(string pattern)
    {
        var matched = RunFontconfig("fc-match", ["-f", "%{file}", pattern]);
        if (!string.IsNullOrWhiteSpace(matched))
            yield return matched.Trim();
        var listed = RunFontconfig("fc-list", [":lang=ru:style=Book", "file"]);
        if (listed is not null)
        {
            foreach (var line in listed.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries).Order(StringComparer.Ordinal))
            {
                var file = line.TrimEnd(':').Trim();
                if (file.Contains("Sans", StringComparison.Ordinal) && !file.Contains("Mono", StringComparison.Ordinal))
                    yield return file;
            }
        }
        yield return "/usr/share/fonts/truetype/dejavu/DejaVuSans.ttf";
        yield return "/usr/share/fonts/TTF/DejaVuSans.ttf";
        yield return "/usr/share/fonts/dejavu/DejaVuSans.ttf";
        yield return "/usr/share/fonts/truetype/liberation/LiberationSans-Regular.ttf";
        yield return "/usr/share/fonts/truetype/freefont/FreeSans.ttf";
    }

    // Fixed program names and arguments: nothing from outside reaches the command line. The output is read as
    // it comes, so the time-out holds even when the program hangs with its output open.
    internal static string? RunFontconfig(string program, string[] args, int timeoutMilliseconds = 3000)
    {
        try
        {
            var psi = new ProcessStartInfo(program) { RedirectStandardOutput = true, UseShellExecute = false };
            foreach (var a in args)
                psi.ArgumentList.Add(a);
            using var p = new Process { StartInfo = psi };
            var output = new System.Text.StringBuilder();
            p.OutputDataReceived += (_, e) =>
            {
                if (e.Data is not null)
                {
                    lock (output)
                        output.Append(e.Data).Append('\n');
                }
            };
            if (!p.Start())
                return null;
            p.BeginOutputReadLine();
            if (!p.WaitForExit(timeoutMilliseconds))
            {
                p.Kill(entireProcessTree: true);
                Core.Log.Warning($"'{program}' gave no answer within {timeoutMilliseconds} ms; the font is looked for elsewhere", "UI");
                return null;
            }
            p.WaitForExit(); // the last lines of output
            lock (output)
                return p.ExitCode == 0 ? output.ToString() : null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            return null;
        }
    }
}
