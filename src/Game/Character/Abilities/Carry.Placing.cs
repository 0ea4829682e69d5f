namespace Chimetown.Game.Character;

// Where the carried character is held, and setting it down again.
public sealed partial class Carry
{
    const float SetDownDistance = 1.1f, ShoulderDropHeight = 1, ArmsDropHeight = .01f;

    // Rows are tried in order and the last that matches wins. They place the carried pelvis, so one row suits every height and costume.
    static readonly Hold[] Holds =
    [
        .. DataTable.Read<Carry>("CarryHolds.csv").Select(row => new Hold(row.Int("pose"), row["carried"], row.Vector("pelvis"), row.Float("yaw"))),
    ];

    static bool IsKind(SceneObject carried, string kind) => kind switch
    {
        "child" => SystemManager.isChild(carried) || carried.Status is { beChild: true },
        "mascot" => BodyKind.IsMascot(carried.Name),
        "baby" => carried.Status is { isBaby: true } or { isInfant: true },
        "animal" => carried.IsOnAllFours,
        _ => true,
    };

    void Shoulder(SceneObject carried)
    {
        var (place, size) = (carried.Transform, carried.Transform.WorldScale);
        var shoulder = Get<Animator>()?.Bone(HumanBone.RightShoulder) ?? Transform;
        var hips = carried.Get<Animator>()?.Rig?.Rest.Pelvis.Y ?? 0;
        var hold = Holds.Last(row => row.Pose == pose && IsKind(carried, row.Kind));
        // Kept as seen in the world: set down, the character goes back under a parent that may be scaled.
        originalScale = size;
        place.SetParent(shoulder);
        place.LocalScale = size / shoulder.WorldScale;
        place.SetLocalPose(hold.Pelvis - (Vector3.Up * (hips * place.LocalScale.Y)), Quaternion.Euler(0, hold.Yaw, 0));
    }

    protected override void AbilityStopped()
    {
        base.AbilityStopped();
        try
        {
            if (m_CarryObject.Exists())
            {
                SetDown(m_CarryObject);
            }
        }
        catch (Exception error)
        {
            Error1 = true;
            Log.Error(error, this);
        }
        m_CarryObject = null;
        // The one just set down is not offered again at once: the player moves off and stops before them to pick them up again.
        if (CharacterParts.TheWorld?.m_CharacterStatus is { } played && played.Owner == Owner)
        {
            played.RagdollChara = null;
            ShowPrompts(false);
        }
    }

    void SetDown(SceneObject carried)
    {
        After(ForgetCotSeconds, SleepCharaOffInvoke);
        var motor = carried.Require<RigidbodyCharacterController>();
        var limp = IsLimp(carried);
        carried.Transform.SetParent(null);
        if (carried.Status is not ({ isSmall: true } or { isBig: true }))
        {
            carried.Transform.LocalScale = originalScale;
        }
        motor.TryStopGenericAnime();
        motor.Place(SetDownPoint(), Quaternion.Identity);
        foreach (var collider in carried.GetAllInChildren<Collider>(includeInactive: true))
        {
            collider.Enabled = collider.Get<Item>() is null && collider.Get<ItemEquipPosemode>() is null && collider.Get<KickAttackHitCollider>() is null;
        }
        carried.ShowBlobShadow(true);
        carried.Get<Animator>()?.AnimatesOffScreen = false;
        if (limp)
        {
            LetTumble(carried, motor);
        }
        else
        {
            LetWalk(carried, motor);
        }
        if (carried.Status?.DefaultParent.OrNull() is { } home)
        {
            carried.Transform.SetParent(home);
        }
    }

    /// <summary>Just ahead, but never on the far side of a wall.</summary>
    Vector3 SetDownPoint()
    {
        var blocked = Motor.Probe(Motor.Centre, Transform.Forward, SetDownDistance + Motor.Capsule.Radius, out var wall);
        var distance = blocked ? Math.Max(0, wall.Distance - Motor.Capsule.Radius) : SetDownDistance;
        return Transform.Position + (Transform.Forward * distance) + (Transform.Up * (pose == OverShoulder ? ShoulderDropHeight : ArmsDropHeight));
    }

    static void LetTumble(SceneObject carried, CharacterMotor motor)
    {
        carried.SetEnabled<Animator>(false);
        motor.Capsule.Enabled = false;
        if (carried.Ragdoll is { } ragdoll)
        {
            ragdoll.isRagDoll = false;
            ragdoll.RagdollON(0, false, ragdoll.isRagdollMode);
        }
    }

    void LetWalk(SceneObject carried, CharacterMotor motor)
    {
        (motor.Body.Kinematic, motor.Body.Frozen, motor.Enabled) = (false, Freeze.Rotation, true);
        carried.SetEnabled<MotionDriver>(true);
        carried.SetEnabled<CharacterIK>(ikWasOn);
        carried.SetEnabled<CharacterAI>(brainWasOn);
        carried.Visibility?.AnimatorStop = restedOffScreen;
        carried.Brain?.CharaView(true);
        carried.Get<Inventory>()?.RestartEvent();
    }

    void SleepCharaOffInvoke()
    {
        if (!IsActive)
        {
            Get<Sleep>()?.SleepChara = null;
        }
    }

    /// <summary>Where the pelvis of one kind of character goes, from the carrier's right shoulder.</summary>
    sealed record Hold(int Pose, string Kind, Vector3 Pelvis, float Yaw);
}
