using Vantorix.Engine.Core;

namespace Vantorix.Game.Tests.Frontend.Framework;

/// <summary>Counts the end messages it receives.</summary>
public sealed class EndCounter : Component
{
    public int Count { get; private set; }

    public void FadeDone() => Count++;
}
