using Wallguard.Audio;
using Wallguard.Config;

namespace Wallguard.Battle.Kinds;

/// <summary>
/// The rules of one enemy kind beyond its record. This base is a kind with no rules of its own: one enemy per
/// grid cell with the record's HP, squads one unit apart, a swing at the wall when an attack is due, pushed back
/// by every hit, a puff on death. A kind with rules of its own overrides the hooks it changes; <see cref="Enemy"/>
/// and the spawner, the plan, the table check, the tracer and the cue table ask the kind's module (see
/// <see cref="EnemyKinds"/>) and know no kind by name. Modules hold no state: one serves every enemy of its kind
/// in every session.
/// </summary>
public class EnemyKind
{
    public EnemyKind(EnemyFamily family)
    {
        Family = family;
    }

    /// <summary>What its body is made of: the sound of a bolt striking it and of its fall.</summary>
    public EnemyFamily Family { get; }

    /// <summary>A grid cell of this kind holds two enemies, one above and behind, one below and in front of the lane line.</summary>
    public virtual bool ComesInPairs => false;

    /// <summary>Distance between the columns of a squad this kind is in; the squad's wait grows with it too.</summary>
    public virtual float SquadSpacing => 1f;

    /// <summary>The kind whose cell takes the place of a killed enemy of this kind (unless the killing skill prevents it), or none.</summary>
    public virtual Eu_EnemyType? LeavesBehind => null;

    /// <summary>The least hp its record may hold, so that every enemy it spawns gets at least 1.</summary>
    public virtual int LeastRecordHP => 1;

    /// <summary>Why the least hp is more than 1, as the table check's line says it (", as ..."); empty otherwise.</summary>
    public virtual string LeastRecordHPReason => string.Empty;

    /// <summary>The sound of its death when it is not its family's fall, or none.</summary>
    public virtual string? DeathSound => null;

    /// <summary>Its death leaves the "leave" puff.</summary>
    public virtual bool LeavesPuff => true;

    /// <summary>HP of one enemy of this kind at spawn.</summary>
    public virtual int SpawnHP(CFG_Enemy_Data record) => record.hp;

    /// <summary>Whether an enemy of this kind may fill a squad with one of <paramref name="other"/>: another kind that walks at exactly its speed.</summary>
    public virtual bool CanShareSquadWith(CFG_Enemy_Data own, CFG_Enemy_Data other)
    {
        return own.id != other.id && own.moveSpeed == other.moveSpeed;
    }

    /// <summary>What the tracer still has to take off the field to clear this enemy.</summary>
    public virtual int HPToClear(Enemy enemy) => enemy.HP;

    /// <summary>A spawn is ready: HP set, not yet in the registry.</summary>
    public virtual void OnSpawn(Enemy enemy)
    {
    }

    /// <summary>One frame's walk brought the enemy to <paramref name="x"/>.</summary>
    public virtual void OnWalk(Enemy enemy, float x, float deltaTime)
    {
    }

    /// <summary>An attack is due at the attack line; true when the kind's own act takes the place of the swing.</summary>
    public virtual bool OnAttackDue(Enemy enemy) => false;

    /// <summary>The swing's blow lands ("attackTrigger"): the wall takes the record's damage.</summary>
    public virtual void Strike(Enemy enemy) => Wall.Instance?.WallGetDamage(enemy.cfg.damage);

    /// <summary>A hit of <paramref name="damage"/> left the enemy alive (a hit of no damage too).</summary>
    public virtual void OnSurvivedHit(Enemy enemy, int damage)
    {
    }

    /// <summary>A hit of <paramref name="skill"/> may push the enemy back (else it only freezes and flashes).</summary>
    public virtual bool CanBeBeatenBack(SkillInfo skill) => true;

    /// <summary>A slow-down, a stop or a speed-up is about to set the enemy's walking speed.</summary>
    public virtual void OnSpeedChange(Enemy enemy)
    {
    }

    /// <summary>The enemy dies: still in the registry and where it fell.</summary>
    public virtual void OnDeath(Enemy enemy, bool antiSplit)
    {
        if (!antiSplit && LeavesBehind is { } kind)
        {
            SpawnManager.Instance!.SpawnEnemyNormal((int)kind, LaneOf(enemy), enemy.Transform.Position.X);
        }
    }

    /// <summary>Damage killed the enemy, already back in the pool; <paramref name="position"/> is where it fell.</summary>
    public virtual void OnKilled(Enemy enemy, Vector3 position)
    {
    }

    /// <summary>The lane an enemy is drawn in, read from its sorting layer's name ("Enemy2"); 0 when that fails.</summary>
    protected static int LaneOf(Enemy enemy)
    {
        var name = enemy.GetSortingLayerName().AsSpan();
        return name.StartsWith("Enemy") && int.TryParse(name[5..], out int lane) ? lane : 0;
    }
}
