namespace Chimetown.Game.Npc;

// One step of a fight: face the attacker, pick the weapon for the distance, close in, and strike or shoot.
public sealed partial class CharacterAI
{
    /// <summary>Seconds between attack actions after a blow or shot that came off.</summary>
    const float AttackWaitAfterUse = .5f;

    /// <summary>How far beyond its reach a melee fighter still draws a gun, and how far ahead a sniper checks its line of fire, in metres.</summary>
    const float GunOverMeleeMetres = 3, LineOfFireMetres = 6, ShotHeight = 1.7f;

    /// <summary>How much nearer than its reach a melee fighter steps up, in metres.</summary>
    const float MeleeStepIn = .4f;

    /// <summary>Townspeople and enemies shoot within the first range, snipers within the second, in metres.</summary>
    const float GunRange = 23, SniperRange = 70;

    /// <summary>The chance that a fighter whose barrier has worn off raises another.</summary>
    const float BarrierAgainChance = .25f;

    /// <summary>The items the fighter owns, gathered again at each step.</summary>
    readonly List<ItemType> owned = [];

    public void Attack(bool atackON)
    {
        if (AttackWaitMode || OwnHealth is { m_CurrentHealth: <= 0 })
        {
            Enabled = false;
            return;
        }
        if (waitcnt <= AttackWait)
        {
            AttackTime += Clock.Delta;
            waitcnt += Clock.Delta;
            return;
        }
        if (m_RagdollGenerater is { isRagDoll: true }) return;
        if (PurposeModeOriginal == PurposeMode.Goutou && --GoutouAttackCnt <= 0)
        {
            isPurposeMode = PurposeMode.Goutou;
            RunawayStartFlag = false;
            RunawayStart();
            ResetAim();
            return;
        }
        if (!AttackerCheck()) ChangeMoveMode(MoveMode.Return, true, true);
        if (LiveAttacker() is not { } foe)
        {
            if (nextMoveMode != MoveMode.None)
            {
                ChangeMoveMode(nextMoveMode, true, true);
                nextMoveMode = MoveMode.None;
            }
            waitcnt = 0;
            return;
        }

        var distance = Vector3.Distance(foe.Transform.Position, Transform.Position);
        FaceAndAim(foe);
        if (ChooseWeapon(foe, distance)) return;

        if (isSniper || isSnipePlayer)
        {
            var from = Transform.Position + (Vector3.Up * ShotHeight);
            if (Physics.CastRay(from, Transform.Forward, out _, Math.Min(distance, LineOfFireMetres), 1 << Layers.Default))
            {
                if (isSnipePlayer) ChaseAfter(foe);
                waitcnt = 0;
                return;
            }
        }
        if (!ShootableWeaponNow && distance > MeleeDistance - MeleeStepIn + (foe.Transform.LocalScale.X - 1))
        {
            ChaseAfter(foe);
            if (isLoopAttackAnime && m_GenericAnime is { } gesture)
            {
                gesture.ResetState();
                Controller?.TryStopGenericAnime();
            }
            waitcnt = 0;
            return;
        }
        if (ShootableWeaponNow && ((!atackON && !isSniper && distance > GunRange) || (isSniper && distance > SniperRange)))
        {
            ChaseAfter(foe);
            waitcnt = 0;
            return;
        }
        Strike();
    }

    void FaceAndAim(SceneObject foe)
    {
        var at = foe.Transform.Position;
        Transform.LookAt(at with { Y = Transform.Position.Y });

        if (foe.Get<Animator>() is null) return;
        var rig = foe.Get<Rig>();
        var head = rig?[HeadBone] ?? foe.Transform;
        var chest = rig?[ChestBone] ?? foe.Transform;
        if (m_AIAgent is { } agent)
        {
            agent.Target = chest.Owner;
            Controller?.Aiming = true;
            m_CharacterIK?.Enabled = true;
        }
        else if (m_LookAtIK is { } gaze)
        {
            gaze.Target = head;
            gaze.Enabled = true;
        }
    }

