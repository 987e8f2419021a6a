using Vantorix.Engine.Core;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// A screen of the front end or an overlay of a level: the component on the view's scene object. The scene's
/// <see cref="MenuMaster"/> opens and closes views by the object's name. A view is open while its object is active.
/// </summary>
public class MenuView : Component
{
    /// <summary>The view's content, shown and hidden with the view; may be null.</summary>
    public SceneObject? Main;

    /// <summary>The control that takes the keyboard focus when the view becomes active; may be null.</summary>
    public SceneObject? FirstControlFocus;

    /// <summary>Opens the view: activates its own object, then <see cref="Main"/>.</summary>
    public virtual void InitView()
    {
        SceneObject.SetActive(true);
        Main?.SetActive(true);
    }

    /// <summary>Each time the view's object becomes active: gives the keyboard focus to <see cref="FirstControlFocus"/>.</summary>
    public virtual void OnActivated()
    {
        if (FirstControlFocus is not null && Master.InputKeyboard)
            UICamera.SelectedObject = FirstControlFocus;
    }

    /// <summary>The start of leaving: the content disappears at once, the object stays active.</summary>
    public virtual void PreCloseView() => Main?.SetActive(false);

    /// <summary>Closes the view: <see cref="Main"/>, then the view's own object, are deactivated.</summary>
    public virtual void CloseView()
    {
        Main?.SetActive(false);
        SceneObject.SetActive(false);
    }

    // Views hook activation through OnActivated, so the focus rule cannot be skipped by an override.
    protected sealed override void OnEnabled() => OnActivated();
}
