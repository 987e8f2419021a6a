namespace Vantorix.Engine.Rendering;

/// <summary>
/// Text standing in the world on the object's XY plane, read from a camera looking along the object's +Z (so it
/// faces −Z). One line is <see cref="CharacterSize"/> metres high. The glyphs are rasterised with Raylib's font
/// (<c>ImageTextEx</c>, ASCII) into a texture at <see cref="FontSize"/> pixels per line when the text changes.
/// </summary>
public sealed partial class TextMesh : Renderer
{
    private string _text = "";

    public string Text
    {
        get => _text;
        set
        {
            value ??= "";
            if (value == _text)
                return;
            _text = value;
            TextVersion++;
        }
    }

    /// <summary>Height of one line in metres, default 1.</summary>
    public float CharacterSize { get; set; } = 1f;

    /// <summary>Pixels per line of the rasterised text, default 48.</summary>
    public int FontSize
    {
        get => _fontSize;
        set
        {
            _fontSize = Math.Clamp(value, 4, 256);
            TextVersion++;
        }
    }

    private int _fontSize = 48;

    public TextAnchor Anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment Alignment
    {
        get => _alignment;
        set
        {
            _alignment = value;
            TextVersion++;
        }
    }

    private TextAlignment _alignment = TextAlignment.Left;

    public Color Color { get; set; } = Color.White;

    internal int TextVersion { get; private set; }

    protected override void OnCloned()
    {
        base.OnCloned();
        _texture = null;
        _mesh = null;
        _builtVersion = -1;
    }
}
