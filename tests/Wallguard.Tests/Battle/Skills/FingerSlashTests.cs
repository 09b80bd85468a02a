/*
 * Checks the swipe skill: where a slash cuts, how its trace is drawn and when the skill ends. A
 * swipe is a press, a move and a release with host steps between them, so that the game sees each
 * stage; the cut comes with the release. The tower's energy holds the slashes left, starting from
 * the first number of the param, while the second number is the length of the cut.
 */
using Wallguard.Battle;
using Wallguard.Config;

namespace Wallguard.Tests.Battle.Skills;

public sealed class FingerSlashTests
{
    /// <summary>
    /// Each row holds the swipe as press x, y and release x, y, then the range and the expected
    /// angle, then three parallel arrays: enemy x, enemy y and whether it is cut. In the first row
    /// (2, -1.5) lies 0.35 off the line, within the reach of 0.70, while (3.6, -3.6) lies 1.09 past
    /// the end of the cut.
    /// </summary>
    public static TheoryData<float[], float, float, float[], float[], bool[]> Slashes => new()
    {
        // Swiped from (0, 0) to (1, -1) with range 4: -45 degrees, cutting from (0, 0) to (2.83, -2.83)
        // whatever the swipe's own length. A tree reaches 0.45 + the cut's 0.25.
        {
            new[] { 0f, 0f, 1f, -1f }, 4f, -45f,
            new[] { 2f, 2.6f, 2f, 3.6f, 1.5f },
            new[] { -2f, -2.6f, -1.5f, -3.6f, 0f },
            new[] { true, true, true, false, false }
        },

        // Released on the press point: no turn, and only what stands within reach of the point is cut.
        {
            new[] { 1f, 0.5f, 1f, 0.5f }, 4f, 0f,
            new[] { 1.5f, 1f, 2.5f },
            new[] { 0.5f, 1.4f, 0.5f },
            new[] { true, false, false }
        },

        // A short swipe straight up still cuts its full length.
        {
            new[] { -1f, -2f, -1f, -1.8f }, 3f, 90f,
            new[] { -1f, -1f, -1.8f },
            new[] { 0.8f, 1.8f, -0.5f },
            new[] { true, false, false }
        },
    };

    [Theory]
    [MemberData(nameof(Slashes))]
    public void A_slash_cuts_its_full_length_from_the_press_point_toward_the_release_point(float[] swipe, float range, float angle, float[] xs, float[] ys, bool[] cut)
    {
        var battle = SkillBattle.Start();
        // The invariant culture keeps a fractional range from being written with a comma, which
        // separates the param's numbers.
        SkillBattle.Change(Eu_SkillName.FingerSlash, skill => skill with { param = "3," + range.ToString(System.Globalization.CultureInfo.InvariantCulture) });
        SkillBattle.CountHits(Eu_SkillName.FingerSlash);
        var enemies = new Enemy[xs.Length];
        for (int i = 0; i < xs.Length; i++)
        {
            enemies[i] = SkillBattle.Place(xs[i], ys[i]);
        }

        // Kept to show at the end that a slash leaves the crossbow's own rotation alone.
        float towerAngle = SkillBattle.Tower.Transform.LocalRotationZ;
        SkillBattle.Tower.UseSkill(Eu_SkillName.FingerSlash);
        battle.Press(swipe[0], swipe[1]);
        battle.Host.Step(2);
        battle.MoveTo(swipe[2], swipe[3]);
        battle.Host.Step(2);
        battle.Release();
        battle.Host.Step();

        Assert.Equal(angle, SkillBattle.Tower.FingerSlashRota, 2);
        var trace = SkillBattle.Flying<DBEff>().Find(effect => effect.Name == Tower.FingerSlashTemplate);
        Assert.NotNull(trace);
        Assert.Equal(angle, trace.Transform.LocalRotationZ, 2);
        // The trace is stretched with the range, not with the swipe: range 4 gives a scale of 1.2.
        Assert.Equal(0.3f * range, trace.Transform.LocalScale.X, 3);
        for (int i = 0; i < enemies.Length; i++)
        {
            Assert.True(cut[i] == (SkillBattle.HitsTaken(enemies[i]) == 1), "enemy " + i + " at " + enemies[i].Transform.Position);
        }

        // One of the three slashes is spent, even in the row where the finger never moved.
        Assert.Equal(2f, SkillBattle.Tower.energy);
        Assert.Equal(towerAngle, SkillBattle.Tower.Transform.LocalRotationZ);
    }

    [Fact]
    public void The_last_slash_ends_the_skill_and_a_release_without_a_press_on_the_field_cuts_nothing()
    {
        var battle = SkillBattle.Start();
        SkillBattle.Change(Eu_SkillName.FingerSlash, skill => skill with { param = "2,3" });
        SkillBattle.Tower.UseSkill(Eu_SkillName.FingerSlash);

        // The release of the skill button's own tap: no start point, no cut.
        InputManager.Instance!.OnUp!(new Vector3(0f, 0f, 0f));
        Assert.Equal(2f, SkillBattle.Tower.energy);

        for (int i = 0; i < 2; i++)
        {
            battle.Press(0f, 0f);
            battle.Host.Step(2);
            battle.MoveTo(1f, 0f);
            battle.Host.Step();
            battle.Release();
            battle.Host.Step();
        }

        // Two swipes use up the param's 2 slashes, and the skill must then also let go of the
        // release handler it was called through above.
        Assert.False(SkillBattle.Tower.IsUsingSkill);
        Assert.Null(InputManager.Instance.OnUp);
    }
}
