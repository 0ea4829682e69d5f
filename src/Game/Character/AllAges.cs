namespace Chimetown.Game.Character;

/// <summary>
/// The one place that decides what keeps the game fit for all ages. Romance (likability of 70 and up, lover status, hearts,
/// love lines, a peck on the cheek, the love potion) exists only between two adults or between two pupils. It reads the body as
/// well as the age: a record whose age was never stated, or whose age does not fit its body, is outside romance altogether.
/// </summary>
public static class AllAges
{
    /// <summary>Children, babies, animals and mascots are outside romance altogether.</summary>
    public enum Group { Outside, Pupil, Adult }

    /// <summary>
    /// What a body was built as. <see cref="Unknown"/> is a record away from any built body, which only its age and kind flags
    /// tell about; a youth's body is the school-age one, which a grown-up may also wear.
    /// </summary>
    public enum Form { Unknown, Creature, Infant, Child, Youth, Grown, Elder }

    /// <summary>Where likability stops for any pair that romance is not open to.</summary>
    public const short FriendshipCap = SystemManager.LikeLover - 1;

    /// <summary>The age of a record that nobody has given one.</summary>
    public const int UnstatedAge = -1;

    const int PupilAge = 16, AdultAge = 18;

    /// <summary>The ages that each form of body can have, in years.</summary>
    static readonly (int Youngest, int Oldest)[] AgesOfForm =
    [
        (0, int.MaxValue), (0, int.MaxValue), (0, 3), (1, 12), (13, int.MaxValue), (AdultAge, 79), (55, int.MaxValue),
    ];

    static readonly string[] YoungBodyMarkers = ["Child", "Baby", "Infant", "Youchienji"];

    public static bool IsStated(int age) => age >= 0;

    /// <summary>Whether a body of this form can be this old. An unstated age fits no form.</summary>
    public static bool Fits(Form form, int age)
    {
        var (youngest, oldest) = AgesOfForm[(int)form];
        return IsStated(age) && age >= youngest && age <= oldest;
    }

    /// <summary>The age that the rules read: the stated one, if the body can be that old; otherwise none.</summary>
    public static int? AgeOf(CharacterStatus? who) => who is not null && Fits(who.Form, who.Age) ? who.Age : null;

    /// <summary>
    /// The age a record keeps when it is handed another's: the other's if it fits this body, else its own if it has one.
    /// A body with no age of its own takes the other's anyway, so that wearing a costume for a while loses nobody's age;
    /// while it does not fit, the body keeps them outside romance.
    /// </summary>
    public static int AgeTaken(CharacterStatus who, int offered) =>
        Fits(who.Form, offered) || !IsStated(who.Age) ? offered : who.Age;

    public static Group GroupOf(CharacterStatus? who)
    {
        if (AgeOf(who) is not { } age || age < PupilAge || IsYoung(who!) || IsCreature(who!))
            return Group.Outside;
        return age >= AdultAge ? Group.Adult : Group.Pupil;
    }

    public static bool IsAdult(CharacterStatus? who) => GroupOf(who) == Group.Adult;

    /// <summary>
    /// Whether someone is no older than the given age: a child's or a baby's body always is, and a record whose age is unstated
    /// or does not fit its body is taken to be no age at all.
    /// </summary>
    public static bool IsAtMost(CharacterStatus? who, int years) =>
        who is not null && (IsYoung(who) || AgeOf(who) <= years);

    public static bool AllowsRomance(CharacterStatus? a, CharacterStatus? b)
    {
        var group = GroupOf(a);
        return group != Group.Outside && group == GroupOf(b);
    }

    public static bool AllowsSharedBed(CharacterStatus? a, CharacterStatus? b) => IsAdult(a) && IsAdult(b);

    public static bool AllowsWedding(CharacterStatus? a, CharacterStatus? b) => IsAdult(a) && IsAdult(b);

    public static bool AllowsKiss(CharacterStatus? a, CharacterStatus? b) => AllowsRomance(a, b) && AllowsHug(a, b);

    /// <summary>A brief, friendly hug is open to any two who are up and awake.</summary>
    public static bool AllowsHug(CharacterStatus? a, CharacterStatus? b) => IsAwake(a) && IsAwake(b);

    public static bool AllowsRedressing(CharacterStatus? who) => IsAwake(who);

    static bool IsAwake(CharacterStatus? who) => who is { IsKnockedOut: false, IsLimp: false, IsAsleep: false };

    static bool IsYoung(CharacterStatus who)
    {
        if (who.Form is Form.Infant or Form.Child || who.isChild || who.beChild || who.isBaby || who.isInfant)
            return true;
        foreach (var marker in YoungBodyMarkers)
        {
            if (who.BodyName.Contains(marker))
                return true;
        }
        return false;
    }

    static bool IsCreature(CharacterStatus who) =>
        who.Form == Form.Creature || who.isAnimal || who.isCatB || who.isTeddy || who.isMascot || who.isCat || who.isDog || who.isHorse
        || who.isPig || who.isCow || who.isChicken || who.isSheepBaby || BodyKind.IsMascot(who.BodyName);
}
