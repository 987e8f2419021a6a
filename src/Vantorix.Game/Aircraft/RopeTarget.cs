using Vantorix.Engine.Physics;

namespace Vantorix.Game.Aircraft;

/// <summary>Marks a load that the rope can hook.</summary>
public class RopeTarget : ReplayObject
{
    /// <summary>Tells a waiting load pick-up step that the load is hooked.</summary>
    public void Roped()
    {
        if (LevelBase.ActiveLevel?.CurrentObjective is IRopeTakeStep step)
            step.Taked = true;
    }

    /// <summary>At replay start the load takes its recorded pose, free, kinematic and asleep.</summary>
    public override void InitReplay(ObjectFrame Frame)
    {
        base.InitReplay(Frame);
        if (Transform.Parent is not null)
            Transform.SetParent(null, true);
        if (GetComponent<Rigidbody>() is { } body)
        {
            body.IsKinematic = true;
            body.DetectCollisions = false;
            body.Sleep();
        }
    }
}
