/*
 * Reads the whole file once in the constructor, cutting the text at its tags rather than parsing
 * XML, so entities stay undecoded and later lookups use only the dictionary.
 */
namespace Vantorix.Game.Services;

/// <summary>Reads the string entries of a property-list file ("&lt;key&gt;…&lt;/key&gt;&lt;string&gt;…&lt;/string&gt;").</summary>
public sealed class PListManager
{
    public bool Exists;
    public Dictionary<string, string> keys = [];

    public PListManager(string file)
    {
        if (!File.Exists(file))
            return;
        Exists = true;
        foreach (var piece in File.ReadAllText(file).Split("<key>", StringSplitOptions.RemoveEmptyEntries))
        {
            // Skips pieces without a string element, such as a key followed by an integer.
            if (!piece.Contains("<string>", StringComparison.Ordinal) || !piece.Contains("</string>", StringComparison.Ordinal))
                continue;
            var end = piece.IndexOf("</key>", StringComparison.Ordinal);
            var key = end >= 0 ? piece[..end] : piece;
            // For key A with string x the parts are "A</key>" and "x", so index 1 holds the value;
            // a repeated key keeps the last one.
            var parts = piece.Split(["<string>", "</string>"], StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length > 1)
                keys[key] = parts[1];
        }
    }

    /// <summary>The value of <paramref name="key"/>, or "" when the file has none.</summary>
    public string this[string key] => keys.TryGetValue(key, out var v) ? v : "";
}
