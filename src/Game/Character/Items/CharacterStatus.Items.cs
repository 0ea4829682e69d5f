/*
 * Keeps the list of carried items within its limit and handles the objects that stand for them in
 * the world. Put sets down a bag or, failing that, releases a big object held in both hands, then
 * updates the player's button. MakeModel, Grip and LetFall are shared with the giving and using of
 * items.
 */
namespace Chimetown.Game.Character;

// The carried items, and putting down a bag.
public sealed partial class CharacterStatus
{
    public const int MostItems = 10;

    const float PutReach = 1, PutGap = .1f, PutHeight = .5f, BagZoneRadius = .55f;

    public bool AddItem(ItemSub itemsub)
    {
        // Besides a full list, an ID of -1 is refused; Receive adds gifts for such characters to
        // the list itself.
        if (items.Count >= MostItems || ID == -1)
        {
            if (HasOwner) Owner.PlayersWorld?.MessageAdd(Localize.FindKey("Itembox is full."), MessageSeconds);
            return false;
        }

        items.Add(itemsub);
        QueueSave();
        return true;
    }

    public bool HasItem(ItemSub.Type itype) => items.Exists(item => item.Exists() && item.type == itype);

    public bool HasEquipSubItem() =>
        new[] { EquipSubItemShoulderL, EquipSubItemShoulderR, EquipSubItemHead, EquipSubItemFace, EquipSubItemBack }
            .Any(worn => worn != DeskObjManager.Type.None);

    public bool hasPutableItem() => GetInChildren<Kaban>() is not null || GetInChildren<ItemIK>() is { isPutable: true };

    /// <summary>Puts the bag down ahead, or without one lets go of what the hands hold.</summary>
    public void Put(bool force)
    {
        if (GetInChildren<Kaban>(includeInactive: true) is { } bag)
        {
            SetDown(bag.Owner);
            MakeCollectable(bag.Owner);
        }
        else if (GetInChildren<ItemIK>(includeInactive: true) is { isPutable: true } held)
        {
            // End comes first, as it can only clean up the wearer while the IK still exists.
            held.End(false);
            held.DestroyVIK();
        }

        EquipSubItemShoulderR = DeskObjManager.Type.None;
        // Asked again after the release, because a putable object may remain when the bag has
        // gone.
        if (!hasPutableItem()) Owner.PlayersWorld?.Tpad_ButtonPut.Active = false;
    }

    /// <summary>The catalogue's model of an item, standing for that very item.</summary>
    internal static SceneObject? MakeModel(ItemSub item, Transform? parent, bool fitted, int sex = 0, bool covered = true)
    {
        // Null without a catalogue or a model, so callers must check. The copied data lets later
        // code read type and name from the model.
        var model = DeskObjManager.Instance?.GetObj(parent, item.objType, fitted, sex, null, null, false, covered);
        model?.GetOrAdd<ItemSub>().DeepCopy(item);
        return model;
    }

    /// <summary>Puts an object upright in the right fist, as a can is held.</summary>
    internal void Grip(SceneObject thing)
    {
        thing.Transform.SetParent(HandRtrm ?? Transform);
        thing.Transform.SetLocalPose(new(.065f, -.04f, -.05f), Quaternion.Euler(90, 0, 0));
        thing.Active = true;
    }

    void SetDown(SceneObject bag)
    {
        // The ray starts one unit up. A wall at .6 puts the bag at .5, just short of it; with no
        // hit it lands at the full reach of 1.
        var blocked = Physics.CastRay(Transform.Position + Vector3.Up, Transform.Forward, out var hit, PutReach, Layers.FloorMask);
        bag.Transform.SetParent(Transform);
        bag.Transform.LocalPosition = new(0, PutHeight, blocked ? hit.Distance - PutGap : PutReach);
        bag.Transform.SetParent(null);
        if (bag.Get<ItemEquipPosemode>() is { ByProps: true }) CanvasCharaEditManager.Instance?.SetParentPropsParent(bag.Transform);
    }

    static void MakeCollectable(SceneObject bag)
    {
        (bag.Get<SphereCollider>() ?? bag.Add(new SphereCollider { Radius = BagZoneRadius, IsZone = true })).Enabled = true;
        // An existing trigger and collider are reused, so repeated putting down does not pile them
        // up. Got is cleared to let the bag be taken again.
        var pickUp = bag.Get<ItemGetTrigger>() ?? bag.Add(new ItemGetTrigger { type = ItemSub.Type.Kaban, bodyBones = HumanBone.RightHand });
        (pickUp.Got, pickUp.Indicator, pickUp.ON) = (false, true, true);
        if (bag.Get<Body>() is null) LetFall(bag);
        if (bag.GetInChildren<SwitchSelectTrigger>() is { } lever && lever.Get<SphereCollider>() is null)
            lever.Owner.Add(new SphereCollider { IsZone = true });
    }

    /// <summary>Gives a loose thing a solid box of its own size, and weight.</summary>
    internal static void LetFall(SceneObject thing)
    {
        // Without a mesh, a cube with sides of .3 is used. Box and Body are added unconditionally,
        // so the thing must not have a Body yet.
        var shape = thing.GetInChildren<MeshRenderer>()?.Mesh?.Bounds ?? new Bounds(Vector3.Zero, new Vector3(.3f));
        thing.Add(new BoxCollider { Center = shape.Center, Size = shape.Size });
        thing.Add(new Body { Continuous = true });
    }
}
