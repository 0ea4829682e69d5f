/*
 * Describes a figure as an immutable record and supplies ready-made ones. Typical gives one fixed
 * look for each kind, built by Of. Varied takes the lists that Choices allows for a kind and picks
 * from them by number alone, so the same arguments give the same person again. Reordering or
 * extending a list therefore changes who existing numbers look like.
 */
using Chimetown.Content.Wardrobe;

namespace Chimetown.Content.People;

/// <summary>
/// Everything that tells one figure from another. Start from <see cref="Typical"/> or <see cref="Varied"/> and change it using
/// <c>with</c>.
/// </summary>
public sealed record Looks(FigureKind Kind, FaceStyle Face, HairStyle? Hair, Outfit Outfit)
{
    public Stature Stature { get; init; }

    /// <summary>Stretches trunk and limbs; sensible from 0.94 to 1.06.</summary>
    public float Height { get; init; } = 1;

    public Color Skin { get; init; } = Colouring.Skins[0];
    public Color Eyes { get; init; } = Colouring.Eyes[0];
    public Color HairColour { get; init; } = Colouring.Hair[0];
    /// <summary>
    /// Of sets the three colours above but not this one, so typical figures wear the first ribbon.
    /// </summary>
    public Color Ribbon { get; init; } = Colouring.Ribbons[0];

    /// <summary>In place of the outfit's own main colour.</summary>
    public Color? Main { get; init; }

    /// <summary>
    /// Stays null in both Typical and Varied; only a caller using with sets it.
    /// </summary>
    public Color? Second { get; init; }

    /// <summary>
    /// The three numbers are skin, hair and eyes, in that order. The last arm serves any kind not
    /// named above it.
    /// </summary>
    public static Looks Typical(FigureKind kind) => kind switch
    {
        FigureKind.Schoolboy => Of(kind, "BoyBright", HairStyles.Tousled, Outfits.Blazer, 0xFFDFC6, 0x5E4038, 0x3F8FDC),
        FigureKind.Schoolgirl => Of(kind, "GirlBright", HairStyles.Bob, Outfits.Sailor, 0xFFE6D4, 0x8A5A3E, 0xB8702E),
        FigureKind.Man => Of(kind, "ManKind", HairStyles.Quiff, Outfits.Suit, 0xF9D2B0, 0x41394F, 0x8A5A40),
        FigureKind.Woman => Of(kind, "WomanKind", HairStyles.Wavy, Outfits.Cardigan, 0xFFE6D4, 0xB9583E, 0x46AE7C),
        FigureKind.Elder => Of(kind, "ElderMan", HairStyles.Grandfather, Outfits.OldCardigan, 0xF9D2B0, 0xDEDEE6, 0x6A7694),
        FigureKind.Child => Of(kind, "ChildGirl", HairStyles.Bunches, Outfits.Dungarees, 0xFFE6D4, 0xC8915A, 0xB8702E),
        FigureKind.Baby => Of(kind, "Baby", HairStyles.Wisp, Outfits.Romper, 0xFFE6D4, 0xEFCB82, 0x3F8FDC),
        FigureKind.CatButler => Of(kind, "Cat", null, Outfits.Butler, 0xB4B2C2, 0x9A8478, 0xDDA02E),
        _ => Of(kind, "Teddy", null, Outfits.Plush, 0xCE9458, 0x8A5A3E, 0x54301E),
    };

