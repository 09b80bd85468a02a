/*
 * Exercises the tower's crossbow and its bookkeeping: aiming and firing under a held finger,
 * target choice in auto-shoot, the limit on arrow hit effects, and the MP a cast costs. xUnit
 * builds a new instance per test case, so the field initializer opens a battle before each one
 * runs. Tests call the tower directly, step the host frame by frame, and learn of volleys through
 * CountVolleys, which has to be installed before the first shot.
 */
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle;

public sealed class TowerTests
{
    private readonly BattleField field = BattleField.Open();

    /// <summary>
    /// The aim is the angle of the offset, clamped: (3, 3) gives 45, while straight up would be 90
    /// and becomes 75. Behind the tower a finger slightly above ends at 75, but an exactly level
    /// one ends at -75.
    /// </summary>
    [Theory]
    // finger relative to the tower → aim angle
    [InlineData(5f, 0f, 0f)]
    [InlineData(3f, 3f, 45f)]
    [InlineData(3f, -3f, -45f)]
    [InlineData(0f, 3f, 75f)] // straight above
    [InlineData(0f, -3f, -75f)] // straight below
    [InlineData(-3f, 0.5f, 75f)] // behind the tower
    [InlineData(-3f, 0f, -75f)]
    public void The_crossbow_turns_toward_the_finger_but_never_more_than_75_degrees_off_the_horizontal(float dx, float dy, float expected)
    {
        var tower = BattleField.Tower;
        var at = tower.Transform.Position;

        tower.NormalShootAction(new Vector3(at.X + dx, at.Y + dy, 0f), false);

        Assert.Equal(expected, tower.rotaZ, 3);
        Assert.Equal(expected, tower.Transform.RotationZ, 3);
    }

    [Fact]
    public void A_touch_over_the_interface_neither_aims_nor_shoots()
    {
        var tower = BattleField.Tower;
        var volleys = CountVolleys(tower);

        for (int i = 0; i < 60; i++)
        {
            tower.NormalShootAction(tower.Transform.Position + new Vector3(3f, 3f, 0f), true);
            field.Host.Step();
        }

        Assert.Equal(0f, tower.rotaZ);
        Assert.Empty(volleys);
    }

    /// <summary>
    /// The expected gap is the larger of the interval and the shot's length, so 0.05 s cannot bring
    /// more than one volley per finished shot.
    /// </summary>
    [Theory]
    [InlineData(0.36f)]
    [InlineData(0.05f)] // shorter than the shot: the crossbow must be back at rest first
    public void A_held_finger_fires_a_volley_per_interval_and_only_from_the_resting_state(float interval)
    {
        var tower = BattleField.Tower;
        tower.NormalshootInterval = interval;
        var volleys = CountVolleys(tower);
        float dt = field.Host.DeltaTime;
        // Learned from the animator while a shot plays. MathF.Max passes NaN on, so a run that
        // never leaves the resting state yields no usable gap.
        float shotLength = float.NaN;

        for (int i = 0; i < 240; i++)
        {
            tower.NormalShootAction(tower.Transform.Position + new Vector3(4f, 0f, 0f), false);
            field.Host.Step();
            var state = tower.animator.GetCurrentAnimatorStateInfo(0);
            if (!state.IsName(Tower.DefaultState))
            {
                shotLength = state.Length;
            }
        }

        float gap = MathF.Max(interval, shotLength);
        Assert.True(volleys.Count > 5, "too few volleys");
        for (int i = 1; i < volleys.Count; i++)
        {
            Assert.InRange(volleys[i] - volleys[i - 1], gap - (dt / 2f), gap + (3f * dt));
        }
    }

    [Fact]
    public void Auto_shoot_keeps_its_target_for_two_seconds_then_takes_the_nearest_again()
    {
        // Enough HP to outlive two seconds of arrows; a death would make the tower retarget early.
        BattleField.Record(Eu_EnemyType.tree).hp = 100000;
        var tower = BattleField.Tower;
        var first = BattleField.Spawn(Eu_EnemyType.tree, 5f, lane: 0);
        var later = BattleField.Spawn(Eu_EnemyType.tree, 6.5f, lane: 4);
        tower.AutoShootEnable = true;
        field.Host.Step();
        Assert.Equal(first.ObjID, tower.autoShoot_targetEnemy);

        var p = later.Transform.Position;
        later.Transform.Position = new Vector3(-1f, p.Y, p.Z); // now the nearest
        // Stops about 0.2 s short of the deadline. The wait below then allows 0.3 s, so a switch
        // that comes too early or too late fails.
        field.Host.RunSeconds(tower.autoShoot_changeTargetTime - 0.2f);
        Assert.Equal(first.ObjID, tower.autoShoot_targetEnemy);

        field.RunUntil(() => tower.autoShoot_targetEnemy == later.ObjID, 0.3f, "the nearest enemy was not taken after the target's time");
    }

