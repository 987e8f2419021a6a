using System.Numerics;
using Vantorix.Engine.Core;
using Vantorix.Engine.Text;
using Vantorix.Engine.UI;
using Vantorix.Game.Frontend.Framework;
using Vantorix.Game.Levels;

namespace Vantorix.Game.Frontend.Widgets;

/// <summary>
/// The modal question box: a title, an optional message and one or two buttons over a blurred (or, on slow
/// devices, plain) backdrop. It pops in with a scale and alpha tween and closes with them reversed before it
/// calls back. One per scene (<see cref="Instance"/>).
/// </summary>
public class UIPopup : MenuView, IEntryNotLoadedNotice
{
    /// <summary>The UI layer the popup's graphics are drawn on.</summary>
    public const int PopupLayer = Layers.UI;

    public static UIPopup? Instance { get; private set; }

    public UILabel? m_titleLabel;
    public UILabel? m_messageLabel;
    public UIBlur? m_bgBlur;
    public SceneObject? m_bgForSlowDevices;
    public SceneObject? m_graphicContainer;
    public UIGrid? m_AlignementGrid;
    public TweenScale? m_popupScaleTweener;
    public TweenAlpha? m_popupAlphaTweener;
    public SceneObject? m_1ButtonConfig;
    public SceneObject? m_1ButtonConfigGraphics;
    public UILabel? m_confirmLabel1;
    public SceneObject? m_2ButtonsConfig;
    public SceneObject? m_2ButtonsConfigGraphics;
    public UILabel? m_confirmLabel2;
    public UILabel? m_cancelLabel2;
    public Action? ConfirmCallback;
    public Action? CancelCallback;
    public Action? BGActivationFunc;
    public Action? BGDeactivationFunc;
    public Action? OnFinishConfirmHide;
    public Action? OnFinishCancelHide;
    public bool m_closeOnBGClick = true;

