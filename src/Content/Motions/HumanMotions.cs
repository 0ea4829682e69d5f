/*
 * Gathers the human states into one set, built when the class is initialised. Table rows become
 * keyed motions, pace lists join some of those by speed into locomotion, and the face states and a
 * slot for loaded clips complete it. Register then offers the set, and the clips that are loaded
 * on demand, as assets.
 */
namespace Chimetown.Content.Motions;

/// <summary>Every state that a person can play, gathered from the motion tables.</summary>
public static class HumanMotions
{
    public const string TablePrefix = "Motions.";

    /// <summary>The state that plays a clip loaded on demand.</summary>
    const string LoadedClipSlot = "EmptyIK";

    static readonly Dictionary<string, string> FollowOns = new()
    {
        ["Fly.Fly Start"] = "Fly.Fly",
        ["FlyWitch.Fly Start"] = "FlyWitch.Fly",
    };

    /// <summary>
    /// Static initialisers run from top to bottom, so this must stay below FollowOns, which clips
    /// read when they are made.
    /// </summary>
    public static MotionSet Set { get; } = Build();

    public static void Register()
    {
        Assets.Register(PoseNameManager.MotionsPath, () => Set);
        foreach (var entry in PoseNameManager.All.Where(PoseNameManager.IsLoadedOnDemand))
            Assets.Register(PoseNameManager.ClipPath(entry), () => Set.ClipOf(PoseNameManager.StateOf(entry))!);
    }

    /// <summary>The names in one row of a table; the first is the motion's own.</summary>
    public static string[] NamesOf(DataRow row) => row["Name"].Split(';');

    static MotionSet Build()
    {
        var set = new MotionSet { Name = "Human", DefaultState = "Movement" };
        foreach (var table in DataTable.Files(typeof(HumanMotions), TablePrefix))
            foreach (var row in DataTable.Read(typeof(HumanMotions), table)) Add(set, row);

        AddPaces("Movement", "行走", (0, "Idle"), (.6f, "Stroll"), (1.4f, "Walk"), (2, "Stride"), (2.6f, "Jog"), (3.8f, "Run"), (6.2f, "Sprint"));
        AddPaces("Crouch.Move", "蹲着走", (0, "Crouch.Idle"), (.8f, "Crouch.Walk"));
        AddPaces("Swim.Move", "游泳", (0, "Swim.Idle"), (1, "Swim.Stroke"));
        FaceMotions.AddTo(set);
        return set.AddSlot(LoadedClipSlot);

        // The cast means that a state listed with a pace must be a keyed motion from the tables;
        // another kind of clip would throw.
        void AddPaces(string name, string title, params (float Speed, string State)[] paces) => set.Add(
            name, () => new Locomotion([.. paces.Select(pace => (pace.Speed, (KeyedMotion)set.ClipOf(pace.State)!))]) { Name = name }, title: title);
    }

    static void Add(MotionSet set, DataRow row)
    {
        var names = NamesOf(row);
        // Making a KeyedMotion bakes its frames, so Lazy puts that off until a clip is asked for
        // and lets all names in the row share one result. The follow-on is looked up by the first
        // name, so "Fly.Fly Start" leads to "Fly.Fly".
        var clip = new Lazy<Clip>(() =>
            new KeyedMotion(row.Float("Seconds"), row["Shared"], row["Keys"]) { Name = names[0], Next = FollowOns.GetValueOrDefault(names[0]) });
        foreach (var name in names) set.Add(name, () => clip.Value, title: row["Title"]);
    }
}
