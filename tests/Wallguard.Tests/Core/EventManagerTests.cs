/*
 * Pins down the contract of the event buses: registration order, duplicates, changes made while an
 * event fires, throwing handlers and the life of a bus. Handlers append a word to a shared list,
 * and a test compares that list with the expected call order. The buses are reached through static
 * Instance properties, so the constructor builds a new headless world first to empty them. Since
 * xUnit creates the class anew for each test, the list starts empty as well.
 */
using Wallguard.Core;

namespace Wallguard.Tests.Core;

public sealed class EventManagerTests
{
    private readonly List<string> calls = new();

    public EventManagerTests()
    {
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);
    }

    /// <summary>
    /// Firing must not create a handler list as a side effect, on the plain bus or on one with a
    /// payload.
    /// </summary>
    [Fact]
    public void Firing_an_event_without_listeners_does_nothing_and_leaves_no_entry()
    {
        EventManager.Instance.Fire(Eu_Event.OnMenuShow);
        EventManager<float>.Instance.Fire(Eu_Event.OnWallHPChange, 0.5f);

        Assert.False(EventManager.Instance.HasEntry(Eu_Event.OnMenuShow));
        Assert.False(EventManager<float>.Instance.HasEntry(Eu_Event.OnWallHPChange));
    }

    /// <summary>
    /// Two calls from the first firing and one from the second make three: registrations are
    /// counted, not merged, and each removal takes away one.
    /// </summary>
    [Fact]
    public void A_handler_registered_twice_runs_twice_and_one_unregistration_leaves_one()
    {
        var bus = EventManager.Instance;
        bus.Registe(Eu_Event.OnMoneyChange, OnA);
        bus.Registe(Eu_Event.OnMoneyChange, OnA);
        bus.Fire(Eu_Event.OnMoneyChange);
        bus.UnRegiste(Eu_Event.OnMoneyChange, OnA);
        bus.Fire(Eu_Event.OnMoneyChange);

        Assert.Equal(new[] { "A", "A", "A" }, calls);
    }

    [Fact]
    public void A_freshly_built_delegate_of_the_same_method_and_object_unregisters_the_handler()
    {
        // The delegate removed below is a different object from this one. Delegates compare equal
        // by method and target, and the bus has to rely on that, because passing a method name may
        // build a new delegate each time.
        EventManager.Instance.Registe(Eu_Event.OnUseSkill, new Action(OnA));
        EventManager.Instance.Registe(Eu_Event.OnUseSkill, OnB);
        EventManager.Instance.UnRegiste(Eu_Event.OnUseSkill, new Action(OnA));
        EventManager.Instance.Fire(Eu_Event.OnUseSkill);

        Assert.Equal(new[] { "B" }, calls);
    }

    [Fact]
    public void Changes_made_during_a_firing_take_effect_from_the_next_firing()
    {
        var bus = EventManager.Instance;
        bus.Registe(Eu_Event.OnMenuShow, RemovesItselfAndAddsB);
        bus.Registe(Eu_Event.OnMenuShow, OnA);

        bus.Fire(Eu_Event.OnMenuShow);
        // B was added during this firing but is not called yet, and A still runs although the list
        // shifted when the first handler removed itself.
        Assert.Equal(new[] { "self", "A" }, calls);

        calls.Clear();
        bus.Fire(Eu_Event.OnMenuShow);
        // B was appended, so it comes after A.
        Assert.Equal(new[] { "A", "B" }, calls);
    }

    [Fact]
    public void A_handler_removed_by_an_earlier_one_is_still_called_in_that_firing()
    {
        var bus = EventManager.Instance;
        bus.Registe(Eu_Event.OnMenuShow, RemovesA);
        bus.Registe(Eu_Event.OnMenuShow, OnA);

        bus.Fire(Eu_Event.OnMenuShow);
        bus.Fire(Eu_Event.OnMenuShow);

        // The first firing works on the handlers present when it began, so A runs once more after
        // its removal. A handler must therefore cope with one late call after it has been
        // unregistered.
        Assert.Equal(new[] { "removesA", "A", "removesA" }, calls);
    }

    [Fact]
    public void A_throwing_handler_is_logged_and_the_later_handlers_still_run()
    {
        var log = new LogCapture();
        var bus = EventManager<int>.Instance;
        // The thrower is registered first, so the second handler can run only if the bus catches
        // the exception and carries on.
        bus.Registe(Eu_Event.OnMPChange, _ => throw new InvalidOperationException("broken listener"));
        bus.Registe(Eu_Event.OnMPChange, mp => calls.Add("mp " + mp));

        bus.Fire(Eu_Event.OnMPChange, 2);

        Assert.Equal(new[] { "mp 2" }, calls);
        var error = Assert.Single(log.Errors);
        // The log line must name both the event and the exception's message, so that a broken
        // listener can be traced.
        Assert.Contains("OnMPChange", error);
        Assert.Contains("broken listener", error);
    }

    [Fact]
    public void A_handler_may_fire_its_own_event_again_and_each_firing_uses_its_own_copy()
    {
        var bus = EventManager<int>.Instance;
        bus.Registe(Eu_Event.OnMPChange, mp =>
        {
            calls.Add("first " + mp);
            // The countdown ends the recursion: the firing with 0 does not fire again.
            if (mp > 0)
            {
                bus.Fire(Eu_Event.OnMPChange, mp - 1);
            }
        });
        bus.Registe(Eu_Event.OnMPChange, mp => calls.Add("second " + mp));

        bus.Fire(Eu_Event.OnMPChange, 1);

        // The inner firing runs to its end inside the first handler, so "second 0" comes before
        // "second 1".
        Assert.Equal(new[] { "first 1", "first 0", "second 0", "second 1" }, calls);
    }

    [Fact]
    public void After_the_last_handler_leaves_the_bus_is_discarded_and_a_new_one_works()
    {
        var old = EventManager<bool>.Instance;
        old.Registe(Eu_Event.OnUsingSkillChange, OnFlag);
        old.Registe(Eu_Event.OnStageResult, OnFlag);
        old.UnRegiste(Eu_Event.OnUsingSkillChange, OnFlag);
        // One event still has a handler, so the bus must stay the same object.
        Assert.Same(old, EventManager<bool>.Instance);

        old.UnRegiste(Eu_Event.OnStageResult, OnFlag);
        var fresh = EventManager<bool>.Instance;
        // Removing the last handler of the last event drops the bus. A reference kept from before
        // is then no longer what Instance returns, so read Instance again instead of storing it.
        Assert.NotSame(old, fresh);
        Assert.Equal(0, fresh.EventCount);

        fresh.Registe(Eu_Event.OnStageResult, OnFlag);
        fresh.Fire(Eu_Event.OnStageResult, true);
        Assert.Equal(new[] { "flag True" }, calls);
    }

    [Fact]
    public void Unregistering_from_an_event_without_a_list_does_nothing()
    {
        var bus = EventManager.Instance;
        bus.Registe(Eu_Event.OnMoneyChange, OnA);
        // Two different misses: this event has no handlers at all, while the next line names an
        // event that has a list but not this handler. Neither may remove OnA or discard the bus.
        bus.UnRegiste(Eu_Event.OnAtkLvChange, OnA);
        bus.UnRegiste(Eu_Event.OnMoneyChange, OnB);

        Assert.Same(bus, EventManager.Instance);
        Assert.Equal(1, bus.HandlerCount(Eu_Event.OnMoneyChange));
    }

    [Fact]
    public void Each_payload_type_has_its_own_bus()
    {
        // The same event name is used on four buses, and two of them are fired; the plain and the
        // int handler must stay silent.
        EventManager.Instance.Registe(Eu_Event.OnStageResult, OnA);
        EventManager<int>.Instance.Registe(Eu_Event.OnStageResult, _ => calls.Add("int"));
        EventManager<float>.Instance.Registe(Eu_Event.OnStageResult, _ => calls.Add("float"));
        EventManager<bool>.Instance.Registe(Eu_Event.OnStageResult, OnFlag);

        EventManager<bool>.Instance.Fire(Eu_Event.OnStageResult, true);
        EventManager<float>.Instance.Fire(Eu_Event.OnStageResult, 1f);

        Assert.Equal(new[] { "flag True", "float" }, calls);
    }

    [Fact]
    public void A_new_world_starts_with_empty_buses()
    {
        EventManager.Instance.Registe(Eu_Event.OnMoneyChange, OnA);
        // Building a second world is enough to drop the registration made just above, with no
        // explicit unregistering.
        _ = new HeadlessHost(DesignCanvas.Width, DesignCanvas.Height);

        EventManager.Instance.Fire(Eu_Event.OnMoneyChange);

        Assert.Empty(calls);
    }

    private void OnA() => calls.Add("A");

    private void OnB() => calls.Add("B");

    private void OnFlag(bool value) => calls.Add("flag " + value);

    private void RemovesItselfAndAddsB()
    {
        calls.Add("self");
        EventManager.Instance.UnRegiste(Eu_Event.OnMenuShow, RemovesItselfAndAddsB);
        EventManager.Instance.Registe(Eu_Event.OnMenuShow, OnB);
    }

    /// <summary>
    /// On a second firing OnA is already gone, so this also removes a handler that is not there,
    /// which must do nothing.
    /// </summary>
    private void RemovesA()
    {
        calls.Add("removesA");
        EventManager.Instance.UnRegiste(Eu_Event.OnMenuShow, OnA);
    }
}