    /// <summary>
    /// The person with this number. Each feature steps through a list of a different length, so people with nearby numbers, such as a class,
    /// never look alike. Pupils wear uniform. <paramref name="female"/> chooses for the kinds that may be either.
    /// </summary>
    public static Looks Varied(FigureKind kind, int number, bool female = false)
    {
        var typical = Typical(kind);
        // Figures that aren't human have no lists to vary, so the number makes no difference to
        // them.
        if (typical.Face.Species != Species.Human) return typical;

        // Steps one place per number, plus one more after each full lap, so that features don't
        // repeat in unison. With a lap of 3, numbers 0 to 5 give 0, 1, 2, 4, 5, 6, which in a list
        // of three become 0, 1, 2, 1, 2, 0.
        T Pick<T>(IReadOnlyList<T> choices, int lap = int.MaxValue) => choices[Maths.Wrap(number + number / lap, choices.Count)];
        var (faces, hair, outfits) = Choices(kind, female);
        var pupil = kind is FigureKind.Schoolboy or FigureKind.Schoolgirl;
        // Faces are chosen by the start of their name, case included, so "Man" doesn't catch
        // "Woman" or "ElderMan". At least one face must match, or Pick has nothing to index.
        return new(kind, Pick([.. FaceStyle.All.Where(face => face.Name.StartsWith(faces, StringComparison.Ordinal))]),
            Pick(hair), Pick(outfits, lap: 3))
        {
            // Average fills three of the five places, so slim and stout each come up once in five.
            // Height runs from .95 to 1.05, within the sensible range. Elders keep their typical
            // hair colour, at most darkened, while for others the kind shifts the starting colour.
            // The outfit test for Main must use the same lap as the outfit pick above, or it would
            // check clothes the person isn't wearing.
            Stature = Pick([Stature.Average, Stature.Slim, Stature.Average, Stature.Stout, Stature.Average]),
            Height = .95f + .1f * Maths.Hash(number, (int)kind),
            Skin = Pick(Colouring.Skins, lap: 5),
            Eyes = Pick(Colouring.Eyes, lap: 4),
            HairColour = kind == FigureKind.Elder ? typical.HairColour.Shaded(Pick([1, .86f, .72f]))
                : Colouring.Hair[Maths.Wrap(number * 3 + number / 11 + (int)kind, Colouring.Hair.Length)],
            Ribbon = Pick(Colouring.Ribbons),
            Main = pupil || Pick(outfits, lap: 3) == Outfits.Suit ? null : Pick(Colouring.Clothes),
        };
    }

    /// <summary>
    /// The arms that test female must come before the plain arm of the same kind, which would
    /// otherwise take every case. Other kinds ignore the flag.
    /// </summary>
    static (string Faces, HairStyle[] Hair, Outfit[] Outfits) Choices(FigureKind kind, bool female) => kind switch
    {
        FigureKind.Schoolboy => ("Boy", HairStyles.Short, [Outfits.Blazer, Outfits.SummerShirt]),
        FigureKind.Schoolgirl => ("Girl", HairStyles.Styled, [Outfits.Sailor, Outfits.BlazerAndSkirt, Outfits.SchoolVest]),
        FigureKind.Man => ("Man", [HairStyles.Quiff, HairStyles.Neat, HairStyles.Crew, HairStyles.Curtains, HairStyles.Tousled],
            [Outfits.Suit, Outfits.Hoodie, Outfits.Tracksuit]),
        FigureKind.Woman => ("Woman", [HairStyles.Wavy, HairStyles.Chignon, HairStyles.Ponytail, HairStyles.Pixie, HairStyles.Long],
            [Outfits.Cardigan, Outfits.Shopkeeper, Outfits.Dress]),
        FigureKind.Elder when female => ("ElderWoman", [HairStyles.Chignon], [Outfits.Cardigan, Outfits.Shopkeeper]),
        FigureKind.Elder => ("ElderMan", [HairStyles.Grandfather, HairStyles.Crew], [Outfits.OldCardigan, Outfits.Tracksuit]),
        FigureKind.Child when female =>
            ("ChildGirl", [HairStyles.Bunches, HairStyles.Bob, HairStyles.Buns, HairStyles.Braids], [Outfits.Dress, Outfits.Dungarees]),
        FigureKind.Child => ("ChildBoy", [HairStyles.Tousled, HairStyles.Bowl, HairStyles.Crew],
            [Outfits.TeeAndShorts, Outfits.Dungarees, Outfits.Hoodie]),
        _ => ("Baby", [HairStyles.Wisp], [Outfits.Romper]),
    };

    /// <summary>
    /// All three colours are plain uints, so swapped arguments still compile; keep to skin, hair,
    /// eyes.
    /// </summary>
    static Looks Of(FigureKind kind, string face, HairStyle? hair, Outfit outfit, uint skin, uint hairColour, uint eyes) =>
        new(kind, FaceStyle.Named(face), hair, outfit) { Skin = Color.Hex(skin), HairColour = Color.Hex(hairColour), Eyes = Color.Hex(eyes) };
}
