using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Wardrobe;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Events;

/// <summary>
/// The characters of the town's evening events, made the first time an event shows: the wedding couple and their guests, the park's
/// heroines and the villains in tights, the barbecue's partygoers, the school's skeletons, and the missions' teddy-bear robbers and
/// chasers. Everyone is grown up or a toy, and every fight is with toys.
/// </summary>
public static class EventCast
{
    /// <summary>Who they are: the template's path, the body and costume, the colours in place of the costume's own, and how they act.</summary>
    sealed record Part(string Path, FigureKind Kind, int Face, string Costume, Color? Main, Color? Second, string Name, int Age,
        PurposeMode Purpose, bool Foe, int Health, string Greeting, string Motion = "", bool Calm = false, bool Trusting = false,
        Color? Skin = null, bool Tagger = false);

    /// <summary>Bone, plaster and bronze: skeletons and statues are one colour from head to toe, with no hair.</summary>
    static readonly Color Bone = Palette.Ivory, Plaster = Palette.White, Bronze = Palette.Bronze;

    static readonly Part[] Parts =
    [
        new("Enemy/MobGirl_Weding2facenum1", FigureKind.Woman, 11, "MobGirl_Weding2", null, null, "新娘", 27, PurposeMode.People, false, 40,
            "今日は私たちの特別な日！"),
        new("Enemy/taxido_whitefacenum1", FigureKind.Man, 12, "Boku_Body_Tuxedo", null, null, "新郎", 29, PurposeMode.People, false, 40,
            "二人の愛は、誰にも邪魔させない！"),
        new("Character/2_sifuku_yellow_onepi (Chapel)facenum1", FigureKind.Woman, 13, "Event_GuestDress", Palette.Yellow, null, "宾客",
            26, PurposeMode.People, false, 60, "おめでとう！"),
        new("Character/Yakuza2_FBX_LOD3MNeckTieWhiteBody (Chapel)facenum1", FigureKind.Man, 14, "Event_GuestSuit", null, null, "宾客",
            31, PurposeMode.People, false, 60, "おめでとう！"),
        new("Character/2_sentaiWhite (Mob)", FigureKind.Woman, 15, "Event_Heroine", Palette.White, Palette.Rose, "白色英雄", 20,
            PurposeMode.People, false, 80, "ここはどこ？迷っちゃった…", Trusting: true),
        new("Character/2_sentaiYellow (Mob)", FigureKind.Woman, 16, "Event_Heroine", Palette.Yellow, Palette.Navy, "黄色英雄", 21,
            PurposeMode.People, false, 120, "白いのを見なかった？"),
        new("Enemy/taitsu", FigureKind.Man, 17, "Event_Taitsu", null, null, "捣蛋怪人", 25, PurposeMode.People, true, 50, "イー！", Calm: true),
        new("Enemy/mob_tanktop(Beach)facenum1", FigureKind.Man, 18, "Event_TankTop", null, null, "派对客", 24, PurposeMode.People, true,
            30, "ひゃっほー！", "dance_01"),
        new("Enemy/MobBoyLight_1(Beach)facenum1", FigureKind.Man, 19, "Event_BeachLight", null, null, "派对客", 23, PurposeMode.People,
            true, 30, "サイダーで乾杯！", "Dance Wiggle"),
        new("Enemy/2_sifuku_yellow_onepi (Beach)facenum1", FigureKind.Woman, 20, "Event_BeachDress", null, null, "派对客", 22,
            PurposeMode.People, true, 30, "焼けたよー！", "Dance Cute"),
        new("Enemy/Honeo", FigureKind.Man, 21, "Event_Bones", Palette.Charcoal, Bone, "骷髅", 40, PurposeMode.Attacker, true, 40, "カタカタ…",
            Skin: Bone),
        new("Enemy/Gaikotu_FBX 1 (Silver)", FigureKind.Man, 22, "Event_Bones", Palette.Slate, Palette.Silver, "银骷髅", 40,
            PurposeMode.Attacker, true, 80, "カタカタ…", Skin: Palette.Silver),
        new("Enemy/Gaikotu_FBX 1 (Gold)", FigureKind.Man, 23, "Event_Bones", Palette.Bronze, Palette.Gold, "金骷髅", 40,
            PurposeMode.Attacker, true, 120, "カタカタ…", Skin: Palette.Gold),
        new("Enemy/Sekkouzou", FigureKind.Woman, 24, "Event_Statue", Plaster, Plaster, "石膏像", 40, PurposeMode.Attacker, true, 80,
            "…動いちゃった。", Skin: Plaster),
        new("Enemy/BronzeZou", FigureKind.Man, 25, "Event_Statue", Bronze, Bronze, "铜像", 40, PurposeMode.Attacker, true, 120,
            "夜の校舎を守るのだ！", Skin: Bronze),
        new("Enemy/TeddyBearSS_Evil", FigureKind.Teddy, 26, "Event_RobberTeddy", null, null, "熊熊大盗", 3, PurposeMode.Goutou, true, 30,
            "にげろー！"),
        new("Enemy/TeddyBearSS_Oni(TPC(Red", FigureKind.Teddy, 27, "Event_TagTeddy", null, null, "红熊鬼", 3, PurposeMode.Attacker, true, 60,
            "まてまてー！", Calm: true, Tagger: true),
        new("Enemy/YellowTaitsu", FigureKind.Man, 28, "Event_TaitsuYellow", null, null, "黄色怪人", 25, PurposeMode.Attacker, true, 40, "イー！"),
    ];