    // Set at construction, so a popup that starts hidden is already the instance.
    public UIPopup()
    {
        Instance = this;
        OnFinishConfirmHide = () => FinishHide(OnFinishConfirmHide!, ConfirmCallback);
        OnFinishCancelHide = () => FinishHide(OnFinishCancelHide!, CancelCallback);
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(Instance, this))
            Instance = null;
    }

    /// <summary>Whether the popup is showing.</summary>
    public bool isShowed => SceneObject.ActiveSelf;

    /// <summary>
    /// Prepares the popup. An empty <paramref name="cancelLabel"/> gives one button; with a cancel button a click
    /// on the backdrop always cancels, without one only when <paramref name="closeOnBGClick"/>.
    /// </summary>
    public void Init(string title, string message, string confirmLabel, string cancelLabel, Action? OnConfirmClick, Action? OnCancelClick, bool closeOnBGClick)
    {
        ConfirmCallback = OnConfirmClick;
        CancelCallback = OnCancelClick;
        // Without a blur effect in the scene the plain backdrop serves on every device.
        if (QualitySet.PopupBGEffectLevel == QualitySet.QualityLevel.HIGH && m_bgBlur is not null)
        {
            BGActivationFunc = m_bgBlur.StartEffect;
            BGDeactivationFunc = m_bgBlur.StopEffect;
            m_bgForSlowDevices?.SetActive(false);
        }
        else
        {
            BGActivationFunc = () => m_bgForSlowDevices?.SetActive(true);
            BGDeactivationFunc = () => m_bgForSlowDevices?.SetActive(false);
        }
        if (m_titleLabel is not null)
            m_titleLabel.Text = title;
        var one = string.IsNullOrEmpty(cancelLabel);
        m_1ButtonConfig?.SetActive(one);
        m_1ButtonConfigGraphics?.SetActive(one);
        m_2ButtonsConfig?.SetActive(!one);
        m_2ButtonsConfigGraphics?.SetActive(!one);
        if (one)
        {
            if (m_confirmLabel1 is not null)
                m_confirmLabel1.Text = confirmLabel;
        }
        else
        {
            if (m_confirmLabel2 is not null)
                m_confirmLabel2.Text = confirmLabel;
            if (m_cancelLabel2 is not null)
                m_cancelLabel2.Text = cancelLabel;
        }
        if (m_messageLabel is not null)
        {
            m_messageLabel.Text = message;
            m_messageLabel.SceneObject.SetActive(!string.IsNullOrEmpty(message));
        }
        m_closeOnBGClick = !one || closeOnBGClick;
        m_AlignementGrid?.Reposition();
    }

    /// <summary>Shows which entry could not be started, when one could not (asked by the menu at its start).</summary>
    public void TellNotLoaded()
    {
        if (Manager.EntryNotLoaded is not { } failed)
            return;
        Manager.EntryNotLoaded = null;
        // The catalogue was just rebuilt, with the texts of the present language.
        var entry = PlayBox.PlayBoxes.Find(p => p.ID == failed.ID) ?? failed;
        var scenario = Master.Scenarios.Find(s => s.Scene == entry.sceneName)?.ID;
        var name = scenario is null ? entry.BoxTitle : scenario + " - " + entry.BoxTitle;
        Init(Localization.Get("popup_notloaded_title"), Localization.Format("popup_notloaded_text", name),
            Localization.Get("popup_ok"), "", null, null, true);
        Show();
    }

    public void Show()
    {
        BGActivationFunc?.Invoke();
        SceneObject.SetActive(true);
        if (m_graphicContainer is not null)
        {
            m_graphicContainer.Layer = PopupLayer;
            m_graphicContainer.Transform.LocalScale = Vector3.Zero;
        }
        m_popupScaleTweener?.ResetToBeginning();
        m_popupScaleTweener?.PlayForward();
        m_popupAlphaTweener?.ResetToBeginning();
        m_popupAlphaTweener?.PlayForward();
        // The keys go to the box's own buttons, the confirming one first.
        var buttons = (m_1ButtonConfig is { ActiveSelf: true } ? m_1ButtonConfig : m_2ButtonsConfig)?.GetComponentsInChildren<UIKeyNavigation>();
        if (Master.InputKeyboard && buttons is { Length: > 0 })
            UICamera.SelectedObject = buttons[^1].SceneObject;
    }

    /// <summary>Escape cancels when the popup may be cancelled, else it confirms (a one-button notice).</summary>
    public void OnEscapeKey()
    {
        if (m_closeOnBGClick)
            OnCancelButtonPressed();
        else
            OnConfirmButtonPressed();
    }

    public void Hide()
    {
        BGDeactivationFunc?.Invoke();
        SceneObject.SetActive(false);
        if (m_graphicContainer is not null)
            m_graphicContainer.Transform.LocalScale = Vector3.One;
        m_popupScaleTweener?.PlayReverse();
        m_popupAlphaTweener?.PlayReverse();
    }

    public void OnConfirmButtonPressed() => Close(OnFinishConfirmHide!, ConfirmCallback);

    /// <summary>The cancel button and the backdrop; ignored when the popup may not be closed that way.</summary>
    public void OnCancelButtonPressed()
    {
        if (m_closeOnBGClick)
            Close(OnFinishCancelHide!, CancelCallback);
    }

    private void Close(Action handler, Action? callback)
    {
        if (m_popupScaleTweener is null)
        {
            // Without the tween there is nothing to wait for.
            FinishHide(handler, callback);
            return;
        }
        m_popupScaleTweener.AddOnFinished(handler);
        if (m_graphicContainer is not null)
            m_graphicContainer.Transform.LocalScale = Vector3.One;
        m_popupScaleTweener.PlayReverse();
        m_popupAlphaTweener?.PlayReverse();
    }

    private void FinishHide(Action handler, Action? callback)
    {
        BGDeactivationFunc?.Invoke();
        SceneObject.SetActive(false);
        m_popupScaleTweener?.RemoveOnFinished(handler);
        callback?.Invoke();
    }
}
