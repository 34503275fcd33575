/*
 * Checks the event bus, which keeps one shared object per event class and calls its handlers in
 * the order they were added. The tests add and remove handlers on that object, raise the event,
 * and look at what ran. They cover repeated handlers, changes to the handlers during a raise, and
 * a handler that throws.
 */
using Engine;
using Quiver.Testing;
using ZendoTools.Core.DesignPatterns;

namespace ZendoTools.Tests.Events;

public sealed class EventBusTests : WorldTest
{
    public sealed class Ping : EventBusAction { }
    public sealed class Score : EventBusAction<int> { }

    [Fact]
    public void One_shared_object_per_event_class()
    {
        var heard = new List<int>();
        EventBus.Get<Score>().AddListener(heard.Add);
        EventBus.Get<Score>().Invoke(4);

        Assert.Same(EventBus.Get<Score>(), EventBus.eventBusHub.Get<Score>());
        Assert.Equal(new[] { 4 }, heard);
    }

    [Fact]
    public void Raising_without_handlers_does_nothing()
    {
        EventBus.Get<Ping>().Invoke();
        // This handler throws if it ever runs, so the second Invoke passes only because the
        // removal worked.
        EventBus.Get<Ping>().AddListener(() => throw new InvalidOperationException());
        EventBus.Get<Ping>().RemoveAllListener();
        EventBus.Get<Ping>().Invoke();
        Assert.Null(EventBus.Get<Ping>().callback);
    }

    [Fact]
    public void A_handler_added_twice_and_removed_once_still_runs_once()
    {
        int runs = 0;
        void Handler() => runs++;
        var ping = EventBus.Get<Ping>();
        ping.AddListener(Handler);
        ping.AddListener(Handler);
        // Each add counts separately and a removal takes away one: 2 - 1 leaves a single run.
        ping.RemoveListener(Handler);
        ping.Invoke();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void A_handler_removing_itself_runs_in_that_raise_only()
    {
        var ping = EventBus.Get<Ping>();
        var log = new List<string>();
        // Declared before the lambda is assigned, because the lambda refers to the variable in
        // order to remove itself.
        Action? self = null;
        self = () => { log.Add("self"); ping.RemoveListener(self!); };
        ping.AddListener(self);
        ping.AddListener(() => log.Add("other"));

        ping.Invoke();
        ping.Invoke();
        // The first raise runs both handlers although one leaves during it; the second finds only
        // "other".
        Assert.Equal(new[] { "self", "other", "other" }, log);
    }

    [Fact]
    public void A_failing_handler_stops_the_raise_and_reaches_the_caller()
    {
        var ping = EventBus.Get<Ping>();
        var log = new List<string>();
        ping.AddListener(() => throw new InvalidOperationException("boom"));
        ping.AddListener(() => log.Add("later"));

        // The exception comes out of Invoke unwrapped, and the handler added after the failing one
        // isn't reached.
        Assert.Throws<InvalidOperationException>(ping.Invoke);
        Assert.Empty(log);
    }
}
