namespace Chimetown.Game.Npc;

// Crying out: who hears that somebody is being attacked, and whether they join in or run.
public sealed partial class CharacterAI
{

    const float AlertMetres = 25, AlertEverySeconds = .5f, AlertHeight = 1.8f;

    /// <summary>Whoever likes the attacker more than this scolds it rather than fighting.</summary>
    const int ScoldLikability = 10, ScoldLikabilityLost = 3;

    const float AlertChatDistance = 5, StartledChatDistance = 10;

    public void AlertColInvoke() => AlertCol(AlertMetres, "Player");

    /// <summary>
    /// Tells every character within <paramref name="radius"/> on the layer <paramref name="LayerName"/> about the current attacker. Enemies
    /// have a layer of their own, and an alert to the townspeople reaches them too, so that a gang hears when one of its own is set upon.
    /// </summary>
    public void AlertCol(float radius, string LayerName)
    {
        if (Clock.Time - AlertCnt < AlertEverySeconds && AlertCnt != 0) return;
        AlertCnt = Clock.Time;
        var mask = Layers.Mask(LayerName);
        if (LayerName == "Player") mask |= 1 << Layers.Enemy;
        Colbuffer ??= new Collider[MaxBuffer];

        var ownLayer = Owner.Layer;
        Owner.Layer = Layers.IgnoreRaycast;
        var count = Physics.FindInSphere(Transform.Position + (Vector3.Up * AlertHeight), radius, Colbuffer, mask, zones: false);
        Owner.Layer = ownLayer;

        for (var i = 0; i < count; i++)
        {
            var heard = Colbuffer[i].Owner;
            if (heard.Tag is SystemManager.PlayerTag or SystemManager.CloneTag || heard == Owner) continue;
            heard.Get<CharacterAI>()?.AlertReceive(m_Attacker[0], Owner);
        }
    }

    /// <summary>Hears from <paramref name="Sender"/> that <paramref name="Attacker"/> is on the attack: joins the fight, scolds or runs.</summary>
    public void AlertReceive(SceneObject? Attacker, SceneObject Sender)
    {
        if (!Attacker.Exists() || !Sender.Exists()) return;
        var senderMind = Sender.Get<CharacterAI>();
        var gangMate = false;
        if (m_EnemyType != EnemyType.None)
        {
            if (senderMind?.m_EnemyType != m_EnemyType) return;
            gangMate = true;
        }
        var senderIsEnemy = Sender.Tag == "Enemy";
        var attackerIsEnemy = Attacker.Tag == "Enemy";
        var iAmEnemy = Owner.Tag == "Enemy";
        if ((iAmEnemy || BecomeEnemyWhenAttacker) && (attackerIsEnemy || !senderIsEnemy)) return;
        if (!gangMate && senderIsEnemy && !attackerIsEnemy && !iAmEnemy) return;
        if (Owner.Name.Contains("Keikan") && Attacker.Name.Contains("Keikan")) return;
        if (m_Attacker[0] == Sender) return;

        HasWeaponCheck();
        if (RevengeCheck())
        {
            StandUpToFight(Attacker);
        }
        else if (Agent is not null && isMoveMode != MoveMode.Runaway)
        {
            if (Voice is { } startled)
            {
                startled.str_Aisatu = Localize.FindChat("！？");
                startled.Chat(startled.str_Aisatu, StartledChatDistance, -1, 0, true);
            }
            if (Attacker.Name != Owner.Name) AttackerAdd(Attacker);
            ChangeMoveMode(MoveMode.Runaway, true, true);
            WalkStop = false;
            Speed = 1;
        }
    }

    void StandUpToFight(SceneObject attacker)
    {
        if (attacker.Name != Owner.Name) AttackerAdd(attacker);
        if (SitAbility is { IsActive: true } sitting && Controller is { } controller)
        {
            controller.TryStopAbility(sitting);
            controller.TryStopAllAbilities();
        }

        var me = Me;
        var culprit = attacker.Get<CharacterStatus>();
        if (culprit is not { ID: not -1 } || me.Likability[culprit.ID] <= ScoldLikability)
        {
            isPurposeMode = PurposeMode.Attacker;
            ChangeMoveMode(MoveMode.Attack, true, true);
        }
        else
        {
            me.AddLike(culprit.ID, -ScoldLikabilityLost);
            if (me.ID >= 0) culprit.AddLike(me.ID, -ScoldLikabilityLost);
        }

        if (Voice is not { } voice) return;
        voice.Chat(Localize.FindChat("Cut it out!"), AlertChatDistance, -1, 0, true);
        voice.str_Aisatu = Localize.FindChat(me.Sex != 0 ? "How dare you!" : "Who do you think I am?!");
        SetSpeed(1);
    }
}
