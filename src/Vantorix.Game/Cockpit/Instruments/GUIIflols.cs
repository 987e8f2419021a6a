using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>
/// The glide-slope light: −1 in no approach, 0 below the slope, 1 on it, 2 above it; −2 (no light) leaves
/// the picture as it was. Redrawn only on a change, checked every 0.4 s.
/// </summary>
public class GUIIflols : Component
{
    public Texture? Iflols0, Iflols1, Iflols2, Iflols3;
    public string SpriteIFLOLS0 = "IFLOLS_0", SpriteIFLOLS1 = "IFLOLS_1", SpriteIFLOLS2 = "IFLOLS_2", SpriteIFLOLS3 = "IFLOLS_3";
    public int iflolsState = -1;
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    protected override void OnEnabled()
    {
        iflolsState = -1;
        InvokeRepeating(nameof(Check), 0f, 0.4f);
    }

    protected override void OnDisabled() => CancelInvoke(nameof(Check));

    public void Check()
    {
        if (InstrumentSources.Mirror is not { } mirror || mirror.IflolsState == iflolsState)
            return;
        var index = mirror.IflolsState + 1;
        if (index is < 0 or > 3)
            return;
        iflolsState = mirror.IflolsState;
        StateLight.Show(this, sprite, index, [SpriteIFLOLS0, SpriteIFLOLS1, SpriteIFLOLS2, SpriteIFLOLS3], [Iflols0, Iflols1, Iflols2, Iflols3]);
    }
}
