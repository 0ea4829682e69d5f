/*
 * Runs the one action that a zone or seat has offered, from pose to clean-up. CanStartAbility does
 * more than test: it looks up the recipe of the current type and writes its state names, which the
 * start then plays. AbilityStarted sits the character down if asked, handles the dish and takes up
 * props; Move watches for the stick or the end of the clip. AbilityStopped finishes with
 * ClearOffer, after which type is None and nothing can start until a new offer is set.
 */
namespace Chimetown.Game.Character;

/// <summary>Does whatever the place offers: eats the dish, plays the piano, lifts the dumbbells. Zones and seats set <see cref="type"/>.</summary>
public sealed partial class GenericAction : StatePlayer
{
    public enum Type
    {
        None, PC, Eat, Drink, Write, EatSushi, Piano02, Sleep, Danberu, ReadBook, EatHand, EatKnifeFork, EatFork, EatSpoon, EatHasi,
        DrinkCup, Squat, DeskAction, DrinkSadou, EatObj, EatSpoonH, EatSoftCream, EatStandBento, EatStandBentoHashi, EatStandBentoSpoon,
        EatStandBentoFork, MicStand01, MicStand02, MicStand03, Drum1, Drum2, Drum3, MicStand04, Swing, EatRamen,
    }

    enum Meal { None, Served, Hand, Object, Drink, Chopsticks, KnifeFork, Fork, Spoon, HighSpoon }

    const string LowBowlState = "eat 01_LhandDown", HighBowlState = "eat 01_LhandDown high";
    const float StickDeadZone = .1f;

    /// <summary>
    /// Runs parallel to DeskActionPrompts: DeskActionNum indexes both and wraps at the length of
    /// this array, so a pose added here needs a prompt at the same index.
    /// </summary>
    static readonly string[] DeskActionAnimes = ["desk_write", "desk_sleep", "desk_sit_03", "desk_sit_04", "desk_smapho"];

    /// <summary>What the key does next at a desk, pose by pose, so that the prompt says more than "act".</summary>
    public static readonly string[] DeskActionPrompts = ["写字", "趴桌小睡", "单手托腮", "双手托腮", "看手机"];

    // A type without a row starts with whatever states the ability already has.
    static readonly Dictionary<Type, Recipe> Recipes = DataTable.Read<GenericAction>("GenericActions.csv").ToDictionary(
        row => row.Enum<Type>("type"),
        row => new Recipe(row["base"], row["upper"], row["prompt"], row.Enum<Meal>("meal"), row.Flag("utensil")));

    public GenericAction() => (InputName, StartType, StopType) = (Buttons.Action, AbilityStartType.Press, AbilityStopType.PressAgain);

    public Type type { get; set; }

    /// <summary>Getting up from the seat ends the action.</summary>
    public bool StopOnSitEnd { get; set; }

    public SceneObject? m_TextIndicator { get; set; }

    /// <summary>The dish or object that the action uses.</summary>
    public SceneObject? DisableObject { get; set; }

    /// <summary>
    /// Cleared by AbilityStarted before the meal is handled. If it is still false after that, the
    /// dish is hidden at once; if true, the dish stays visible without its collider and is
    /// destroyed at the stop.
    /// </summary>
    public bool ObjectDeleteOnEnd { get; set; }

    /// <summary>The action is done seated.</summary>
    public bool Sit { get; set; }

    /// <summary>Pushing the stick sideways or back ends the action.</summary>
    public bool StopOnMove { get; set; }

    public int DeskActionNum { get; set; }

    public void IndicatorInit() => m_TextIndicator = this.AdoptPrompt(m_TextIndicator, CharacterParts.TheWorld?.InteractTextIndicator);

    public void StopGenericAction() => StopAbility();

    public override bool IsConcurrentAbility() => true;

    public override bool CanHaveItemEquipped() => false;

    public override bool CanStartAbility()
    {
        if (!Enabled || type == Type.None || Owner.IsDoing<GenericAnime>())
        {
            return false;
        }
        if (Recipes.TryGetValue(type, out var recipe))
        {
            (m_BaseStateName, m_UpperBodyStateName) = (recipe.Base, UpperStateOf(recipe));
        }
        return true;
    }

