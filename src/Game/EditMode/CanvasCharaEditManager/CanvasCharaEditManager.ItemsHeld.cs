using Ware = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.EditMode;

// Things held in a hand, worn on the head or the back, or laid on the table before a seated character; and the same for friends.
public sealed partial class CanvasCharaEditManager
{
    // The scissors, the comb and the mess tin find a hand of their own when the target is none.
    const int Scissors = 60, Comb = 61, LightStick = 29, MessTin = 74, MixingBowl = 25, Sandwich = 8, Flag = 28, Apple = 31;
    const int SwimRing = 20000, Box = 20002, Present = 20003;
    static readonly Vector3 PresentHeld = new(0, 0, .43f);

    /// <summary>Removes the item on the target and makes the new one. Null when nothing was made, which leaves the target empty.</summary>
    SceneObject? MakeHeldItem(SceneObject? gobj, int num)
    {
        if (gobj.OrNull() is not { } chara || (chara.Get<Rig>() ?? chara.GetInChildren<Rig>()) is not { } rig) return null;
        var status = chara.Get<CharacterStatus>();
        var (handR, handL, upper) = (rig[HumanBone.RightHand], rig[HumanBone.LeftHand], rig[HumanBone.Spine]);
        if ((rig[HumanBone.Head] ?? status?.Headtrm) is not { } head) return null;
        var headTarget = head.Find("face") ?? head;
        var sit = chara.Get<Sit>();
        var seated = sit is { IsActive: true };

        Transform? target = null;
        switch (itemParentType)
        {
            case ItemParentType.WristL:
                if (handL is null) return null;
                DestroyHeld<ItemEquipHandL>(handL);
                target = handL;
                break;
            case ItemParentType.WristR:
                if (handR is null) return null;
                DestroyHeld<ItemEquipHandR>(handR);
                target = handR;
                break;
            case ItemParentType.Head:
                if (headTarget.Owner.GetInChildren<ItemEquipHead>(true) is { } hat)
                {
                    hat.Get<HairAcceScript>()?.DestroyNow();
                    hat.Owner.Destroy();
                }

                target = headTarget;
                break;
            case ItemParentType.UpperBody:
                if (upper is null) return null;
                TakeOffUpperBody(upper);
                target = upper;
                break;
            case ItemParentType.Table:
                if (seated) ClearTable(chara, sit!);
                break;
        }

        if (HeldItemTable.Find(num, itemParentType) is not { } row) return null;
        if (row.Target == ItemParentType.Table && (!seated || sit!.m_SitObject is null)) return null;

        var bone = row.Bone switch
        {
            HeldBone.Right => handR,
            HeldBone.Left => handL,
            _ when row.Target == ItemParentType.Table => sit!.m_SitObject!.Transform,
            _ => target,
        };
        if (bone is null)
        {
            // Without a bone of its own a thing goes in a hand; the scissors, the comb and the mess tin also take that hand as the target.
            var left = num == Comb;
            bone = left ? handL : handR;
            if (num is Scissors or MessTin) itemParentType = ItemParentType.WristR;
            else if (num == Comb) itemParentType = ItemParentType.WristL;
        }

        if (bone is null || DeskObjManager.Instance is not { } catalogue) return null;
        var eater = row.Target is ItemParentType.Table or ItemParentType.UpperBody ? chara : null;
        if (catalogue.GetObj(bone, row.Type, true, status?.Sex ?? 0, null, eater, row.Stripped, true) is not { } made) return null;
        FitHeld(made, num, chara);
        PlayHeldPose(chara, row, num, bone, handR, handL);
        return made;
    }

    static void DestroyHeld<T>(Transform bone) where T : ItemEquipPosemode
    {
        foreach (var held in bone.Owner.GetAllInChildren<T>(true))
        {
            held.Destroyed = true;
            held.Owner.Destroy();
        }
    }

    // A bag that was put down as a free prop and then worn stays among the props.
    void TakeOffUpperBody(Transform upper)
    {
        foreach (var worn in upper.Owner.GetAllInChildren<ItemEquipUpperBody>(true))
        {
            worn.Destroyed = true;
            if (worn.ByProps)
            {
                if (PropsParent.Exists()) worn.Owner.Active = true;
                continue;
            }

            worn.Owner.Destroy();
        }
    }

    static void ClearTable(SceneObject chara, Sit sit)
    {
        if (chara.Tag == "Player")
        {
            if (chara.Get<GenericAction>() is { IsActive: true } action && IsMeal(action.type.ToString())) action.StopAbility();
        }
        else if (chara.Get<GenericAnime>() is { IsActive: true } anime &&
                 (anime.m_UpperBodyStateName.Contains("eat", StringComparison.Ordinal) || IsMeal(anime.m_UpperBodyStateName)))
        {
            anime.StopAbility();
        }

        sit.m_SitObject?.Owner.GetInChildren<ItemEquipTable>(true)?.Owner.Destroy();
    }

