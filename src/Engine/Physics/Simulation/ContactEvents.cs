using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>Remembers which solids touch, and tells both when that begins and ends.</summary>
internal static class ContactEvents
{
    /// <summary>A touch ends only after this many steps apart, so that a rattle is not a string of hits.</summary>
    const int StepsToPart = 2;

    static readonly Dictionary<(int, int), (Contact Contact, int Step)> touching = [];
    static readonly List<(Hook Hook, Contact Contact)> news = [];
    static int step;

    public static void Note(Collider own, Collider other, in Gap gap)
    {
        var key = (Math.Min(own.Serial, other.Serial), Math.Max(own.Serial, other.Serial));
        ref var touch = ref CollectionsMarshal.GetValueRefOrAddDefault(touching, key, out var known);
        touch.Step = step;
        if (known) return;
        var relative = (other.Carrier?.Velocity ?? default) - own.Carrier!.Velocity;
        touch.Contact = new Contact(other, gap.Point, gap.Normal, relative) { Own = own };
        news.Add((Hook.ContactEnter, touch.Contact));
    }

    /// <summary>Ends the touches that this step looked for and did not find. A collider that is gone ends them silently.</summary>
    public static void NoteEnded()
    {
        foreach (var (key, (contact, seen)) in touching)
        {
            var (own, other) = (contact.Own, contact.Other);
            if (key != (Math.Min(own.Serial, other.Serial), Math.Max(own.Serial, other.Serial))) touching.Remove(key);
            else if (step - seen >= StepsToPart && (IsSearched(own) || IsSearched(other) || (!IsFree(own) && !IsFree(other))))
            {
                touching.Remove(key);
                news.Add((Hook.ContactExit, contact with { RelativeVelocity = default }));
            }
        }
        step++;
    }

    public static void Raise()
    {
        for (var i = 0; i < news.Count; i++)
        {
            var (hook, contact) = news[i];
            Tell(contact.Own, hook, contact.Other, contact);
            var mirrored = new Contact(contact.Own, contact.Point, -contact.Normal, -contact.RelativeVelocity) { Own = contact.Other };
            Tell(contact.Other, hook, contact.Own, mirrored);
        }
        news.Clear();
    }

    /// <summary>Sends an event to a collider's object, and to its body's if that is another.</summary>
    public static void Tell(Collider collider, Hook hook, Collider other, in Contact contact = default)
    {
        if (!collider.Exists() || !other.Exists()) return;
        var bodyObject = collider.Carrier?.Owner;
        collider.Owner.Raise(hook, other, contact);
        if (bodyObject != collider.Owner) bodyObject?.Raise(hook, other, contact);
    }

    public static void Reset()
    {
        touching.Clear();
        news.Clear();
    }

    static bool IsFree(Collider collider) => collider.Carrier is { Kinematic: false };

    static bool IsSearched(Collider collider) => collider.Carrier is { Kinematic: false, IsAwake: true };
}
