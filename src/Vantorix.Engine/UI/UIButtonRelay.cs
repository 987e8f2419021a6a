using Vantorix.Engine.Core;

namespace Vantorix.Engine.UI;

/// <summary>Receives the UI messages for the buttons on its object (their binding lists carry the message names).</summary>
internal sealed class UIButtonRelay : Component
{
    private void OnHover(bool over)
    {
        foreach (var b in GetComponents<UIButton>())
            b.HandleHover(over);
    }

    private void OnPress(bool down)
    {
        foreach (var b in GetComponents<UIButton>())
            b.HandlePress(down);
    }

    private void OnClick()
    {
        foreach (var b in GetComponents<UIButton>())
            b.HandleClick();
    }
}
