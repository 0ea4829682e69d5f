namespace Chimetown.Kits;

/// <summary>The named events of one object. Use it through <see cref="ObjectEvents"/>; a copied object starts with no listeners.</summary>
public sealed class EventHub : Component
{
    // Delegates are immutable, so a listener may subscribe or leave while its event is being raised.
    readonly Dictionary<(string Name, Type Signature), Delegate?> listeners = [];

    internal void Add<T>(string name, T listener) where T : Delegate
    {
        Remove(name, listener);
        listeners[(name, typeof(T))] = Delegate.Combine(Find<T>(name), listener);
    }

    internal void Remove<T>(string name, T listener) where T : Delegate =>
        listeners[(name, typeof(T))] = Delegate.Remove(Find<T>(name), listener);

    internal T? Find<T>(string name) where T : Delegate => (T?)listeners.GetValueOrDefault((name, typeof(T)));
}

/// <summary>Lets the parts of an object talk without knowing each other. Listening twice with one method counts once.</summary>
public static class ObjectEvents
{
    extension(SceneObject source)
    {
        public void Listen(string name, Action listener) => HubOf(source).Add(name, listener);

        public void Listen<T>(string name, Action<T> listener) => HubOf(source).Add(name, listener);

        public void Unlisten(string name, Action listener) => source.Get<EventHub>()?.Remove(name, listener);

        public void Unlisten<T>(string name, Action<T> listener) => source.Get<EventHub>()?.Remove(name, listener);

        public void Raise(string name) => source.Get<EventHub>()?.Find<Action>(name)?.Invoke();

        public void Raise<T>(string name, T value) => source.Get<EventHub>()?.Find<Action<T>>(name)?.Invoke(value);
    }

    static EventHub HubOf(SceneObject source) => source.GetOrAdd<EventHub>();
}