    /// <summary>Draws what suits the distance; true when raising a barrier took this step.</summary>
    bool ChooseWeapon(SceneObject foe, float distance)
    {
        if (Pack is not { } inventory) return false;
        inventory.GetAvailableTypes(owned);
        var current = DrawnItem(inventory);
        if (current is null)
        {
            foreach (var type in owned)
            {
                if (inventory.Count(type) + inventory.LoadedCount(type) > 0 && inventory.Equip(type)) break;
            }
        }

        ShootableWeaponNow = current is ShootableWeapon && current.weaponType is not (Item.WeaponType.Heal or Item.WeaponType.Barrier);
        var rounds = ShootableWeaponNow ? inventory.LoadedCount(current!.Type) + inventory.SpareCount(current.Type) : 0;
        Hands?.Enabled = true;

        var several = owned.Count > 1;
        if (several && (rounds == 0 || !ShootableWeaponNow) && distance > MeleeDistance + GunOverMeleeMetres)
        {
            if (current is null)
            {
                if (HasBarrier && m_Barrier is { } barrier)
                {
                    if (m_RagdollGenerater is not null && !m_RagdollGenerater.isRagDoll && foe.Get<Collider>() is { } body) OnTriggerEnterSmall(body);
                    RaiseBarrier(inventory, barrier);
                    return true;
                }
                EquipMelee(inventory);
            }
            else
            {
                foreach (var type in owned)
                {
                    if (inventory.ItemOf(type) is not MeleeWeapon && inventory.Count(type) + inventory.LoadedCount(type) > 0 && inventory.Equip(type)) break;
                }
            }
            BarrierWeaponNow = false;
        }

        var shielded = ShootableWeaponNow || (BarrierWeaponNow && BarrierLife > 0);
        var wantsMelee = MeleeWeaponFlag || current?.Type.Name.Contains("Heal") == true;
        if (several && shielded && wantsMelee && (rounds == 0 || distance < MeleeDistance))
        {
            BarrierWeaponNow = false;
            if (Me?.m_KatanaWeapon is { } katana) inventory.Equip(katana.Type);
            else if (!MeleeRandomSelect) inventory.EquipNext();
        }

        if (HasBarrier && m_Barrier is { } shield && BarrierLife <= 0 && (Dice.Chance(BarrierAgainChance) || !BarrierOnce))
        {
            RaiseBarrier(inventory, shield);
            BarrierOnce = true;
            return true;
        }
        return false;
    }

    void Strike()
    {
        if (Hands?.TryUseItem() == true)
        {
            isMoveMode = MoveMode.Attack;
            AttackWait = AttackWaitAfterUse;
            waitcnt = 0;
            return;
        }
        if (!AttackMelee2Second || waitcnt <= 2 * AttackWait)
        {
            waitcnt += Clock.Delta;
            return;
        }

        // The gun would not fire for too long: fight on with the blade or the fists.
        Hands?.TryStopUse();
        if (Pack is { } inventory)
        {
            EquipMelee(inventory);
            if (Hands?.TryUseItem() != true) Hands?.TryStopUse();
        }
        waitcnt = 0;
    }

    void ChaseAfter(SceneObject foe)
    {
        Agent_Target = foe.Transform;
        ChangeMoveMode(MoveMode.Chase, true, true);
    }

    void RaiseBarrier(Inventory inventory, Item barrier)
    {
        Hands?.TryStopUse();
        inventory.Equip(barrier.Type);
        Hands?.TryUseItem();
        BarrierWeaponNow = true;
    }

    /// <summary>The katana when the NPC has one, else its own melee weapon, which may be its bare fists.</summary>
    void EquipMelee(Inventory inventory)
    {
        var record = Me;
        if (record?.m_KatanaWeapon is { } katana && inventory.Equip(katana.Type)) return;
        if (record?.m_MeleeWeapon is not { } melee || melee == inventory.BareHands) inventory.UnequipCurrentItem();
        else inventory.Equip(melee.Type);
    }

    /// <summary>What the NPC has drawn; its bare fists count as nothing.</summary>
    static Item? DrawnItem(Inventory inventory) => inventory.CurrentItem is { } item && item != inventory.BareHands ? item : null;

    internal float BarrierLife => m_BarrierScript?.Get<Combat.BarrierScript>()?.BarrierLife ?? 0;
}
