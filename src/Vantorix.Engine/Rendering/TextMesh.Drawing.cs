/*
 * Draws the text as one textured quad. Collect rasterises the words only when TextVersion differs
 * from _builtVersion, then places the quad from the current CharacterSize and Anchor on each call
 * and adds one DrawItem. Size is set by that pass, while Bounds is estimated from the text's
 * length and needs no raster.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Engine.Rendering;

public sealed partial class TextMesh
{
    private Mesh? _mesh;
    private Texture2D? _texture;
    private Material? _material;
    /// <summary>
    /// Differs from the initial TextVersion of 0, so the first non-empty text gets rasterised.
    /// </summary>
    private int _builtVersion = -1;
    private Vector2 _sizeMetres;

    /// <summary>Size of the text block in metres (known once it was rasterised, in the window).</summary>
    public Vector2 Size => _sizeMetres;

    public override Bounds Bounds
    {
        get
        {
            // Allows one CharacterSize per character: ten at 0.5 give 5, hence 10 per axis before
            // scaling.
            var extent = MathF.Max(CharacterSize * MathF.Max(_text.Length, 1), 1f);
            return new Bounds(Transform.Position, new Vector3(extent * 2f) * Transform.LossyScale.Length());
        }
    }

    internal override void Collect(Camera camera, List<DrawItem> items)
    {
        if (_text.Length == 0)
            return;
        if (_builtVersion != TextVersion)
        {
            var raster = RenderSystem.Current.Backend.RasterizeText(_text, FontSize, Alignment);
            // Keep one texture per text so changing words every frame does not pile up GPU textures.
            if (raster is not null && _texture is not null)
            {
                if (_texture.Width != raster.Width || _texture.Height != raster.Height)
                    _texture.Resize(raster.Width, raster.Height);
                _texture.SetPixels(raster.PixelsNoCopy);
                _texture.Apply();
            }
            else
            {
                _texture = raster;
            }
            // Recorded even when the raster is null, so a failed text is not retried until
            // TextVersion changes.
            _builtVersion = TextVersion;
        }
        if (_texture is null)
            return;
        var w = CharacterSize * _texture.Width / FontSize;
        var h = CharacterSize * _texture.Height / FontSize;
        _sizeMetres = new Vector2(w, h);
        // Relies on the order of TextAnchor, three columns to a row: MiddleRight is 5, so column 2
        // and row 1 give x0 = -w and y0 = -h / 2.
        var col = (int)Anchor % 3;
        var row = (int)Anchor / 3;
        var x0 = col switch { 0 => 0f, 1 => -w * 0.5f, _ => -w };
        var y0 = row switch { 0 => -h, 1 => -h * 0.5f, _ => 0f };
        _mesh ??= new Mesh("Text");
        _mesh.Vertices = [new(x0, y0, 0f), new(x0, y0 + h, 0f), new(x0 + w, y0 + h, 0f), new(x0 + w, y0, 0f)];
        if (_mesh.Triangles.Length == 0)
        {
            _mesh.Uvs = [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)];
            _mesh.Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ];
            _mesh.Triangles = [0, 1, 2, 0, 2, 3];
        }
        var shared = SharedMaterial;
        // A separate material takes the texture and colour set below, leaving the shared one's
        // properties alone.
        _material ??= new Material(shared ?? DefaultMaterials.Text);
        if (shared is not null && _material.Shader != shared.Shader)
            _material = new Material(shared);
        _material.MainTexture = _texture;
        _material.Color = Color;
        items.Add(new DrawItem(_mesh, 0, _material, Transform.LocalToWorldMatrix, this));
    }
}
