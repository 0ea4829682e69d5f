using Chimetown.Content.People;
using Chimetown.Content.Timetables;
using Chimetown.Content.Town;
using Chimetown.Game.Npc;
using Club = Chimetown.Game.Character.CharacterStatus.Club;
using Personality = Chimetown.Game.Character.CharacterStatus.Personality;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Townsfolk;

/// <summary>
/// The town's standing people: the ninety-six pupils in their six classes, the teachers, the clerks, the police and the neighbours,
/// with the registry that knows them all and the timetables that give them their days.
/// </summary>
public static class Population
{
    /// <summary>
    /// Pupils come through the school gate between these times, a few each minute, and are seated by the first chime. Those who
    /// live too far to walk it after the world opens in the morning step out faster.
    /// </summary>
    static readonly int FirstAtGate = SystemManager.At(7, 48), FirstOut = SystemManager.At(7, 25);

    const int GateMinutes = 21;

    /// <summary>Game seconds to walk a metre of straight line at the ordinary pace, with the turns of the streets.</summary>
    const float SecondsPerMetre = 14;

    const float OrdinarySpeed = .5f, FastestSpeed = 1.2f;

    static readonly string[] Names = [.. DataTable.Read(typeof(Text.GameText), "CharacterNames.csv").Select(row => row["name"])];

    public static void Add(Scene scene, SystemManager world)
    {
        KeepSensesToCharacters();
        var routes = new Routes(scene.Add("AIPoints"));
        var timetables = new SchoolTimetables(scene.Add("AITimetables"), routes);
        var people = scene.Add("Townsfolk");
        var school = scene.Add(nameof(StudentManager)).Add<StudentManager>();
        school.Owner.Add<BreakChatter>();
        AddPlatforms(scene, routes);
        AddTemplates(scene.Add(nameof(AIManager)), routes);

        // Every pupil has a home of its own; the staff and the neighbours live in the houses further out.
        var homes = Homes();
        var pupilHomes = SchoolWeek.ClassCount * SchoolWeek.PupilsPerClass;
        var classes = new SceneObject?[SchoolWeek.ClassCount][];
        foreach (var (index, code) in SchoolWeek.ClassCodes.Index())
        {
            classes[index] = new SceneObject?[SchoolWeek.PupilsPerClass];
            for (var place = 0; place < SchoolWeek.PupilsPerClass; place++)
            {
                var id = index * SchoolWeek.PupilsPerClass + place + 1;

                // The girl and the boy that the player plays are pupils of these places themselves: nobody else takes them.
                if (id is SettingManager.MainGirlId or SettingManager.MainBoyId) continue;
                classes[index][place] = AddPupil(people, timetables, routes, id, code, place, homes[id - 1]);
            }
        }

        BestFriends(classes[0][0]!, classes[0][1]!);
        (school.Students1_1, school.Students1_2, school.Students2_1) = (classes[0], classes[1], classes[2]);
        (school.Students2_2, school.Students3_1, school.Students3_2) = (classes[3], classes[4], classes[5]);
        (school.AISet1_1, school.AISet1_2, school.AISet2_1) = (timetables.ClassSets(11), timetables.ClassSets(12), timetables.ClassSets(21));
        (school.AISet2_2, school.AISet3_1, school.AISet3_2) = (timetables.ClassSets(22), timetables.ClassSets(31), timetables.ClassSets(32));
        school.AISet_AfterSchool_GotoHome = timetables.GoingHome();
        (school.AISet_Club_BaseBall, school.AISet_Club_Baske, school.AISet_Club_Rikujo) =
            (timetables.ClubSet(Club.BaseBall), timetables.ClubSet(Club.Basket), timetables.ClubSet(Club.Rikujo));
        (school.AISet_Club_Swim, school.AISet_Club_Ride, school.AISet_Club_Book) =
            (timetables.ClubSet(Club.Swim), timetables.ClubSet(Club.Ride), timetables.ClubSet(Club.Book));
        (school.AISet_Club_StudentCouncil, school.AISet_Club_TeaCeremony, school.AISet_Club_Kyudo) =
            (timetables.ClubSet(Club.StudentCouncil), timetables.ClubSet(Club.Sadou), timetables.ClubSet(Club.Kyudo));

        Staff.Add(people, school, timetables, homes[pupilHomes..]);
    }

