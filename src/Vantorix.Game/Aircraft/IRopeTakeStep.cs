namespace Vantorix.Game.Aircraft;

/// <summary>A level step that waits for a load to be hooked to the rope.</summary>
public interface IRopeTakeStep
{
    /// <summary>Set when the load has been hooked.</summary>
    bool Taked { get; set; }
}
