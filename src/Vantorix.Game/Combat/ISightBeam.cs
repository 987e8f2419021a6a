namespace Vantorix.Game.Combat;

/// <summary>The gun's sight beam as the gun drives it: its length in metres, 0 hiding it.</summary>
public interface ISightBeam
{
    float distance { get; set; }
}
