/*
 * Drives an NPC's flight, one call of Runaway at a time. The first call drops what the NPC was
 * doing, picks a goal and cries out; while RunawayStartFlag stays set, later calls only watch the
 * way to Agent_Target. What is to follow on arrival is chosen at the start and left in
 * nextMoveMode and nextActionMode.
 */
namespace Chimetown.Game.Npc;

// Fleeing: home, to the police box or into hiding, crying for help on the way.
public sealed partial class CharacterAI
{
    /// <summary>Squared metres: the flight is over this near its goal, and a refuge nearer than the other is passed over.</summary>
    const float FlightOver = 2, RefugeTooNear = 20;

    const float StandUpAfter = 1, HelpCryReach = 5, RobberCryReach = 100, PoliceNoticeSeconds = 3;

    /// <summary>The robber's parting words; shown once.</summary>
    const string RobberCry = "カネは手に入れた！逃げるづら！";

    public void Runaway()
    {
        if (m_Agent is not { } agent) return;
        if (IsDead)
        {
            Enabled = false;
            return;
        }
        // Set again on each call, so a speed given to the agent elsewhere lasts only until the
        // next one.
        agent.Speed = RunawaySpeed;
        if (RunawayStartFlag)
        {
            KeepFleeing(agent);
            return;
        }

        RunawayStartFlag = true;
        m_RigidbodyCC?.TryStopAllAbilities();
        (Patrol, isActionMode) = (false, ActionMode.None);
        ChooseRefuge();
        CryOut();
        if (m_chatEvent is not null) Speed = RunawaySpeed;
    }

    void KeepFleeing(NavAgent agent)
    {
        // CryOut leaves isDucking set; standing up waits until a path is ready, then StandUpAfter
        // more.
        if (agent is { HasPath: true, PathPending: false } && isDucking) After(StandUpAfter, DuckingOFF);
        if (!agent.Enabled) NavMeshSwitch();
        // The distance is squared: 2 means about 1.4 m from the refuge.
        if (Agent_Target is not { } refuge || Vector3.DistanceSquared(Transform.Position, refuge.Position) >= FlightOver) return;

        if (refuge.Owner.Name.Contains("Kouban") && m_Attacker[0].OrNull() is { IsPlayer: true } attacker)
        {
            // Reaching the police box with the player as the attacker calls the police.
            var police = PoliceManager.Instance.OrNull();
            // The warning appears only if KeikanChase returns true; otherwise PoliceDie gets the
            // attacker.
            if (police?.KeikanChase(false, attacker) == true) CharacterParts.TheWorld?.MessageAdd(Localize.FindKey("警察に通報された！注意！"), PoliceNoticeSeconds);
            else police?.PoliceDie(GetAttacker());
        }
        ChangeMoveMode(MoveMode.None, true, true);
        CheckComplite();
    }

    void ChooseRefuge()
    {
        if (isPurposeMode == PurposeMode.Goutou)
        {
            if (PointManager.Instance.OrNull()?.Tonneru_Tonarimachi is { } tunnel) NavMeshStart(tunnel);
            (nextMoveMode, nextActionMode) = (MoveMode.Action, ActionMode.UnVisibleMe);
            return;
        }
        // Homes with either name part are never fled to; those NPCs go on to the refuges below.
        if (m_CharacterStatus?.HomePoint is { } home && Dice.Range(0, 4) <= 2 && !home.Owner.Name.Contains("N_BiruBigGenkan") && !home.Owner.Name.Contains("Apart"))
        {
            NavMeshStart(home);
            nextMoveMode = MoveMode.Action;
            if (m_chatEvent is not { ShopMember: true }) nextActionMode = ActionMode.SleepDiss;
            return;
        }

        nextActionMode = ActionMode.Ducking;
        var refuges = AI_MovePointManager.Instance.OrNull()?.RunawayPoint;
        // With fewer than two refuges no new way is started, though ducking stays the next action.
        if (refuges is not { Count: >= 2 }) return;
        var choice = mRunToPolice || Dice.Range(0, 3) != 0 ? 1 : 0;
        // Under 20 squared metres, about 4.5 m, the other refuge is taken, even against
        // mRunToPolice and without measuring its distance.
        if (Vector3.DistanceSquared(Transform.Position, refuges[choice].Position) < RefugeTooNear) choice = 1 - choice;
        var refuge = refuges[choice];
        if (refuge.Owner.Name.Contains("KoubanNaka") && SystemManager.NowPlace(Transform.Position) == SystemManager.PlaceID.Mizuumi
            && PoliceManager.Instance.OrNull()?.RunawayPoint_Mizuumi is { } lakeside)
        {
            refuge = lakeside;
        }
        NavMeshStart(refuge);
    }

    void CryOut()
    {
        if (m_chatEvent is not { } chat) return;
        if (isPurposeMode == PurposeMode.Goutou)
        {
            var line = Localize.FindChat(RobberCry);
            // The greeting doubles as the mark that the robber has already cried out.
            if (chat.str_Aisatu == line) return;
            chat.str_Aisatu = line;
            chat.Chat(line, RobberCryReach, -1, 0, true);
            Owner.Active = true;
            m_RigidbodyCC?.TryStartGenericAnime("", "TalkFrustrated", CanHaveItem: false, CanMove: true, AutoStop: false);
            // Set by hand, without DuckingON, so that KeepFleeing calls DuckingOFF for the robber
            // too.
            isDucking = true;
            return;
        }
        chat.Chat(Localize.FindChat("Heeelp!!"), HelpCryReach, -1, 0, true);
        // Without a status the NPC counts as 0 and gets the first line.
        var sex = m_CharacterStatus?.Sex ?? 0;
        if (sex is 0 or 1) chat.str_Aisatu = Localize.FindChat(sex == 0 ? "Nooooo!!" : "What's!?");
        DuckingON();
    }
}
