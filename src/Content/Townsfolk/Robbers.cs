using Chimetown.Content.People;
using Chimetown.Content.Town;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Townsfolk;

/// <summary>
/// Two robbers ("goutou") loitering on the road out of town: whoever walks into them or hits them gets a scuffle, and after a few blows
/// they make off through the tunnel to the next town with their takings.
/// </summary>
public static class Robbers
{
    /// <summary>Where they wait, on the road short of the tunnel, and how far apart.</summary>
    internal static Landmark Lookout => Landmarks.TunnelEnd.Beside((0, 0, -45), 180);

    const float Apart = 2.4f;

    public static void Add(Scene scene, SystemManager world)
    {
        var gang = scene.Add("Robbers");
        for (var i = 0; i < 2; i++) Robber(gang, i, Lookout.Beside(((i - .5f) * Apart, 0, 0), i == 0 ? 20 : -20));
    }

    static void Robber(SceneObject gang, int number, Landmark at)
    {
        var looks = Looks.Varied(FigureKind.Man, 90 + number * 7) with { Outfit = Wardrobe.Costume.At("Boku_Body_Ninja").Outfit, Main = null, Second = null };
        var body = Figure.Build(looks, $"Goutou_{number + 1}_MobMan");
        body.Tag = "Enemy";
        body.Add(new CharacterStatus
        {
            ID = -1, Name = "Goutou", Age = 30 + number * 6, Stature = 170, isPersonality = CharacterStatus.Personality.Kougeki, SieldMax = 0,
        });
        body.Add(new ChatEvent { ComeNearTalk = true, str_Aisatu = "…見たな？" });
        body.Add(new CharacterAI { isPurposeMode = PurposeMode.Goutou, PurposeModeOriginal = PurposeMode.Goutou, HasWeapon = true, Root = body.Find("root") });
        CharacterKit.Equip(body);
        Population.AddSenses(body);
        body.Transform.SetPose(at.Position, at.Rotation);
        gang.Adopt(body);
    }
}
