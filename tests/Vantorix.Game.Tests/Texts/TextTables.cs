using Vantorix.Content;
using Vantorix.Engine.Text;

namespace Vantorix.Game.Tests.Texts;

/// <summary>The text tables of the content's Locale folder, read as they stand (the build embeds each as "Locale/&lt;name&gt;.tsv").</summary>
internal static class TextTables
{
    /// <summary>One text of a table: where it is (for messages), its key and the cell in each language, unescaped.</summary>
    public sealed record Row(string Table, int Line, string Key, string[] Texts);

    /// <summary>Every table by name with its lines.</summary>
    public static IEnumerable<(string Table, string[] Lines)> Tables()
    {
        var assembly = typeof(ContentAssembly).Assembly;
        var names = assembly.GetManifestResourceNames().Where(n => n.StartsWith("Locale/", StringComparison.Ordinal)).Order(StringComparer.Ordinal).ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            using var reader = new StreamReader(assembly.GetManifestResourceStream(name)!);
            yield return (name["Locale/".Length..], reader.ReadToEnd().TrimStart('\uFEFF').Split('\n'));
        }
    }

    /// <summary>Every text line of every table, in the order of <see cref="Localization.Languages"/>.</summary>
    public static IEnumerable<Row> Rows()
    {
        foreach (var (table, lines) in Tables())
        {
            var headerSeen = false;
            for (var i = 0; i < lines.Length; i++)
            {
                var line = lines[i].TrimEnd('\r');
                if (line.Trim().Length == 0 || line.StartsWith('#'))
                    continue;
                if (!headerSeen)
                {
                    headerSeen = true;
                    continue;
                }
                var cells = line.Split('\t');
                var texts = new string[Localization.Languages.Count];
                for (var l = 0; l < texts.Length; l++)
                    texts[l] = l + 1 < cells.Length ? Localization.Unescape(cells[l + 1]) : "";
                yield return new Row(table, i + 1, cells[0].Trim(), texts);
            }
        }
    }

    /// <summary>The texts in <paramref name="language"/> of every key that <paramref name="key"/> accepts.</summary>
    public static IEnumerable<string> TextsOf(string language, Func<string, bool> key)
    {
        var column = Localization.Languages.ToList().IndexOf(language);
        return Rows().Where(r => key(r.Key)).Select(r => r.Texts[column]).Distinct();
    }
}
