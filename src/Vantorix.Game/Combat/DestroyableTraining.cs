using Vantorix.Engine.Text;

namespace Vantorix.Game.Combat;

/// <summary>A training target: hit by the weapon it does not allow, it fails the level (and still takes the damage).</summary>
public class DestroyableTraining : DestroyableElement
{
    /// <summary>Damage of exactly this much is neither a bullet nor a missile.</summary>
    public const int MissileThreshold = 100;

    /// <summary>May be hit by bullets (damage below 100).</summary>
    public bool Bullet = true;
    /// <summary>May be hit by missiles (damage above 100).</summary>
    public bool Missile;

    public override bool Hit(int Damage)
    {
        var refused = (Damage < MissileThreshold && !Bullet) || (Damage > MissileThreshold && !Missile);
        if (refused)
            LevelBase.ActiveLevel?.GameOver(Localization.Get("msg_trainingerror"));
        Health -= Damage;
        if (Health > 0)
            return false;
        DestroyTarget(0f);
        return true;
    }
}
