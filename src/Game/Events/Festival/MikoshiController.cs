namespace Chimetown.Game.Events;

/// <summary>
/// The festival's portable shrine (mikoshi), carried on the shoulder by its rider. While it moves the shrine bobs on its poles, its
/// stand's legs are hidden, and the whole carried part sways back as it goes faster.
/// </summary>
public sealed class MikoshiController : VehicleBaseController
{
    /// <summary>How high the bearers lift the shrine off its stand, in metres.</summary>
    const float Lift = .6f;

    /// <summary>The shrine's rest height on the poles: lower for a girl or a child, higher for a boy's shoulder.</summary>
    const float RestHeight = -.05f, RestHeightBoy = .12f;

    /// <summary>Metres the shrine rises, and falls, per unit of input a step, and how far above its rest it rises.</summary>
    const float Rise = .005f, Fall = .02f, Bob = .03f;

    /// <summary>Metres the carried part sways back per unit of input.</summary>
    const float Sway = .12f;

    const float SettleSeconds = .05f;

    public SceneObject? MikoshiObj, AshiObj;
    public Transform? AllTrm;

    /// <summary>The shrine is at or below its rest height and may rise.</summary>
    public bool UpFlag = true;

    public float DefaultMikoshiY;
    public Body? rigidbody;

    protected override void OnCreate()
    {
        foreach (var points in Owner.GetAllInChildren<MikoshiIkPoints>(true))
        {
            var hands = points.IKPoints;
            if (points.Mirror && hands.rightHand is { } right && hands.leftHand is { } left)
            {
                var (r, rTurn, l, lTurn) = (right.LocalPosition, right.LocalEulerAngles, left.LocalPosition, left.LocalEulerAngles);
                right.LocalPosition = new(l.X - .05f, l.Y, l.Z);
                right.LocalRotation = Quaternion.Euler(lTurn.X, -lTurn.Y, -lTurn.Z);
                left.LocalPosition = new(-.22f, r.Y, r.Z);
                left.LocalRotation = Quaternion.Euler(rTurn.X, -rTurn.Y, -rTurn.Z);
            }
            if (AllTrm is null) continue;
            hands.rightHand?.SetParent(AllTrm);
            hands.leftHand?.SetParent(AllTrm);
        }
        rigidbody = Get<Body>();
    }

    public override void RideStart(bool bl)
    {
        AshiObj?.Active = !bl;
        MikoshiObj?.Transform.LocalPosition = Vector3.Zero;
        if (bl)
        {
            rigidbody?.Kinematic = true;
            Transform.Position += Transform.Up * Lift;
        }

        var capsules = Owner.GetAllInChildren<CapsuleCollider>(true);
        for (var i = 1; i < 3 && i < capsules.Count; i++) capsules[i].Enabled = bl;

        var boxes = Owner.GetAllInChildren<BoxCollider>(true);
        if (bl)
        {
            foreach (var box in boxes) box.Enabled = false;
            DefaultMikoshiY = RidingCharacter?.Get<CharacterStatus>()?.Sex == 0 ? RestHeightBoy : RestHeight;
            After(SettleSeconds, LetFall);
        }
        else if (boxes.Count > 0)
        {
            boxes[0].Enabled = true;
        }
        base.RideStart(bl);
    }

    void LetFall()
    {
        rigidbody?.Kinematic = false;
        After(SettleSeconds, ResetRigidbodyVelocity);
    }

    protected override void OnStep()
    {
        base.OnStep();
        if (RidingCharacter is null) return;
        var push = forward == 0 ? steer : forward;
        var still = push == 0 && steer == 0;
        if (MikoshiObj?.Transform is { } shrine)
        {
            var height = shrine.LocalPosition.Y;
            if (still || !UpFlag)
            {
                if (height > DefaultMikoshiY)
                {
                    shrine.LocalPosition += Vector3.Down * (Fall * MathF.Abs(push));
                }
                else
                {
                    shrine.LocalPosition = new(0, DefaultMikoshiY, 0);
                    UpFlag = true;
                }
            }
            else
            {
                shrine.LocalPosition += Vector3.Up * (Rise * MathF.Abs(push));
                if (shrine.LocalPosition.Y > DefaultMikoshiY + Bob) UpFlag = false;
            }
        }
        AllTrm?.LocalPosition = still ? Vector3.Zero : new(0, 0, -(MathF.Abs(push) + MathF.Abs(steer)) * Sway);
    }
}

