using Chimetown.Content.Combat;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using Chimetown.Content.Townsfolk;
using Chimetown.Content.Wardrobe;

namespace Chimetown.Content.Vehicles;

/// <summary>
/// What the police send: the pair of officers that reinforcements are copied from, the policewoman on duty at the police box, the
/// places reinforcements arrive at, and the zone at the police box's door where a frightened townsperson reports the player.
/// </summary>
public static class PoliceForce
{
    const int ManNumber = 11, WomanNumber = 12, OnDutyNumber = 13, DriverNumber = 14;

    /// <summary>Metres across the police box's door zone, and its height.</summary>
    static readonly Vector3 DoorZone = new(5, 2.5f, 5);

    public static void Add(PoliceManager police, SceneObject people)
    {
        var parent = people.Child("PoliceParent");
        police.PoliceParent = parent;
        police.PoliceManCopy = Officer(parent, "Keikan_Reinforcement_MobMan", female: false, ManNumber, Landmarks.PoliceArrivalsKoban[2]);
        police.PoliceWomanCopy = Officer(parent, "Keikan_Reinforcement_MobGirl", female: true, WomanNumber, Landmarks.PoliceArrivalsKoban[3]);
        police.PoliceManCopy.Active = police.PoliceWomanCopy.Active = false;

        var onDuty = Landmarks.PoliceBoxInside.Beside((-1.6, 0, 1.2), 180) with { Use = Use.Stand };
        police.PoliceWomanLive = Officer(people, "Keikan_OnDuty_MobGirl", female: true, OnDutyNumber, onDuty);

        police.PatoCars = PatrolCars.Pool(police.Owner.Child("PatoCars"));
        var drivers = people.Child("PatoCarDrivers");
        for (var i = 0; i < police.PatoCars.Length; i++)
        {
            var female = i == 1;
            var number = DriverNumber + i;
            var record = Record(female, number);
            police.PatoCars[i]!.Require<DriverAtTheWheel>().Driver = TrafficDrivers.Driver(drivers, Uniformed(female, number), $"Keikan_PatoCar{i + 1}", record);
        }

        var points = police.Owner.Child("SpawnPoints");
        police.SpawnPoint = Places(points, "SpawnPoint", Landmarks.PoliceArrivals);
        police.SpawnPointSchool = Places(points, "SpawnPointSchool", Landmarks.PoliceArrivalsSchool);
        police.SpawnPointKoban = Places(points, "SpawnPointKoban", Landmarks.PoliceArrivalsKoban);

        var door = police.Owner.Child("PoliceRunawayKobanTrigger", Landmarks.PoliceBoxInside.Position + Vector3.Up * (DoorZone.Y / 2));
        door.Layer = Layers.IgnoreRaycast;
        door.Add(new BoxCollider { Size = DoorZone, IsZone = true });
        door.Add<PoliceRunawayKobanTrigger>();
    }

    static Looks Uniformed(bool female, int number) => Looks.Varied(female ? FigureKind.Woman : FigureKind.Man, number, female) with
    {
        Outfit = Costume.At(female ? "selvinItokoKeikan" : "Boku_Body_Keikan").Outfit,
        Main = null,
        Second = null,
    };

    static CharacterStatus Record(bool female, int number) => new()
    {
        ID = -1, Name = TownsfolkNames.For(NameShape.Police, female, number), Sex = female ? 1 : 0, Age = 28 + number, Stature = female ? 162 : 174,
    };

    static Transform?[] Places(SceneObject parent, string name, Landmark[] spots) =>
        [.. spots.Select((spot, i) => spot.Place(parent, $"{name}{i}").Transform)];

    /// <summary>An officer in uniform with a toy pistol, whose name marks her as police to the town's fights.</summary>
    static SceneObject Officer(SceneObject parent, string name, bool female, int number, Landmark at)
    {
        var officer = Population.Dress(parent, Uniformed(female, number), name, Record(female, number), CharacterAI.PurposeMode.Police, at);
        Arsenal.ArmWithPistol(officer);
        return officer;
    }
}
