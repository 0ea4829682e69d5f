using Chimetown.Content.People;
using Chimetown.Content.Town;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Townsfolk;

/// <summary>The clinic's doctor, who patches the player up for a fee, or brings round whoever the player carries in.</summary>
public static class Healers
{
    const int DoctorsAge = 48;

    public static void Add(Scene scene, SystemManager world)
    {
        var looks = Looks.Varied(FigureKind.Man, DoctorsAge) with { Outfit = Wardrobe.Costume.At("Boku_Body_Doctor").Outfit, Main = null, Second = null };
        var record = new CharacterStatus { ID = -1, Name = "Isya", Age = DoctorsAge, Stature = 174, isPersonality = CharacterStatus.Personality.Otonasii };
        var doctor = Population.Dress(scene.Add("Clinic"), looks, "Isya_MobMan", record, PurposeMode.People, Landmarks.ClinicDoctor);
        var voice = doctor.Require<ChatEvent>();
        (voice.isIsya, voice.TalkOther, voice.str_Aisatu) = (true, "HEAL ￥3000", "お大事に。");
    }
}
