/*
 * Puts a big object on a character, pins both hands to it, and takes it off again. Its zone leaves
 * an offer in the player's world and remembers who stands there; Init then clears the place, notes
 * the object's size in a marker, hangs it on a bone and gives its IKPoints to the wearer's
 * VehicleBaseIK. End undoes this, and DestroyVIK must come after it, because End needs the IK to
 * tell whether this object still holds the hands. RidingCharacter is the wearer only while isWorn
 * is true.
 */
namespace Chimetown.Game.Character;

/// <summary>Something big that is worn or carried with both hands pinned to it: a swim ring (ukiwa), a cardboard box (danboru), a present.</summary>
public sealed class ItemIK : Component
{
    public SystemManager.ActionSwitchType vtype = SystemManager.ActionSwitchType.Ukiwa;
    public VehicleBaseIK.IKPointsClass IKPoints = new();

    /// <summary>Its zone offers it to the player.</summary>
    public bool trigger = true;

    /// <summary>The motion played while it is worn, and the layers it is played on.</summary>
    public string AnimeState = "";
    public bool AnimeBase = true, AnimeUpper = true, AnimeArmL, AnimeArmR;
    public bool ParentUpperBody, ParentLowerBody;

    /// <summary>Its place on the bone, for a wearer with arms of the usual length.</summary>
    public Vector3 WornAt;
    public bool isPutable, DestroyVik = true;

    /// <summary>The wearer, or the player standing in its zone.</summary>
    public SceneObject? RidingCharacter;
    public VehicleBaseIK? vik;

    const float UsualArmMetres = .43f;

    bool isWorn;

    /// <summary>Nothing else has been put on the wearer since.</summary>
    bool HoldsHands => vik.Exists() && vik.IKPoints == IKPoints;

    /// <summary>
    /// A null character stands for the one remembered in RidingCharacter: no room is made on him
    /// and no motion is played. With neither, nothing happens.
    /// </summary>
    public void Init(SceneObject? chara, bool byprops)
    {
        if ((RidingCharacter = chara ?? RidingCharacter) is not { } wearer) return;
        if (chara is not null) MakeRoomOn(chara);
        // Must precede Attach, which takes the size from the marker and then changes the object's
        // scale.
        Mark();
        SetFree(false);
        isWorn = true;
        if (ParentUpperBody || ParentLowerBody) Attach(wearer);
        // The wearer's IK component is reused from one object to the next. Writing these points
        // into it turns HoldsHands false for the object worn before.
        vik = wearer.GetOrAdd<VehicleBaseIK>();
        (vik.IKPoints, vik.ikActive) = (IKPoints, true);
        Get<FloatUkiwa>()?.SetCharaTrm(wearer.Transform, null, true);
        if (chara is not null) PlayAnime(chara);
        if (isPutable) wearer.PlayersWorld?.Tpad_ButtonPut.Active = true;
        if (CharacterParts.TheWorld is { } world && world.mItemIK == this) WithdrawPrompt(world);
    }

    public void PlayAnime(SceneObject chara)
    {
        if (AnimeState == "") return;
        chara.Get<GenericAnime>()?.SetAnimeStart(On(AnimeBase), On(AnimeUpper), On(AnimeArmR), On(AnimeArmL), "", true, true, false,
            false, false, false);

        string On(bool layer) => layer ? AnimeState : "";
    }

    public void End(bool Destroyed)
    {
        // Runs while isWorn is still true, since LetFall moves the object ahead only of a real
        // wearer.
        if (!Destroyed) LetFall();

        // One that was replaced must not undo what its successor has set up.
        if (isWorn && HoldsHands && RidingCharacter.OrNull() is { } wearer)
        {
            if (wearer.Get<GenericAnime>() is { } gesture && IsPlayedBy(gesture)) gesture.StopGenericAnime();
            wearer.Get<Swim>()?.Ukiwa = false;
            if (isPutable) wearer.PlayersWorld?.Tpad_ButtonPut.OrNull()?.Active = false;
        }
        Get<FloatUkiwa>()?.ResetCharaTrm();
        isWorn = false;
    }

    public void DestroyVIK()
    {
        if (DestroyVik && HoldsHands) vik!.Destroy();
    }

