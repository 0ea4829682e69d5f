namespace Chimetown.Game.Character;

/// <summary>Poses written straight onto the bones of a body whose animator is off.</summary>
static class LimbPoses
{
    static readonly List<DataRow> Rows = DataTable.Read(typeof(LimbPoses), "LimbPoses.csv");
    static readonly Dictionary<string, (HumanBone Bone, Vector3 Angles)[]> Poses = [];

    public static void Apply(string pose, Rig? rig)
    {
        if (!Poses.TryGetValue(pose, out var turns)) Poses[pose] = turns = Read(pose);
        foreach (var (bone, angles) in turns) rig?[bone]?.LocalEulerAngles = angles;
    }

    static (HumanBone, Vector3)[] Read(string pose) =>
        [.. Rows.Where(row => row[pose] != "").Select(row => (row.Enum<HumanBone>("Bone"), row.Vector(pose)))];
}

/// <summary>Seats a figure at a steering wheel, once.</summary>
public sealed class PoseSet : Component
{
    protected override void OnUpdate()
    {
        LimbPoses.Apply("Drive", Get<Rig>());
        Enabled = false;
    }
}