    /// <summary>The templates' paths, for the contact sheet.</summary>
    public static IEnumerable<string> Paths => Parts.Select(part => part.Path);

    public static void Register()
    {
        foreach (var part in Parts) Assets.RegisterTemplate(part.Path, () => Build(part));
    }

    /// <summary>A character's figure alone, with no mind or fight in it, as it stands frozen before it wakes.</summary>
    public static SceneObject Still(string path, string name)
    {
        var part = Array.Find(Parts, one => one.Path == path)!;
        var costume = Costume.At(part.Costume);
        var body = Figure.Build(LooksOf(part, costume), name);
        Wear(body, costume);
        return body;
    }

    static Looks LooksOf(Part part, Costume costume)
    {
        var looks = Looks.Varied(part.Kind, 200 + part.Face, part.Kind == FigureKind.Woman) with
        {
            Outfit = costume.Outfit,
            Main = part.Main,
            Second = part.Second,
        };
        return part.Skin is { } solid ? looks with { Skin = solid, HairColour = solid, Hair = null, Eyes = Palette.Charcoal } : looks;
    }

    static SceneObject Build(Part part)
    {
        var costume = Costume.At(part.Costume);
        var body = Figure.Build(LooksOf(part, costume), Assets.LastPart(part.Path));
        body.Tag = part.Foe ? "Enemy" : "Character 1";
        body.Add(new CharacterStatus
        {
            ID = -1, Name = part.Name, Age = part.Age, Sex = part.Kind == FigureKind.Woman ? 1 : 0,
            isPersonality = part.Foe && !part.Calm ? CharacterStatus.Personality.Kougeki : CharacterStatus.Personality.Akarui,
        });
        // One who is lost is glad of anyone who comes to help, and lets them carry her out of the park.
        if (part.Trusting) Array.Fill(body.Require<CharacterStatus>().StoredLikability, (short)1);
        body.Add(new ChatEvent { ComeNearTalk = true, str_Aisatu = part.Greeting });
        body.Add(new CharacterAI { isPurposeMode = part.Purpose, PurposeModeOriginal = part.Purpose, Root = body.Find("root"), Mesh = body.Find("Mesh") });
        CharacterKit.Equip(body);
        Townsfolk.Population.AddSenses(body);
        body.Require<CharacterHealth>().m_MaxHealth = part.Health;
        Wear(body, costume);
        if (part.Motion != "" && body.Get<GenericAnime>() is { } party) (party.m_BaseStateName, party.m_UpperBodyStateName) = (part.Motion, part.Motion);
        body.Add<ChangeFunnyScript>();
        if (part.Tagger) body.Add<TagChaser>();
        body.Active = false;
        return body;
    }

    /// <summary>The hat, mask or tiara that comes with the costume.</summary>
    static void Wear(SceneObject body, Costume costume)
    {
        if (costume.Parts.Length == 0 || body.Require<Rig>()[HumanBone.Head] is not { } head) return;
        var cloth = body.GetInChildren<SkinnedRenderer>()!.Materials;
        foreach (var trinket in costume.Parts) head.Owner.Adopt(trinket.BuildFor(cloth[0]!, cloth[1]!));
    }
}
