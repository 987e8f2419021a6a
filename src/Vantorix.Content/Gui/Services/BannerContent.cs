/*
 * Assembles the banner while its object is inactive, then activates it with the texture widget
 * still disabled, so the object runs but draws no picture yet. Clicks go to the RemoteIntroAds on
 * the same object, which is also what the caller gets back.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;

namespace Vantorix.Content.Gui.Services;

/// <summary>The promotional banner: a texture widget, hidden until its picture comes from the cache, clickable while shown.</summary>
public static class BannerContent
{
    public static RemoteIntroAds Build(SceneObject parent, float x, float y, int width = 480, int height = 120, int depth = 20)
    {
        var o = MenuUi.Child(parent, "Banner", x, y);
        o.SetActive(false);
        var texture = o.AddComponent<UITexture>();
        texture.SetDimensions(width, height);
        texture.Depth = depth;
        texture.Enabled = false;
        o.AddComponent<UIHitBox>();
        o.AddComponent<UIButton>().OnClick.Add(new EventBinding(o, nameof(RemoteIntroAds.Choose)));
        // Added last, so the texture and button are already there when it starts.
        var banner = o.AddComponent<RemoteIntroAds>();
        o.SetActive(true);
        return banner;
    }
}
