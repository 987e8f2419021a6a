using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>A scenario page's title that slides with its page and keeps clear of the screen's left edge.</summary>
public class SliderTitle : Component
{
    public string ScenarioID = "";
    public UIAnchor? anchor;
    /// <summary>Screen width / height, taken on the first frame.</summary>
    public float factor;
    public float posx = 160f;

    protected override void Setup() => anchor = GetComponent<UIAnchor>();

    protected override void StartUp() => factor = Screen.Height > 0 ? Screen.Width / (float)Screen.Height : 1f;

    protected override void Frame()
    {
        if (anchor is null || factor <= 0f)
            return;
        anchor.PixelOffset = Offset(Transform.Parent?.Position.X ?? 0f, factor, posx);
    }

    /// <summary>The anchor's offset for a page at world x <paramref name="pageX"/> on a screen of aspect <paramref name="aspect"/>.</summary>
    public static Vector2 Offset(float pageX, float aspect, float posx) => new(
        Math.Clamp((pageX + aspect) / (2f * aspect) * 1000f - posx, -1000f, 0f),
        (1.777f - aspect) / 0.444f * -20f);
}