/// <summary>A pair of hand points inside the portable shrine, for a bearer's hands on a pole; a mirrored pair is for the left shoulder.</summary>
public sealed class MikoshiIkPoints : Component
{
    public bool Mirror;
    public VehicleBaseIK.IKPointsClass IKPoints = new();
}

/// <summary>
/// The festival's drum cart (taiko), pushed along by its rider: while riding, the rider holds the cart's sticks, wears its headband
/// and its festival coat, and the sticks resting on the drum are put away.
/// </summary>
public sealed class TaikoController : VehicleBaseController
{
    /// <summary>Catalogue names of what the rider is given to hold and wear; empty for none.</summary>
    public string MakeItemHandL = "", MakeItemHandR = "", MakeItemHead = "", MakeItemChest = "", MakeItemLowerBody = "";

    public SceneObject? HideObj, MoveObj;
    public bool MoveObjParentUpperBody, MoveObjParentLowerBody;

    public override void RideStart(bool bl)
    {
        var rider = RidingCharacter;
        var brain = rider?.Get<CharacterAI>();
        if (bl)
        {
            if (brain is not null) Equip(brain);
            if (MoveObj is not null && rider?.Get<CharacterStatus>() is { } status)
            {
                if (MoveObjParentUpperBody && status.GetChestTrm() is { } chest)
                {
                    MoveObj.Transform.SetParent(chest, keepWorldPose: false);
                    CharaMakeManager.SetUpperBodytItemPos(rider);
                }
                if (MoveObjParentLowerBody && status.GetLowerBodyTrm() is { } hips)
                {
                    MoveObj.Transform.SetParent(hips, keepWorldPose: false);
                    CharaMakeManager.SetLowerBodytItemPos(rider);
                }
            }
        }
        else
        {
            if (brain is not null) Unequip(brain);
            if (MoveObj is not null)
            {
                if (beingDestroy)
                {
                    MoveObj.Destroy();
                }
                else
                {
                    MoveObj.Transform.SetParent(Transform, keepWorldPose: false);
                    MoveObj.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
                }
            }
        }
        if (!beingDestroy) HideObj?.Active = !bl;
        base.RideStart(bl);
    }

    void Equip(CharacterAI brain)
    {
        if (MakeItemHandL != "") brain.MakeObjHandL(MakeItemHandL);
        if (MakeItemHandR != "") brain.MakeObjHandR(MakeItemHandR);
        if (MakeItemHead != "") brain.MakeObjHead(MakeItemHead);
        if (MakeItemChest != "") brain.MakeObjChest(MakeItemChest);
        if (MakeItemLowerBody != "") brain.MakeObjLowerBody(MakeItemLowerBody);
    }

    void Unequip(CharacterAI brain)
    {
        if (MakeItemHandL != "") brain.DestroyObjHandL(MakeItemHandL);
        if (MakeItemHandR != "") brain.DestroyObjHandR(MakeItemHandR);
        if (MakeItemHead != "") brain.DestroyObjHead(MakeItemHead);
        if (MakeItemChest != "") brain.DestroyObjChest(MakeItemChest);
        if (MakeItemLowerBody != "") brain.DestroyObjLowerBody(MakeItemLowerBody);
    }
}

/// <summary>The melon-splitting game (suikawari): its rider takes up the stick and totters about, stick in the right hand.</summary>
public sealed class SuikawariController : VehicleBaseController
{
    static readonly Quaternion InHand = Quaternion.Euler(0, -90, 0);

    public SceneObject? SetParentItem;

    public override void RideStart(bool bl)
    {
        if (SetParentItem is not { } stick) return;
        if (bl && RidingCharacter?.Get<CharacterStatus>()?.HandRtrm is { } hand)
        {
            stick.Transform.SetParent(hand, keepWorldPose: false);
            stick.Transform.SetLocalPose(Vector3.Zero, InHand);
        }
        else if (!bl)
        {
            stick.Transform.SetParent(Transform, keepWorldPose: false);
            stick.Transform.SetLocalPose(Vector3.Zero, Quaternion.Identity);
        }
        base.RideStart(bl);
    }
}
