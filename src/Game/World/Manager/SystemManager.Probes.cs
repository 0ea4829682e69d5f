namespace Chimetown.Game.World;

// Who is in front of the player: someone to talk to, a clerk, or someone lying limp.
public sealed partial class SystemManager
{
    const float ProbeReach = 1.5f, ProbeRadius = .3f, PartnerLingerSeconds = .1f;

    /// <summary>Seconds that the Talk button outlasts a lost partner.</summary>
    public float TalkCnt;

    /// <summary>The shop that the Buy button opens, and the clerk being ordered from.</summary>
    public ShoppingTrigger? m_ShoppingTrigger;
    public SceneObject? m_ShopCharacter;

    bool probesLow;
    bool wasMoving = true;

    public void SetTalkCnt(float seconds) => TalkCnt = seconds;

    /// <summary>Forgets the partner. A Buy button raised by a shop's zone rather than by the partner stays.</summary>
    public void TalkOFF()
    {
        Tpad_ButtonTalk.Active = false;
        if (!m_ShoppingTrigger.Exists() || m_ShoppingTrigger.Owner == m_CharacterStatus.GiveChara) Tpad_ButtonBuy.Active = false;
        m_CharacterStatus.GiveChara = null;
    }

    void ProbeAhead()
    {
        if (FrameCnt is 0 or 5 or 10 or 15 or 20 or 25 && !isWaitingSentaku) ProbeForPartner();
        ProbeForRagdoll();
    }

    /// <summary>A wide probe at chest height takes turns with a thin, low one that finds cats and toddlers.</summary>
    void ProbeForPartner()
    {
        probesLow = !probesLow;
        if (IsPlayer<Fly>() || IsPlayer<Sleep>() || DriveModeNow || m_Ride is { IsActive: true, m_RideID: not Ride.RideID.None })
        {
            TalkOFF();
            return;
        }

        var found = probesLow ? Probe(.3f, 0, Layers.Player) : Probe(.8f, ProbeRadius, Layers.Player);
        if (found is not null) MeetPartner(found);
        else if (TalkCnt > 0) TalkCnt -= Clock.Delta;
        else TalkOFF();
    }

    void MeetPartner(SceneObject partner)
    {
        if (partner.Tag is SceneObject.Untagged or CloneTag) return;
        m_CharacterStatus.GiveChara = partner;
        if (!IsAlive(partner)) return;

        if (partner.Tag != PlayerTag) Tpad_ButtonTalk.Active = true;
        TalkCnt = PartnerLingerSeconds;
        if (Tpad_ButtonBuy.Active || partner.Get<ShoppingTrigger>() is not { } shop) return;
        Tpad_ButtonBuy.Active = true;
        m_ShoppingTrigger = shop;
    }

    void ProbeForRagdoll()
    {
        var isMoving = m_CharacterController.Moving;
        if (isMoving) m_CharacterStatus.RagdollChara = null;
        else if (wasMoving && Probe(.05f, ProbeRadius, Layers.Ragdoll) is { } limp) m_CharacterStatus.RagdollChara = limp;
        wasMoving = isMoving;
    }

    SceneObject? Probe(float height, float radius, int layer)
    {
        var body = m_Charactertransform;
        var from = body.Position + body.Up * height;
        return Physics.CastSphere(from, radius, body.Forward, out var hit, ProbeReach, 1 << layer, except: body) ? hit.Owner : null;
    }
}
