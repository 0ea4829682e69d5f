namespace Chimetown.Engine;

/// <summary>
/// The colours of the sky at one time of day. The game fades only a tint, and multiplying a blue sky by it would make mud,
/// so the tint picks its place between hand-mixed rows instead.
/// </summary>
/// <param name="SunHeight">The highest that the sun may stand, in degrees.</param>
public readonly record struct SkyMood(
    Color Tint, Color Sunlight, Color Zenith, Color Horizon, Color SunGlow, Color CloudLit, Color CloudShade,
    float SunHeight, float Stars, float NightGlow)
{
    /// <summary>A tint this far from every row, such as a coloured fog's, simply dyes the sky.</summary>
    const float ForeignTint = .3f;

    static readonly (string Name, SkyMood Mood)[] Rows =
    [
        .. DataTable.Read<SkyMood>("SkyMoods.csv").Select(row => (row["Name"], new SkyMood(
            row.Color("Tint"), row.Color("Sunlight"), row.Color("Zenith"), row.Color("Horizon"), row.Color("SunGlow"),
            row.Color("CloudLit"), row.Color("CloudShade"), row.Float("SunHeight"), row.Float("Stars"), row.Float("NightGlow")))),
    ];

    public static SkyMood Day => Rows[0].Mood;

    /// <summary>From day to night.</summary>
    public static IEnumerable<string> Names => Rows.Select(row => row.Name);

    public static SkyMood Named(string name) => Rows.First(row => row.Name == name).Mood;

    public static SkyMood For(Color tint)
    {
        var wanted = Vector3.Clamp(tint.Rgb, Vector3.Zero, Vector3.One);
        var (mood, gap) = (Day, float.MaxValue);
        for (var i = 1; i < Rows.Length; i++)
        {
            var (from, to) = (Rows[i - 1].Mood.Tint.Rgb, Rows[i].Mood.Tint.Rgb);
            var along = Maths.Clamp01(Vector3.Dot(wanted - from, to - from) / (to - from).LengthSquared());
            var distance = Vector3.Distance(wanted, Vector3.Lerp(from, to, along));
            if (distance < gap) (mood, gap) = (Blend(Rows[i - 1].Mood, Rows[i].Mood, along), distance);
        }

        return mood.Washed(new(wanted.X, wanted.Y, wanted.Z), Maths.Fraction(ForeignTint / 3, ForeignTint, gap));
    }

    /// <summary>The sky with its colours drawn toward one.</summary>
    public SkyMood Washed(Color wash, float amount) => this with
    {
        Zenith = Color.Lerp(Zenith, wash.Shaded(.86f), amount),
        Horizon = Color.Lerp(Horizon, wash, amount),
        SunGlow = Color.Lerp(SunGlow, wash, amount),
        CloudLit = Color.Lerp(CloudLit, wash.Shaded(.98f), amount),
        CloudShade = Color.Lerp(CloudShade, wash.Shaded(.8f), amount),
    };

    public SkyMood Exposed(float factor) => this with
    {
        Zenith = Zenith.Shaded(factor),
        Horizon = Horizon.Shaded(factor),
        SunGlow = SunGlow.Shaded(factor),
        CloudLit = CloudLit.Shaded(factor),
        CloudShade = CloudShade.Shaded(factor),
    };

    static SkyMood Blend(in SkyMood a, in SkyMood b, float t) => new(
        Color.Lerp(a.Tint, b.Tint, t), Color.Lerp(a.Sunlight, b.Sunlight, t), Color.Lerp(a.Zenith, b.Zenith, t),
        Color.Lerp(a.Horizon, b.Horizon, t), Color.Lerp(a.SunGlow, b.SunGlow, t), Color.Lerp(a.CloudLit, b.CloudLit, t),
        Color.Lerp(a.CloudShade, b.CloudShade, t),
        Maths.Lerp(a.SunHeight, b.SunHeight, t), Maths.Lerp(a.Stars, b.Stars, t), Maths.Lerp(a.NightGlow, b.NightGlow, t));
}
