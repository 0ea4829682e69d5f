/*
 * Decides whether a character gets a talk of its own instead of the talk menu. Chat picks a branch
 * by a mark in the object's name and returns true once it has opened a dialog, spoken or paid;
 * false leaves the talk to the menu. The quest's stage is read from TrophyManager and
 * ScrubManager: first meeting, request, collecting, payment. PayReward ends the collecting and
 * starts a timed chain, GenericAnimePCInvoke and then GenericAnimeSitInvoke, which makes the
 * character get up and sit down again.
 */
namespace Chimetown.Game.Talk;

/// <summary>
/// Takes over the talk with a few special characters, by the name of their object: the host of the tag game, and the one who has
/// lost the scrub creatures.
/// </summary>
public sealed class ChatLongSetting : Component
{
    const string TagHostMark = "_Oni(TPC(Green", QuestMark = "Riduv";
    const int Reward = 10_000;
    const float RewardLineMetres = 5, RewardLineSeconds = 5, SitAgainSeconds = 5, SitDelay = .1f;

    static SystemManager World => SystemManager.Instance;

    /// <summary>True when the talk was handled here and the talk menu stays shut. The controls are already hidden.</summary>
    public bool Chat()
    {
        var trophies = TrophyManager.Instance;
        if (Owner.Name.Contains(TagHostMark))
        {
            // Each cleared level opens the next: without OnigokoLV1 there is only "OK", with it
            // two levels, and with OnigokoLV2 as well all three. A missing TrophyManager counts as
            // nothing cleared.
            string[] levels = trophies?.MissionCheck(Trophy.ID.OnigokoLV1) != true ? ["OK"]
                : trophies.MissionCheck(Trophy.ID.OnigokoLV2) != true ? ["Level 1", "Level 2"]
                : ["Level 1", "Level 2", "Level 3"];
            World.ShowSentakusi(Localize.FindChat("Let's play \"TAG\"!!"), Array.ConvertAll(levels, Localize.FindButton), Owner, null,
                SentakuManager.Sentaku.Onigoko);
            return true;
        }
        if (!Owner.Name.Contains(QuestMark) || trophies is null) return false;

        // The first talk only introduces the character and records the trophy, so the request for
        // help waits for a later talk.
        if (!trophies.MissionCheck(Trophy.ID.FindRiduvDavu))
        {
            CanvasSerihuLongManager.Instance?.ShowUntilClosed(Localize.FindName("Zuvid Ozud"), Localize.FindChat("You found me!I'm Zuvid Ozud."));
            trophies.MissionClear(Trophy.ID.FindRiduvDavu);
            return true;
        }
        if (trophies.MissionCheck(Trophy.ID.ScrubCollect)) return false;
        if (!trophies.ScrubCollectRunning)
        {
            CanvasTrophyMessageManager.Instance?.Hide();
            World.ShowSentakusi(Localize.FindChat("I'm missing my scrub-chan"), [Localize.FindButton("OK")], Owner, null,
                SentakuManager.Sentaku.RiduvDavuScrubCollect);
            return true;
        }
        // While scrubs are still missing the ordinary talk menu opens; only a full collection,
        // CollectedScrub at MaxScrub or above, goes on to the reward.
        if (ScrubManager.Instance is not { } scrubs || scrubs.CollectedScrub < scrubs.MaxScrub) return false;

        PayReward(trophies, scrubs);
        return true;
    }

    /// <summary>Sits the quest character down again once the reward has been handed over.</summary>
    public void GenericAnimePCInvoke()
    {
        // Five seconds have passed since the reward, so the state is checked again: a character
        // that is gesturing, dead or no longer sitting is left alone.
        if (IsBusy() || !Owner.IsDoing<Sit>()) return;
        Log.Info($"{Owner.Name} gets up to sit again");
        Owner.StopDoing<Sit>();
        After(SitDelay, GenericAnimeSitInvoke);
    }

    public void GenericAnimeSitInvoke()
    {
        if (IsBusy()) return;
        Log.Info($"{Owner.Name} sits down again");
        if (Get<Sit>() is { } sit) Get<CharacterMotor>()?.TryStartAbility(sit);
        Get<CharacterAI>()?.isActionMode = CharacterAI.ActionMode.PC01;
    }

    void PayReward(TrophyManager trophies, ScrubManager scrubs)
    {
        var voice = Get<ChatEvent>();
        voice?.str_Aisatu = "Hi.";
        voice?.Chat(Localize.FindChat("ありがとう。これはお礼だよ。"), RewardLineMetres, RewardLineSeconds, 0, true);
        if (Get<CharacterStatus>() is { } me) TalkManager.GiveAnime(World.m_CharacterStatus, me);
        trophies.ScrubCollectRunning = false;
        World.MoneyAddPay(Reward, true, World.m_Character);
        scrubs.ClearCheck();
        scrubs.ClearShowScrub();
        // Chat begins with the controls hidden, and this branch opens no dialog, so they are
        // brought back here.
        World.SousaCanvasActive(true);
        After(SitAgainSeconds, GenericAnimePCInvoke);
    }

    bool IsBusy() => Owner.IsDoing<GenericAnime>() || Get<Health>() is { m_CurrentHealth: <= 0 };
}