    [Fact]
    public void Auto_shoot_takes_the_nearest_at_once_when_its_target_dies()
    {
        var tower = BattleField.Tower;
        var first = BattleField.Spawn(Eu_EnemyType.tree, 5f, lane: 0);
        var other = BattleField.Spawn(Eu_EnemyType.tree, 6.5f, lane: 4);
        tower.AutoShootEnable = true;
        field.Host.Step();

        first.Die(false);
        field.Host.Step();

        Assert.Equal(other.ObjID, tower.autoShoot_targetEnemy);
    }

    [Theory]
    // enemies struck, strikes per enemy and frame, frames → arrow hit effects shown
    [InlineData(1, 3, 1, 1)]
    [InlineData(1, 1, 7, 1)] // one window is seven frames
    [InlineData(1, 1, 8, 2)]
    [InlineData(2, 2, 1, 2)]
    public void An_enemy_shows_at_most_one_arrow_hit_effect_per_seven_frame_window(int enemies, int strikesPerFrame, int frames, int expected)
    {
        var tower = BattleField.Tower;
        var struck = new List<Enemy>();
        for (int i = 0; i < enemies; i++)
        {
            struck.Add(BattleField.Spawn(Eu_EnemyType.tree, 3f, lane: i));
        }

        // Without this alignment a window could restart inside the seven-frame row and show a
        // second effect.
        WaitForANewWindow(tower);
        for (int f = 0; f < frames; f++)
        {
            for (int s = 0; s < strikesPerFrame; s++)
            {
                for (int e = 0; e < struck.Count; e++)
                {
                    tower.GenHitEffectOnEnemy(struck[e], struck[e].Transform.Position);
                }
            }

            // No step follows the last strike: seven frames of strikes take six steps, and the
            // effects are counted in the frame of the last strike.
            if (f < frames - 1)
            {
                field.Host.Step();
            }
        }

        Assert.Equal(expected, BattleField.CountActive(nameof(Eu_ResName.hitArrow)));
    }

    [Theory]
    [InlineData(5, 1)]
    [InlineData(4, 0)] // a tutorial stage keeps its MP
    public void A_cast_takes_one_MP_except_in_a_tutorial_stage(int stage, int taken)
    {
        // Reopens the battle at the row's stage, so the tower is fetched only afterwards.
        BattleField.Open(level: stage);
        var tower = BattleField.Tower;
        int before = tower.MP;

        tower.ReduceMP();

        Assert.Equal(before - taken, tower.MP);
    }

    [Fact]
    public void A_finger_lifted_during_a_shot_fires_no_second_volley()
    {
        var tower = BattleField.Tower;
        tower.NormalshootInterval = 0.05f; // due again long before the shot is over
        var volleys = CountVolleys(tower);

        for (int i = 0; i < 6; i++)
        {
            tower.NormalShootAction(tower.Transform.Position + new Vector3(4f, 0f, 0f), false);
            field.Host.Step();
        }

        Assert.False(tower.animator.GetCurrentAnimatorStateInfo(0).IsName(Tower.DefaultState));
        // NormalShootAction is not called from here on. The interval runs out during this second,
        // yet the shot in progress must not lead to another.
        field.Host.RunSeconds(1f);

        Assert.Single(volleys);
    }

    /// <summary>Runs frames until the hit-effect window has just started again.</summary>
    private void WaitForANewWindow(Tower tower)
    {
        // A restart shows as a rise in the clear-frame mark; 20 frames leave room for more than
        // two windows of seven.
        for (int i = 0; i < 20; i++)
        {
            int before = tower.hitEffMarkClearFrame;
            field.Host.Step();
            if (tower.hitEffMarkClearFrame > before)
            {
                return;
            }
        }

        Assert.Fail("the hit-effect window never started again");
    }

    /// <summary>Game times at which the crossbow releases a volley.</summary>
    private List<float> CountVolleys(Tower tower)
    {
        var times = new List<float>();
        var relay = tower.Transform.Find("crossBow")!.GameObject.GetComponent<AniEvent>()!;
        // The assignment replaces any handler already there, so the new one has to spawn the
        // bullets itself or the volleys would release no arrows. The returned list keeps filling
        // as frames run.
        relay.AniEventCallback = () =>
        {
            times.Add(Time.GameTime);
            tower.SpawnNormalBullet();
        };
        return times;
    }
}
