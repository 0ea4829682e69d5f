namespace Chimetown.Game.EditMode;

/// <summary>
/// The cloth of a flag, which the world's wind (<see cref="WindZone"/>, the camera tab's 风力 and 风向) streams out and ripples:
/// the flag swings round its pole to fly downwind, lifts from hanging to level as the wind rises, and its waves run faster. With
/// no wind it hangs and stirs a little. It is the flag's cloth to the edit mode, so it counts as a <see cref="Sway"/>: switched
/// off, the flag stops as it is. The mesh is laid out flat in the object's x-y plane, its hoist along the pole at x 0 and its top
/// edge at y 0; any such sheet waves.
/// </summary>
public sealed class FlagCloth : Sway
{
    /// <summary>Metres of the sheet from hoist to fly and from top to bottom.</summary>
    public float Width = .75f, Height = .5f;

    /// <summary>Radians by which a flag in still air droops from level at its fly end.</summary>
    const float HangingDroop = 1.35f;

    /// <summary>The pull, in m/s² of a <see cref="WindZone"/>, at which a flag is halfway from hanging to level.</summary>
    const float HalfLift = 4;

    /// <summary>How quickly, in 1/s, the flag swings round to a new wind and rises or falls to its new lift.</summary>
    const float Following = 1.6f;

    /// <summary>Metres from one crest of a wave to the next.</summary>
    const float WaveLength = .55f;

    MeshRenderer? sheet;
    Vector3[] rest = [], normals = [];
    float heading, lift, phase;

    /// <summary>Radians about the pole at which the flag flies, 0 along the object's own x.</summary>
    public float Heading => heading;

    protected override void OnCreate()
    {
        sheet = Get<MeshRenderer>();
        if (sheet?.Mesh is not { } shared) return;

        // Each flag bends a mesh of its own.
        rest = [.. shared.Positions];
        normals = [.. shared.Normals];
        sheet.Mesh = new Mesh
        {
            Name = shared.Name, Positions = [.. shared.Positions], Normals = normals, Uvs = shared.Uvs, Colors = shared.Colors,
            Indices = shared.Indices, Sections = shared.Sections,
        };
    }

    protected override void OnDisable() { }

    protected override void OnLateUpdate()
    {
        if (sheet?.Mesh is not { } mesh || mesh.Positions.Length != rest.Length || Clock.Delta <= 0) return;
        var seconds = MathF.Min(Clock.Delta, .1f);
        var wind = Transform.ToLocalDirection(WindZone.Pull);
        var blowing = new Vector2(wind.X, wind.Z).Length();

        // The wind blows the fly end downwind; in still air the flag keeps the way it last flew.
        var follow = 1 - MathF.Exp(-Following * seconds);
        if (blowing > .05f) heading += ShortWay(MathF.Atan2(-wind.Z, wind.X) - heading) * follow;
        lift += (blowing / (blowing + HalfLift) - lift) * follow;
        var amplitude = .025f + .11f * lift;
        phase += seconds * (2.2f + 7 * lift);
        if (!sheet.OnScreen) return;

        var (sin, cos) = MathF.SinCos(heading);
        var positions = mesh.Positions;
        for (var i = 0; i < rest.Length; i++)
        {
            var u = Math.Clamp(rest[i].X / Width, 0, 1);
            var droop = (1 - lift) * HangingDroop * u;
            var reach = rest[i].X * MathF.Cos(droop);
            var wave = amplitude * u * MathF.Sin(rest[i].X * (MathF.Tau / WaveLength) - phase - rest[i].Y * 1.6f);
            var y = rest[i].Y - rest[i].X * MathF.Sin(droop);
            positions[i] = new(reach * cos + wave * sin, y, -reach * sin + wave * cos);
        }

        Bend(mesh);
        mesh.Deformed();
    }

    static float ShortWay(float radians) => radians - MathF.Tau * MathF.Round(radians / MathF.Tau);

    /// <summary>Each corner's normal from the faces round it, as the sheet now lies.</summary>
    void Bend(Mesh mesh)
    {
        var (positions, indices) = (mesh.Positions, mesh.Indices);
        Array.Clear(normals);
        for (var i = 0; i + 2 < indices.Length; i += 3)
        {
            int a = indices[i], b = indices[i + 1], c = indices[i + 2];
            var face = Vector3.Cross(positions[b] - positions[a], positions[c] - positions[a]);
            normals[a] += face;
            normals[b] += face;
            normals[c] += face;
        }

        for (var i = 0; i < normals.Length; i++)
        {
            var length = normals[i].Length();
            normals[i] = length > 1e-12f ? normals[i] / length : Vector3.Up;
        }
    }
}
