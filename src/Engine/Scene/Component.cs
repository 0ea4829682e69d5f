namespace Chimetown.Engine;

/// <summary>A piece of behaviour or data on a scene object. It can also exist without one, as a plain record.</summary>
public abstract partial class Component : SceneItem
{
    SceneObject? owner;

    public SceneObject Owner => owner ?? throw new InvalidOperationException($"This {GetType().Name} is on no object.");

    public bool HasOwner => owner is not null;

    public Transform Transform => Owner.Transform;

    /// <summary>A disabled component gets no steps or updates, but still gets zone and contact events and its delayed calls.</summary>
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (owner is not null) Refresh();
        }
    } = true;

    /// <summary>Enabled, on an object that is active in a scene.</summary>
    public bool IsRunning { get; private set; }

    public T? Get<T>() where T : class => owner?.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>() where T : class => Owner.Require<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false) where T : class => owner?.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>(bool includeInactive = false) where T : class => owner?.GetInParents<T>(includeInactive);

    /// <summary>Calls the method after some game time, and no earlier than the next frame. Calls stack.</summary>
    public void After(float seconds, Action method) => DelayedCalls.Add(this, method, seconds);

    /// <summary>Calls the method over and over, at most once a frame, until it is cancelled.</summary>
    public void Every(float interval, Action method, float firstAfter) => DelayedCalls.Add(this, method, firstAfter, interval);

    public void Cancel(Action method) => DelayedCalls.Cancel(this, method);

    public void CancelAll() => DelayedCalls.Cancel(this, null);

    /// <summary>Whether that call, or with no method any call, is waiting.</summary>
    public bool IsPending(Action? method = null) => DelayedCalls.IsPending(this, method);

    /// <summary>Starts a routine, whose first step runs inside this call.</summary>
    public Routine Run(IEnumerator<Wait> steps, bool outliveDeactivation = false) => Routine.Start(this, steps, outliveDeactivation);

    public void StopRoutines() => Routine.StopAll(this);

    public override string ToString() => owner is null ? GetType().Name : $"{owner.Path} ({GetType().Name})";

    /// <summary>Lower numbers step and update first. It must not change.</summary>
    protected virtual int UpdateOrder => 0;

    /// <summary>Once, when the object is first active in a scene, even if this component is disabled.</summary>
    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    /// <summary>Once, before the first step or update.</summary>
    protected virtual void OnStart() { }

    protected virtual void OnStep() { }

    protected virtual void OnUpdate() { }

    /// <summary>After animation and IK.</summary>
    protected virtual void OnLateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Only if <see cref="OnCreate"/> has had its turn.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnZoneEnter(Collider other) { }

    protected virtual void OnZoneStay(Collider other) { }

    protected virtual void OnZoneExit(Collider other) { }

    protected virtual void OnContactEnter(Contact contact) { }

    protected virtual void OnContactExit(Contact contact) { }

    protected virtual void OnViewEnter() { }

    protected virtual void OnViewExit() { }

    /// <summary>The window was minimised or restored.</summary>
    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }
}
