namespace Chimetown.Game.Objects;

/// <summary>One of the things that a collecting mission scatters: a scrubbing brush, or a gold bar (kinkai).</summary>
public sealed class GetTriggerCollection : Component
{
    public enum GType { Scrub, Kinkai }

    public GType gtype;
    public bool DoDestroy = true, MakeParticleOnDestroy = true;
    public ParticleManager.Ptype ptype = ParticleManager.Ptype.Charm;

    public void GetItem()
    {
        // A touch can be both a contact and a zone entry.
        if (!Owner.Active) return;
        if (gtype == GType.Scrub) ScrubManager.Instance?.AddScrub();
        else KinkaiManager.Instance?.AddCollect();
        SoundManager.Instance.PlaySe(gtype == GType.Scrub ? "itemgd" : "itemgd2");

        // The sparkle has to outlast the thing it marks.
        if (MakeParticleOnDestroy) ParticleManager.Instance?.MakeParticle(Owner, ptype, true, false)?.Transform.SetParent(null);
        Owner.Active = false;
        if (DoDestroy) Owner.Destroy();
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsPlayersBody) GetItem();
    }

    protected override void OnContactEnter(Contact contact) => OnZoneEnter(contact.Other);
}
