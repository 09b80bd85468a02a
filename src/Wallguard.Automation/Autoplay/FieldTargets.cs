using Wallguard.Battle;

namespace Wallguard.Automation.Autoplay;

/// <summary>
/// Where a skill does the most on the current field, for the autoplay bot: the enemy around which most others
/// stand within a circle, a band or a line, and the swipe that cuts through most of them. Only enemies the
/// skills can reach count. Nothing here allocates.
/// </summary>
public static class FieldTargets
{
    /// <summary>Enemies farther out than this are still entering the field.</summary>
    public const float OnScreenX = EnemyManager.TargetableX;

    /// <summary>Half width of a finger slash's cut.</summary>
    private const float SlashReach = 0.25f;

    /// <summary>
    /// The enemy nearest the wall once it has come within x <see cref="OnScreenX"/>, or none, found by a scan that
    /// leaves the registry as it is. The game's own nearest query sorts the registry, whose order its random picks
    /// and its damage read; a bot asking it every frame would play a game of its own making.
    /// </summary>
    public static Enemy? NearestToWall()
    {
        var field = EnemyManager.AllEnemies;
        Enemy? nearest = null;
        float nearestX = float.MaxValue;
        for (int i = 0; i < field.Count; i++)
        {
            float x = field[i].Transform.Position.X;
            if (x < nearestX)
            {
                nearest = field[i];
                nearestX = x;
            }
        }

        return nearestX <= OnScreenX ? nearest : null;
    }

    /// <summary>The centre of the circle of <paramref name="radius"/> over most enemies (the field's middle when there are none).</summary>
    public static Vector3 DensestCircle(float radius)
    {
        var field = EnemyManager.AllEnemies;
        Vector3 best = Vector3.Zero;
        int bestCount = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var center = field[i].Transform.Position;
            if (center.X > OnScreenX)
            {
                continue;
            }

            int count = 0;
            for (int j = 0; j < field.Count; j++)
            {
                float reach = radius + field[j].HitDistance;
                if (Vector3.DistanceSquared(field[j].Transform.Position, center) <= reach * reach)
                {
                    count++;
                }
            }

            if (count > bestCount)
            {
                bestCount = count;
                best = center;
            }
        }

        return best.WithZ(0f);
    }

    /// <summary>The x of the band of <paramref name="halfWidth"/> to either side with most enemies inside, at y 0.</summary>
    public static Vector3 DensestBand(float halfWidth)
    {
        var field = EnemyManager.AllEnemies;
        float best = 0f;
        int bestCount = 0;
        for (int i = 0; i < field.Count; i++)
        {
            float x = field[i].Transform.Position.X;
            if (x > OnScreenX)
            {
                continue;
            }

            int count = 0;
            for (int j = 0; j < field.Count; j++)
            {
                if (MathF.Abs(field[j].Transform.Position.X - x) < halfWidth)
                {
                    count++;
                }
            }

            if (count > bestCount)
            {
                bestCount = count;
                best = x;
            }
        }

        return new Vector3(best, 0f, 0f);
    }

    /// <summary>The enemy to point at from <paramref name="origin"/> so a line of <paramref name="radius"/> passes most enemies.</summary>
    public static Vector3 DensestLine(Vector3 origin, float radius)
    {
        var field = EnemyManager.AllEnemies;
        var start = origin.WithZ(0f);
        Vector3 best = new(OnScreenX, start.Y, 0f);
        int bestCount = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var aim = field[i].Transform.Position.WithZ(0f);
            if (aim.X > OnScreenX || aim.X <= start.X)
            {
                continue;
            }

            var end = start + (VectorMath.NormalizedOrZero(aim - start) * 20f);
            int count = 0;
            for (int j = 0; j < field.Count; j++)
            {
                if (EnemyManager.DistanceSquarePointToLine(start, end, field[j].Transform.Position, radius + field[j].HitDistance))
                {
                    count++;
                }
            }

            if (count > bestCount)
            {
                bestCount = count;
                best = aim;
            }
        }

        return best;
    }

    /// <summary>
    /// The slash of <paramref name="length"/> through most enemies: centred on one of them, in one of
    /// <paramref name="directions"/>; <paramref name="start"/> is where the finger goes down, <paramref name="end"/> where it lifts.
    /// False when no enemy is in reach.
    /// </summary>
    public static bool BestSlash(float length, Vector3[] directions, out Vector3 start, out Vector3 end)
    {
        var field = EnemyManager.AllEnemies;
        start = Vector3.Zero;
        end = new Vector3(length, 0f, 0f);
        int bestCount = 0;
        for (int i = 0; i < field.Count; i++)
        {
            var center = field[i].Transform.Position.WithZ(0f);
            if (center.X > OnScreenX)
            {
                continue;
            }

            for (int d = 0; d < directions.Length; d++)
            {
                var half = directions[d] * (length / 2f);
                var a = center - half;
                var b = center + half;
                int count = 0;
                for (int j = 0; j < field.Count; j++)
                {
                    if (EnemyManager.DistanceSquarePointToLine(a, b, field[j].Transform.Position, SlashReach + field[j].HitDistance))
                    {
                        count++;
                    }
                }

                if (count > bestCount)
                {
                    bestCount = count;
                    start = a;
                    end = b;
                }
            }
        }

        return bestCount > 0;
    }
}
