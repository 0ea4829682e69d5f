/*
 * Dispatches frame-wide and application-wide hooks to the components that override them. Enlist
 * queues a component for its start and offers it to one list per hook; Run drains the start queue
 * first, then calls the list of the hook it is given. Newcomers wait as arrivals until their list
 * next runs, and components that stopped running drop out during that pass. The queue and lists
 * are static, and Reset empties them.
 */
using System.Reflection;

namespace Chimetown.Engine;

/// <summary>The virtual methods of <see cref="Component"/> that the engine calls.</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    Start = 1 << 2,
    Step = 1 << 3,
    Update = 1 << 4,
    LateUpdate = 1 << 5,
    Disable = 1 << 6,
    Destroy = 1 << 7,
    ZoneEnter = 1 << 8,
    ZoneStay = 1 << 9,
    ZoneExit = 1 << 10,
    ContactEnter = 1 << 11,
    ContactExit = 1 << 12,
    ViewEnter = 1 << 13,
    ViewExit = 1 << 14,
    Pause = 1 << 15,
    Quit = 1 << 16,
    Resume = 1 << 17,
}

/// <summary>Keeps, for each hook that goes to everyone, the running components that override it.</summary>
internal static class Hooks
{
    /// <summary>Their lists are swept every frame, or a destroyed member would keep its whole scene in memory.</summary>
    const Hook RareHooks = Hook.Pause | Hook.Resume | Hook.Quit;

    static readonly Dictionary<Type, Hook> overridden = [];
    static readonly Queue<Component> unstarted = [];
    static readonly HookList[] lists = [new(Hook.Step), new(Hook.Update), new(Hook.LateUpdate), new(Hook.Pause), new(Hook.Resume), new(Hook.Quit)];

    public static Hook OverriddenBy(Type type)
    {
        lock (overridden)
        {
            // A miss leaves hooks at None, so the flags gathered below start from nothing.
            if (overridden.TryGetValue(type, out var hooks)) return hooks;
            foreach (var method in type.GetMethods(BindingFlags.Instance | BindingFlags.NonPublic))
            {
                // GetBaseDefinition goes back to where a virtual method was first declared, so a
                // new method that merely shares a hook's name does not count. OnLateUpdate gives
                // Hook.LateUpdate; an overridden "On" method with no matching Hook member makes
                // Enum.Parse throw.
                var isOverride = method.DeclaringType != typeof(Component) && method.GetBaseDefinition().DeclaringType == typeof(Component);
                if (isOverride && method.Name.StartsWith("On", StringComparison.Ordinal)) hooks |= Enum.Parse<Hook>(method.Name[2..]);
            }

            // Overriding the pause method alone also lists the component for Resume.
            return overridden[type] = hooks.HasFlag(Hook.Pause) ? hooks | Hook.Resume : hooks;
        }
    }

    public static void Enlist(Component component)
    {
        if (!component.HasStarted) unstarted.Enqueue(component);
        foreach (var list in lists) list.Add(component);
    }

    /// <summary>
    /// A component enlisted by another's start joins the same queue, so it is started within this
    /// call too.
    /// </summary>
    public static void RunStarts()
    {
        while (unstarted.TryDequeue(out var component)) component.StartOnce();
    }

    public static void Run(Hook hook)
    {
        RunStarts();
        foreach (var list in lists)
        {
            if (list.Hook == hook) list.Run();
            else if (hook == Hook.LateUpdate && (list.Hook & RareHooks) != 0) list.Run(call: false);
        }
    }

    public static void Reset()
    {
        unstarted.Clear();
        foreach (var list in lists) list.Clear();
    }

    /// <summary>Components in their declared order, then in order of arrival. Those that stopped running drop out as they are passed.</summary>
    sealed class HookList(Hook hook)
    {
        readonly List<Component> members = [];
        readonly List<Component> arrivals = [];

        public Hook Hook => hook;

        public void Add(Component component)
        {
            // The Listed bit keeps a component from entering the same list twice, whether it is
            // still an arrival or already a member.
            if (!component.Overrides(hook) || (component.Listed & hook) != 0) return;
            component.Listed |= hook;
            arrivals.Add(component);
        }

        public void Run(bool call = true)
        {
            Admit();
            var kept = 0;
            for (var i = 0; i < members.Count; i++)
            {
                var component = members[i];
                if (!component.IsRunning)
                {
                    // Clearing the bit lets the component be listed again if it is enlisted later.
                    component.Listed &= ~hook;
                    continue;
                }

                // Survivors slide down over the gaps. With A, B, C and B stopped, C moves to index
                // 1, kept ends at 2 and one leftover entry is cut off.
                if (kept != i) members[kept] = component;
                kept++;
                if (call && component.HasStarted) component.Call(hook);
            }

            members.RemoveRange(kept, members.Count - kept);
        }

        public void Clear()
        {
            members.Clear();
            arrivals.Clear();
        }

        void Admit()
        {
            foreach (var component in arrivals)
            {
                // Searching from the end and stopping at an equal order keeps ties in order of
                // arrival: a new 5 among 0, 5, 5, 10 goes in at index 3.
                var place = members.Count;
                while (place > 0 && members[place - 1].DeclaredOrder > component.DeclaredOrder) place--;
                members.Insert(place, component);
            }

            arrivals.Clear();
        }
    }
}
