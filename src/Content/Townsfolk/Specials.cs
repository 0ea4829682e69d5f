using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Game.Talk;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Townsfolk;

/// <summary>
/// The people with something of their own to offer when talked to: the shrine's cat god, the repair shop's clerk, the park's guide,
/// the tag game's host, the one who lost the scrub creatures, the tax office's officers, and the band that plays outside the live house.
/// </summary>
public static class Specials
{
    /// <summary>The clerk stands behind the counter, so the player talks from this zone before it.</summary>
    const float CounterZoneMetres = 1.3f;

    /// <summary>Behind the repair shop's counter, facing the customers.</summary>
    public static Landmark RepairCounter => Shops.CarRepair.Mark((6.4, 0, -6.9));

    static Looks Wearing(FigureKind kind, int number, string costume, bool female = false) =>
        Looks.Varied(kind, number, female) with { Outfit = Wardrobe.Costume.At(costume).Outfit, Main = null, Second = null };

    static CharacterStatus Record(string name, int age, int sex = 0, int stature = 172) =>
        new() { ID = -1, Name = name, Sex = sex, Age = age, Stature = stature, isPersonality = CharacterStatus.Personality.Otonasii };

    public static void Add(Scene scene, SystemManager world)
    {
        var people = scene.Add("SpecialPartners");
        CatGod(people);
        RepairClerk(people);
        Guide(people);
        TagHost(people);
        ScrubOwner(people);
        TaxOfficers(people);
        Buskers(people);
    }

    // The cat god is a cat, so it keeps out of romance; "nekoS" is kept out of its name, which would make it the cat butler.
    static void CatGod(SceneObject people)
    {
        var looks = Looks.Typical(FigureKind.CatButler) with { Outfit = Wardrobe.Costume.At("Boku_Body_Kannushi").Outfit, Main = null, Second = null };
        var god = Population.Dress(people, looks, "Nekogami_MobMan", Record("Nekogami", 999, stature: 120), PurposeMode.People, Landmarks.CatGod);
        var voice = god.Require<ChatEvent>();
        (voice.TalkOther, voice.str_Aisatu) = ("復活", "よう来たにゃ。");
    }

    static void RepairClerk(SceneObject people)
    {
        var clerk = Population.Dress(people, Wearing(FigureKind.Man, 21, "Boku_Body_Mechanic"), "CarRepair_Clerk_MobMan", Record("Syuuri", 38),
            PurposeMode.ShopMember, RepairCounter);
        var voice = clerk.Require<ChatEvent>();
        (voice.TalkOther, voice.str_Aisatu) = ("Part time job", "いらっしゃい！");

        var zone = people.Child("CarRepair_TalkArea", RepairCounter.Beside((0, 1, 1.9f)).Position);
        zone.Add(new SphereCollider { Radius = CounterZoneMetres, IsZone = true });
        zone.Add(new TalkAreaTrigger { TCharacter = clerk });
    }

    static void Guide(SceneObject people)
    {
        var guide = Population.Dress(people, Wearing(FigureKind.Woman, 33, "MobGirl_NewBody_013", female: true), "Annai_MobGirl",
            Record("Annai", 27, sex: 1, stature: 160), PurposeMode.People, Landmarks.TownParkGuide);
        var voice = guide.Require<ChatEvent>();
        (voice.TalkOther, voice.str_Aisatu, voice.str_Info) = ("Information", "町のことなら聞いてね。", ["神社の石段の上に猫の神様がいるよ。"]);
    }

    static void TagHost(SceneObject people)
    {
        var host = Population.Dress(people, Wearing(FigureKind.Man, 52, "MobMan_gezichenshan"), "Onigoko_Oni(TPC(Green)_MobMan", Record("Oni", 30),
            PurposeMode.People, Landmarks.TagHost);
        host.Add<ChatLongSetting>();
        host.Require<ChatEvent>().str_Aisatu = "鬼ごっこしようぜ！";
    }

    static void ScrubOwner(SceneObject people)
    {
        var owner = Population.Dress(people, Wearing(FigureKind.Man, 64, "Boku_Body_Fairy"), "RiduvDavu_MobMan", Record("Zuvid Ozud", 24),
            PurposeMode.People, Landmarks.PlaygroundMagicArch);
        owner.Add<ChatLongSetting>();
    }

    /// <summary>Who stands on the live house's forecourt, in plot space facing the street, and what each plays.</summary>
    static readonly (FigureKind Kind, bool Female, int Number, string Costume, Xyz At, float Yaw, DeskObjManager.Type Instrument, string Greeting)[]
        Band =
        [
            (FigureKind.Man, false, 31, "MobMan_pengke", (-5, 0, 13.4), 25, DeskObjManager.Type.EguitarEquip, "今夜のライブ、来てくれる？"),
            (FigureKind.Woman, true, 45, "selvinItoko_LeatherSuit", (-3.5, 0, 14.6), 5, DeskObjManager.Type.BassEquip, "ベースはバンドの心臓なの。"),
            (FigureKind.Man, false, 58, "Boku_Body_ShifukuNewJacket", (4.7, 0, 13.6), -20, DeskObjManager.Type.AguitarEquip, "新しい曲、聴いていく？"),
        ];

    const string Strumming = "guitar_strum";

    /// <summary>The band warms up on the forecourt, each member strumming an instrument on its strap.</summary>
    static void Buskers(SceneObject people)
    {
        foreach (var (i, member) in Band.Index())
        {
            var busker = Population.Dress(people, Wearing(member.Kind, member.Number, member.Costume, member.Female), $"Busker_{i + 1}_{(member.Female ? "MobGirl" : "MobMan")}",
                Record(TownsfolkNames.For(member.Kind, member.Female, member.Number), 19 + i * 2, sex: member.Female ? 1 : 0, stature: member.Female ? 162 : 174), PurposeMode.People,
                Plots.LiveHouse.Mark(member.At, member.Yaw));
            busker.Require<ChatEvent>().str_Aisatu = member.Greeting;
            Strap(busker, member.Instrument);
        }
    }

    static void Strap(SceneObject figure, DeskObjManager.Type instrument)
    {
        if (figure.Require<Rig>()[HumanBone.Hips] is not { } hips) return;
        Assets.Require<Template>(DeskObjManager.Folder + instrument).Copy(hips).Add<ItemEquipLowerBody>();
        CharaMakeManager.SetLowerBodytItemPos(figure);
        figure.Find("Mesh/Body")?.Add(new GenericAnimeStartOnEnable { UpperAnimeName = Strumming });
    }

    static void TaxOfficers(SceneObject people)
    {
        foreach (var (i, side) in new[] { -2.6f, 2.6f }.Index())
        {
            var officer = Population.Dress(people, Wearing(FigureKind.Man, 70 + i * 9, "Boku_Body_SuitsColor"), $"Zeimusyo_{i + 1}_MobMan", Record("Zeimu", 44 + i * 7),
                PurposeMode.People, Landmarks.TaxOfficeDoor.Beside((side, 0, 1.4f)));
            officer.Add(new ChatChange { ForRich = true, strManyMoneyA = "ずいぶん儲かってますね。申告はお済みですか？", strManyMoneyB = "脱税の疑いあり！確保ーっ！" });
            // One office: a colleague's alert brings the other officer in, where a passer-by would run.
            var mind = officer.Require<CharacterAI>();
            (mind.m_EnemyType, mind.HasWeapon) = (CharacterAI.EnemyType.ZeimuA, true);
            officer.Require<CharacterStatus>().isPersonality = CharacterStatus.Personality.Kougeki;
            Combat.CoinBarrier.Arm(officer);
        }
    }
}