    public void OFF()
    {
        // Zones may overlap, and the last one entered owns the prompt, so leaving an earlier one
        // must not withdraw it.
        if (CharacterParts.TheWorld is { } world && world.mItemIK == this) WithdrawPrompt(world);
        if (!isWorn) RidingCharacter = null;
    }

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone || !Enabled || !trigger || isWorn || other.Owner.PlayersWorld is not { } world) return;
        (world.actionSwitchType, world.Action_SwitchSelectON, world.mItemIK, RidingCharacter) = (vtype, true, this, other.Owner);
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!other.IsZone && other.Owner.IsPlayer) OFF();
    }

    protected override void OnDestroy()
    {
        End(true);
        DestroyVIK();
    }

    static void WithdrawPrompt(SystemManager world)
    {
        (world.Action_SwitchSelectON, world.mItemIK) = (false, null);
        world.ResetAbilityIndicatorShare();
    }

    /// <summary>
    /// The gesture may have changed since Init, and only this object's own may be stopped. Without
    /// the test for an empty name, an object with no motion would match any layer whose name is
    /// empty.
    /// </summary>
    bool IsPlayedBy(GenericAnime gesture) => AnimeState != "" && (gesture.m_BaseStateName == AnimeState
        || gesture.m_UpperBodyStateName == AnimeState || gesture.m_LeftArmStateName == AnimeState || gesture.m_RightArmStateName == AnimeState);

    /// <summary>
    /// A free prop is dropped, anything else destroyed. Ukiwa is set last because ending the
    /// earlier object clears it.
    /// </summary>
    void MakeRoomOn(SceneObject chara)
    {
        if (chara.GetInChildren<ItemEquipUpperBody>() is { } worn && worn.Owner != Owner)
        {
            if (worn.ByProps)
            {
                worn.Get<ItemIK>()?.End(false);
            }
            else
            {
                worn.Destroyed = true;
                worn.Owner.Destroy();
            }
        }
        (chara.Get<Swim>() ?? chara.Require<CharacterMotor>().AddAbility(new Swim())).Ukiwa = true;
    }

    void Mark()
    {
        var posed = Get<ItemEquipPosemode>();
        var marker = Owner.GetOrAdd<ItemEquipUpperBody>();
        (marker.OriginalSize, marker.otype) = (Transform.LocalScale, Require<ItemSub>().objType);
        if (posed is null || posed == marker) return;
        // A plain marker noted the size at its own attachment, which is preferred to the present
        // scale; an X of 0 counts as nothing noted.
        if (posed.GetType() == typeof(ItemEquipPosemode) && posed.OriginalSize.X != 0) marker.OriginalSize = posed.OriginalSize;
        marker.ByProps = posed.ByProps;
        posed.Destroy();
    }

    void Attach(SceneObject wearer)
    {
        var rig = wearer.Require<Rig>();
        // The root softens the difference between bodies: an arm of .43 gives 1, and one a quarter
        // as long gives .5, halving both offset and scale.
        var size = MathF.Sqrt(rig.Rest.ArmLength / UsualArmMetres);
        Transform.SetParent(rig[ParentLowerBody ? HumanBone.Hips : HumanBone.Chest]);
        Transform.SetLocalPose(WornAt * size, Quaternion.Identity);
        Transform.LocalScale = Require<ItemEquipUpperBody>().OriginalSize * size;
    }

    void LetFall()
    {
        var marker = Get<ItemEquipUpperBody>();
        var wearer = isWorn ? RidingCharacter.OrNull()?.Transform : null;
        Transform.SetParent(null);
        if (marker is not null) Transform.LocalScale = marker.OriginalSize;

        // It is set down ahead, clear of the wearer's own capsule.
        if (wearer is not null) Transform.Position += wearer.Forward * (.8f * wearer.WorldScale.Z);
        if (marker is { ByProps: true }) CanvasCharaEditManager.Instance?.SetParentPropsParent(Transform);
        if (vtype == SystemManager.ActionSwitchType.Danboru && Get<Body>() is null)
        {
            Owner.Add<Body>();
            if (Get<SphereCollider>() is null) Owner.Add(new SphereCollider { IsZone = true });
        }
        // Comes last so that a Body or zone added just above is released too.
        SetFree(true);
    }

    void SetFree(bool free)
    {
        Owner.GetAllInChildren<Collider>().ForEach(collider => collider.Enabled = free);
        Get<Body>()?.Kinematic = !free;
    }
}
