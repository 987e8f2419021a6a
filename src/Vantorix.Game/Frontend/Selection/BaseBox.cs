using Vantorix.Engine.Core;

namespace Vantorix.Game.Frontend.Selection;

/// <summary>Base of the entry boxes of the selection views; <see cref="OnActivated"/> runs each time the box becomes active.</summary>
public class BaseBox : Component
{
    public virtual void OnActivated()
    {
    }

    protected sealed override void OnEnabled() => OnActivated();
}
