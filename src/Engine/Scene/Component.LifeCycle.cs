/*
 * Drives a component through its hooks, from creation to destruction. Refresh compares what the
 * switches ask for with IsRunning and calls the hooks that close the gap; setting Enabled and
 * starting destruction both go through it. AttachTo must come first, because Call skips hooks
 * until the overridden ones are recorded. Destruction runs Retire, then Bury, and dying is never
 * cleared again.
 */
namespace Chimetown.Engine;

public abstract partial class Component
{
    Hook overridden;
    bool created, inCreation, dying;

    internal bool HasStarted { get; private set; }
    internal bool HasRunRoutines { get; set; }

    /// <summary>The hook lists that hold this component.</summary>
    internal Hook Listed { get; set; }

    internal int DeclaredOrder { get; private set; }

    public override void DestroyNow()
    {
        // A component that destroys itself in OnDisable or OnDestroy lands here again, and must
        // not be buried or forgotten while those hooks still run.
        if (dying) return;
        Retire();
        Bury();
        owner?.Forget(this);
    }

    internal bool Overrides(Hook hooks) => (overridden & hooks) != 0;

    internal void AttachTo(SceneObject sceneObject)
    {
        if (owner is not null) throw new InvalidOperationException($"{this} is already on an object.");
        owner = sceneObject;
        overridden = Hooks.OverriddenBy(GetType());
    }

    /// <summary>Brings the component in line with its switches. Any hook may flip them again, so each step looks afresh.</summary>
    internal void Refresh()
    {
        if (!created && !dying && Owner.IsLive)
        {
            // Set before the call, so that an OnCreate which sets Enabled, and so re-enters
            // Refresh, is not run twice.
            created = true;
            DeclaredOrder = UpdateOrder;
            inCreation = true;
            Call(Hook.Create);
            inCreation = false;
        }

        if (Overrides(Hook.ViewEnter | Hook.ViewExit) && Owner.IsLive) ViewEvents.Watch(Owner);
        var shouldRun = Enabled && !dying && Owner.IsLive;
        // If OnCreate sets Enabled to false, the nested call stops here. The outer one then finds
        // shouldRun and IsRunning both false, so OnEnable is not called.
        if (inCreation || shouldRun == IsRunning) return;
        // Updated ahead of the hook, so that an OnEnable which disables its component re-enters
        // with IsRunning true and gets its OnDisable at once.
        IsRunning = shouldRun;
        if (shouldRun) Hooks.Enlist(this);
        Call(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void StartOnce()
    {
        if (HasStarted || !IsRunning) return;
        // Set first, so an OnStart that throws is logged and not tried again.
        HasStarted = true;
        Call(Hook.Start);
    }

    /// <summary>Runs the last hooks, while everything around can still be reached.</summary>
    internal void Retire()
    {
        if (dying) return;
        dying = true;
        // With dying set, shouldRun can only be false, so this calls OnDisable if the component
        // was running.
        if (owner is not null) Refresh();
        if (created) Call(Hook.Destroy);
    }

    internal void Bury()
    {
        IsDestroyed = true;
        StopRoutines();
    }

    internal void Guard(Action method)
    {
        try
        {
            method();
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
        }
    }

    /// <summary>Calls one hook. An exception is logged and the frame goes on.</summary>
    internal void Call(Hook hook, Collider? other = null, in Contact contact = default)
    {
        if (!Overrides(hook)) return;
        try
        {
            switch (hook)
            {
                case Hook.Step: OnStep(); break;
                case Hook.Update: OnUpdate(); break;
                case Hook.LateUpdate: OnLateUpdate(); break;
                case Hook.Create: OnCreate(); break;
                case Hook.Enable: OnEnable(); break;
                case Hook.Start: OnStart(); break;
                case Hook.Disable: OnDisable(); break;
                case Hook.Destroy: OnDestroy(); break;
                case Hook.ZoneEnter: OnZoneEnter(other!); break;
                case Hook.ZoneStay: OnZoneStay(other!); break;
                case Hook.ZoneExit: OnZoneExit(other!); break;
                case Hook.ContactEnter: OnContactEnter(contact); break;
                case Hook.ContactExit: OnContactExit(contact); break;
                case Hook.ViewEnter: OnViewEnter(); break;
                case Hook.ViewExit: OnViewExit(); break;
                case Hook.Pause or Hook.Resume: OnPause(hook == Hook.Pause); break;
                case Hook.Quit: OnQuit(); break;
            }
        }
        catch (Exception exception)
        {
            Log.Error(exception, this);
        }
    }
}
