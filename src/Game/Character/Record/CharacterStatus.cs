namespace Chimetown.Game.Character;

/// <summary>A character's record and the hub to its other components. This file holds what a save keeps of it.</summary>
public sealed partial class CharacterStatus : Component
{
    /// <summary>Gloomy, quiet, ordinary, cheerful, lively, aggressive.</summary>
    public enum Personality { Kurai, Otonasii, Futu, Akarui, Kappatu, Kougeki }

    /// <summary>The school clubs: takkyu is table tennis, rikujo athletics, sadou tea ceremony, kyudo archery.</summary>
    public enum Club
    {
        None, Soccer, Valley, Tennis, BaseBall, Takkyu, Rikujo, Kendo,
        KickBoxing = 8, Basket, Swim, Ride, Book, StudentCouncil, Sadou, Kyudo,
    }

    /// <summary>1 to 96 are the students, 100 to 149 the named townspeople; -1 is a character that is never saved.</summary>
    public int ID = -1;

    /// <summary>0 male, 1 female.</summary>
    public int Sex;

    /// <summary>In years; a record that content or a save never gave one keeps <see cref="AllAges.UnstatedAge"/>.</summary>
    public int Age = AllAges.UnstatedAge;

    public float Stature = 165;

    /// <summary>The text key of the name, or with <see cref="NameChange"/> the name the player gave.</summary>
    public string Name = "";
    public bool NameChange;

    // School
    public int ClassRoom;
    public Club JoinedClub;

    // Stats
    public int HPMax = 100, HP = 100, Sield = 100, SieldMax = 100, MP = 100, MPMax = 100;
    public float ArmStrength = 1, LegStrength = 1, Intelligence = 1;
    public int Money = 500;

    /// <summary>0 to 100, higher is hungrier.</summary>
    public int Hungry;
    public int Condition;
    public string WantEat = "";
    public SusiEatTrigger.SushiType Event_EatType = SusiEatTrigger.SushiType.Jou;

    // Temper
    public Personality isPersonality = Personality.Futu;

    /// <summary>Below 0 the character looks angry.</summary>
    public int isMood;

    /// <summary>Fights back when its likability toward someone falls.</summary>
    public bool Revenge;

    public bool ActiveOnVisible;
    public bool LookAt = true, LookAt_HeadRotate = true, LookAt_EyeRotate = true;

    // Only carried along: they keep their place in the saved form.
    public Vector3 Position, Rotation;
    public int State, AnimeState, Goto, WantGo;
    public float RagdollResetTime = 3;
    public bool isDown, isSwim;
    public bool AnimatorOFF_OnUnvisible = true, AnimatorCull_OnUnvisible = true;

    /// <summary>The carried items, at most ten; saved beside the record.</summary>
    public List<ItemSub> items = [];

    /// <summary>The stored likability row, for saving and loading only. Game rules go through <see cref="Likability"/>.</summary>
    public short[] StoredLikability = new short[SystemManager.MaxCharacter];

    LikabilityRow? likability;

    /// <summary>How much this character likes each other one, by id.</summary>
    public LikabilityRow Likability => likability ??= new(this);
}
