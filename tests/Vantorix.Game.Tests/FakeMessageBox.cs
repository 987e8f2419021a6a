using Vantorix.Engine.Core;
using Vantorix.Game.Shared;

namespace Vantorix.Game.Tests;

/// <summary>A message box that remembers what it was asked to show.</summary>
internal sealed class FakeMessageBox : Component, IMessageBox
{
    public List<string> Shown { get; } = [];

    public int Stops { get; private set; }

    public bool isShowing { get; set; }

    public void DisplayMessage(TextMessageEntity message)
    {
        Shown.Add(message.text);
        isShowing = true;
    }

    public void Stop()
    {
        Stops++;
        isShowing = false;
    }
}
