/*
 * Turns drags into one of three choices and shows the choice on a lever, LEDs and labels. OnPress
 * starts a new drag sum, OnDrag adds to it and sets SelectedIndex, whose setter updates the
 * widgets, and the release announces the result. setAlpha and the highlight methods paint the same
 * widgets, so hideEvidenceVerb has to put the label of the current choice back. The three widget
 * arrays share one index, which is also the choice number.
 */
using System.Globalization;
using System.Numerics;
using Vantorix.Engine.Rendering;
using Vantorix.Engine.UI;

namespace Vantorix.Game.Cockpit.Controls;

/// <summary>
/// A three-way selector (0 up, 1 centre, 2 bottom) chosen by dragging: the "Background" lever turns, the green LED
/// "Led{n}" and the label "Label{n}" of the choice light up. Its highlight "Tut{n}" shows a finger dragging to
/// choice n over the orange LED "Tut{n}". On release it sends "OnSelectionChange".
/// </summary>
public class SingleControlManager_Selector : SingleControlManager
{
    /// <summary>Squared drag length in pixels from which a drag chooses.</summary>
    public const float DragChooseSquared = 30f;

    public Vector3 fingerMove = new(100f, 100f, 0f);
    public Vector3 fingerPositionStart;
    public Vector3 fingerDirection;
    public float SelectionRotationUp = -64f;
    public float SelectionRotationCenter;
    public float SelectionRotationBottom = 64f;
    public Color LabelColor = Color.Green;
    public Color TutorialLabelColor = new(1f, 0.5f, 0f, 1f);
    public UIWidget? backgroundWidget;
    public UIWidget? panelWidget;
    public UISprite? fingerWidget;
    public UIWidget?[] labelWidget = new UIWidget?[3];
    public UIWidget?[] greenLedWidget = new UIWidget?[3];
    public UIWidget?[] orangeLedWidget = new UIWidget?[3];
    public int tutorialIndex;
    /// <summary>
    /// Lies outside 0..2 so that the first assignment in Setup differs from it and gets past the
    /// setter's early return.
    /// </summary>
    public int _selectedIndex = -99;
    public int SelectedIndexAtStart = 1;
    public Vector2 dragTotal;

    /// <summary>The choice, 0..2; setting a new one shows it.</summary>
    public int SelectedIndex
    {
        get => _selectedIndex;
        set
        {
            if (value == _selectedIndex)
                return;
            _selectedIndex = value;
            for (var i = 0; i < 3; i++)
            {
                ControlParts.Show(greenLedWidget[i], i == value);
                ControlParts.Show(labelWidget[i], i == value);
            }
            if (backgroundWidget is not null)
            {
                var z = value switch { 0 => SelectionRotationUp, 1 => SelectionRotationCenter, _ => SelectionRotationBottom };
                backgroundWidget.Transform.LocalEulerAngles = new Vector3(0f, 0f, z);
            }
        }
    }

