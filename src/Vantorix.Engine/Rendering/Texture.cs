namespace Vantorix.Engine.Rendering;

/// <summary>Base of the images a material samples: <see cref="Texture2D"/> and <see cref="RenderTexture"/>.</summary>
public abstract class Texture
{
    private TextureWrapMode _wrap = TextureWrapMode.Repeat;
    private FilterMode _filter = FilterMode.Bilinear;

    public string Name { get; set; } = "";

    /// <summary>Width in pixels.</summary>
    public abstract int Width { get; }

    /// <summary>Height in pixels.</summary>
    public abstract int Height { get; }

    public TextureWrapMode WrapMode
    {
        get => _wrap;
        set
        {
            _wrap = value;
            SamplerVersion++;
        }
    }

    public FilterMode FilterMode
    {
        get => _filter;
        set
        {
            _filter = value;
            SamplerVersion++;
        }
    }

    /// <summary>
    /// Made with smaller copies (mipmaps) for drawing from afar, sampled bilinearly in the nearest one; trilinear
    /// filtering always has them.
    /// </summary>
    public bool MipMaps
    {
        get => _mipMaps;
        set
        {
            _mipMaps = value;
            SamplerVersion++;
        }
    }

    private bool _mipMaps;

    internal bool HasMipMaps => _mipMaps || _filter == FilterMode.Trilinear;

    internal int SamplerVersion { get; private set; }

    public override string ToString() => $"{Name} ({Width}×{Height})";
}
