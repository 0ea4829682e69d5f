using ObjType = Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Game.Npc;

// Meals, drinks, a book and the tea ceremony: the gesture, the things in the hands or on the seat, and what the meal does.
public sealed partial class CharacterAI
{
    const int MealHunger = -20, MealMood = 10, DrinkMood = 5;

    /// <summary>Dishes served whole whose hand-held portion is another type, found by a word of the type's name (case counts).</summary>
    static readonly (string Word, ObjType Portion)[] Portions =
    [
        ("BoneSteak", ObjType.FarmBoneSteak1), ("Dango", ObjType.Shiro_dango1), ("VoraneMochi", ObjType.Shiro_voranemochi1),
    ];

    public void Drink1Start(ObjType ObjType, bool AnimeON, bool isCup, bool Effect)
    {
        var fromCup = isCup || ObjType is ObjType.CoffeeBlackCup or ObjType.CaptinoCup or ObjType.CafelatteCup or ObjType.TeaCup;
        Meal(AnimeON ? fromCup ? "drink 04" : "drink 03" : null, Effect, DrinkMood, (Me.HandRtrm, ObjType));
    }

    public void EatForkStart(bool AnimeON, bool Effect) => Meal(AnimeON ? "eat01" : null, Effect, MealMood, (Me.HandRtrm, ObjType.Fork));

    public void EatKnifeForkStart(bool AnimeON, bool Effect) => Meal(AnimeON ? "eat02" : null, Effect, MealMood,
        (Me.HandLtrm, ObjType.ForkLeft), (Me.HandRtrm, ObjType.Knife));

    public void EatHandStart(bool AnimeON, bool Effect) => Meal(AnimeON ? "eat01" : null, Effect, MealMood);

    public void EatHasiStart(bool AnimeON, bool Effect)
    {
        var high = SitAbility is { IsActive: true, m_SitObject: { } seat } && seat.Owner.Name.Contains("UnagiyaChair");
        Meal(AnimeON ? high ? "eat 01_LhandDown high" : "eat 01_LhandDown" : null, Effect, MealMood, (Me.HandRtrm, ObjType.Hasi));
    }

    public void EatSpoonStart(bool AnimeON, bool Effect) => Meal(AnimeON ? "eat01" : null, Effect, MealMood, (Me.HandRtrm, ObjType.Spoon));

    public void EatSpoonHStart(bool AnimeON, bool Effect) =>
        Meal(AnimeON ? "eat 01 high" : null, Effect, MealMood, (Me.HandRtrm, ObjType.Spoon));

    /// <summary>Eats a dish from the hand; one served whole is eaten a portion at a time.</summary>
    public void EatObjStart(ObjType ObjType, bool AnimeON, bool Effect)
    {
        if (AnimeON)
        {
            if (ObjType == ObjType.Food_Oden) Controller?.TryStartGenericAnime("", "eat stand_Oden", false, true, false);
            else UpperGesture("eat 01_LhandDown");
        }
        Meal(null, Effect, MealMood, (Me.HandRtrm, PortionOf(ObjType)));
    }

    public static ObjType PortionOf(ObjType dish)
    {
        if (dish == ObjType.Table_RoastChickens) return ObjType.Food_ChickenOnePiece;
        var name = dish.ToString();
        foreach (var (word, portion) in Portions)
        {
            if (name.Contains(word, StringComparison.Ordinal)) return portion;
        }
        return dish;
    }

    /// <summary>A book to read: on the desk when seated.</summary>
    public void ReadBookStart(bool AnimeON)
    {
        if (AnimeON) UpperGesture("ReadBook");
        if (SitAbility?.m_SitObject is not { } seat) return;
        m_SittingSeat = seat;
        MakeActionObj(seat.Transform, ObjType.Book, Me.Sex);
    }

    /// <summary>The tea bowl (yunomi) on the seat and the whisk (maze) in the right hand.</summary>
    public void SadouObjMake()
    {
        if (SitAbility?.m_SitObject is not { } seat) return;
        m_SittingSeat = seat;
        MakeActionObj(seat.Transform, ObjType.Cha_Yunomi, Me.Sex);
        MakeActionObj(Me.HandRtrm, ObjType.Cha_Maze, Me.Sex);
    }

    /// <summary>The whisking is done: the whisk is put away and the bowl taken up to drink.</summary>
    public void SadouMazeDeleteAndYunomiHand()
    {
        DestroyWillDestroyObjFromName(nameof(ObjType.Cha_Maze));
        DestroyWillDestroyObjFromName(nameof(ObjType.Cha_Yunomi));
        MakeActionObj(Me.HandRtrm, ObjType.Cha_Yunomi, Me.Sex);
    }

    void Meal(string? upperState, bool effect, int mood, params ReadOnlySpan<(Transform? Hand, ObjType Type)> tools)
    {
        if (upperState is not null) UpperGesture(upperState);
        foreach (var (hand, type) in tools) MakeActionObj(hand, type, Me.Sex);
        if (!effect) return;
        Me.AddHungry(MealHunger);
        Me.AddMood(mood);
    }
}
