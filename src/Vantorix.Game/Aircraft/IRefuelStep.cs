namespace Vantorix.Game.Aircraft;

/// <summary>A level step that refuels behind a tanker; the probe's trigger starts it.</summary>
public interface IRefuelStep
{
    void StartRefueling();
}
