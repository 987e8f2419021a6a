namespace Vantorix.Engine.Platform;

/// <summary>The desktop's push service: does nothing.</summary>
public sealed class OfflinePushService : IPushService
{
    /// <inheritdoc/>
    public void Initialize(string applicationId)
    {
    }
}
