using Engine;
using ZendoTools.Core.DesignPatterns.Helpers;

namespace ZendoTools.Core.DesignPatterns;

/// <summary>The process-wide, class-keyed event bus: one shared event object per event class, created on first request.</summary>
public static class EventBus
{
    /// <summary>The table of event objects by class.</summary>
    public sealed class EventBusHub
    {
        public readonly Dictionary<Type, BaseEventBusAction> eventBusActions = new();

        /// <summary>The shared event object of that class, created on first request.</summary>
        public EventBusActionType Get<EventBusActionType>() where EventBusActionType : BaseEventBusAction, new()
            => eventBusActions.TryGetValue(typeof(EventBusActionType), out var existing)
                ? (EventBusActionType)existing
                : Bind<EventBusActionType>();

        private EventBusActionType Bind<EventBusActionType>() where EventBusActionType : BaseEventBusAction, new()
            => (EventBusActionType)Bind(typeof(EventBusActionType));

        private BaseEventBusAction Bind(Type eventBusActionType)
        {
            if (eventBusActions.TryGetValue(eventBusActionType, out var existing))
            {
                Log.Error($"EventBusAction already registered for type {eventBusActionType.FullName}");
                return existing;
            }
            var created = (BaseEventBusAction)Activator.CreateInstance(eventBusActionType)!;
            eventBusActions.Add(eventBusActionType, created);
            return created;
        }
    }

    private static EventBusHub? _eventBusHub;

    static EventBus() => WorldReset.Register(() => _eventBusHub = null);

    /// <summary>The hub, created when the bus is first used.</summary>
    public static EventBusHub eventBusHub => _eventBusHub ??= new EventBusHub();

    /// <summary>The shared event object of that class.</summary>
    public static EventBusActionType Get<EventBusActionType>() where EventBusActionType : BaseEventBusAction, new()
        => eventBusHub.Get<EventBusActionType>();
}
