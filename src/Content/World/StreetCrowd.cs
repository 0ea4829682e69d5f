/*
 * Sets up the crowd in two layers: inactive template controllers, listed by place on
 * MobPeopleManager, and the live figures that begin as copies of some of them. Add builds the
 * templates first, because Townsperson reads its pose and greeting from one. The eight crowd
 * members start from the homes templates, and the officer from the homes police template.
 * Afterwards the manager holds both the templates and the live crowd, while PoliceManager holds
 * the officer and his lake refuge.
 */
using Chimetown.Content.Vehicles;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Townsfolk;
using Chimetown.Content.Wardrobe;
using PlaceID = Chimetown.Game.World.SystemManager.PlaceID;

namespace Chimetown.Content.World;

/// <summary>
/// The street crowd: eight townspeople who follow the player from place to place, the template controllers that say where they stand
/// and what they say in each place, and the police officer on watch by the homes or by the lake.
/// </summary>
static class StreetCrowd
{
    /// <summary>
    /// Add uses this to index both Kinds and the homes templates, so each needs at least this many
    /// entries or start-up throws.
    /// </summary>
    public const int PoolSize = 8;

    /// <summary>Seconds that a wandering member of the crowd lingers at each spot.</summary>
    const float LingerSeconds = 6;

    /// <summary>
    /// Radius of a sphere centred .8 m up, so along the ground it reaches a little less: the square
    /// root of 2.2² - .8², about 2.05 m.
    /// </summary>
    const float GreetingMetres = 2.2f;

    /// <summary>The officer on watch: his looks and his name.</summary>
    const int OfficerNumber = 3;

    static readonly (FigureKind Kind, bool Female)[] Kinds =
        [(FigureKind.Woman, true), (FigureKind.Man, false), (FigureKind.Elder, true), (FigureKind.Man, false),
         (FigureKind.Woman, true), (FigureKind.Elder, false), (FigureKind.Woman, true), (FigureKind.Man, false)];

    static readonly string[] HomesLines =
        ["いい天気ですね。", "買い物の帰りなんです。", "この辺は静かでいいね。", "こんにちは！", "夕飯は何にしようかな。", "猫を見かけなかった？", "散歩日和だね。", "駅前のパン屋、おいしいよ。"];

    static readonly string[] PromenadeLines =
        ["噴水がきれいだね。", "ここを歩くのが好きなんだ。", "川の音が気持ちいい。", "ジョギング中です！", "ベンチで一休みしよう。", "桜の季節が待ち遠しい。", "鳩がいっぱいいるね。", "アイスでも食べようかな。"];

    static readonly string[] ParkLines =
        ["観覧車に乗りたい！", "ジェットコースター、怖かった～", "ポップコーンはキャラメル味が一番。", "次はどれに乗る？", "パレードは何時から？", "迷子にならないでね。", "写真を撮ろうよ！", "楽しいね！"];

    /// <summary>
    /// Where a place has more spots than lines, the lines start over: a seventh lake spot would
    /// repeat the first.
    /// </summary>
    static readonly string[] LakeLines = ["湖がきらきらしてる。", "ボートに乗ってみない？", "魚が跳ねたよ！", "風が涼しいね。", "白鳥がいるかな。", "ここでお弁当を食べよう。"];

    static readonly string[] OfficeLines = ["書類はこちらです。", "順番にお待ちください。", "判子をお忘れなく。", "今日も忙しいなあ。"];

    static readonly string[] OfficeTopLines = ["この階は関係者以外立入禁止です。", "会議中です、お静かに。", "コピー機が詰まった…"];

    static readonly string[] PoliceLines = ["パトロール中です。", "困ったことがあったら交番へどうぞ。"];

