/*
 * Builds the update prompt under the given root and returns its UpdatePopupScript with the panel
 * still inactive. Both button layouts are created at the same time, as the groups OneButton and
 * TwoButtons, and the script receives each group together with its update button. All three
 * buttons send their clicks to the panel object by method name.
 */
using Vantorix.Content.Gui.Menus.Framework;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Services;

namespace Vantorix.Content.Gui.Services;

/// <summary>
/// The update prompt of the intro scene: a message with "update" alone (mandatory) or "update" and "later".
/// Built hidden; the intro calls <see cref="UpdatePopupScript.Init"/> on it when its fade is over.
/// </summary>
public static class UpdatePanelContent
{
    /// <summary>The store page the "update" button opens.</summary>
    public const string StoreUrl = "https://play.google.com/store/apps/details?id=com.vantorix.game";

    public static UpdatePopupScript Build(Transform root)
    {
        var o = MenuUi.Child(root.SceneObject, "UpdatePanel");
        o.AddComponent<UIPanel>().Depth = 60;
        o.AddComponent<AppUpdatePanelScript>();
        MenuUi.FullScreen(o, "Shade", MenuStyle.Shade, 0);
        MenuUi.Panel(o, "Frame", 0f, 0f, 760, 360, 1);
        MenuUi.LocalLabel(o, "Title", 0f, 120f, 700, 50, 40, "update_title", 4).Color = MenuStyle.Accent;
        var text = MenuUi.LocalLabel(o, "Text", 0f, 30f, 680, 110, MenuStyle.TextSize, "update_text", 4);
        text.MultiLine = true;

        var one = MenuUi.Child(o, "OneButton");
        // The handler belongs to UpdatePopupScript, which joins the panel only further down; it
        // has to be there before a click can arrive.
        var oneUpdate = MenuUi.Button(one, "Update", 0f, -110f, 300, 64, "update_button", o, nameof(UpdatePopupScript.UpdateApp));
        var two = MenuUi.Child(o, "TwoButtons");
        var twoUpdate = MenuUi.Button(two, "Update", -170f, -110f, 300, 64, "update_button", o, nameof(UpdatePopupScript.UpdateApp));
        var later = MenuUi.Button(two, "Later", 170f, -110f, 300, 64, "update_later_button", o, nameof(UpdatePopupScript.Continue));
        MenuUi.LinkVertical(twoUpdate, later);

        // Deactivated before the script is added, so the store links and button groups are all
        // assigned before the panel is first shown.
        o.SetActive(false);
        var prompt = o.AddComponent<UpdatePopupScript>();
        prompt.androidStoreUrl = StoreUrl;
        prompt.androidStoreUrl2 = StoreUrl;
        prompt.iosStoreUrl = "https://apps.apple.com/app/vantorix-pro";
        prompt.iosStoreUrl2 = prompt.iosStoreUrl;
        prompt.oneButtonGraphic = one;
        // The group is the object that holds the layout, this is the button component inside it.
        // "Later" is not handed over; it reaches the script only through Continue.
        prompt.oneButtonInteractable = oneUpdate.GetComponent<UIButton>();
        prompt.twoButtonsGraphic = two;
        prompt.twoButtonsInteractable = twoUpdate.GetComponent<UIButton>();
        return prompt;
    }
}
