using Vantorix.Engine.Core;
using Vantorix.Engine.Input;
using Vantorix.Engine.Platform;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Frontend.Framework;

/// <summary>
/// The scene's menu controller: keeps the list of views and opens them by their object's name, at once or
/// through the cross-fade. There is no stack; every way out of a view names the view it goes to.
/// One per scene; <see cref="instance"/> is the controller created last.
/// </summary>
public class MenuMaster : Component
{


    /// <summary>Object name of the view opened on the first frame.</summary>
    public string StartView = "";
    /// <summary>Open <see cref="StartView"/> without the fade (base controller only).</summary>
    public bool StartViewImmediate;
    /// <summary>The scene's views; a view is known by its object's name, the first match wins.</summary>
    public MenuView?[] Views = [];
    /// <summary>The fader of <see cref="LoadView"/>; its target is this controller's object.</summary>
    public MenuCrossFade? CrossFade;
    /// <summary>The start panel, switched on by the mission boxes and the briefing screen.</summary>
    public SceneObject? Loading;
    /// <summary>Scene data only; nothing reads it.</summary>
    public Engine.Audio.AudioClip?[] AudioClips = [];
    /// <summary>The object with the briefing screen.</summary>
    public SceneObject? IntroMessage;

    /// <summary>The controller of the current scene.</summary>
    public static MenuMaster? instance;

    /// <summary>The view named by the last <see cref="LoadView"/>, opened at the fade's middle.</summary>
    public MenuView? MenuViewToLoad;
    /// <summary>The view opened last (it may have been closed since by <see cref="LoadViewImmediate"/>).</summary>
    public MenuView? ActiveMenuView;

    protected override void Setup()
    {
        instance = this;
        Localization.CurrentLanguage = Master.CurrentLanguage;
        if (SceneObject.Find(MenuMusic.ObjectName) is null && Resources.Load<Template>(TemplatePaths.MenuMusic) is { } music)
            SceneObject.Instantiate(music);
        MenuFrontEnd.Install();
    }

    protected override void StartUp()
    {
        // A level's first frame may already have opened a view (the first mission's help pages over the
        // pause): the start view must not close it, nor cancel one that is fading in.
        if (string.IsNullOrEmpty(StartView) || MenuViewToLoad is not null || ActiveMenuView is { IsAlive: true, SceneObject.ActiveInHierarchy: true })
            return;
        if (StartViewImmediate)
            LoadViewImmediate(StartView);
        else
            LoadView(StartView);
    }

    /// <summary>
    /// Escape goes to the open dialog (<see cref="UIModal.Top"/>), else to the open view, as the message
    /// <see cref="EscapeMessage"/>; each decides what leaving means for it.
    /// </summary>
    protected override void Frame()
    {
        if (!Input.GetKeyDown(KeyCode.Escape))
            return;
        if (UIModal.Top is { } dialog)
            dialog.SceneObject.SendMessage(EscapeMessage);
        else if (ActiveMenuView is { IsAlive: true, SceneObject.ActiveInHierarchy: true } view)
            view.SceneObject.SendMessage(EscapeMessage);
    }

    /// <summary>The message the Escape key sends to the open dialog or view.</summary>
    public const string EscapeMessage = "OnEscapeKey";

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(instance, this))
            instance = null;
    }

    /// <summary>The first view whose object is named <paramref name="viewName"/>, or null.</summary>
    public MenuView? GetView(string viewName)
    {
        foreach (var v in Views)
            if (v is { IsAlive: true } && v.SceneObject.Name == viewName)
                return v;
        return null;
    }

    /// <summary>
    /// Opens a view through the cross-fade: the other open views lose their content now and close at the fade's
    /// middle, where this one opens. Returns at once. A second call before the middle replaces the view to open.
    /// An unknown name does nothing.
    /// </summary>
    public void LoadView(string viewName)
    {
        MenuViewToLoad = null;
        foreach (var v in Views)
        {
            if (v is not { IsAlive: true } || v.SceneObject.Name != viewName)
                continue;
            MenuViewToLoad = v;
            foreach (var other in Views)
                if (other is { IsAlive: true } && !ReferenceEquals(other, v) && other.SceneObject.ActiveSelf)
                    other.PreCloseView();
            if (CrossFade is not null)
                CrossFade.CrossFade();
            else
            {
                // A scene without a fader switches at once, so the view still opens.
                CrossFadeMiddle();
                CrossFadeEnd();
            }
            return;
        }
    }

    /// <summary>
    /// Opens a view at once, closing every other open view. Naming the view opened last runs its
    /// <see cref="MenuView.InitView"/> again rather than closing it (closing every view would leave a blank overlay).
    /// An unknown name closes every open view and opens none.
    /// </summary>
    public void LoadViewImmediate(string viewName)
    {
        MenuViewToLoad = null;
        foreach (var v in Views)
        {
            if (v is not { IsAlive: true } || v.SceneObject.Name != viewName)
                continue;
            if (ReferenceEquals(v, ActiveMenuView))
            {
                CloseAllBut(v);
                v.InitView();
                return;
            }
            MenuViewToLoad = v;
            foreach (var other in Views)
                if (other is { IsAlive: true } && !ReferenceEquals(other, v) && other.SceneObject.ActiveSelf)
                    other.PreCloseView();
            break;
        }
        CloseAllBut(MenuViewToLoad);
        if (MenuViewToLoad is not null)
        {
            ActiveMenuView = MenuViewToLoad;
            MenuViewToLoad.InitView();
            MenuViewToLoad = null;
        }
    }

    /// <summary>Opens <see cref="StartView"/> with the fade, when it is set (for scene buttons).</summary>
    public void Back()
    {
        if (!string.IsNullOrEmpty(StartView))
            LoadView(StartView);
    }

    /// <summary>The fader's middle: closes the other open views and opens <see cref="MenuViewToLoad"/>.</summary>
    public void CrossFadeMiddle()
    {
        CloseAllBut(MenuViewToLoad);
        ActiveMenuView = MenuViewToLoad;
        ActiveMenuView?.InitView();
        MenuViewToLoad = null;
    }

    /// <summary>The fader's end: passes "CrossFadeEnd" on to the open view.</summary>
    public void CrossFadeEnd()
    {
        if (ActiveMenuView is { IsAlive: true })
            ActiveMenuView.SendMessage(MessageNames.CrossFadeEnd);
    }

    /// <summary>Makes the shared services object "Manager" from its template when the scene has none.</summary>
    public static void EnsureManager()
    {
        if (SceneObject.Find(ObjectNames.Manager) is not null || Resources.Load<Template>(TemplatePaths.MenuManager) is not { } template)
            return;
        // The copy would be "Manager(Clone)", which the next check would not find.
        SceneObject.Instantiate(template).Name = ObjectNames.Manager;
    }

    /// <summary>Shows the busy indicator and goes through "load" to the selected entry or the menu. The argument is not used.</summary>
    public static void PlaySceneLevel(string scene)
    {
        _ = scene;
        BusyIndicator.Show();
        Scenes.Load(SceneNames.Load);
    }

    private void CloseAllBut(MenuView? keep)
    {
        foreach (var v in Views)
        {
            if (v is not { IsAlive: true } || ReferenceEquals(v, keep) || !v.SceneObject.ActiveSelf)
                continue;
            foreach (var t in UITweener.FindRunning(v.SceneObject))
                t.ResetToBeginning();
            v.CloseView();
        }
    }
}
