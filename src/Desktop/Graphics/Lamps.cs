namespace Chimetown.Desktop;

/// <summary>The lamps that are worked out for each pixel: those in one picture, and the few that reach each thing drawn.</summary>
sealed class Lamps
{
    const int MostPerDraw = 4, MostPerPicture = 32;
    const float FadeStart = 40, FadeEnd = 55, ConeEdgeShare = .35f;

    static readonly Bounds Everywhere = new(new(float.MinValue), new(float.MaxValue));

    readonly List<Lamp> inView = [];
    readonly Vector4[] places = new Vector4[MostPerDraw], colors = new Vector4[MostPerDraw], cones = new Vector4[MostPerDraw];
    readonly Lamp[] chosen = new Lamp[MostPerDraw];
    readonly float[] strengths = new float[MostPerDraw];

    public void Gather(Viewpoint view, in Daylight daylight)
    {
        inView.Clear();
        for (var i = 0; daylight.Outdoors && i < Light.Running.Count; i++)
        {
            var light = Light.Running[i];
            var strength = light.Intensity * (light.NightOnly ? daylight.NightGlow : 1);
            if (light.Kind == LightKind.Sun || StreetlightMap.Holds(light) || strength <= 0 || light.Range <= 0) continue;
            var position = light.Transform.Position;
            if (!view.Sees(Bounds.Around(position, new(light.Range * 2)), light.Owner.Layer, FadeEnd, out var distance)) continue;
            var color = light.Color.Vector * strength * Maths.Fraction(FadeEnd, FadeStart, distance);
            var within = light.SeenFrom is { } room && !room.Contains(view.Position) ? room : Everywhere;
            inView.Add(new(Vector3.Distance(position, view.Position), position, light.Range, color, ConeOf(light), within));
        }

        inView.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        if (inView.Count > MostPerPicture) inView.RemoveRange(MostPerPicture, inView.Count - MostPerPicture);
    }

    /// <summary>
    /// Picks the lamps that light a box the most, by how far into it they reach and how bright they are, those nearest the camera
    /// first among equals, and gives the shader features they need. The shader always works out all four, the unused ones black:
    /// each program costs a software renderer over a megabyte, and a lit street would otherwise want one for a single lamp and one
    /// for several of every kind of surface. So a room's wall takes its own lamps before a neighbour's that only just reaches it, or
    /// the faint glow about the camera, wherever the camera stands.
    /// </summary>
    public Feature Choose(in Bounds bounds)
    {
        var count = 0;
        foreach (var lamp in inView)
        {
            var reach = 1 - bounds.DistanceSquared(lamp.Position) / (lamp.Range * lamp.Range);
            if (reach <= 0 || !Holds(lamp.Within, bounds)) continue;
            var strength = reach * MathF.Max(lamp.Color.X, MathF.Max(lamp.Color.Y, lamp.Color.Z));
            if (count == MostPerDraw && strength <= strengths[count - 1]) continue;
            var slot = Math.Min(count, MostPerDraw - 1);
            for (; slot > 0 && strengths[slot - 1] < strength; slot--) (strengths[slot], chosen[slot]) = (strengths[slot - 1], chosen[slot - 1]);
            (strengths[slot], chosen[slot]) = (strength, lamp);
            count = Math.Min(count + 1, MostPerDraw);
        }

        for (var i = 0; i < count; i++)
        {
            var lamp = chosen[i];
            (places[i], colors[i], cones[i]) = (new(lamp.Position, 1 / (lamp.Range * lamp.Range)), lamp.Color, lamp.Cone);
        }

        colors.AsSpan(count).Clear();
        return count == 0 ? Feature.None : Feature.Lamps;
    }

    public void SendChosen(ShaderProgram program)
    {
        program.Set(Uniform.LampPlaces, places);
        program.Set(Uniform.LampColors, colors);
        program.Set(Uniform.LampCones, cones);
    }

    static bool Holds(in Bounds room, in Bounds thing) => room.Contains(thing.Min) && room.Contains(thing.Max);

    static Vector4 ConeOf(Light light)
    {
        if (light.Kind != LightKind.Spot) return Vector4.UnitW;
        var edge = Maths.CosDegrees(light.ConeAngle / 2);
        return new Vector4(-light.Transform.Forward, -edge) / MathF.Max((1 - edge) * ConeEdgeShare, 1e-4f);
    }

    /// <param name="Within">What the lamp may light. A room's lamp seen from outside lights only what is in the room, so that the
    /// shop floor glows warm through its windows and the street before it keeps the night.</param>
    readonly record struct Lamp(float Distance, Vector3 Position, float Range, Vector4 Color, Vector4 Cone, Bounds Within);
}
