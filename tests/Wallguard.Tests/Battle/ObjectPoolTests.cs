/*
 * Checks how ObjectPool lends out instances by template name and when a returned one may be lent
 * again. A returned object waits through six end-of-frame steps before GetObject can give it out,
 * and the tests count those steps by stepping the host. Objects are told apart by reference, so
 * the checks are about the same instance coming back, not an equal one.
 */
using Wallguard.Battle;
using Wallguard.Tests.Core;

namespace Wallguard.Tests.Battle;

public sealed class ObjectPoolTests
{
    private const string Template = "boomEnemyBoom";

    private readonly BattleField field = BattleField.Open();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_returned_object_is_handed_out_again_only_after_the_sixth_end_of_frame_step(bool returnedInsideAFrame)
    {
        var pool = BattleField.Pool;
        var returned = pool.GetObject(Template)!;
        if (returnedInsideAFrame)
        {
            // Returned during an update: that frame's own end-of-frame step is the first one.
            returned.AddComponent<ReturnInUpdate>();
            // The step runs the component's Update, which returns the object, and then the end of
            // that same frame, so one of the six steps is already used up.
            field.Host.Step();
        }
        else
        {
            pool.ReturnObject(returned);
        }

        // Both rows add up to six: 1 + 5 when returned inside a frame, 0 + 6 otherwise.
        int steps = returnedInsideAFrame ? 1 : 0;
        for (; steps < 6; steps++)
        {
            // These objects are not given back, so the returned one is the sole candidate when the
            // loop ends.
            var between = pool.GetObject(Template)!;
            Assert.NotSame(returned, between);
            field.Host.Step();
        }

        Assert.Same(returned, pool.GetObject(Template));
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0)]
    public void Objects_returned_in_one_frame_come_back_first_in_first_out(int firstReturned, int secondReturned)
    {
        var pool = BattleField.Pool;
        // Both are taken before either is returned, so they are two distinct instances. The row
        // that returns the second one first shows that the order of return decides, not the order
        // of creation.
        var objects = new[] { pool.GetObject(Template)!, pool.GetObject(Template)! };
        pool.ReturnObject(objects[firstReturned]);
        pool.ReturnObject(objects[secondReturned]);
        field.Host.Step(6);

        Assert.Same(objects[firstReturned], pool.GetObject(Template));
        Assert.Same(objects[secondReturned], pool.GetObject(Template));
    }

    [Fact]
    public void The_first_request_makes_a_new_instance_under_the_template_name_and_leaves_an_empty_free_list()
    {
        var pool = BattleField.Pool;
        Assert.False(pool.poolDict.ContainsKey(Template));

        var made = pool.GetObject(Template)!;

        Assert.Equal(Template, made.Name);
        Assert.True(made.ActiveSelf);
        // The request adds the key even though the new object goes straight to the caller, so a
        // known name may have nothing free.
        Assert.Empty(pool.poolDict[Template]);
    }

    [Fact]
    public void A_missing_template_logs_its_name_at_every_request_and_gives_nothing()
    {
        var log = new LogCapture();
        var pool = BattleField.Pool;

        Assert.Null(pool.GetObject("enemy99"));
        Assert.Null(pool.GetObject("enemy98"));
        // The repeated name must log again, so an earlier failure may not silence later ones.
        Assert.Null(pool.GetObject("enemy99"));

        Assert.Equal(new[] { "找不到Prefab enemy99", "找不到Prefab enemy98", "找不到Prefab enemy99" }, log.Errors);
    }

    /// <summary>Hands its own object back to the pool in its first update.</summary>
    private sealed class ReturnInUpdate : Component
    {
        private bool done;

        protected override void Update()
        {
            // The component stays on the pooled object. Without this guard, an object handed out
            // again would return itself at its next update.
            if (!done)
            {
                done = true;
                ObjectPool.Instance!.ReturnObject(GameObject);
            }
        }
    }
}