    /// <summary>Friends since their first day of school: the first two girls of class 1-1 start out fond of each other.</summary>
    static void BestFriends(SceneObject one, SceneObject other)
    {
        const int Fondness = 40;
        var (first, second) = (one.Require<CharacterStatus>(), other.Require<CharacterStatus>());
        one.Add(new LikeSet { TargetID = second.ID, Like = Fondness });
        other.Add(new LikeSet { TargetID = first.ID, Like = Fondness });
    }

    /// <summary>The gates of the houses nearest the school, nearest first.</summary>
    static Landmark[] Homes()
    {
        var gate = Landmarks.AtSchool(SchoolArea.Gate)["MainGate"].Position;
        return [.. Landmarks.HouseGates.OrderBy(home => Vector3.DistanceSquared(home.Position, gate))];
    }

    static SceneObject AddPupil(SceneObject people, SchoolTimetables timetables, Routes routes, int id, int classCode, int place, Landmark home)
    {
        var female = place < SchoolWeek.PupilsPerClass / 2;
        var looks = Looks.Varied(female ? FigureKind.Schoolgirl : FigureKind.Schoolboy, id);
        var name = $"{(female ? "MobGirl" : "MobBoy")}_{SchoolWeek.ClassWord(classCode)}_{id:00}";
        var record = new CharacterStatus
        {
            ID = id, Name = Names[id - 1], Sex = female ? 1 : 0, Age = classCode / 10 == 3 ? 17 : 16, ClassRoom = classCode,
            JoinedClub = SchoolWeek.Clubs[place], isPersonality = (Personality)((id * 7) % 6), Stature = 150 + (id * 13) % 30,
            MySeat = Fittings.SeatAt(Landmarks.DeskOfPupil(id)),
        };
        var pupil = Dress(people, looks, name, record, PurposeMode.Student, home, schoolBag: true);
        record.HomePoint = routes.At($"Home_{name}", home);

        // The farther from the school, the earlier out of the door.
        var gate = Landmarks.AtSchool(SchoolArea.Gate)["MainGate"].Position;
        var walk = Vector2.Distance(gate.XZ, home.Position.XZ) * SecondsPerMetre;
        var atGate = FirstAtGate + (id * 7 % GateMinutes * 60);
        var hurry = Math.Clamp(walk / (atGate - FirstOut), 1, FastestSpeed / OrdinarySpeed);
        var leaves = atGate - (int)(walk / hurry);
        pupil.Add(new GotoSchoolAIset { GotoSchoolAI = timetables.WayToSchool(pupil, leaves, OrdinarySpeed * hurry) });
        pupil.Active = false;
        return pupil;
    }

    /// <summary>Makes a person of the town, with a brain, a record, a bag and a way back on its feet.</summary>
    internal static SceneObject Dress(SceneObject parent, Looks looks, string name, CharacterStatus record, PurposeMode purpose, Landmark at,
        bool schoolBag = false)
    {
        var figure = Figure.Build(looks, name);
        figure.Tag = SystemManager.RestingPlayerTag;
        figure.Add(record);
        figure.Add(new ChatEvent { ComeNearTalk = true });
        figure.Add(new CharacterAI { isPurposeMode = purpose, PurposeModeOriginal = purpose, Root = figure.Find("root"), Mesh = figure.Find("Mesh"), WakeupON = true });
        CharacterKit.Equip(figure);
        figure.Add<CharacterAI_Time>();
        AddSenses(figure);
        if (schoolBag) AddBag(figure, record.Sex == 1 ? DeskObjManager.Type.KabanGirl : DeskObjManager.Type.KabanBoy);
        figure.Transform.SetPose(at.Position, at.Rotation);
        parent.Adopt(figure);
        return figure;
    }

    /// <summary>The zones by which a character notices the player coming near and going away; its own body is the closest one.</summary>
    internal static void AddSenses(SceneObject figure)
    {
        foreach (var (kind, radius) in Senses)
        {
            var zone = figure.Child($"Zone{kind}", Vector3.Up);
            zone.Layer = Layers.AICollisionIgnored;
            zone.Add(new SphereCollider { Radius = radius, IsZone = true });
            zone.Add(new CharacterAI_SubTrigger { triggerType = kind });
        }
    }

