namespace Chimetown.Game.Events;

/// <summary>
/// A sushi order as a chef carries it out, in timed steps: the order is taken and paid and the set laid out of sight (step 0), a
/// second later the set shows (2), a second after that the sushi is served (4), and a second on the guest has the controls back (6).
/// </summary>
public abstract class SushiOrder : Component
{
    /// <summary>Seconds that each of the chef's steps takes.</summary>
    const float StepSeconds = 1;

    // The order under way: the answer, the step, the seconds spent in it, the price and what is served.
    public bool isEventSusiSet;
    public int isEventSentaku, frame, value;
    public float EventFrame;
    public SusiEatTrigger.SushiType m_SusiType;
    public string str = "";
    public SceneObject? SusiSetAll;

    protected static SystemManager World => SystemManager.Instance;

    /// <summary>The answer of the sushi menu: 1 to 4 for its lines, 0 for none.</summary>
    public void EventSusiSet(int choice)
    {
        (isEventSusiSet, isEventSentaku, EventFrame) = (true, choice, 0);
    }

    protected override void OnUpdate()
    {
        if (!isEventSusiSet) return;
        if (isEventSentaku == 0)
        {
            SentakuClose();
            return;
        }
        if (isEventSentaku < 1) return;

        switch (frame)
        {
            case 0: TakeTheOrder(); break;
            case 1 or 3 or 5:
                EventFrame += Clock.Delta;
                if (EventFrame > StepSeconds) frame++;
                break;
            case 2:
                SusiSetAll?.Active = true;
                (EventFrame, frame) = (0, 3);
                break;
            case 4:
                Serve();
                (EventFrame, frame) = (0, 5);
                break;
            default: Finish(); break;
        }
    }

    /// <summary>Step 0: pays and lays the set out of sight, and goes on to step 1; or ends the order.</summary>
    protected abstract void TakeTheOrder();

    /// <summary>Step 4: shows the sushi and says what it is.</summary>
    protected abstract void Serve();

    /// <summary>Step 6: the guest has the controls back.</summary>
    protected abstract void Finish();

    public void SentakuClose()
    {
        World.CameraReset();
        (frame, isEventSusiSet, isEventSentaku, EventFrame) = (0, false, 0, 0);
        World.SousaCanvasActive(true);
    }

    /// <summary>The line that a served joke is given with, and what the guest is then eating.</summary>
    protected static (SusiEatTrigger.SushiType Served, string Line) Joke(DeskObjManager.Type served) => served switch
    {
        DeskObjManager.Type.SushiWasabimori => (SusiEatTrigger.SushiType.WasabiYamamori, "へい、ワサビ山盛りです！"),
        DeskObjManager.Type.SushiWasabiGunkan => (SusiEatTrigger.SushiType.WasabiGunkan, "へい、ワサビ軍艦です！"),
        _ => (SusiEatTrigger.SushiType.SakanaHone, "へい、魚の骨です！"),
    };

    protected const string ServedLine = "へい、おまちどうさま！", ComingLine = "あいよ！少々お待ちを！";

    protected static GenericAction? PlayersAction() => World.m_Character.OrNull()?.Get<GenericAction>();
}
