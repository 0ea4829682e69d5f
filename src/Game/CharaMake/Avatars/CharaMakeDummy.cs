using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.CharaMake;

/// <summary>
/// Settles the boy or the girl in the world on its first frame. Added switched off, it hands a main character over to a new body, which is
/// how the player changes clothes.
/// </summary>
public sealed class CharaMakeDummy : Component
{
    const float WeaponLoadSeconds = 1, FastestFlight = 7;

    static readonly float[] FlightSpeeds = [6, 6.2f];

    static SystemManager World => SystemManager.Instance;

    int CharaNum => Array.IndexOf(World.ChangeCharacter, Owner);

    /// <summary>Moves the character into <paramref name="new_Character"/> and destroys the old body. Returns the body that it ends up in.</summary>
    public SceneObject ChangeStart(SceneObject new_Character)
    {
        var index = CharaNum;
        try
        {
            CopyCharacter(new_Character, index);
        }
        catch (Exception error)
        {
            // Nothing has left the old body yet, so the character simply stays in it.
            new_Character.Destroy();
            ErrorWindow.Show("ChangeStart Dpos1", error);
            return Owner;
        }

        MoveLooks(new_Character);
        World.ChangeCharacter[index] = new_Character;
        if (Owner == World.m_Character) World.ReplacePlayerBody(new_Character);
        SaveGameManager.Instance?.WeaponReflectAfter(.01f);
        Owner.Active = false;
        Owner.Destroy();
        return new_Character;
    }

    protected override void OnStart()
    {
        // A copy of the character, such as a ninja's double, is nobody's avatar.
        if (CharaNum < 0) return;
        var (record, slot) = (Require<CharacterStatus>(), SettingManager.Instance.Slot);
        (record.Name, record.NameChange) = (SettingManager.Cname[slot, CharaNum], SettingManager.CnameChange[slot, CharaNum]);
        World.setCharacterFileName(CharaNum, Owner.Name);
        SetFlightSpeed(Owner, CharaNum);
        After(WeaponLoadSeconds, LoadWeapons);
    }

    static void SetFlightSpeed(SceneObject body, int index)
    {
        var flight = body.Require<Fly>();
        flight.m_FlySpeed = flight.OriginalSpeed = body.Name.Contains("Ninja") || index >= FlightSpeeds.Length ? FastestFlight : FlightSpeeds[index];
    }

    void LoadWeapons()
    {
        if (SaveGameManager.Instance is not { } saves) return;
        if (saves.LoadFlag) saves.LoadHasWeapon(CharaNum);
        saves.LoadedWeapon = true;
        StudentManager.Instance?.WeaponShopCheck();
    }

    void CopyCharacter(SceneObject body, int index)
    {
        CharacterStatus before = Require<CharacterStatus>(), after = body.Require<CharacterStatus>();
        body.Require<RigidbodyCharacterController>().Place(Transform.Position, Transform.Rotation);
        CharaMakeManager.FitToWearer(body, index);
        after.DeepCopy(before, FaceCopyON: true, LoadON: false, kyousei: false, HideDistanceCopy: false, MutekiCopy: true);
        (after.CharaNum, after.OriginalSize) = ((short)index, body.Transform.LocalScale.Y);
        SetFlightSpeed(body, index);
        body.Require<Die>().m_DieSound = Require<Die>().m_DieSound;
        body.Require<CharacterAI>().DeepCopy(Require<CharacterAI>());
        if (Get<ChatEvent>() is { } chat) body.GetOrAdd<ChatEvent>().DeepCopy(chat);

        CharacterHealth oldHealth = Require<CharacterHealth>(), health = body.Require<CharacterHealth>();
        (health.m_MaxHealth, health.m_MaxShield) = (oldHealth.m_MaxHealth, oldHealth.m_MaxShield);
        if (index <= BodyKind.Girl && body.Name.Contains(Assets.LastPart(CharaMakeManager.CostumesOf(index)[CharaMakeManager.ClothNum[index]])))
            CharaMakeManager.PaintCostume(body, index);
    }

    /// <summary>The face takes the hair and its parts along. A part of a kind that the new costume has itself is left behind.</summary>
    void MoveLooks(SceneObject body)
    {
        var (rig, record) = (body.Require<Rig>(), body.Require<CharacterStatus>());
        foreach (var part in new[] { Item.HairAcce, Item.Glasses, Item.Mask }.Where(part => CharaMakeManager.OwnPart(body, part) is not null))
            CharaMakeManager.Wear(Owner, part, 0);

        Move(Item.Wings, HumanBone.Chest, CharaMakeManager.SetWingsPos);
        Move(Item.Tail, HumanBone.Spine, CharaMakeManager.SetTailPos);
        Move(Item.Ears, HumanBone.Head, CharaMakeManager.SetEarsPos);
        if (Require<Rig>()[HumanBone.Head]!.Find("face") is { } face)
        {
            Require<CharacterStatus>().EyeObj?.SetParent(face, false);
            face.Find("pupil")?.SetLocalPose(Vector3.Zero, Quaternion.Identity);
            face.Find("pupil")?.LocalScale = Vector3.One;
            face.SetParent(rig[HumanBone.Head], false);
            CharaMakeManager.SetFacePos(face.Owner, body.Name);
        }

        CharaMakeManager.SetClothOptionPos(body);
        record.GetShape();
        record.OriginalFaceSize = rig[HumanBone.Head]!.Find("face")?.LocalScale.Y ?? 1;
        record.SetShapeReset(true, true, true);

        void Move(Item kind, HumanBone bone, Action<SceneObject> fit)
        {
            if (CharaMakeManager.OwnPart(body, kind) is not null || CharaMakeManager.Worn(Owner, kind) is not { } part) return;
            part.Transform.SetParent(rig[bone], false);
            fit(part.Owner);
        }
    }
}
