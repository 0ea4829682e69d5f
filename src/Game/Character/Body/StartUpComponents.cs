namespace Chimetown.Game.Character;

/// <summary>Wakes its characters one a frame, so that a crowd costs no single long frame.</summary>
public sealed class CharacterActiveManager : Component
{
    public SceneObject?[] ActiveCharacters = [];

    /// <summary>The index of the next to wake.</summary>
    public int Cnt;

    protected override void OnCreate() => Enabled = ActiveCharacters.Length > 0;

    protected override void OnUpdate()
    {
        ActiveCharacters[Cnt++].OrNull()?.Active = true;
        Enabled = Cnt < ActiveCharacters.Length;
    }
}

/// <summary>Freezes a placed character on its first frame: a statue, or a clerk who never leaves the till.</summary>
public sealed class CharacterFreezeOnStart : Component
{
    const float ColliderDelay = 1, CullingDelay = 1.1f;

    public bool AnimatorOFF = true, RigidbodyCCOFF = true, AIOFF = true, RigidbodyFreeze = true;
    public bool ColliderONAfterStart, IsRenderOFF, MeshON, CharacterIK_OFF, MaxFriction;

    /// <summary>It holds a gesture, on the whole body, the upper body or both.</summary>
    public bool GenericAnimeON;
    public string GenericAnimeBase = "", GenericAnimeUpper = "";

    protected override void OnStart()
    {
        if (AIOFF) Owner.Brain?.loopWait = -1;
    }

    protected override void OnUpdate()
    {
        var motor = Get<RigidbodyCharacterController>();
        if (RigidbodyFreeze) Get<Body>()?.Frozen = Freeze.Position | Freeze.Rotation;
        if (RigidbodyCCOFF) motor?.Enabled = false;
        if (IsRenderOFF) After(CullingDelay, IsRenderOFFInvoke);
        if (MeshON) Owner.Brain?.Mesh?.Active = true;
        Owner.SetEnabled<Animator>(!AnimatorOFF || GenericAnimeON);
        if (ColliderONAfterStart) After(ColliderDelay, CoiiderONInvoke);
        if (GenericAnimeON) motor?.TryStartGenericAnime(GenericAnimeBase, GenericAnimeUpper, CanHaveItem: false, CanMove: true, AutoStop: false);
        if (CharacterIK_OFF) Owner.SetEnabled<CharacterIK>(false);
        if (MaxFriction) motor?.SetPhysicMaterialMaxFriction();
        Enabled = false;
    }

    void IsRenderOFFInvoke() => GetInChildren<IsRendered>()?.Enabled = false;

    void CoiiderONInvoke() => Owner.SetEnabled<CapsuleCollider>(true);
}
