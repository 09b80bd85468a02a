/*
 * Checks the finger guide against the real HUD and field by asking for a demonstration, stepping
 * the host and reading the hand's step number, animator state and position. Open must come first,
 * since it builds the HUD and lets the camera settle before field points are converted to UI
 * points. Place then spawns enemies and stops them, so expected positions stay valid while frames
 * run. Most checks of the battle hand compare it with UIOf an enemy or with its slot; the last
 * test covers the separate menu hand of the HUD.
 */
using Wallguard.Engine.Mathematics;
using Wallguard.Engine.Rendering;
using Wallguard.Battle;
using Wallguard.Config;
using Wallguard.Tests.UI.Framework;
using Wallguard.Tests.UI.Hud;
using Wallguard.Tutorial;
using Wallguard.UI;

namespace Wallguard.Tests.Tutorial;

/// <summary>
/// The battle finger guide's demonstrations on the real HUD and field: the swipe's two enemies, the aimed-skill
/// slide and its retargeting, the arrival rule, the fire gesture. Enemies are placed standing still.
/// </summary>
public sealed class FingerGuideTests
{
    /// <summary>
    /// Allows for float rounding in the camera conversions, yet is far below the 3 units used in
    /// the short-slide test, so a small real movement is still noticed.
    /// </summary>
    private const float Tolerance = 0.01f;

    /// <summary>x of the enemies spawned in turn; the indexes of the swipe's first and second enemy.</summary>
    public static TheoryData<float[], int, int> Swipes => new()
    {
        { new[] { 2f, 4f }, 0, 1 },
        { new[] { 4f, 2f }, 0, 1 },
        { new[] { 3f, 1f, 5f }, 1, 2 },
        { new[] { 5f, 3f, 1f, 4f }, 2, 0 },
    };

