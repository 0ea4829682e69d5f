/*
 * Makes the town's grown-ups, with two toddlers, and hands most of them to the StudentManager
 * registry. Population.Add calls Add last, when the pupils, the timetables and the AIManager
 * templates exist, and passes only the houses the pupils left over. Teachers are built from their
 * table in a loop of their own, while clerks, police, neighbours and the stylist go through
 * Standing; both ways end in Population.Dress. What a person does then comes from
 * SchoolTimetables, or from a template that is named on the figure and picked up later.
 */
using Chimetown.Content.People;
using Chimetown.Content.Timetables;
using Chimetown.Content.Town;
using Chimetown.Game.Npc;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Townsfolk;

/// <summary>The grown-ups who keep the town going: teachers, clerks, the police and the neighbours.</summary>
static class Staff
{
    /// <summary>The teachers by the registry's field, with their id and the lesson they teach.</summary>
    static readonly (string Field, int Id, bool Female, Lesson? Subject)[] Teachers =
    [
        ("Kyoto", 111, false, Lesson.Tosyo), ("Kokugo", 112, false, Lesson.Kokugo), ("Eigo", 113, true, Lesson.Eigo),
        ("Sugaku", 114, true, Lesson.Sugaku), ("Rika", 115, false, Lesson.Rika), ("Kateika", 116, false, Lesson.Kateika),
        ("PC", 118, false, Lesson.PC), ("Ongaku", 119, true, Lesson.Ongaku), ("TaiikuMan1", 120, false, Lesson.Marathon),
        ("TaiikuMan2", 121, false, Lesson.Basket), ("TaiikuWoMan1", 122, true, Lesson.Ballet), ("Kokugo2", 124, false, null),
    ];

    /// <summary>The clerks in the registry's order: id (0 for one never saved) and where each works.</summary>
    static (int Id, bool Female, Landmark At)[] Clerks =>
    [
        (146, false, Shops.ClothesShop.Clerk), (147, true, Shops.CharmShop.Clerk), (145, true, Shops.PaintShop.Clerk),
        (138, true, Shops.Noodles.Clerk), (0, false, Shops.WeaponShop.Clerk), (148, false, Shops.Convenience.Clerk),
        (143, false, Shops.Sushi.Clerk), (141, true, Landmarks.PopcornStand), (149, true, Landmarks.IceCreamStand),
        (142, false, Shops.Cafe.Clerk), (0, true, Shops.CakeShop.Clerk), (134, true, Shops.EelRestaurant.Clerk),
        (128, false, Shops.Takoyaki.Clerk), (104, true, Shops.FlowerShop.Clerk), (0, false, Landmarks.CastleTeaRoom),
        (0, false, SushiTablesChef),
    ];

    /// <summary>Where the sushi shop's second chef waits on its tables, in the aisle before the counter, facing the door.</summary>
    static Landmark SushiTablesChef => Shops.Sushi.Mark((.9, 0, -4.7));

    /// <summary>
    /// Id 0 means no entry in the names list, so Grown makes up a name. A row's position also picks
    /// the house, counted from the far end, and the errands, so reordering rows moves people.
    /// </summary>
    static readonly (int Id, bool Female)[] Neighbours =
        [(130, false), (131, true), (0, false), (0, true), (105, true), (140, true), (127, false), (137, false), (126, false)];

    /// <summary>
    /// Ids count from 1 and rows from 0, so id 130 reads Names[129]; inserting a row in the table
    /// renames everyone after it.
    /// </summary>
    static readonly string[] Names = [.. DataTable.Read(typeof(Text.GameText), "CharacterNames.csv").Select(row => row["name"])];

    /// <summary>
    /// Expects homes sorted nearest first. Teachers take them from the front and neighbours from
    /// the back, so the twelve teachers and nine neighbours need at least 21 houses to keep from
    /// sharing.
    /// </summary>
    public static void Add(SceneObject people, StudentManager school, SchoolTimetables timetables, Landmark[] homes)
    {
        var staffRoom = Landmarks.AtSchool(SchoolArea.Staff);
        // Falls back to the teacher spots when the staff room has no spare seats. One of the two
        // must yield a spot, since the list's count is the divisor that wraps teachers round the
        // desks below.
        var desks = staffRoom.All(SpotKind.SpareSeat) is { Count: > 0 } chairs ? chairs : staffRoom.All(SpotKind.Teacher);
        foreach (var (index, (field, id, female, subject)) in Teachers.Index())
        {
            var looks = Looks.Varied(female ? FigureKind.Woman : FigureKind.Man, id, female) with { Outfit = female ? Wardrobe.Outfits.Cardigan : Wardrobe.Outfits.Suit };
            // Ages run from 30 to 54: id 111 gives 30 + 11 = 41.
            var record = Grown(id, female, 30 + id % 25, NameShape.Grown);
            var teacher = Population.Dress(people, looks, $"{field}_Sensei_{(female ? "MobGirl" : "MobMan")}", record, PurposeMode.Teacher,
                desks[index % desks.Count].Beside((0, 0, .7f)));
            // The record is already on the figure, so setting its home here, after Dress, still
            // reaches the teacher.
            record.HomePoint = homes[index].Place(people, $"{field}_Sensei_Home").Transform;
            // Only the row without a subject, Kokugo2, greets at the gate.
            timetables.TeacherSet(teacher, subject, greetsAtGate: subject is null);
            // The registry's field is found by name at run time: "Rika" fills Teacher_Rika. It
            // must be a public field, and renaming it there without changing the table still
            // compiles but throws here.
            typeof(StudentManager).GetField($"Teacher_{field}")!.SetValue(school, teacher);
        }

        // The array keeps the table's order, and the index also varies looks, age and made-up
        // names, so new clerks belong at the end.
        school.Clerks = [.. Clerks.Select((clerk, i) => Standing(people, $"Clerk{i}", clerk.Id, clerk.Female, clerk.At, PurposeMode.ShopMember, i, NameShape.Clerk))];
        school.WeaponCounterNotice = ShopWiring.ClerkAway(people, Shops.WeaponShop);
        // Ids follow the posts' order from 135, so the second officer is 136.
        school.Polices = [.. Landmarks.PolicePosts.Select((post, i) => Standing(people, $"Keikan_{i + 1}", 135 + i, false, post, PurposeMode.Police, i, NameShape.Police))];
        // Counting from the end puts the first neighbour in the farthest house, away from the
        // teachers' homes.
        school.MobOthers = [.. Neighbours.Select((who, i) => Standing(people, $"Neighbour{i}", who.Id, who.Female, homes[^(i + 1)], PurposeMode.People, i, NameShape.Neighbour))];
        foreach (var (i, neighbour) in school.MobOthers.Index()) timetables.Errands(neighbour!, i);
        // Only the first officer walks a beat, so there must be at least one police post.
        timetables.Beat(school.Polices[0]!, [Landmarks.PoliceBoxDoor, Landmarks.ShoppingStreet, Landmarks.SchoolGate, Landmarks.TownParkGate]);
        school.BeautySalon = AddFromTemplates(people);
    }

