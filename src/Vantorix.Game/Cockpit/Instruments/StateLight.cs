using Vantorix.Engine.Core;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Instruments;

/// <summary>Shows one picture of a state light: a sprite name on the panel, or a texture on the cockpit model's own material.</summary>
internal static class StateLight
{
    public static void Show(Component light, UISprite? sprite, int index, string[] sprites, Texture?[] textures)
    {
        if (sprite is not null)
            sprite.SpriteName = sprites[index];
        else if (light.GetComponent<Renderer>()?.Material is { } material)
            material.SetTexture("_MainTex", textures[index]);
    }
}
