/*
 * Puts catalogue objects on a character by type name and takes them away again, in two separate
 * ways. Slot objects are made under a bone and tagged with that slot's marker component; the
 * matching destroy call finds them again by marker and type, so they need no list. Things made for
 * one action are instead kept in WillDestroyObj, shared with the other actions, until they are
 * removed by name or all together at the reset. Slot objects are not entered in that list here, so
 * the reset alone does not remove them.
 */
using ObjType = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.Npc;

// Catalogue objects put on a hand, the head, the chest or the hips by type name, and the list of those made for one action.
public sealed partial class CharacterAI
{
    static readonly Vector3 FireChargeShift = new(-.16f, -.1f, 0);
    static readonly Vector3 FireShift = new(0, .64f, -1), EnergyShift = new(0, .6f, .7f);

    public void MakeObjHandL(string objName) => MakeOnSlot<ItemEquipHandL>(Me.HandLtrm, objName);

    /// <summary>Makes the named object in the right hand; a charging fireball is shifted into the palm.</summary>
    public SceneObject? MakeObjHandR(string objName)
    {
        // Any name containing FireChargeSub is swapped for Magic_FireCharge, so the object has to
        // be destroyed under that type's name, not the one passed in.
        var charge = objName.Contains("FireChargeSub");
        var made = MakeOnSlot<ItemEquipHandR>(Me.HandRtrm, charge ? "Magic_FireCharge" : objName);
        if (charge) made?.Transform.MoveLocal(FireChargeShift);
        return made;
    }

    public void MakeObjHead(string objName) => MakeOnSlot<ItemEquipHead>(Me.Headtrm, objName);

    public void MakeObjChest(string objName) => MakeOnSlot<ItemEquipChest>(Me.GetChestTrm(), objName);

    public void MakeObjLowerBody(string objName)
    {
        // The hips placement runs only when an object was really made; an unknown name or a
        // missing bone leaves everything as it was.
        if (MakeOnSlot<ItemEquipLowerBody>(Me.GetLowerBodyTrm(), objName) is not null) CharaMakeManager.SetLowerBodytItemPos(Owner);
    }

    public void DestroyObjHandL(string objName) => DestroyOnSlot<ItemEquipHandL>(Me.HandLtrm?.Owner, objName);

    public void DestroyObjHandR(string objName) => DestroyOnSlot<ItemEquipHandR>(Me.HandRtrm?.Owner, objName);

    public void DestroyObjHead(string objName) => DestroyOnSlot<ItemEquipHead>(Me.Headtrm?.Owner, objName);

    /// <summary>
    /// Searches the whole character rather than one bone; the marker type alone keeps chest objects
    /// apart from those of other slots.
    /// </summary>
    public void DestroyObjChest(string objName) => DestroyOnSlot<ItemEquipChest>(Owner, objName);

    public void DestroyObjUpperBody(string objName) => DestroyOnSlot<ItemEquipUpperBody>(Owner, objName);

    public void DestroyObjLowerBody(string objName) => DestroyOnSlot<ItemEquipLowerBody>(Owner, objName);

    /// <summary>Makes an object at the character, loose in the world and facing the way it faces.</summary>
    public void MakeObjHandR_NoParent(string objName)
    {
        // TryParse also accepts digits, so "99999" would parse; IsDefined rejects numbers that
        // name no type.
        if (!Enum.TryParse<ObjType>(objName, out var type) || !Enum.IsDefined(type)) return;
        if (DeskObjManager.Instance?.GetObj(Transform, type, false, 0, null, null, false, true) is not { } made) return;
        made.Transform.SetPose(Transform.Position, Transform.Rotation);
        // The shift must follow SetPose, which would overwrite it. Fire is tested first, so a name
        // holding both words gets the fire shift.
        if (objName.Contains("Fire")) made.Transform.MoveLocal(FireShift);
        else if (objName.Contains("Energy")) made.Transform.MoveLocal(EnergyShift);
        if (m_CapsuleCollider is { } capsule)
        {
            // Made at the character's own position, the object would otherwise collide with the
            // capsule of the one who made it.
            foreach (var collider in made.GetAllInChildren<Collider>()) collider.Ignore(capsule);
        }
    }

    /// <summary>Switches on the colliders of what a hand holds, so that a swing can hit.</summary>
    public void SetColONItem(HumanBone parts)
    {
        var hand = parts switch
        {
            HumanBone.RightHand => Me.HandRtrm,
            HumanBone.LeftHand => Me.HandLtrm,
            _ => null,
        };
        if (hand is null) return;
        // Only colliders beneath an ItemSub are switched on; others under the hand keep their
        // state.
        foreach (var item in hand.Owner.GetAllInChildren<ItemSub>(true))
        {
            foreach (var collider in item.Owner.GetAllInChildren<Collider>(true)) collider.Enabled = true;
        }
    }

    /// <summary>Removes everything made for the action that is ending.</summary>
    public void WillDestroyObjReset()
    {
        // Entries already destroyed elsewhere are skipped, then the list is emptied for the next
        // action.
        foreach (var made in WillDestroyObj) made.OrNull()?.Destroy();
        WillDestroyObj.Clear();
    }

    public void SetWillDestroyObj(SceneObject obj) => WillDestroyObj.Add(obj);

    public SceneObject? GetWillDestroyObj() => WillDestroyObj.Count == 0 ? null : WillDestroyObj[^1];

    public void DestroyWillDestroyObjFromName(string objname)
    {
        // A case-sensitive part of the name is enough, and only the earliest match goes; a second
        // one alike needs another call.
        var index = WillDestroyObj.FindIndex(made => made.Name.Contains(objname));
        if (index < 0) return;
        WillDestroyObj[index].OrNull()?.Destroy();
        WillDestroyObj.RemoveAt(index);
    }

    /// <summary>
    /// The object stays in the list under its new parent, so the reset still destroys it.
    /// </summary>
    public void ChangeWillDestroyObjParent(string objname, Transform trm)
    {
        if (WillDestroyObj.Find(made => made.Name.Contains(objname)) is not { } made) return;
        made.Transform.SetParent(trm);
        made.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
    }

    /// <summary>Dumbbells (danberu) in both hands, lifted in turn.</summary>
    public void DanberuStart(bool AnimeON)
    {
        if (AnimeON) UpperGesture("danberu");
        MakeActionObj(Me.HandLtrm, ObjType.Danberu, Me.Sex);
        MakeActionObj(Me.HandRtrm, ObjType.Danberu, Me.Sex);
    }

    SceneObject? MakeOnSlot<TMarker>(Transform? slot, string objName) where TMarker : Component, new()
    {
        if (slot is null || !Enum.TryParse<ObjType>(objName, out var type) || !Enum.IsDefined(type)) return null;
        if (DeskObjManager.Instance?.GetObj(slot, type, true, 0, null, null, false, true) is not { } made) return null;
        // Without this marker DestroyOnSlot could not find the object again.
        made.Add<TMarker>();
        return made;
    }

    static void DestroyOnSlot<TMarker>(SceneObject? under, string objName) where TMarker : Component
    {
        if (under is null || !Enum.TryParse<ObjType>(objName, out var type)) return;
        foreach (var marker in under.GetAllInChildren<TMarker>(true))
        {
            // Removes every match under the slot, but the ItemSub must sit on the same object as
            // the marker.
            if (marker.Get<ItemSub>() is { } item && item.objType == type) marker.Owner.Destroy();
        }
    }
}
