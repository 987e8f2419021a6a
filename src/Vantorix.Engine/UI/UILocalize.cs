using Vantorix.Engine.Core;
using Vantorix.Engine.Text;

namespace Vantorix.Engine.UI;

/// <summary>
/// Sets the label (or sprite name) on its object from the localisation table (<see cref="Localization"/>) by <see cref="Key"/> when enabled, and
/// again whenever the language changes.
/// </summary>
public sealed class UILocalize : Component
{
    private string _key = "";

    /// <summary>The table key; setting it updates the text at once when enabled.</summary>
    public string Key
    {
        get => _key;
        set
        {
            _key = value ?? "";
            if (IsActiveAndEnabled)
                Apply();
        }
    }

    /// <summary>Writes the text for the key to the label (or the sprite name) now.</summary>
    public void Apply()
    {
        if (_key.Length == 0)
            return;
        var text = Localization.Get(_key);
        if (GetComponent<UILabel>() is { } label)
            label.Text = text;
        else if (GetComponent<UISprite>() is { } sprite)
            sprite.SpriteName = text;
    }

    protected internal override void OnEnabled()
    {
        Localization.LanguageChanged += OnLanguageChanged;
        Apply();
    }

    protected internal override void OnDisabled() => Localization.LanguageChanged -= OnLanguageChanged;

    protected internal override void OnDestroyed() => Localization.LanguageChanged -= OnLanguageChanged;

    private void OnLanguageChanged(string language) => Apply();
}