    static bool IsMeal(string name) => name.Contains("Eat", StringComparison.Ordinal) || name.Contains("Drink", StringComparison.Ordinal);

    static void FitHeld(SceneObject made, int num, SceneObject chara)
    {
        switch (num)
        {
            case Sandwich:
                made.Get<ItemSub>()?.CoverObj?.Active = false;
                break;
            case Apple:
                made.Get<Body>()?.DestroyNow();
                foreach (var collider in made.GetAll<Collider>()) collider.DestroyNow();
                break;
            case Flag:
                made.GetInChildren<Sway>(true)?.Enabled = false;
                break;
            case SwimRing or Box or Present:
                made.Get<ItemIK>()?.Init(chara, false);
                if (num == Present) made.Transform.LocalPosition = PresentHeld;
                break;
        }
    }

    void PlayHeldPose(SceneObject chara, HeldItem row, int num, Transform bone, Transform? handR, Transform? handL)
    {
        var pose = num switch
        {
            LightStick when bone == handL => "penlight_double",
            LightStick when bone == handR =>
                handL?.Owner.GetInChildren<ItemSub>(true) is { objType: Ware.Obj_PsylliumLight } ? "penlight_double" : "penlight01",
            MessTin when DeskObjManager.isTrmLeft(bone) => "Clenched fistL",
            MessTin when DeskObjManager.isTrmRight(bone) => "Clenched fistR",
            LightStick or MessTin => "",
            MixingBowl when itemParentType != ItemParentType.ArmL => "",
            _ => row.Pose,
        };

        // Where a thing has no pose of its own, the pose stays as it was: there may be none to play again.
        if (pose.Length == 0) return;
        SetPoseAnimeNumFromName(pose);
        if (AnimeNum >= 0) PoseAnimeSet(true, chara, false);
    }

    /// <summary>The friends round the edited character get its item on the current target, or lose theirs.</summary>
    public void SetSameItemPosemode(bool bl) => SameItemFriends(EditCharaTrm, bl, SamePoseLoverDistance, "Player");

    /// <summary>The friends first lose their item on the current target, and get the edited character's a moment later.</summary>
    public void SetSameItemPosemodeInvokeStart()
    {
        SetSameItemPosemode(false);
        After(.01f, SetSameItemPosemodeInvoke);
    }

    public void SetSameItemPosemodeInvoke() => SetSameItemPosemode(true);

    public void SameItemFriends(Transform? trm, bool bl, int radius, string LayerName)
    {
        if (EditChara.OrNull() is not { } edited) return;
        RefreshSelectedBone();
        var rig = edited.Get<Rig>() ?? edited.GetInChildren<Rig>();
        var bone = rig?[(HumanBone)SelectedBone];
        if (bone is null && itemParentType != ItemParentType.Table) return;

        ItemEquipPosemode? source = itemParentType == ItemParentType.UpperBody
            ? bone?.Owner.GetInChildren<ItemEquipUpperBody>(true)
            : bone?.Owner.GetInChildren<ItemEquipPosemode>(true);
        if (itemParentType == ItemParentType.Table)
            source = World?.m_Character.OrNull()?.Get<Sit>()?.m_SitObject?.Owner.GetInChildren<ItemEquipTable>(true);
        if (bl && source?.Get<ItemSub>() is { } record) SelectItemNum = record.value;

        var friends = Group(trm, radius, LayerName, ownLayerAside: true, skipPlayerTag: true, nearPlayerOnly: bl);
        if (friends.Count == 0 || (bl && source is null)) return;
        foreach (var friend in friends.ToArray())
        {
            var chara = friend.Owner;
            if (chara == edited) continue;
            friend.MovedFlag = true;
            if (!bl)
            {
                SetItemObj(chara, 0, false, false);
                continue;
            }

            if (itemParentType == ItemParentType.Table && chara.Get<Sit>() is not { IsActive: true }) continue;
            if (chara.Get<DanceGeneric>() is { } animal && !animal.CheckHumanoid()) animal.ChangeHumanoid();
            SetItemObj(chara, SelectItemNum, false, false);
            CopyHeldLook(source!, chara);
        }
    }

    /// <summary>A friend's new item takes the colours and size of the edited character's.</summary>
    void CopyHeldLook(ItemEquipPosemode source, SceneObject friend)
    {
        if (GetItemEquip(friend) is not { } copy) return;
        copy.Transform.LocalScale = source.Transform.LocalScale;
        var from = source.Owner.GetAllInChildren<Renderer>(true);
        var to = copy.Owner.GetAllInChildren<Renderer>(true);
        for (var i = 0; i < from.Count && i < to.Count; i++)
        {
            if (from[i].Materials.Length > 0 && from[i].Material?.Name.EndsWith(" (Instance)", StringComparison.Ordinal) == true)
                to[i].Materials = (Material?[])from[i].Materials.Clone();
            to[i].Tint = from[i].Tint;
        }
    }
}
