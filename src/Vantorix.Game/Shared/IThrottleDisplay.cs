namespace Vantorix.Game.Shared;

/// <summary>The throttle control, which the gun tells to take the input hub's throttle again after setting it.</summary>
public interface IThrottleDisplay
{
    void setByCurrentState();
}
