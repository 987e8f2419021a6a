namespace Vantorix.Engine.Rendering;

/// <summary>A component on a camera's object called before that camera culls and draws (each render, also on demand).</summary>
public interface IPreCull
{
    void OnPreCull(Camera camera);
}