    /// <summary>Those whose day or manner comes from the templates: the salon's stylist, two racing toddlers and the castle's retainers.</summary>
    /// <returns>The stylist, whom the salon's chairs call over.</returns>
    static SceneObject AddFromTemplates(SceneObject people)
    {
        var stylist = Standing(people, "BeautySalon_Stylist", 0, true, Shops.BeautySalon.Clerk, PurposeMode.ShopMember, 3, NameShape.Stylist);
        stylist.Require<CharacterStatus>().shopCharaType = CafeOrder.ShopCharaType.BeautySalon;
        // Names the template by its enum value; Population.AddTemplates has put the matching day
        // on AIManager.
        stylist.Require<CharacterAI_Time>().LoadAITimetype_OnStart = AIManager.AI_TimeType.BeautySalon;

        foreach (var (i, side) in new[] { -1f, 1f }.Index())
        {
            var looks = Looks.Varied(FigureKind.Child, 40 + i) with { Outfit = Wardrobe.Costume.At("Boku_Body_Enji").Outfit, Main = null, Second = null };
            var record = new CharacterStatus { Name = i == 0 ? "小翔" : "小骏", Age = 5, Stature = 105 + i * 4, isChild = true };
            var child = Population.Dress(people, looks, $"YouchienRun_ChildBoy_{i + 1}", record, PurposeMode.People,
                Landmarks.PlaygroundSlideSteps.Beside((side, 0, 0)));
            // Both toddlers share one template, four playground points run in laps; starting two
            // metres apart keeps them from standing in each other.
            child.Require<CharacterAI_Time>().LoadAITimetype_OnStart = AIManager.AI_TimeType.YouchienRun2Boy;
        }

        foreach (var (i, (side, type)) in new[] { (-2.4f, AIManager.AI_type.Shiro_KeraiL), (2.4f, AIManager.AI_type.Shiro_KeraiR) }.Index())
        {
            var looks = Looks.Varied(FigureKind.Man, 60 + i) with { Outfit = Wardrobe.Costume.At("Boku_Body_YoroiKattyu").Outfit, Main = null, Second = null };
            // Having no id, the retainers are named from 60 and 61, the same numbers that vary
            // their looks.
            var retainer = Population.Dress(people, looks, $"Shiro_Kerai_{(i == 0 ? "L" : "R")}_MobMan", Grown(0, false, 40 + i * 6, NameShape.Grown, 60 + i),
                PurposeMode.Defender, Landmarks.CastleDoor.Beside((side, 0, 1.5f)));
            // The left and right templates differ in melee distance and attack wait, so the pair
            // don't strike in step.
            retainer.Require<CharacterAI>().LoadAItype_OnStart = type;
        }

        return stylist;
    }

    /// <summary>A grown-up's record: one with an id has its name from the list, one without is named by its shape and number.</summary>
    static CharacterStatus Grown(int id, bool female, int age, NameShape shape, int number = 0) => new()
    {
        ID = id > 0 ? id : -1, Name = id > 0 ? Names[id - 1] : TownsfolkNames.For(shape, female, number), Sex = female ? 1 : 0, Age = age,
        Stature = female ? 160 : 172, isPersonality = (CharacterStatus.Personality)(id % 6),
    };

    /// <summary>Someone who keeps to one place: behind a counter, outside the police box, at home.</summary>
    static SceneObject Standing(SceneObject people, string name, int id, bool female, Landmark at, PurposeMode purpose, int number,
        NameShape shape = NameShape.Grown)
    {
        // The number tells apart people who share id 0: the clerks at places 4 and 10 get 20 and
        // 50.
        var looks = Looks.Varied(female ? FigureKind.Woman : FigureKind.Man, number * 5 + id, female);
        if (purpose == PurposeMode.Police) looks = looks with { Outfit = Wardrobe.Costume.At(female ? "selvinItokoKeikan" : "Boku_Body_Keikan").Outfit, Main = null, Second = null };
        // Ages run from 25 to 59: clerk 0 with id 146 gets 25 + 146 % 35 = 31.
        var who = Population.Dress(people, looks, $"{name}_{(female ? "MobGirl" : "MobMan")}", Grown(id, female, 25 + (id + number * 7) % 35, shape, number), purpose, at);
        // Home is the very spot they stand on, so being sent home brings them back to their post.
        who.Require<CharacterStatus>().HomePoint = at.Place(people, $"{name}_Home").Transform;
        return who;
    }
}
