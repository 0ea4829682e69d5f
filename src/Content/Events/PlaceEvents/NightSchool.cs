using Chimetown.Content.Town;

namespace Chimetown.Content.Events;

/// <summary>
/// The school at night: the science room's skeleton and the art room's plaster statue stand frozen in their places, the bronze statue
/// on its plinth in the forecourt, and the science room's stools wait for the skeleton's copies.
/// </summary>
public static class NightSchool
{
    /// <summary>How close the player comes before a frozen one wakes, in metres.</summary>
    const float WakeReach = 1.6f;

    const string SkeletonPath = "Enemy/Honeo", PlasterPath = "Enemy/Sekkouzou";

    public static void Add(Scene scene, SystemManager _)
    {
        var root = new SceneObject(nameof(HoneoManager));
        var science = Landmarks.AtSchool(SchoolArea.Science);
        var skeletonAt = science["Skeleton"];
        var plasterAt = Landmarks.AtSchool(SchoolArea.Art)["PlasterStatue"];
        var bronzeAt = Landmarks.AtSchool(SchoolArea.Forecourt)["BronzeStatue"];

        var skeleton = Living(root, SkeletonPath, skeletonAt);
        var plaster = Living(root, PlasterPath, plasterAt);
        var bronze = Living(root, "Enemy/BronzeZou", bronzeAt);
        // By day the bronze statue only stands on its plinth: nothing in it moves, and nothing bumps into it.
        bronze.Active = true;
        bronze.Get<CharacterAI>()?.Enabled = false;
        bronze.Get<CapsuleCollider>()?.Enabled = false;
        bronze.Get<Animator>()?.Speed = 0;
        bronze.Tag = "Untagged";
        var seats = science.All(SpotKind.Seat).Count > 0 ? science.All(SpotKind.Seat) : science.All(SpotKind.SpareSeat);
        var copies = root.Child("HoneoS");
        root.Add(new HoneoManager
        {
            HoneoObj = skeleton, TyoukokuObj = plaster, BronzeObj = bronze,
            HoneoFreezeObj = Frozen(root, "HoneoFreeze", SkeletonPath, skeletonAt, skeleton),
            TyoukokuFreezeObj = Frozen(root, "TyoukokuFreeze", PlasterPath, plasterAt, plaster),
            HoneoPoint = skeletonAt.Place(root, "HoneoPoint").Transform, TyoukokuPoint = plasterAt.Place(root, "TyoukokuPoint").Transform,
            BronzePoint = bronzeAt.Place(root, "BronzePoint").Transform, ParentTrm = copies.Transform,
            ObjPoint = [.. seats.Select(Fittings.SeatAt).OfType<SitObject>().Select(seat => seat.Transform)],
        });
        scene.Add(root);
    }

    /// <summary>The character itself, kept out of sight until the night comes.</summary>
    static SceneObject Living(SceneObject root, string path, Landmark at)
    {
        var character = Assets.Require<Template>(path).CopyDetached();
        character.Transform.SetPose(at.Position, at.Rotation);
        character.Active = false;
        return root.Adopt(character);
    }

    /// <summary>The same figure standing stock still, which comes to life as its living self when the player walks up to it.</summary>
    static SceneObject Frozen(SceneObject root, string name, string path, Landmark at, SceneObject living)
    {
        var figure = EventCast.Still(path, name);
        figure.Transform.SetPose(at.Position, at.Rotation);
        figure.Add(new Animator { Motions = Motions.HumanMotions.Set, Speed = 0 });
        figure.Add(new SphereCollider { Center = Vector3.Up, Radius = WakeReach, IsZone = true });
        figure.Add(new EnemyReplaceTrigger { ReplaceEnemy = living });
        return root.Adopt(figure);
    }
}
