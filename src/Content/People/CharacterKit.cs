using Chimetown.Content.Motions;

namespace Chimetown.Content.People;

/// <summary>Turns a figure into a character that walks, with the motor, the abilities, health and fists.</summary>
public static class CharacterKit
{
    const float Radius = .3f, GrownHeight = 1.65f;

    static readonly ItemType Fist = new() { Name = "Fist", Capacity = 1 };

    /// <summary>
    /// Equips a detached figure or animal, and returns it. Give it its record first, or it gets a blank one. It stands still until something
    /// drives it: the player (see <see cref="Playable"/>), its navigation agent through the <see cref="NavBridge"/>, or calls to the motor.
    /// </summary>
    public static SceneObject Equip(SceneObject figure)
    {
        var rig = figure.Require<Rig>();
        var height = rig.Rest[HumanBone.Head].Y + rig.SkullCentre.Y + rig.SkullRadius;
        figure.Layer = figure.Tag == "Enemy" ? Layers.Enemy : Layers.Player;
        figure.GetOrAdd<CharacterStatus>();
        figure.GetOrAdd<Animator>().Motions ??= HumanMotions.Set;
        figure.Add(new Body { Frozen = Freeze.Rotation });
        figure.Add(new CapsuleCollider { Radius = Radius, Height = height, Center = Vector3.Up * (height / 2), Friction = 0 });
        figure.Add(new AudioSource { Spatial = 1, NearDistance = 5, FarDistance = 25 });
        figure.Add<AnimatorMonitor>();
        AddAbilities(figure.Add(Motor(height)), height);
        figure.Add<CharacterIK>();
        figure.Add<Ragdoll>();
        figure.Add(new CharacterFootsteps { Enabled = false, Sounds = [Sound("footstep")] });
        figure.Add(new NavAgent { Enabled = false, Speed = 1.4f });
        figure.Add(new NavBridge { Enabled = false });
        figure.Add(new CharacterHealth { m_MaxShield = figure.Get<CharacterStatus>()?.SieldMax ?? 0 });
        figure.Add<CharacterRespawner>();
        figure.Add<AimAgent>();
        figure.Add(new Inventory { BareHands = Fists(rig[HumanBone.RightHand]?.Owner ?? figure) });
        AddKick(figure, rig);
        figure.Add<ItemHandler>();
        figure.Add<PlayerButtonSets>();
        figure.GetOrAdd<ChatEvent>();
        AddLife(figure, height);
        return figure;
    }

