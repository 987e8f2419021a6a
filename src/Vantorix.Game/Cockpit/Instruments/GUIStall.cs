/*
 * A repeating check copies the aircraft's Stallo flag to the visibility of the sprite, or of the
 * object's Renderer when Setup found no sprite.
 */
using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>The stall light: shown while the aircraft is stalled, checked every 0.4 s.</summary>
public class GUIStall : Component
{
    public UISprite? sprite;

    protected override void Setup() => sprite = GetComponent<UISprite>();

    protected override void OnEnabled() => InvokeRepeating(nameof(Refresh), 0f, 0.4f);

    protected override void OnDisabled() => CancelInvoke(nameof(Refresh));

    public void Refresh()
    {
        // With no aircraft the flag counts as false, so the light goes out.
        var on = InstrumentSources.Aircraft?.Stallo ?? false;
        if (sprite is not null)
            sprite.Enabled = on;
        else if (GetComponent<Renderer>() is { } renderer)
            renderer.Enabled = on;
    }
}
