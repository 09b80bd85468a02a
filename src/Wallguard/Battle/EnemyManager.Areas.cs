using Wallguard.Config;

namespace Wallguard.Battle;

/// <summary>
/// The area tests and damage operations. Every range test adds the enemy's own hit distance to the range,
/// except the band test. Damage is dealt only after the registry has been walked, from a separate list, so
/// an enemy killed by the operation leaves the registry safely and slimes born during it are not hit.
/// </summary>
public static partial class EnemyManager
{
    private static readonly SessionLocal<List<Enemy>> DamageBuffers = new(static () => new());

    private static List<Enemy> damageBuffer => DamageBuffers.Value;

    /// <summary>
    /// Whether <paramref name="point"/> lies within <paramref name="radius"/> of the segment: measured
    /// perpendicular to it when the projection falls inside the segment's bounding box, else to the nearer end.
    /// </summary>
    public static bool DistanceSquarePointToLine(Vector3 lineStart, Vector3 lineEnd, Vector3 point, float radius)
    {
        var d = lineEnd - lineStart;
        float e = d.LengthSquared();
        var v = point - lineStart;
        var p = e < float.Epsilon ? Vector3.Zero : d * (Vector3.Dot(d, v) / e);
        var projected = lineStart + p;
        float squared;
        if (projected.X >= MathF.Min(lineStart.X, lineEnd.X) && projected.X <= MathF.Max(lineStart.X, lineEnd.X)
            && projected.Y >= MathF.Min(lineStart.Y, lineEnd.Y) && projected.Y <= MathF.Max(lineStart.Y, lineEnd.Y))
        {
            squared = v.LengthSquared() - p.LengthSquared();
        }
        else
        {
            squared = MathF.Min(v.LengthSquared(), (point - lineEnd).LengthSquared());
        }

        return squared <= radius * radius;
    }

    public static bool IsPointInCircle(Vector3 point, Vector3 center, float radius) => Vector3.DistanceSquared(point, center) <= radius * radius;

    public static void DamageEnemy(Enemy? target, Eu_SkillName name)
    {
        if (target == null)
        {
            Log.Error("尝试伤害敌人出错，Target为空");
            return;
        }

        target.GetDamage(name);
    }

    /// <summary>The nearest enemy in reach not yet in <paramref name="exclude"/> takes the hit (and joins the list); the earlier registered wins a tie.</summary>
    public static Enemy? DamageEnemy_CircleRange_Single(Vector3 center, float pRange, Eu_SkillName name, List<int>? exclude)
    {
        Enemy? chosen = null;
        float best = float.MaxValue;
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            var enemy = allEnemyList[i];
            float d2 = Vector3.DistanceSquared(enemy.Transform.Position, center);
            float reach = enemy.HitDistance + pRange;
            if (d2 > reach * reach || d2 >= best || (exclude != null && exclude.Contains(enemy.ObjID)))
            {
                continue;
            }

            best = d2;
            chosen = enemy;
        }

        if (chosen == null)
        {
            return null;
        }

        exclude?.Add(chosen.ObjID);
        DamageEnemy(chosen, name);
        return chosen;
    }

    /// <summary>Every enemy in reach takes the hit, in registry order; with <paramref name="exclude"/> each at most once over the list's life.</summary>
    public static void DamageEnemy_CircleRange_All(Vector3 center, float pRange, Eu_SkillName name, List<int>? exclude)
    {
        int start = BeginCollect();
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            var enemy = allEnemyList[i];
            float d2 = Vector3.DistanceSquared(enemy.Transform.Position, center);
            float reach = enemy.HitDistance + pRange;
            if (d2 > reach * reach)
            {
                continue;
            }

            if (exclude != null)
            {
                if (exclude.Contains(enemy.ObjID))
                {
                    continue;
                }

                exclude.Add(enemy.ObjID);
            }

            damageBuffer.Add(enemy);
        }

        DealCollected(start, name);
    }

    /// <summary>Every enemy within <paramref name="range"/> of the segment takes the hit.</summary>
    public static void DamageEnemy_LineRange(Vector3 linePoint1, Vector3 linePoint2, float range, Eu_SkillName eu_SkillName)
    {
        int start = BeginCollect();
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            var enemy = allEnemyList[i];
            if (DistanceSquarePointToLine(linePoint1, linePoint2, enemy.Transform.Position, enemy.HitDistance + range))
            {
                damageBuffer.Add(enemy);
            }
        }

        DealCollected(start, eu_SkillName);
    }

    /// <summary>Every enemy touching the front at <paramref name="x"/> from the spawn side (x &lt; its x ≤ x + its hit distance) takes the hit.</summary>
    public static void DamageEnemy_XAxisRange(float x, Eu_SkillName name)
    {
        int start = BeginCollect();
        for (int i = 0; i < allEnemyList.Count; i++)
        {
            var enemy = allEnemyList[i];
            float ex = enemy.Transform.Position.X;
            if (ex > x && ex <= x + enemy.HitDistance)
            {
                damageBuffer.Add(enemy);
            }
        }

        DealCollected(start, name);
    }

    // Collections nest (an exploding boom enemy damages its neighbours while a cast's hits are dealt), so each
    // operation works on its own stretch at the end of one shared buffer.
    private static int BeginCollect() => damageBuffer.Count;

    private static void DealCollected(int start, Eu_SkillName name)
    {
        int end = damageBuffer.Count;
        for (int i = start; i < end; i++)
        {
            DamageEnemy(damageBuffer[i], name);
        }

        damageBuffer.RemoveRange(start, damageBuffer.Count - start);
    }
}
