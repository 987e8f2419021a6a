using Vantorix.Engine.Core;
using Vantorix.Engine.Text;

namespace Vantorix.Content;

/// <summary>Loads every text table shipped in the content assembly ("Locale/*.tsv"), before any scene needs a text.</summary>
public sealed class LocaleModule : IContentModule
{
    public int Order => -100;

    public void Register()
    {
        var assembly = typeof(LocaleModule).Assembly;
        foreach (var name in assembly.GetManifestResourceNames().Where(n => n.StartsWith("Locale/", StringComparison.Ordinal)).Order(StringComparer.Ordinal))
        {
            using var stream = assembly.GetManifestResourceStream(name)!;
            using var reader = new StreamReader(stream);
            Localization.Load(reader.ReadToEnd(), name);
        }
    }
}
