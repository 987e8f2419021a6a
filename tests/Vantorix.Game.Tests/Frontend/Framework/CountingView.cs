/*
 * Counts each opening and closing before passing it on to MenuView, so tests can check how often a
 * controller ran them.
 */
using Vantorix.Game.Frontend.Framework;

namespace Vantorix.Game.Tests.Frontend.Framework;

/// <summary>A view that counts its opening and closing.</summary>
public sealed class CountingView : MenuView
{
    public int Inits { get; private set; }

    public int Closes { get; private set; }

    public override void InitView()
    {
        Inits++;
        base.InitView();
    }

    public override void CloseView()
    {
        Closes++;
        base.CloseView();
    }
}
