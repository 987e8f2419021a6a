using Vantorix.Engine.Core;
using Vantorix.Engine.Text;

namespace Vantorix.Content.Locale;

/// <summary>Loads the level texts ("Locale/levels.tsv" beside the program) into the localisation tables.</summary>
public sealed class LevelTexts : IContentModule
{
    public const string FileName = "levels.tsv";

    public void Register()
    {
        var path = Path.Combine(AppContext.BaseDirectory, "Locale", FileName);
        if (File.Exists(path))
            Localization.LoadFile(path);
        else
            Log.Warning($"The level texts '{path}' are missing; keys will show as they are.");
    }
}
