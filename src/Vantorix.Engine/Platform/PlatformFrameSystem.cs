using Vantorix.Engine.Core;
using Vantorix.Engine.Storage;

namespace Vantorix.Engine.Platform;

/// <summary>
/// Ties the platform services to the frame: at the start of each frame it runs the work other threads posted
/// to <see cref="MainThread"/> (web request results, SDK callbacks), before any component's frame hook; at
/// the end of each frame, and at shutdown, it flushes <see cref="Settings"/> and passes a
/// <see cref="Device.Quit"/> request on to <see cref="Runtime.RequestQuit"/>. A host enables it with
/// <c>Runtime.Current.GetSystem&lt;PlatformFrameSystem&gt;()</c>. In a strict runtime an exception from a
/// posted job is thrown again after the other jobs ran.
/// </summary>
public sealed class PlatformFrameSystem : RuntimeSystem
{
    /// <summary>Runs first, so input and physics already see this frame's results.</summary>
    public override int Order => -1000;

    /// <inheritdoc/>
    protected internal override void BeginFrame() => MainThread.Drain(rethrow: Runtime.Strict);

    /// <inheritdoc/>
    protected internal override void EndFrame()
    {
        Settings.Flush();
        if (Device.IsQuitRequested)
            Runtime.RequestQuit();
    }

    /// <inheritdoc/>
    protected internal override void Shutdown() => Settings.FlushAtExit();
}
