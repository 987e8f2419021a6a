namespace Vantorix.Engine.Input;

/// <summary>A source of device input: the Raylib window, or <see cref="ScriptedInput"/> in tests and headless runs.</summary>
public interface IInputBackend
{
    /// <summary>Fills <paramref name="state"/> with what the devices hold now. Called once at the start of every frame, on the main thread.</summary>
    void Poll(DeviceState state);
}