    protected override void Setup()
    {
        backgroundWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Background);
        panelWidget ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.Panel);
        fingerWidget ??= ControlParts.Find<UISprite>(SceneObject, ControlNames.Finger);
        for (var i = 0; i < 3; i++)
        {
            var digit = i.ToString(CultureInfo.InvariantCulture);
            labelWidget[i] ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.LabelPrefix + digit);
            greenLedWidget[i] ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.LedPrefix + digit);
            orangeLedWidget[i] ??= ControlParts.Find<UIWidget>(SceneObject, ControlNames.TutPrefix + digit);
        }
        if (fingerWidget is not null)
            fingerPositionStart = fingerWidget.Transform.LocalPosition;
        // Comes after the widget search, because the setter shows and turns only widgets already
        // found.
        SelectedIndex = SelectedIndexAtStart;
        base.Setup();
    }

    public override void OnPress(bool isPressed)
    {
        // Compared before base.OnPress overwrites isCurrentlyPressed, so a repeated notification
        // neither clears the drag nor sends a second message. The message goes out on each
        // release, even when the choice has not changed.
        if (isPressed != isCurrentlyPressed)
        {
            dragTotal = Vector2.Zero;
            if (!isPressed)
                SendMessage(MessageNames.OnSelectionChange);
        }
        base.OnPress(isPressed);
    }

    /// <summary>The toolkit's drag notification (pixels).</summary>
    public void OnDrag(Vector2 delta)
    {
        // The sum runs on after a choice, so one drag can change it again: after 10 pixels up
        // chose 0, going 16 down leaves a net -6, whose square 36 passes the limit and chooses 2.
        dragTotal += delta;
        if (dragTotal.LengthSquared() <= DragChooseSquared)
            return;
        // Mostly sideways, left or right, is the centre; otherwise up is 0 and down is 2, and an
        // exact diagonal counts as vertical. A sum of (5, 3) has squared length 34 and gives 1,
        // while (3, 5) gives 0.
        var index = MathF.Abs(dragTotal.X) > MathF.Abs(dragTotal.Y) ? 1 : dragTotal.Y > 0f ? 0 : 2;
        if (index == SelectedIndex)
            return;
        ControlParts.PlaySound(this);
        SelectedIndex = index;
    }

    public override void setAlpha(float alpha)
    {
        ControlParts.Paint(backgroundWidget, ControlParts.Fade(alpha));
        // Taken from currentAlpha, not from the parameter, so callers must update that field
        // first. With a resting alpha of 0.3, alpha 0.3 gives 0, 0.65 gives 0.5 and 1 gives 1:
        // panel, LEDs and labels vanish at rest while the lever stays faintly visible.
        var v = getVisibilityRatio();
        ControlParts.Paint(panelWidget, ControlParts.Fade(v));
        foreach (var led in greenLedWidget)
            ControlParts.Paint(led, ControlParts.Fade(v));
        foreach (var label in labelWidget)
            ControlParts.Paint(label, LabelColor.WithAlpha(v));
    }

    public override void showEvidenceVerb(string verb)
    {
        // Only "Tut0" to "Tut2" name a choice; any other digit would read past the three LEDs.
        if (verb.Length != 4 || !verb.StartsWith(ControlNames.TutPrefix, StringComparison.Ordinal) || verb[3] is < '0' or > '2')
        {
            base.showEvidenceVerb(verb);
            return;
        }
        tutorialIndex = verb[3] - '0';
        if (fingerWidget is not null)
            fingerWidget.SpriteName = fingerUpSpriteName;
        // The directions match what OnDrag accepts for the same choice: up for 0, sideways for 1,
        // down for 2.
        fingerDirection = tutorialIndex switch
        {
            0 => new Vector3(0f, fingerMove.Y, 0f),
            1 => new Vector3(fingerMove.X, 0f, 0f),
            _ => new Vector3(0f, -fingerMove.Y, 0f),
        };
        for (var i = 0; i < 3; i++)
        {
            ControlParts.Show(orangeLedWidget[i], i == tutorialIndex);
            ControlParts.Show(labelWidget[i], i == tutorialIndex);
        }
    }

    public override void setEvidence(float evidence, string verb)
    {
        ControlParts.Paint(backgroundWidget, ControlParts.Tint(evidence));
        // The resting fade may have left the panel and LEDs at alpha 0, so they are made opaque
        // for the highlight.
        ControlParts.Paint(panelWidget, Color.White);
        foreach (var led in greenLedWidget)
            ControlParts.Paint(led, Color.White);
        foreach (var label in labelWidget)
            ControlParts.Paint(label, TutorialLabelColor.WithAlpha(evidence));
        foreach (var led in orangeLedWidget)
            ControlParts.Paint(led, ControlParts.Fade(evidence));
        if (fingerWidget is null)
            return;
        fingerWidget.SceneObject.SetActive(evidence > 0.15f);
        // The finger waits at its start until evidence 0.45, travels until 0.7 and then stays at
        // the end: 0.575 gives 0.5 before easing.
        var travel = Easing.EaseIn(Math.Clamp((evidence - 0.45f) * 4f, 0f, 1f), EasingType.Cubic);
        // Counted from the stored start position, so repeated pulses do not add up.
        fingerWidget.Transform.LocalPosition = fingerPositionStart + fingerDirection * travel;
        setSpriteForClickSimulation(fingerWidget, evidence < 0.3f || evidence > 0.85f);
    }

    public override void hideEvidenceVerb(string verb)
    {
        ControlParts.Show(fingerWidget, false);
        for (var i = 0; i < 3; i++)
        {
            ControlParts.Show(orangeLedWidget[i], false);
            // The highlight may have shown another choice's label, so the current one returns.
            ControlParts.Show(labelWidget[i], i == SelectedIndex);
        }
    }
}
