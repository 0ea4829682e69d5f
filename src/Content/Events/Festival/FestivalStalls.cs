using Chimetown.Content.Items;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Wardrobe;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Events;

/// <summary>
/// Staffs the festival ground's eleven stalls: each keeper's post has a zone that brings the town's clerk over in festival clothes
/// while the camera is near (three stalls have festival folk of their own), and each counter sells the stall's food and soft drinks.
/// </summary>
public static class FestivalStalls
{
    /// <summary>Who keeps each stall, in the order of the ground's stalls.</summary>
    static readonly int[] Keepers = [0, 1, 2, 3, 4, 5, 6, 7, 11, 12, 13];

    /// <summary>What each stall sells beside its soft drinks, in the same order.</summary>
    static readonly string[][] Wares =
    [
        ["SushiNami", "Matsuri_Ikayaki", "Matsuri_IkayakiChoco"],
        ["TakoyakiKansei", "Matsuri_Okonomi", "Matsuri_Okonomi2"],
        ["Matsuri_Yakisoba", "Matsuri_Yakisoba_Choco", "Matsuri_Yakitori_Momo", "Matsuri_Yakitori_Negima", "Matsuri_Yakitori_Pork", "Matsuri_Yakitori_Beef", "Matsuri_Yakitori_Choco"],
        ["Matsuri_Kori_Ichigo", "Matsuri_Kori_Lemon", "Matsuri_Kori_Melon", "Matsuri_Kori_Soda", "Matsuri_Kori_Coffee", "Matsuri_Kori_Wasabi"],
        ["Matsuri_Ringoame", "Matsuri_Ringoame_Syoyu", "Matsuri_BananaChoco", "Matsuri_BananaStrawberry", "Matsuri_BananaMango", "Matsuri_BananaCharamel"],
        ["Matsuri_Watermelon"],
        ["Matsuri_Wata_Siro", "Matsuri_Wata_Ichigo", "Matsuri_Wata_Grape", "Matsuri_Wata_Lemon", "Matsuri_Wata_Maccha", "Matsuri_Wata_Cider", "Matsuri_Wata_Coffee"],
        ["Matsuri_Corn", "Matsuri_Frank", "Matsuri_FrankChoco"],
        ["Matsuri_BananaChoco", "Matsuri_Ringoame"],
        ["BalloonNormal", "BalloonHeart", "BalloonChicken", "BalloonDog", "BalloonPanda", "BalloonRabbit", "BalloonPeach", "BalloonSunflower"],
        ["Matsuri_Fireworks"],
    ];

    static readonly string[] SoftDrinks = ["ColaCanNew", "GreenTeaCanNew", "FruitJuiceNew"];

    /// <summary>How near the camera must come for a stall to be staffed: from anywhere on the ground.</summary>
    const float StaffedWithin = 36, CounterMetres = .9f;

    /// <summary>The festival's own folk, who keep the noodle, shaved-ice and sweet-apple stalls.</summary>
    static readonly (string Path, FigureKind Kind, int Face, string Costume, string Name, int Age, string Greeting)[] Folk =
    [
        ("Character/MatsuriYataiMan (Yakisoba)", FigureKind.Man, 31, "Boku_Body_Matsuri", "炒面大叔", 46, "へいらっしゃい！焼きそばどうだい！"),
        ("Character/MatsuriYataiWoman (Kakigori)", FigureKind.Woman, 32, "selvinItoko_Matsuri", "刨冰姐姐", 24, "冷たいかき氷、いかがですかー！"),
        ("Character/MatsuriYataiWoman (Ringoame)", FigureKind.Woman, 33, "selvinItoko_Matsuri", "苹果糖阿姨", 41, "甘いりんご飴、どうぞー！"),
    ];

    public static IEnumerable<string> Paths => Folk.Select(one => one.Path);

    public static void Register()
    {
        foreach (var one in Folk) Assets.RegisterTemplate(one.Path, () => Keeper(one.Path, one.Kind, one.Face, one.Costume, one.Name, one.Age, one.Greeting));
    }

    static SceneObject Keeper(string path, FigureKind kind, int face, string costumeName, string name, int age, string greeting)
    {
        var costume = Costume.At(costumeName);
        var looks = Looks.Varied(kind, 200 + face, kind == FigureKind.Woman) with { Outfit = costume.Outfit };
        var body = Figure.Build(looks, Assets.LastPart(path));
        body.Tag = "Character 1";
        body.Add(new CharacterStatus { ID = -1, Name = name, Age = age, Sex = kind == FigureKind.Woman ? 1 : 0, isPersonality = CharacterStatus.Personality.Akarui });
        body.Add(new ChatEvent { ComeNearTalk = true, str_Aisatu = greeting });
        body.Add(new CharacterAI { isPurposeMode = PurposeMode.People, PurposeModeOriginal = PurposeMode.People, Root = body.Find("root"), Mesh = body.Find("Mesh") });
        CharacterKit.Equip(body);
        Townsfolk.Population.AddSenses(body);
        if (costume.Parts.Length > 0 && body.Require<Rig>()[HumanBone.Head] is { } head)
        {
            var cloth = body.GetInChildren<SkinnedRenderer>()!.Materials;
            foreach (var trinket in costume.Parts) head.Owner.Adopt(trinket.BuildFor(cloth[0]!, cloth[1]!));
        }
        body.Active = false;
        return body;
    }

    public static void Add(SceneObject root)
    {
        var catalogue = ItemCatalogue.Build().ToDictionary(ware => ware.Owner.Name);
        var posts = Landmarks.FestivalStalls.ToArray();
        var counters = Landmarks.FestivalStallCounters.ToArray();
        var made = 0;
        for (var i = 0; i < posts.Length && i < Keepers.Length; i++)
        {
            var counter = counters[i].Place(root, $"Festival stall {i} counter");
            var shop = Zones.Ball(counter, CounterMetres, Vector3.Up * .8f)
                .Add(new ShoppingTrigger { itemsub = [.. Wares[i].Concat(SoftDrinks).Select(ware => catalogue[ware])] });
            var post = posts[i].Place(root, $"Festival stall {i}");
            post.Layer = Layers.IgnoreRaycast;
            var kind = Keepers[i];
            Zones.Ball(post, StaffedWithin).Add(new MatsuriCharaTrigger
            {
                charaType = kind, strigger = shop, Respath = kind is >= 2 and <= 4 ? Folk[made++].Path : "",
            });
        }
    }
}