    /// <summary>
    /// With two enemies the spawn order decides, so x of 4 then 2 still swipes from index 0 to 1.
    /// With more, x decides: for 5, 3, 1, 4 the swipe goes from index 2 (x 1) to index 0 (x 5).
    /// </summary>
    [Theory]
    [MemberData(nameof(Swipes))]
    public void TheSwipeGoesFromTheFirstToTheSecondOfTwoAndFromNearestToFarthestOfMore(float[] xs, int from, int to)
    {
        Open(out _);
        var enemies = Place(xs);
        var finger = GameWorld.Layer.GetUIFinger();

        finger.TeachFingerSlash();

        Assert.Equal(FingerState.TeachFingerSlash, finger.fingerState);
        Assert.Same(enemies[from], finger.fingerSlashFrom);
        Assert.Same(enemies[to], finger.fingerSlashTo);
        AssertAt(UIOf(enemies[from]), finger.Transform.Position);
        Assert.Equal(UIFinger.ShowClickState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void WithFewerThanTwoEnemiesTheSwipeFallsBackToFollowingTheOneOrHiding(int count, bool shown)
    {
        Open(out _);
        var finger = GameWorld.Layer.GetUIFinger();
        // Shows the hand on a slot first, so that the case without enemies has a visible hand to
        // hide and the other case has a different state to leave.
        finger.ShowOnImmediateSkillBar(Eu_SkillName.FingerSlash);
        var enemies = Place(count == 1 ? new[] { 3f } : Array.Empty<float>());

        finger.TeachFingerSlash();

        Assert.Equal(shown, finger.GameObject.ActiveSelf);
        if (shown)
        {
            Assert.Equal(FingerState.OnEnemy, finger.fingerState);
            Assert.Same(enemies[0], finger.targetEnemy);
        }
    }

    [Fact]
    public void TheSwipePressesOnTheFirstSlidesToTheSecondLiftsAndStartsAgain()
    {
        Open(out var world);
        var enemies = Place(new[] { 0f, 4f });
        var finger = GameWorld.Layer.GetUIFinger();
        finger.TeachFingerSlash();

        // Step 3 is the lift at the second enemy and step 1 the press on the first, so waiting for
        // 3 and then for 1 follows one whole round of the loop.
        Assert.True(world.Host.RunUntil(() => finger.teachFingerSlashStep == 3, 3f), "the hand never reached the second enemy");
        Assert.Equal(UIFinger.UpHideState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
        world.Host.Step();
        AssertAt(UIOf(enemies[1]), finger.Transform.Position);

        Assert.True(world.Host.RunUntil(() => finger.teachFingerSlashStep == 1, 2f), "the swipe did not start again");
        AssertAt(UIOf(enemies[0]), finger.Transform.Position);
        Assert.Equal(UIFinger.ShowClickState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void TheSwipeStartsAgainWithTheEnemiesLeftWhenOneOfItsTwoDies()
    {
        Open(out var world);
        var enemies = Place(new[] { 1f, 3f, 5f });
        var finger = GameWorld.Layer.GetUIFinger();
        finger.TeachFingerSlash();

        // With three enemies the swipe ran from x 1 to x 5, so this kills its end point. Two are
        // left, and the swipe restarts at step 1 from the first spawned to the second.
        enemies[2].Die(false);
        world.Host.Step();

        Assert.Same(enemies[0], finger.fingerSlashFrom);
        Assert.Same(enemies[1], finger.fingerSlashTo);
        Assert.Equal(1, finger.teachFingerSlashStep);
    }

    [Fact]
    public void TheAimedSkillHandWaitsOnTheSlotSlidesToTheEnemyWaitsThereAndGoesBack()
    {
        var hud = Open(out var world);
        var enemy = Place(new[] { 3f })[0];
        var finger = GameWorld.Layer.GetUIFinger();
        // The HUD is given the skill before the hand is shown, because both the hand's start point
        // and the expected position come from that skill's slot.
        hud.GetSkill(Eu_SkillName.RockSpear);

        finger.ShowOnAppoiontSkillBar(enemy, Eu_SkillName.RockSpear);

        var slot = HudWorld.Slot(hud, Eu_SkillName.RockSpear).GameObject.RectTransform!.WorldPointAt(new Vector2(0.5f, 0.5f));
        AssertAt(slot, finger.bornPos);
        Assert.Equal(UIFinger.AppShowState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
        // The wait on the slot is bracketed: still step 0 after 0.75 s, sliding as step 1 after
        // 0.85 s. The wait on the enemy is bracketed the same way further down, between 0.8 s and
        // 0.9 s after the arrival frame.
        world.Host.RunSeconds(0.75f);
        Assert.Equal(0, finger.AppoiontSkillStep);
        AssertAt(slot, finger.Transform.Position);

        world.Host.RunSeconds(0.1f);
        Assert.Equal(1, finger.AppoiontSkillStep);
        Assert.True(world.Host.RunUntil(() => finger.AppoiontSkillStep == 2, 5f), "the hand never arrived");
        Assert.Equal(UIFinger.AppHideState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
        // The step number changes on arrival, and the position is compared one frame later.
        world.Host.Step();
        AssertAt(UIOf(enemy), finger.Transform.Position);

        world.Host.RunSeconds(0.8f);
        Assert.Equal(2, finger.AppoiontSkillStep);
        world.Host.RunSeconds(0.1f);
        Assert.Equal(0, finger.AppoiontSkillStep);
        world.Host.Step();
        AssertAt(slot, finger.Transform.Position);
        Assert.Equal(UIFinger.AppShowState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
    }

    [Fact]
    public void AnEnemyKilledMidSlideGivesWayToAnotherWithoutGoingBackToTheSlot()
    {
        var hud = Open(out var world);
        var enemies = Place(new[] { 5f, -2f });
        var finger = GameWorld.Layer.GetUIFinger();
        hud.GetSkill(Eu_SkillName.RockSpear);
        finger.ShowOnAppoiontSkillBar(enemies[0], Eu_SkillName.RockSpear);
        Assert.True(world.Host.RunUntil(() => finger.AppoiontSkillStep == 1, 2f), "the slide never began");
        // Five frames take the hand clear of the slot, so that a jump back to it can be told from
        // carrying on.
        world.Host.Step(5);
        var midSlide = finger.Transform.Position;

        enemies[0].Die(false);
        world.Host.Step();

        Assert.Same(enemies[1], finger.targetEnemy);
        Assert.Equal(1, finger.AppoiontSkillStep);
        // The hand may have moved for one frame towards the new enemy, so no exact point is
        // expected. It only has to be nearer to where it was than the slot is.
        Assert.True(Vector3.Distance(finger.Transform.Position, midSlide) < Vector3.Distance(finger.bornPos, midSlide), "the hand went back to the slot");
        Assert.True(world.Host.RunUntil(() => finger.AppoiontSkillStep == 2, 5f), "the hand never reached the other enemy");
        world.Host.Step();
        AssertAt(UIOf(enemies[1]), finger.Transform.Position);
    }

    [Fact]
    public void WithNoEnemyLeftTheAimedSkillHandHidesOnlyItsPicture()
    {
        var hud = Open(out var world);
        var finger = GameWorld.Layer.GetUIFinger();
        hud.GetSkill(Eu_SkillName.RockSpear);

        // The cast names the overload that takes an enemy; another takes a point on the field.
        finger.ShowOnAppoiontSkillBar((Enemy?)null, Eu_SkillName.RockSpear);
        world.Host.Step();

        // The hand's object stays active and just its picture is switched off, unlike the swipe,
        // which deactivates the object when the field is empty.
        Assert.True(finger.GameObject.ActiveSelf);
        Assert.False(finger.img_finger.ActiveSelf);
    }

    [Fact]
    public void ATargetWithinOneFramesStepIsReachedWithoutMoving()
    {
        var hud = Open(out var world);
        var finger = GameWorld.Layer.GetUIFinger();
        hud.GetSkill(Eu_SkillName.SlowDown);
        var slot = hud.GetSkillUIPos(Eu_SkillName.SlowDown);
        // The slot's UI position is turned into a screen point, moved 3 to the right, and turned
        // back through the main camera into a field point at z 0. The hand will convert that point
        // to a UI position close to the slot.
        var screen = GameWorld.Layer.UICamera.WorldToScreenPoint(slot);

        // The field point under the slot, 3 UI units off: less than one frame's slide of 500 units a second.
        var field = Camera.Main!.ScreenToWorldPoint(new Vector3(screen.X + 3f, screen.Y, 0f)).WithZ(0f);
        finger.ShowOnAppoiontSkillBar(field, Eu_SkillName.SlowDown);
        Assert.True(world.Host.RunUntil(() => finger.AppoiontSkillStep == 1, 2f), "the slide never began");

        world.Host.Step();

        Assert.Equal(2, finger.AppoiontSkillStep);
        Assert.Equal(UIFinger.AppHideState, finger.animator.GetCurrentAnimatorStateInfo(0).Name);
        // The target lies 3 units away and the tolerance is 0.01, so matching the slot proves that
        // the hand counted as arrived without being moved onto the target.
        AssertAt(slot, finger.Transform.Position);
    }

    [Fact]
    public void TheFireGestureOverASlotRestPlaysAtTheLayersMiddleAndRunsOnWhenAskedForEveryFrame()
    {
        Open(out var world);
        var finger = GameWorld.Layer.GetUIFinger();
        finger.ShowOnImmediateSkillBar(Eu_SkillName.Fire);

        // Asks for the gesture before every frame, as a caller that repeats its request would. If
        // each request restarted the animation, its normalized time would stay near 0 and never
        // pass 0.2. The finger state also has to stay that of the slot rest.
        for (int frame = 0; frame < 30; frame++)
        {
            finger.TeachFire();
            world.Host.Step();
        }

        Assert.Equal(FingerState.OnImmediateSkill, finger.fingerState);
        AssertAt(Vector3.Zero, finger.Transform.LocalPosition);
        var state = finger.animator.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(UIFinger.TeachFireState, state.Name);
        Assert.True(state.NormalizedTime > 0.2f, "the gesture restarts every frame");
    }

    [Fact]
    public void AMenuHandShownAgainWhilePausingTapsAtOnceAndRefillsItsPause()
    {
        var hud = Open(out var world);
        var hand = hud.teachFinger;
        hand.Show(1f, hud.obj_MpGem.Transform);
        Assert.True(world.Host.RunUntil(() => hand.step == 1, 3f), "the tap never ended");
        // The pause was set to 1 s, so after 0.4 s about 0.6 is left. That makes the refill to
        // exactly 1 below a visible change.
        world.Host.RunSeconds(0.4f);
        Assert.True(hand.intervalCount < 0.7f);

        hand.Show(1f, hud.obj_MpGem.Transform);

        Assert.Equal(0, hand.step);
        Assert.Equal(1f, hand.intervalCount);
        Assert.Equal(0f, hand.animator!.GetCurrentAnimatorStateInfo(0).NormalizedTime);
    }

    /// <summary>The HUD of stage 46 (every skill unlocked), once the camera has settled.</summary>
    private static UI_Main Open(out GameWorld world)
    {
        var hud = HudWorld.Open(46, 1, out world);
        // A second of frames lets the camera come to rest; field points converted earlier would no
        // longer match the hand's position.
        world.Host.RunSeconds(1f);
        return hud;
    }

    /// <summary>Slimes at the given x in the middle lane, standing still.</summary>
    private static List<Enemy> Place(float[] xs)
    {
        // Filled in the order of the given x values, so a test can use the same index for a
        // position and its enemy.
        var enemies = new List<Enemy>();
        for (int i = 0; i < xs.Length; i++)
        {
            enemies.Add(SpawnManager.Instance!.SpawnEnemy((int)Eu_EnemyType.slm, 2, 0, xs[i]));
        }

        // Stopped after the loop, once the whole group is on the field.
        EnemyManager.AllEnemy_Stop(true);
        return enemies;
    }

    private static Vector3 UIOf(Enemy enemy) => GameWorld.Layer.WorldToUI(enemy.Transform.Position);

    private static void AssertAt(Vector3 expected, Vector3 actual)
    {
        // Compares x and y only, so a difference in depth between the hand and its target does not
        // matter.
        Assert.True(Vector2.Distance(new Vector2(expected.X, expected.Y), new Vector2(actual.X, actual.Y)) < Tolerance, "expected " + expected + ", was " + actual);
    }
}