    static readonly (CharacterAI_SubTrigger.TriggerType Kind, float Radius)[] Senses =
        [(CharacterAI_SubTrigger.TriggerType.Middle, 6), (CharacterAI_SubTrigger.TriggerType.Big, 16)];

    /// <summary>Sense zones meet only characters, so that the crowd costs no more than it must.</summary>
    static void KeepSensesToCharacters()
    {
        for (var layer = 0; layer < Layers.Count; layer++) Layers.SetMeet(Layers.AICollisionIgnored, layer, layer == Layers.Player);
    }

    static void AddBag(SceneObject figure, DeskObjManager.Type kind)
    {
        if (figure.Require<Rig>()[HumanBone.Chest] is not { } chest) return;
        var bag = Assets.Require<Template>(DeskObjManager.Folder + kind).CopyDetached();
        chest.Owner.Adopt(bag);
        bag.Transform.SetLocalPose(new(.2f, -.25f, 0), Quaternion.Identity);
    }

    /// <summary>The platforms of the six classrooms, by year and room, for teachers' timetables.</summary>
    static void AddPlatforms(Scene scene, Routes routes)
    {
        var manager = AI_MovePointManager.Instance = scene.Add(nameof(AI_MovePointManager)).Add<AI_MovePointManager>();

        // They hang from the classrooms' route origin: where a point lies from it tells which board a teacher writes on.
        var origin = routes.Root.Child("ClassroomPlatforms");
        origin.Transform.Position = Landmarks.ClassroomRouteOrigin.Position;
        foreach (var (table, spot) in new[] { (manager.KyodanPosC, "KyodanC"), (manager.KyodanPosL, "KyodanL"), (manager.KyodanPosR, "KyodanR"),
                     (manager.KyodanPosRotate, "KyodanRotate") })
        {
            table.Clear();
            table.Add(new AI_MovePointManager.Kyodan());
            for (var grade = 1; grade <= 3; grade++)
            {
                var year = new AI_MovePointManager.Kyodan { trm = [null] };
                for (var room = 1; room <= 2; room++)
                {
                    var area = (SchoolArea)((grade - 1) * 2 + room - 1);
                    year.trm.Add(Landmarks.AtSchool(area)[spot].Place(origin, $"{spot}_{grade}_{room}_Class").Transform);
                }
                table.Add(year);
            }
        }
    }

    /// <summary>Two kindergarten boys racing about the playground, and the beauty salon's day.</summary>
    static void AddTemplates(SceneObject holder, Routes routes)
    {
        Transform[] playground = [routes.At("Run0", Landmarks.PlaygroundSlideSteps), routes.At("Run1", Landmarks.PlaygroundSwings),
            routes.At("Run2", Landmarks.PlaygroundSeeSaw), routes.At("Run3", Landmarks.PlaygroundBars)];
        var salon = routes.At("SalonClerk", Shops.BeautySalon.Clerk);
        var running = Entries.Laps("Youchien_Run", PurposeMode.People, playground, 1.2f);
        running.IgnoreTheTime = true;
        var working = Entries.Go("BeautySalon_Work", PurposeMode.ShopMember, salon, CharacterAI.ActionMode.RotateToTargetRotation);
        working.IgnoreTheTime = true;
        holder.Add(new AIManager
        {
            YouchienRun2Boy = holder.Child("YouchienRun2Boy").Add(new CharacterAI_Time { nextMove = [running] }),
            BeautySalon = holder.Child("BeautySalon").Add(new CharacterAI_Time { nextMove = [working] }),
            AI_Shiro_KeraiL = holder.Child("Shiro_KeraiL").Add(new CharacterAI { isPurposeMode = PurposeMode.Defender, MeleeDistance = 2.2f, AttackWait = .5f }),
            AI_Shiro_KeraiR = holder.Child("Shiro_KeraiR").Add(new CharacterAI { isPurposeMode = PurposeMode.Defender, MeleeDistance = 2.6f, AttackWait = .7f }),
        });
    }
}