    public static void Add(Scene scene, SystemManager world)
    {
        var root = scene.Add("MobPeopleManager");
        var manager = root.Add<MobPeopleManager>();
        var templates = root.Child("Templates");
        // Switched off before the controllers are placed beneath it, so they serve as data to copy
        // from and not as people in the street.
        templates.Active = false;

        manager.AI_Jutaku = Templates(templates, "Jutaku", Landmarks.CrowdHomes, HomesLines);
        manager.AI_Yuhodo = Templates(templates, "Yuhodo", Landmarks.CrowdPromenade, PromenadeLines);
        manager.AI_Yuenchi = Templates(templates, "Yuenchi", Landmarks.CrowdAmusementPark, ParkLines);
        manager.AI_Mizuumi = Templates(templates, "Mizuumi", Landmarks.CrowdLake, LakeLines);
        manager.AI_Zeimu123F = Templates(templates, "Zeimu123F", Landmarks.CrowdTaxOffice, OfficeLines);
        manager.AI_Zeimu4F = Templates(templates, "Zeimu4F", Landmarks.CrowdTaxOfficeTop, OfficeTopLines);
        manager.AI_JutakuPolice = Templates(templates, "JutakuPolice", [Landmarks.PoliceWatchHomes], [PoliceLines[0]], wanders: false);
        manager.AI_MizuumiPolice = Templates(templates, "MizuumiPolice", [Landmarks.PoliceWatchLake], [PoliceLines[1]], wanders: false);

        // The crowd starts in the homes' quarter, where every new game begins.
        for (var i = 0; i < PoolSize; i++)
        {
            var (kind, female) = Kinds[i];
            // Gives 60, 67 and so on up to 109. Looks and shown name both draw on this number with
            // the same kind and sex, so they belong together.
            var number = 60 + (i * 7);
            var mob = Townsperson(Looks.Varied(kind, number, female), Ages.Typical(kind, i), $"Mob{i + 1:00}", manager.AI_Jutaku[i]!,
                TownsfolkNames.For(kind, female, number));
            mob.Add(new AI_SpeedUpTrigger { speed = 1 });
            world.CharacterPasserby.Adopt(mob);
            manager.Mobs.Add(mob);
        }

        var police = scene.Add("PoliceManager").Add<PoliceManager>();
        police.RunawayPoint_Mizuumi = Landmarks.LakeRefuge.Place(police.Owner, "RunawayPoint_Mizuumi").Transform;
        // One officer serves both watches: he starts with the homes pose and greeting, and the
        // lake template is kept on MobPeopleManager.
        police.PoliceManLive = Townsperson(Officer(), Ages.Typical(FigureKind.Man, OfficerNumber), "Keikan_Standing", manager.AI_JutakuPolice[0]!,
            TownsfolkNames.For(NameShape.Police, false, OfficerNumber));
        PutOnCap(police.PoliceManLive);
        world.CharacterPolices.Adopt(police.PoliceManLive);
        PoliceForce.Add(police, world.CharacterPolices);
    }

    /// <summary>Inactive controllers, one for each spot, each wandering among the spots of its place and greeting with its line.</summary>
    static List<CharacterAI?> Templates(SceneObject parent, string place, Landmark[] spots, string[] lines, bool wanders = true)
    {
        var group = parent.Child(place);
        // ToArray matters because Place creates an object each time. Left as a lazy query, it
        // would place a fresh set of points for every template that reads it.
        var points = spots.Select((spot, i) => spot.Place(group, $"{place}_Point{i + 1}").Transform).ToArray();
        return [.. spots.Select((spot, i) =>
        {
            var template = spot.Place(group, $"{place}_AI{i + 1}");
            template.Add(new ChatEvent { str_Aisatu = lines[i % lines.Length], ComeNearTalk = true });
            // Each wanderer gets its own collection of the shared points, so changing one patrol
            // list leaves the others alone. A template that does not wander gets only its own
            // spot.
            return (CharacterAI?)template.Add(new CharacterAI
            {
                isPurposeMode = CharacterAI.PurposeMode.People,
                isMoveMode = wanders ? CharacterAI.MoveMode.PathMotion : CharacterAI.MoveMode.Idle,
                Patrol = wanders,
                isPatrolMode = CharacterAI.PatrolMode.NavMeshRandom,
                PatrolPoint = wanders ? [.. points] : [points[i]],
                PatrolWait = LingerSeconds,
            });
        })];
    }

    /// <summary>A townsperson who stands at a template's spot and greets as it does.</summary>
    static SceneObject Townsperson(Looks looks, int age, string name, CharacterAI template, string shownName)
    {
        var person = Figure.Build(looks, name);
        person.Tag = SystemManager.RestingPlayerTag;
        person.Add(new CharacterStatus { Name = shownName, Age = age });
        person.Transform.SetPose(template.Transform.Position, template.Transform.Rotation);
        // Needs a template that already carries a ChatEvent, as those from Templates do. Only pose
        // and greeting are taken over here, not the patrol settings.
        person.Add(new ChatEvent { str_Aisatu = template.Require<ChatEvent>().str_Aisatu, ComeNearTalk = true });
        person.Add(new CharacterAI { isPurposeMode = CharacterAI.PurposeMode.People });
        CharacterKit.Equip(person).Add(new SphereCollider { Center = Vector3.Up * .8f, Radius = GreetingMetres, IsZone = true });
        return person;
    }

    static void PutOnCap(SceneObject officer)
    {
        // The cap is made from the uniform's first two materials so that it matches, which means
        // the officer must already be built with at least two. Hanging it from the head bone makes
        // it follow his head.
        var cloth = officer.Find("Mesh/Body")!.Require<SkinnedRenderer>().Materials;
        var cap = Trinkets.Named("PoliceCap").BuildFor(cloth[0]!, cloth[1]!);
        officer.Require<Rig>()[HumanBone.Head]!.Owner.Adopt(cap).Add<BoushiScript>();
    }

    /// <summary>
    /// Clears Main and Second as well as replacing the outfit, so that colours varied for ordinary
    /// clothes are not carried over to the uniform.
    /// </summary>
    static Looks Officer()
    {
        var uniform = Costume.At("Boku_Body_Keikan");
        return Looks.Varied(FigureKind.Man, OfficerNumber) with { Outfit = uniform.Outfit, Main = null, Second = null };
    }
}
