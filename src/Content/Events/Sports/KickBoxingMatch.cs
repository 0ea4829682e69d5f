/*
 * Builds both fighters straight from a figure and a costume, without a registered template, and
 * hangs them under one manager object in the gym. Each pass of the loop dresses, places and equips
 * one body, then adds it to a list that both fighters' damage alerts share.
 */
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;

namespace Chimetown.Content.Events;

/// <summary>Two kick-boxers sparring in the gym's ring, who take on whoever lands a blow on either of them.</summary>
static class KickBoxingMatch
{
    const int FighterHealth = 90;

    public static void Add(SceneObject root)
    {
        var gym = root.Child(nameof(KickBoxingManager));
        gym.Add<KickBoxingManager>();
        var ring = Landmarks.KickBoxingRing;
        var fighters = new List<SceneObject?>();
        foreach (var slot in (ReadOnlySpan<int>)[0, 1])
        {
            var side = slot == 0 ? -1 : 1;
            // Slot 0 stands at -1.1 with yaw 90 and slot 1 at +1.1 with yaw -90, so they face each
            // other 2.2 metres apart.
            var spot = ring.Beside((side * 1.1f, 0, 0), -side * 90);
            var body = Figure.Build(Looks.Varied(FigureKind.Man, 90 + slot) with { Outfit = Costume.At("Boku_Body_KickBoxer").Outfit, Main = null, Second = null },
                $"KickBoxer{slot}");
            body.Transform.SetPose(spot.Position, spot.Rotation);
            body.Tag = "Character 1";
            // Sparring partners: a blow lands on them even in a town that keeps fights friendly.
            body.Add(new CharacterStatus
            {
                Name = slot == 0 ? "红角选手" : "蓝角选手", Age = 24, isPersonality = CharacterStatus.Personality.Kougeki, DamageOnFriendlyFireMode = true,
            });
            body.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People, isMoveMode = CharacterAI.MoveMode.Idle });
            CharacterKit.Equip(body);
            body.Require<CharacterAI>().Root = body;
            // Nothing here adds CharacterHealth by name, so it is required only once Equip has
            // fitted out the body.
            var hp = body.Require<CharacterHealth>();
            hp.m_MaxHealth = FighterHealth;
            hp.m_DamageSound.Add(Assets.Require<AudioClip>("Sound_VOICE/ouch_low"));
            body.Add(new ResourceCharaEventRegist { etype = ResourceCharaEventRegist.Etype.KickBoxing, ArrayNum = slot });
            body.Add<Event_KickBoxingStart>();
            // The list is still empty when slot 0 receives it and fills as the loop goes on, so
            // passing a snapshot here would leave fighters out.
            body.Add(new AttackStartAlertOnDamage { Objs = fighters });
            fighters.Add(body);
            gym.Adopt(body);
        }
    }
}
