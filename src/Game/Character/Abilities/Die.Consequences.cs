/*
 * Carries out the results of a knock-out, starting from OnDeath when a Blow arrives. It first
 * starts the Die ability, so that a tumbling body is already limp when the blow's force is
 * applied, then deals with sound, chat and aim, and after that with trophies, grudges, police and
 * the knock-out count. The world, save and manager objects may be missing, and then their share of
 * the work is left out. The revive offer is delayed by 3 seconds and checks the situation again
 * when it comes due.
 */
namespace Chimetown.Game.Character;

// What a knock-out means for the rest of the town.
public sealed partial class Die
{
    const float ReviveOfferSeconds = 3;
    const int GrudgeLikability = -100, TrophyKnockOuts = 100;

    void OnDeath(Blow blow)
    {
        // From here on a respawn is awaited instead, so a second blow to a fallen character is not
        // counted; OnRespawn swaps the listeners back.
        Owner.Unlisten<Blow>(CharacterEvents.DeathDetails, OnDeath);
        Owner.Listen(CharacterEvents.Respawn, OnRespawn);
        Motor.TryStopAllAbilities(force: true);
        StartAbility();
        if (m_RagdollDeath && Ragdoll is { isRagDoll: true } ragdoll)
        {
            // Each limb receives the full force at the same point, so the total push grows with
            // the number of limbs.
            foreach (var limb in ragdoll.m_Rigidbodies) limb.AddForceAt(blow.Force, blow.Position);
        }
        CryOut();
        Get<ChatEvent>()?.OnDie(blow.Attacker);
        Get<AimAgent>()?.Target = null;
        Motor.Aiming = false;
        Owner.SetEnabled<CharacterIK>(false);

        var byPlayer = blow.Attacker is { IsPlayer: true };
        SettleScores(byPlayer);
        if (Owner.Name.Contains("Keikan"))
        {
            PoliceManager.Instance?.KeikanChase(true, blow.Attacker);
        }
        if (byPlayer)
        {
            CountKnockOut();
        }
        if (SaveGameManager.ZZZVisible)
        {
            ParticleManager.Instance?.MakeParticle(Owner, ParticleManager.Ptype.ZZZ, true, false);
        }
    }

    void CryOut()
    {
        if (m_DieSound.Count == 0)
        {
            return;
        }
        var cry = Dice.Pick(m_DieSound);
        if (Get<AudioSource>() is { } voice)
        {
            voice.PlayOnce(cry);
        }
        else
        {
            SoundManager.Instance?.PlayVoice(cry.Name);
        }
    }

    void SettleScores(bool byPlayer)
    {
        var world = CharacterParts.TheWorld;
        // The first matching branch wins: a character with a trophy or the enemy tag bears no
        // grudge, and likability falls by 100 only for an ordinary townsperson knocked out by the
        // player.
        if (Owner.Tag == CharacterParts.EnemyTag || TrophyID != Trophy.ID.None)
        {
            AwardTrophies();
        }
        else if (Owner.IsPlayer)
        {
            After(ReviveOfferSeconds, ShowCanvasPlayVideoAd);
            world?.DelBunshin();
        }
        else if (Owner.IsClone)
        {
            world?.DelBunshin();
        }
        else if (byPlayer && world?.m_CharacterStatus is { } player)
        {
            Owner.Status?.AddLike(player.ID, GrudgeLikability);
        }
    }

    void AwardTrophies()
    {
        var trophies = TrophyManager.Instance;
        if (TrophyID != Trophy.ID.None)
        {
            trophies?.MissionClear(TrophyID);
        }
        // The underscore matters: KumityoMomo does not contain Kumityo_, so it gets past this test
        // to its own branch.
        if (Owner.Name.Contains("Kumityo_"))
        {
            trophies?.MissionClear(Trophy.ID.Event_Yakuza);
        }
        else if (Owner.Name.Contains("KumityoRadoravoSP"))
        {
            trophies?.MissionClear(Trophy.ID.RadoravoInside);
            if (RadoravoDungeonManager.Instance?.CheckAllBossDefeat() == true)
            {
                CharacterParts.TheWorld?.Play_BGM_RadoravoInside();
            }
        }
        else if (Owner.Name.Contains("KumityoMomo"))
        {
            trophies?.MissionClear(Trophy.ID.Event_Radoravo);
        }
        if (mCharaType == CharaType.YakuzaMomo)
        {
            BuildingBreakManager.Instance?.RadoravoCnt -= 1;
        }
    }

    static void CountKnockOut()
    {
        if (SaveGameManager.Instance is not { } save)
        {
            return;
        }
        save.KillCnt++;
        if (CanvasInfoManager.Instance is { } hud)
        {
            hud.ImageDead.Active = true;
            hud.Text_Dead.Text = $"{save.KillCnt}";
        }
        // Equality asks for the trophy on the step from 99 to 100; at 101 it is not asked for
        // again.
        if (save.KillCnt == TrophyKnockOuts)
        {
            TrophyManager.Instance?.MissionClear(Trophy.ID.Kill_100over);
        }
    }

    /// <summary>Offers the revive, unless the player has switched character or got up meanwhile.</summary>
    void ShowCanvasPlayVideoAd()
    {
        if (CharacterParts.TheWorld is { } world && world.m_Character?.Name == Owner.Name && Get<Vitals>() is { m_CurrentHealth: <= 0 })
        {
            world.ShowCanvasPlayVideoAd();
        }
    }
}
