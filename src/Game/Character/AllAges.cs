namespace Chimetown.Game.Character;

/// <summary>
/// The one place that decides what keeps the game fit for all ages. Romance (likability of 70 and up, lover status, hearts,
/// love lines, a peck on the cheek, the love potion) exists only between two adults or between two pupils.
/// </summary>
public static class AllAges
{
    /// <summary>Children, babies, animals and mascots are outside romance altogether.</summary>
    public enum Group { Outside, Pupil, Adult }

    /// <summary>Where likability stops for any pair that romance is not open to.</summary>
    public const short FriendshipCap = SystemManager.LikeLover - 1;

    const int PupilAge = 16, AdultAge = 18;

    static readonly string[] YoungBodyMarkers = ["Child", "Baby", "Infant", "Youchienji"];

    public static Group GroupOf(CharacterStatus? who)
    {
        if (who is null || who.Age < PupilAge || IsYoung(who) || IsCreature(who))
            return Group.Outside;
        return who.Age >= AdultAge ? Group.Adult : Group.Pupil;
    }

    public static bool IsAdult(CharacterStatus? who) => GroupOf(who) == Group.Adult;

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
        if (who.isChild || who.beChild || who.isBaby || who.isInfant)
            return true;
        foreach (var marker in YoungBodyMarkers)
        {
            if (who.BodyName.Contains(marker))
                return true;
        }
        return false;
    }

    static bool IsCreature(CharacterStatus who) =>
        who.isAnimal || who.isCatB || who.isTeddy || who.isMascot || who.isCat || who.isDog || who.isHorse || who.isPig || who.isCow
        || who.isChicken || who.isSheepBaby || BodyKind.IsMascot(who.BodyName);
}
