/*
 * Relays widget events from this component's private handlers to another object. Each handler
 * passes its own switch, message name and argument to one shared method, which alone decides
 * whether anything is sent. The switches start off, so an element forwards nothing until one is
 * turned on and a target is set.
 */
using System.Numerics;
using Vantorix.Engine.Core;

namespace Vantorix.Game.Missions.Scripts;

/// <summary>
/// On an interface element: forwards the widget events that are switched on to <see cref="target"/> as named
/// messages (no receiver required), each under its own message name.
/// </summary>
public class EventForward : Component
{
    public SceneObject? target;
    public bool onHover;
    public string onHoverForward = "OnHover";
    public bool onPress;
    public string onPressForward = "OnPress";
    public bool onClick;
    public string onClickForward = "OnClick";
    public bool onDoubleClick;
    public string onDoubleClickForward = "OnDoubleClick";
    public bool onSelect;
    public string onSelectForward = "OnSelect";
    public bool onDrag;
    public string onDragForward = "OnDrag";
    public bool onDrop;
    public string onDropForward = "OnDrop";
    public bool onInput;
    public string onInputForward = "OnInput";
    public bool onSubmit;
    public string onSubmitForward = "OnSubmit";
    public bool onScroll;
    public string onScrollForward = "OnScroll";

    private void OnHover(bool isOver) => Forward(onHover, onHoverForward, isOver);

    private void OnPress(bool pressed) => Forward(onPress, onPressForward, pressed);

    private void OnClick() => Forward(onClick, onClickForward, null);

    private void OnDoubleClick() => Forward(onDoubleClick, onDoubleClickForward, null);

    private void OnSelect(bool selected) => Forward(onSelect, onSelectForward, selected);

    private void OnDrag(Vector2 delta) => Forward(onDrag, onDragForward, delta);

    private void OnDrop(SceneObject dropped) => Forward(onDrop, onDropForward, dropped);

    private void OnInput(string text) => Forward(onInput, onInputForward, text);

    private void OnSubmit() => Forward(onSubmit, onSubmitForward, null);

    private void OnScroll(float delta) => Forward(onScroll, onScrollForward, delta);

    /// <summary>
    /// Takes the argument as object so that a press's bool, a drag's Vector2 and a typed string
    /// share one path; clicks, double clicks and submits pass null.
    /// </summary>
    private void Forward(bool on, string message, object? argument)
    {
        // Tested at every event, so a switch, target or name changed at run time counts from the
        // next one; an empty name mutes only its own event.
        if (!on || target is not { IsAlive: true } to || string.IsNullOrEmpty(message))
            return;
        to.SendMessage(message, argument);
    }
}
