/*
 * Makes and removes a double of the player, held in BunshinObj. ToggleClone dissolves an existing
 * double, or else lets MakeClone copy the player's body unless the player is limp, knocked out or
 * driving. The copy is stripped and its character records made anonymous before it is spawned, so
 * it does not enter the world under the player's ID.
 */
namespace Chimetown.Game.World;

// The ninja's double (bunshin), which mirrors the player's moves.
public sealed partial class SystemManager
{
    public const string CloneTag = "Bunshin";

    public SceneObject? BunshinObj;

    public void DelBunshin()
    {
        SetActive(BunshinObj, false);
        BunshinObj.OrNull()?.Destroy();
        BunshinObj = null;
    }

    void ToggleClone()
    {
        if (BunshinObj.Exists())
        {
            Puff(BunshinObj);
            DelBunshin();
        }
        else if (!m_CharacterStatus.IsLimp && !m_CharacterStatus.IsKnockedOut && !IsPlayer<DriveBrennVehicle>())
        {
            MakeClone();
        }
    }

    void MakeClone()
    {
        PlaySound("cast (2)");
        // Carrying ends before the copy is taken, so the double does not start out in the middle
        // of it.
        Stop<Carry>(m_Character);

        // Hair and hems go back to rest, or the copy would take their present swing for its rest pose.
        foreach (var sway in YureManagers) sway.OrNull()?.StopYure(false);
        foreach (var spring in SpringManagers) spring.OrNull()?.StopYure(false);

        var clone = m_Character.CopyDetached();
        // Must come before MakeAnonymous, which knows the double by this tag and leaves its name
        // alone.
        clone.Tag = CloneTag;
        // Half a metre to the player's left, facing the same way.
        clone.Transform.SetPose(m_Charactertransform.Position - m_Charactertransform.Right * .5f, m_Charactertransform.Rotation);
        StripForClone(clone);
        foreach (var record in clone.GetAllInChildren<CharacterStatus>()) MakeAnonymous(record);
        BunshinObj = clone.Spawn();

        Puff(clone);
        // A flying player's double has to start its own flight, once it is spawned.
        if (IsPlayer<Fly>()) clone.Require<RigidbodyCharacterController>().TryStartAbility(clone.Get<Fly>());
        clone.GetInChildren<IsRendered>()?.StopBecameInvoke();
    }

    static void StripForClone(SceneObject clone)
    {
        clone.Get<SphereCollider>()?.DestroyNow();
        clone.GetInChildren<BlobShadow>(true)?.Owner.DestroyNow();
        clone.Get<ChatEvent>()?.ComeNearTalk = false;
        clone.Get<CharacterIK>()?.FootIKON = false;
        SetEnabled(clone.Get<CharacterFootsteps>(), false);
        KeepMaterials(clone);
    }

    /// <summary>The copy shares its materials with the original, so it must not release them when it goes.</summary>
    static void KeepMaterials(SceneObject body)
    {
        foreach (var releaser in body.GetAllInChildren<AutoDestroyMaterials>(true)) releaser.DestroyON = false;
    }

    void MakeAnonymous(CharacterStatus record)
    {
        (record.ID, record.Money) = (-1, 0);
        // Other characters copied along with the body are renamed: the player mark goes, and the
        // time and face are added. At GameTime 26500 with face 3, "Body" becomes
        // "Body26500facenum3".
        if (record.Owner.Tag == CloneTag) return;
        var face = record.GetInChildren<FaceNum>() is { } found ? $"facenum{found.num}" : "";
        record.Owner.Name = $"{record.Owner.Name.Replace(PlayerMark, "")}{GameTime}{face}";
    }

    static void Puff(SceneObject clone) => ParticleManager.Instance?.MakeParticle(clone, ParticleManager.Ptype.SphereRe2, true, false);
}
