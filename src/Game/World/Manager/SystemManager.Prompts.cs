namespace Chimetown.Game.World;

// A zone that the player walks into writes what it offers here; the frame shows the prompt and serves the Action button.
public sealed partial class SystemManager
{
    public const int OfferingYen = 100;

    /// <summary>An offering (saisen) at the shrine is on offer, or has been refused for today.</summary>
    public bool Action_SaisenON, SaisenNG;

    public bool Action_ChangeClothON;

    /// <summary>Seconds until clothes can be changed again.</summary>
    public float Action_ChangeClothONwait;

    public bool Action_GetItemON;
    public SceneObject? GetItemObj;

    static bool ActionPressed => TouchInput.Pressed("Action");

    /// <summary>Withdraws whatever is on offer.</summary>
    public void ActionCancel()
    {
        Action_SaisenON = Action_SwitchSelectON = Action_GetItemON = false;
        SwitchTrigger = GetItemObj = null;
        SpeedSwitchTrigger = null;
        ChangeClothFlagOFF();
    }

    public void ChangeClothFlagOFF()
    {
        Action_ChangeClothON = false;
        VisibleObjChangeCloth = null;
        ResetAbilityIndicatorShare();
    }

    public void ResetAbilityIndicatorShare() => AbilityIndicatorShare.Active = false;

    /// <summary>False when the rest of the frame must be skipped, because the source of the prompt has gone.</summary>
    bool ServePrompts()
    {
        if (Action_SaisenON) ServeOffering();
        if (m_CharacterAI.isHoldHands && Settings.ActionHoldHandsEnd && ActionPressed) LimbIKManager.Instance?.EndHoldHands();

        if (Action_ChangeClothON) ServeClothesRack();
        else if (Action_GetItemON) ServePickUp();
        else if (Action_SwitchSelectON && !IsPlayer<Sleep>()) return ServeSwitch();
        return true;
    }

    /// <summary>Whichever prompt finds the shared label hidden gets it. Without a verb it reads just "Action".</summary>
    void OfferPrompt(string? verbKey)
    {
        if (AbilityIndicatorShare.Active) return;
        var text = verbKey is null ? Localize.FindKey("Action") : Localize.FindKey("Action:\n") + Localize.FindKey(verbKey);
        AbilityIndicatorShare.GetInChildren<Label>()!.Text = text;
        AbilityIndicatorShare.Active = true;
    }

    void ServeOffering()
    {
        if (m_CharacterStatus.Money >= OfferingYen) OfferPrompt("賽銭を入れる");
        if (!ActionPressed || m_CharacterStatus.IsLimp) return;

        MoneyAddPay(-OfferingYen, true);
        m_CharacterController.SetRotation(Quaternion.Euler(0, -90, 0));
        m_CharacterController.TryStartGenericAnime("jinja_omairi_otoko", "jinja_omairi_otoko", CanHaveItem: false, CanMove: false, AutoStop: true);
        Action_SaisenON = false;
        ResetAbilityIndicatorShare();
    }

    void ServeClothesRack()
    {
        if (Action_ChangeClothONwait > 0)
        {
            Action_ChangeClothONwait -= Clock.Delta;
            ResetAbilityIndicatorShare();
        }
        else if (!IsShown(ChangeClothCanvasManager.Instance?.Owner))
        {
            OfferPrompt("着替える");
        }
        if (!ActionPressed || Action_ChangeClothONwait > 0 || m_CharacterStatus.IsLimp) return;

        PlaySound("se_shield2");
        if (ClothObjFileName.Length == 0) ChangeClothCanvasManager.Instance?.Show(true, true);
        else After(.05f, ChangeClothPlayerStart);
        Action_ChangeClothONwait = 1;
    }

    void ServePickUp()
    {
        if (IsPlayer<Sit>()) return;
        OfferPrompt("拾う");
        if (!ActionPressed) return;

        if (GetItemObj.Exists())
        {
            if (m_CharacterStatus.IsLimp || !TryPickUp(GetItemObj)) return;
        }
        Action_GetItemON = false;
        ResetAbilityIndicatorShare();
    }

    /// <summary>With the item box full, the thing stays in the world and on offer.</summary>
    bool TryPickUp(SceneObject thing)
    {
        var (record, trigger) = (thing.Get<ItemSub>(), thing.Get<ItemGetTrigger>());
        if ((trigger?.type ?? record?.type) == ItemSub.Type.Kaban)
        {
            Wear(m_CharacterStatus, thing);
            return true;
        }
        if (record is null || !m_CharacterStatus.AddItem(record)) return false;
        thing.Active = false;
        thing.Destroy();
        return true;
    }

    /// <summary>Hangs a bag that lay about on a character, in place of any that it carries.</summary>
    public void Wear(CharacterStatus wearer, SceneObject bag)
    {
        var (type, trigger) = (bag.Get<ItemSub>()?.objType ?? DeskObjManager.Type.None, bag.Get<ItemGetTrigger>());
        if (wearer.GetInChildren<Kaban>() is not null) wearer.Put(true);
        if (bag.Get<Body>() is { } body)
        {
            bag.Get<BoxCollider>()?.DestroyNow();
            body.DestroyNow();
        }
        var bone = trigger is { isEquipTrm: true, bodyBones: HumanBone.LeftHand or HumanBone.LeftShoulder or HumanBone.RightShoulder }
            ? trigger.bodyBones
            : HumanBone.RightHand;
        DeskObjManager.Instance?.GetObj(BoneOf(wearer.Owner, bone), type, true, wearer.Sex, bag, wearer.Owner, false, true);
        wearer.EquipSubItemShoulderR = type;
        if (wearer == m_CharacterStatus) Tpad_ButtonPut.Active = true;
        SetEnabled(bag.Get<SphereCollider>(), false);
    }
}
