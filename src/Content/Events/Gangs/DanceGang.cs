using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Events;

/// <summary>
/// The dance gang of the street-dance square: a leader in black and a crew in red, in full-length tights and butterfly masks, who
/// dance on the floor until someone picks a fight, and then come back with the whole gang.
/// </summary>
public static class DanceGang
{
    const int Health = 45;

    public static IEnumerable<string> Paths => [BlackSheckersManager.BlackFilePath, BlackSheckersManager.RedFilePath];

    public static void Register()
    {
        Assets.RegisterTemplate(BlackSheckersManager.BlackFilePath, () => Dancer("BlackTaitsu", "黑衣舞王", Palette.Charcoal, Palette.Gold, 31));
        Assets.RegisterTemplate(BlackSheckersManager.RedFilePath, () => Dancer("RedTaitsu", "红衣舞者", Palette.Red, Palette.White, 32));
    }

    /// <summary>Where they stand, on the floor in the square's frame, facing the street: the first of each list dance in the first wave.</summary>
    static readonly Xyz[] BlackPlaces = [(0, 0, -7), (-5, 0, -7.5), (5, 0, -7.5)];

    static readonly Xyz[] RedPlaces = [(-2.5, 0, -4.5), (2.5, 0, -4.5), (-4.5, 0, -1.5), (4.5, 0, -1.5), (-1.5, 0, -1), (1.5, 0, -1),
        (-6.5, 0, -4.5), (6.5, 0, -4.5)];

    public static void Add(Scene scene, SystemManager world)
    {
        var floor = Plots.DanceGround.Mark((0, 0, -3)).Place(scene.Add("DanceGang"), nameof(BlackSheckersManager));
        floor.Layer = Layers.IgnoreRaycast;
        floor.Add(new BoxCollider { Size = new(16, 2.4f, 16), Center = new(0, 1.5f, 0), IsZone = true });
        var gang = floor.Add<BlackSheckersManager>();
        gang.EnemyParent = world.CharacterEnemy.Child("DanceGang").Transform;
        gang.BlackTrm = [.. BlackPlaces.Select((at, i) => Plots.DanceGround.Mark(at).Place(floor, $"Black{i}").Transform)];
        gang.RedTrm = [.. RedPlaces.Select((at, i) => Plots.DanceGround.Mark(at).Place(floor, $"Red{i}").Transform)];
    }

    static SceneObject Dancer(string name, string shownName, Color main, Color trim, int face)
    {
        var costume = Costume.At("Event_Taitsu");
        var body = Figure.Build(Looks.Varied(FigureKind.Man, 200 + face) with { Outfit = costume.Outfit, Main = main, Second = trim }, name);
        body.Tag = "Enemy";
        body.Add(new CharacterStatus { ID = -1, Name = shownName, Age = 23, isPersonality = CharacterStatus.Personality.Kougeki });
        body.Add(new ChatEvent { ComeNearTalk = true, str_Aisatu = "イー！" });
        body.Add(new CharacterAI { isPurposeMode = PurposeMode.None, PurposeModeOriginal = PurposeMode.None, Root = body.Find("root"), Mesh = body.Find("Mesh") });
        CharacterKit.Equip(body);
        Townsfolk.Population.AddSenses(body);
        body.Require<CharacterHealth>().m_MaxHealth = Health;
        body.Require<CharacterHealth>().m_DamageSound.Add(Assets.Require<AudioClip>("Sound_VOICE/ouch_low"));
        body.Add(new AttackStartAlertOnDamage());
        if (body.Require<Rig>()[HumanBone.Head] is { } head && body.GetInChildren<SkinnedRenderer>()?.Materials is [{ } cloth, { } second, ..])
            foreach (var mask in costume.Parts) head.Owner.Adopt(mask.BuildFor(cloth, second));
        body.Add<ChangeFunnyScript>();
        body.Active = false;
        return body;
    }
}