    /// <summary>
    /// Desk prompts come from the fixed array, the others from the recipe through Localize. A type
    /// without a recipe, or a recipe with an empty prompt, leaves the label's text as it was.
    /// </summary>
    public override void ChangeIndicator(bool show)
    {
        m_TextIndicator?.Active = show;
        if (show && type == Type.DeskAction)
        {
            m_TextIndicator?.GetInChildren<Label>()?.Text = DeskActionPrompts[DeskActionNum];
        }
        else if (show && Recipes.TryGetValue(type, out var recipe) && recipe.Prompt != "")
        {
            m_TextIndicator?.GetInChildren<Label>()?.Text = Localize.FindKey(recipe.Prompt);
        }
    }

    public override bool Move()
    {
        // A forward push does not count, only one sideways or back beyond the dead zone: X and Z
        // of (0.05, 1) let the action go on, (0.2, 0) and (0, -0.2) end it.
        var stick = Motor.RelativeInput;
        var pushedAway = StopOnMove && (Math.Abs(stick.X) > StickDeadZone || stick.Z < -StickDeadZone);
        // Only a clip that does not loop can end the action by running out; past 1 in normalised
        // time it has played once through.
        if (pushedAway || (m_StopOnStateComplete && WatchedState() is { Loops: false, NormalizedTime: > 1 }))
        {
            StopAbility();
        }
        return true;
    }

    protected override void OnStart() => IndicatorInit();

    protected override void AbilityStarted()
    {
        Owner.SetEnabled<Animator>(true);
        if (Sit)
        {
            StopOnMove = true;
            // A seat already taken is left alone, and without a seat object the action goes on
            // without sitting.
            if (Get<Sit>() is { IsActive: false } sit && sit.m_SitObject.Exists())
            {
                sit.StartAbility();
            }
        }
        Motor.StopMovement();
        ObjectDeleteOnEnd = false;
        if (Recipes.TryGetValue(type, out var recipe) && recipe.Meal != Meal.None)
        {
            // The dish may be gone by the time the action starts. The offer is then withdrawn, and
            // base.AbilityStarted is not reached.
            if (!DisableObject.Exists())
            {
                ClearOffer();
                return;
            }
            Consume(DisableObject, recipe);
        }
        InviteDefendersToTable();
        TakeUpProps();
        if (ObjectDeleteOnEnd)
        {
            DisableObject?.Get<Collider>()?.Enabled = false;
        }
        else
        {
            DisableObject.OrNull()?.Active = false;
        }
        base.AbilityStarted();
    }

    protected override void AbilityStopped()
    {
        Log.Info($"AbilityStopped() (Generic){Owner.Name}");
        Owner.RestAnimatorIfUnseen();
        if (type == Type.DeskAction)
        {
            // Moves on at the stop, so that the next prompt and the next start agree on the pose:
            // 0, 1, 2, 3, 4, then (4 + 1) % 5 = 0.
            DeskActionNum = (DeskActionNum + 1) % DeskActionAnimes.Length;
        }
        base.AbilityStopped();
        PutDownProps();
        if (ObjectDeleteOnEnd && DisableObject.Exists())
        {
            DisableObject.Active = false;
            DisableObject.Destroy();
        }
        // Comes last because it drops the type and the reference to the dish, both of which the
        // steps above read.
        ClearOffer();
    }

    string UpperStateOf(Recipe recipe)
    {
        if (type == Type.DeskAction)
        {
            return DeskActionAnimes[DeskActionNum];
        }
        // The high pose replaces only the low bowl pose, and only on a seat whose owner's name
        // contains "UnagiyaChair". CanStartAbility makes this choice, so the character must
        // already be sitting there by then.
        var atHighCounter = Get<Sit>() is { IsActive: true, m_SitObject: { } seat } && seat.Owner.Name.Contains("UnagiyaChair");
        return recipe.Upper == LowBowlState && atHighCounter ? HighBowlState : recipe.Upper;
    }

    void ClearOffer() => (m_BaseStateName, m_UpperBodyStateName, type, DisableObject, Sit) = ("", "", Type.None, null, false);

    sealed record Recipe(string Base, string Upper, string Prompt, Meal Meal, bool HidesUtensil);
}
