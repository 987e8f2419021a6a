/*
 * Builds the popup of a scene's menus as an object under the UI root that starts switched off.
 * Build works from the outside in: panel and popup component, shade, box with its labels, the one-
 * and two-button rows, then the tweens, storing each part the popup needs in one of its fields.
 * Clicks come back by method name to the popup's own object. Nothing here opens the popup or picks
 * a button row, and its texts start empty.
 */
using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Widgets;

namespace Vantorix.Content.Gui.Menus.Framework;

/// <summary>The popup's tree ("Popup"): a shade that cancels on click, a box that pops in, one- and two-button rows.</summary>
public static class PopupContent
{
    /// <summary>Depth of the popup's panel: above the views, under the fader.</summary>
    public const int Depth = 90;

    public static UIPopup Build(Transform root)
    {
        var o = MenuUi.Child(root.SceneObject, Vantorix.Game.Frontend.Framework.MenuMasterMenu.PopupObjectName);
        o.AddComponent<UIPanel>().Depth = Depth;
        var popup = o.AddComponent<UIPopup>();
        o.AddComponent<UIModal>();

        var shade = MenuUi.FullScreen(o, "Shade", MenuStyle.Shade, 0);
        shade.SceneObject.AddComponent<UIHitBox>();
        var shadeButton = shade.SceneObject.AddComponent<UIButton>();
        // The backdrop only listens; it does not light up under the pointer.
        shadeButton.DefaultColor = shadeButton.HoverColor = shadeButton.PressedColor = MenuStyle.Shade;
        shadeButton.OnClick.Add(new EventBinding(o, nameof(UIPopup.OnCancelButtonPressed)));
        popup.m_bgForSlowDevices = shade.SceneObject;

        var box = MenuUi.Child(o, "Box");
        popup.m_graphicContainer = box;
        MenuUi.Panel(box, "Frame", 0f, 0f, 620, 300, 2);
        var title = MenuUi.Label(box, "Title", 0f, 100f, 560, 44, MenuStyle.HeadingSize, "", 6);
        title.Color = MenuStyle.Accent;
        popup.m_titleLabel = title;
        var message = MenuUi.Label(box, "Message", 0f, 20f, 560, 100, MenuStyle.TextSize, "", 6);
        message.Overflow = UILabelOverflow.ShrinkContent;
        popup.m_messageLabel = message;

        var one = MenuUi.Child(box, "OneButton");
        // Built with localised false, so the label gets no UILocalize and its empty caption is
        // free to be set through m_confirmLabel1. The lookup relies on MenuUi.Button naming that
        // child "Label"; under another name the lookup would throw here.
        var ok = MenuUi.Button(one, "Confirm", 0f, -95f, 240, 56, "", o, nameof(UIPopup.OnConfirmButtonPressed), false, 6);
        popup.m_1ButtonConfig = one;
        popup.m_confirmLabel1 = ok.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>();

        var two = MenuUi.Child(box, "TwoButtons");
        var cancel = MenuUi.Button(two, "Cancel", -140f, -95f, 240, 56, "", o, nameof(UIPopup.OnCancelButtonPressed), false, 6);
        var confirm = MenuUi.Button(two, "Confirm", 140f, -95f, 240, 56, "", o, nameof(UIPopup.OnConfirmButtonPressed), false, 6);
        // MenuUi.Button has already painted the sprite in the plain button colour, so the sprite
        // and the button's resting colour are changed together to agree.
        confirm.GetComponent<UISprite>()!.Color = MenuStyle.AccentDark;
        confirm.GetComponent<UIButton>()!.DefaultColor = MenuStyle.AccentDark;
        cancel.GetComponent<UIKeyNavigation>()!.OnRight = confirm;
        confirm.GetComponent<UIKeyNavigation>()!.OnLeft = cancel;
        popup.m_2ButtonsConfig = two;
        popup.m_cancelLabel2 = cancel.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>();
        popup.m_confirmLabel2 = confirm.Transform.Find("Label")!.SceneObject.GetComponent<UILabel>();

        // The scale sits on the box and the fade on the popup's object, so the shade fades but
        // does not grow.
        var scale = box.AddComponent<TweenScale>();
        scale.From = Vector3.Zero;
        scale.To = Vector3.One;
        scale.Duration = 0.25f;
        scale.Method = UITweenMethod.EaseOut;
        scale.Enabled = false;
        popup.m_popupScaleTweener = scale;
        var alpha = o.AddComponent<TweenAlpha>();
        alpha.From = 0f;
        alpha.To = 1f;
        alpha.Duration = 0.25f;
        alpha.Enabled = false;
        popup.m_popupAlphaTweener = alpha;

        o.SetActive(false);
        return popup;
    }
}