    /// <summary>Equips a body that the player may come to play, with its record and the zone by which townspeople notice it.</summary>
    public static SceneObject EquipMain(SceneObject figure, CharacterStatus record)
    {
        const float PresenceMetres = 1.2f;
        figure.Add(record);
        figure.Add(new ChatEvent { ComeNearTalk = true });
        figure.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.None, isPlayerChara = true });
        Equip(figure).Add(new SphereCollider { Center = Vector3.Up * .8f, Radius = PresenceMetres, IsZone = true });
        figure.Add<EnemyHitTrigger>();
        Combat.Arsenal.Arm(figure);
        return figure;
    }

    /// <summary>Hands an equipped character to the player's controls, and returns it.</summary>
    public static SceneObject Playable(SceneObject character)
    {
        character.Tag = SystemManager.PlayerTag;
        character.GetOrAdd<PlayerInput>();
        character.GetOrAdd<ControllerHandler>();
        character.Require<CharacterFootsteps>().Enabled = true;
        character.Require<AimAgent>().Enabled = false;
        return character;
    }

    /// <summary>Lets an equipped animal be ridden, from either side, with the seat on the middle of its back.</summary>
    public static RideableObject Saddle(SceneObject animal)
    {
        // The back's top lies this much higher than the spine, and a rider's seat this far above its own origin.
        const float BackOverSpine = 1.38f, SeatHeight = .4f, MountingDistance = .75f;
        var rig = animal.Require<Rig>();
        var spine = animal.Transform.ToLocalPoint((rig[HumanBone.Hips]!.Position + rig[HumanBone.Chest]!.Position) / 2);

        // The rider's buttons reach the mount too, which may jump but not fly, punch or go riding itself.
        animal.Require<ItemHandler>().Enabled = false;
        foreach (var ability in animal.GetAll<Ability>())
        {
            if (ability is { StartType: Ability.AbilityStartType.Press } and not Jump) ability.StartType = Ability.AbilityStartType.Manual;
        }
        return animal.Add(new RideableObject
        {
            LeftMountPoint = animal.Child("LeftMountPoint", Vector3.Left * MountingDistance).Transform,
            RightMountPoint = animal.Child("RightMountPoint", Vector3.Right * MountingDistance).Transform,
            SitPosition = RideableObject.NewSeatPoint(animal, spine with { Y = (spine.Y * BackOverSpine) - SeatHeight }),
        });
    }

    // The face, the fall and the rest while unseen. An animal has a ragdoll only while it stands upright.
    static void AddLife(SceneObject figure, float height)
    {
        var isAnimal = figure.Require<Rig>().UprightTurns is not null;
        var isMain = figure.Name.Contains(SystemManager.PlayerMark);
        figure.Find("Mesh/Body")?.Add(new IsRendered { StopAnimatorAfterStart = !isMain && figure.Get<CharacterAI>() is not null });
        if (isAnimal)
        {
            figure.Add(new DanceGeneric { HumanoidColHeight = height });
            return;
        }
        figure.Add<RagdollGenerater>();
        figure.Add<LookAtIK>();
        figure.Add<Blinker>();
        figure.Get<CharacterStatus>()?.GetShape();
        if (isMain) Effects.JetPackModel.AddTo(figure);
    }

    // Short legs are slower, though not by as much as they are shorter.
    static RigidbodyCharacterController Motor(float height)
    {
        var motor = new RigidbodyCharacterController { Height = height };
        var pace = Math.Clamp(MathF.Sqrt(height / GrownHeight), .6f, 1);
        motor.WalkSpeed *= pace;
        motor.RunSpeed *= pace;
        return motor;
    }

    // The order is the priority, both for starting and for the animator's layers.
    static void AddAbilities(CharacterMotor motor, float height)
    {
        var female = motor.Get<CharacterStatus>() is { Sex: 1 };
        Ability[] abilities =
        [
            new Die { m_DieSound = [Assets.Require<AudioClip>(female || height < 1.4f ? "Sound_VOICE/dizzy_high" : "Sound_VOICE/dizzy_low")] },
            new GenericAnime(), new GenericAction(), new Carry(), new DamageVisualization(), new SpeedChange(),
            new Ride(), new Sit { CharacterHeightType = SizeOf(height) }, new Sleep(), new Fly(),
            new Dive(), new Swim(), new Jump(), new Fall(), new PickupItem(),
        ];
        foreach (var ability in abilities) motor.AddAbility(ability);
    }

    static Sit.CharacterHeightTypeID SizeOf(float height) => height switch
    {
        > 1.8f => Sit.CharacterHeightTypeID.Big1,
        > 1.72f => Sit.CharacterHeightTypeID.Big2,
        > 1.62f => Sit.CharacterHeightTypeID.Middle1,
        > 1.54f => Sit.CharacterHeightTypeID.Middle2,
        > 1.4f => Sit.CharacterHeightTypeID.Middle3,
        > 1.12f => Sit.CharacterHeightTypeID.Small1,
        _ => Sit.CharacterHeightTypeID.Small2,
    };

    static MeleeWeapon Fists(SceneObject hand) => hand.Child("Fist").Add(new MeleeWeapon
    {
        Type = Fist,
        m_CanAim = false,
        Sounds = [Sound("whoosh")],
        Swings =
        [
            new() { State = "Fist.Attack Left", Seconds = .4f, StrikesAt = .14f },
            new() { State = "Fist.Attack Right", Seconds = .45f, StrikesAt = .16f },
            new() { State = "Fist.Attack Combo", Seconds = .7f, StrikesAt = .3f },
        ],
    });

    // The right foot's hit box, armed only during a kick by the kick motion's own events.
    static void AddKick(SceneObject figure, Rig rig)
    {
        if (rig[HumanBone.RightFoot]?.Owner is not { } foot) return;
        var box = foot.Child("KickCollider");
        box.Layer = Layers.IgnoreRaycast;
        box.Add(new CapsuleCollider { Radius = .12f, Height = .35f, IsZone = true, Enabled = false });
        box.Add<KickAttackHitCollider>();
        figure.Add<KickAttackStartEnd>();
    }

    static AudioClip Sound(string name) => Assets.Require<AudioClip>($"Sound_SE/{name}");
}
