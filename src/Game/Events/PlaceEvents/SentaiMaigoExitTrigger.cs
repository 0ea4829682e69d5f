/*
 * Resolves whatever crosses the zone to a character, or to the player's load, and on a name match
 * changes greetings, then starts the villains' attack through SentaiManager.
 */
namespace Chimetown.Game.Events;

/// <summary>The park's way out, where the lost (maigo) white heroine is safe, whether she walks in or is carried.</summary>
public sealed class SentaiMaigoExitTrigger : Component
{
    const string LostHeroine = "2_sentaiWhite (Mob)";
    const float HeardMetres = 20;

    protected override void OnZoneEnter(Collider other)
    {
        if (other.IsZone) return;
        var entering = other.Owner.GetInParents<CharacterStatus>(true)?.Owner ?? other.Owner;
        // Only the tested object changes for a carrying player; entering stays the player, who
        // therefore speaks the line below.
        var tested = entering;
        if (entering.Name.Contains(SystemManager.PlayerTag))
        {
            if (entering.Get<Carry>() is not { IsActive: true, m_CarryObject: { } carried }) return;
            tested = carried;
        }
        if (!tested.Name.Contains(LostHeroine)) return;

        var relief = Localize.FindChat("Whew!");
        if (entering.Get<ChatEvent>() is { } voice)
        {
            voice.str_Aisatu = relief;
            voice.Chat(relief, HeardMetres, -1, 0, true);
        }
        SentaiManager.Instance?.RangerYellow?.Get<ChatEvent>()?.str_Aisatu = relief;
        // Without a park manager the line is still spoken, but no fight starts and no trophy is
        // won.
        if (SentaiManager.Instance is not { } park) return;
        park.EnemyChangeAttackMode();
        TrophyManager.Instance?.MissionClear(Trophy.ID.Event_LostPerson);
    }
}
