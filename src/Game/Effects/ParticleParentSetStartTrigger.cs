/*
 * Fetches water when the player first enters the zone, keeps it in ParticleObj, and on each entry
 * hangs it on this object again and plays it. Leaving only stops the emitter. The repeated
 * parenting matters for the shared stream, which another shower may have taken since.
 */
namespace Chimetown.Game.Effects;

/// <summary>A shower that runs while the player stands under it.</summary>
public sealed class ParticleParentSetStartTrigger : Component
{
    public SceneObject? ParticleObj;
    public ParticleManager.Ptype pType = ParticleManager.Ptype.Shower;

    /// <summary>It has water of its own, rather than the stream that showers share.</summary>
    public bool MakeForce;

    protected override void OnZoneEnter(Collider other)
    {
        // The collider is checked before MakeWater, so other visitors create nothing. OrNull lets
        // water that has been destroyed be fetched anew.
        if (other.IsZone || !other.Owner.IsPlayer || (ParticleObj = ParticleObj.OrNull() ?? MakeWater()) is not { } water) return;
        water.Transform.SetParent(Transform);
        water.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        water.Active = true;
        water.GetInChildren<ParticleEmitter>()?.Play();
        other.Get<RigidbodyCharacterController>()?.TryStartGenericAnime("", "shower_otoko", false, true, false);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsZone && other.Owner.IsPlayer) ParticleObj.OrNull()?.GetInChildren<ParticleEmitter>()?.Stop();
    }

    SceneObject? MakeWater()
    {
        if (pType != ParticleManager.Ptype.Shower) return null;
        var water = MakeForce
            ? DeskObjManager.Instance?.GetObj(Transform, DeskObjManager.Type.ShowerWater, true, 0, null, null, false, true)
            : ParticleManager.Instance?.SharedShower;
        // Colouring happens only when water is fetched, so later entries keep that colour.
        if (GetInParents<ColorChangedScript>() is { } paint)
            water?.GetAllInChildren<ParticleEmitter>(includeInactive: true).ForEach(jet => jet.StartColor = paint.color);
        return water;
    }
}
