/*
 * A repeating check, alive only between enabling and disabling, compares the mirror's ILSState
 * with ilsState, the last state drawn, and on a difference stores it and hands it to
 * StateLight.Show with both picture sets.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The threat light, states 0 to 3, redrawn only on a change, checked every 0.4 s.</summary>
public class GUIIls : Component
{
    public Texture? ILS0, ILS1, ILS2, ILS3;
    public string SpriteILS0 = "RADAR_0", SpriteILS1 = "RADAR_1", SpriteILS2 = "RADAR_2", SpriteILS3 = "RADAR_3";
    public int ilsState;
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    protected override void OnEnabled()
    {
        ilsState = 0;
        InvokeRepeating(nameof(Check), 0f, 0.4f);
    }

    protected override void OnDisabled() => CancelInvoke(nameof(Check));

    public void Check()
    {
        // A state outside 0 to 3 is dropped before it is stored, so the picture and the remembered
        // state stay as they were.
        if (InstrumentSources.Mirror is not { } mirror || mirror.ILSState == ilsState || mirror.ILSState is < 0 or > 3)
            return;
        ilsState = mirror.ILSState;
        StateLight.Show(this, sprite, ilsState, [SpriteILS0, SpriteILS1, SpriteILS2, SpriteILS3], [ILS0, ILS1, ILS2, ILS3]);
    }
}
