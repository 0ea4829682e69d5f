/*
 * Applies answers given at switches, lifts, the fireplace, the hideout entrance and the shrine.
 * AnswerSwitch chooses by sentaku and answer, and most effects act on the object World currently
 * holds, such as SwitchTrigger or ev, doing nothing when it is absent. Answers count from 1, so
 * those that index a list subtract one. Lighting the illumination can lead to a second dialog,
 * about nightfall, whose answer comes back through AnswerSwitch.
 */
namespace Chimetown.Game.Talk;

// The answers given at switches, lifts and entrances.
public sealed partial class SentakuManager
{
    const int NightfallSeconds = 20 * SystemManager.Hour, FestivalAnswer = 2;

    /// <summary>The swing ride's settings, by answer: two swings and a full loop the other way.</summary>
    static readonly (float Degrees, bool Swings, float Speed)[] swingSettings = [(45, true, .3f), (60, true, .5f), (359.9f, false, -.7f)];

    public void ChangeToMidnightInvoke() => World.ShowSentakusi(
        Localize.FindKey("夜にしますか？"), [Localize.FindKey("YES"), Localize.FindKey("NO")], null, null, Sentaku.ChangeToMidnight);

    /// <summary>Takes the player into the gang's hideout.</summary>
    public void GotoRadoravoInside()
    {
        RadoravoDungeonManager.Instance?.MakeBuilding();
        World.Warp(World.WarpPointRadoravoInside);
        World.m_CharacterController.SetRotation(Quaternion.Identity);
        ButtonSetting.PlayButtonSoundEnter();
        RadoravoDungeonManager.Instance?.CarONOFF(false);
    }

    /// <summary>
    /// Null when there is no current switch or it lacks the component, so callers must allow for
    /// both.
    /// </summary>
    static T? Switch<T>() where T : Component => World.SwitchTrigger.OrNull()?.Get<T>();

    void AnswerSwitch(int answer)
    {
        switch (sentaku, answer)
        {
            case (Sentaku.SpeedUpDown, 1): World.SpeedSwitchTrigger?.SpeedUp(); break;
            case (Sentaku.SpeedUpDown, 2): World.SpeedSwitchTrigger?.SpeedDown(); break;
            case (Sentaku.Illumination, 1): LightUp(); break;
            case (Sentaku.Illumination, 2): PutLightsOut(); break;
            case (Sentaku.ChangeToMidnight, 1): World.GameTime = NightfallSeconds; break;
            case (Sentaku.EVcall, 1): World.evDoor?.EVcall(); break;
            case (Sentaku.EVcall, 2): World.evDoor?.DoorOutside.DoorClose(); break;
            // Answer 1 means evDoors[0]; the lift is sent to that door's Floor, not to the
            // answer's number.
            case (Sentaku.EVmove, > 0): World.ev?.GotoStart(World.ev.evDoors[answer - 1].Floor); break;
            case (Sentaku.Danro, 1): World.danro?.Make(); break;
            case (Sentaku.Danro, 2): World.danro?.StopFire(); break;
            case (Sentaku.RadoravoEnter, 1): GotoRadoravoInside(); break;
            case (Sentaku.SwingSpeed, >= 1 and <= 3): SetSwing(swingSettings[answer - 1]); break;
            case (Sentaku.JinjaSyogatsuMatsuri, > 0): DecorateShrine(answer); break;
            case (Sentaku.ItemObjMake, 1): Switch<ItemObjMakeTrigger>()?.StartMake(); break;
            case (Sentaku.ItemObjRemove, 1): Switch<ItemObjMakeTrigger>()?.StartRemove(); break;
        }

        // Runs whatever the answer was, even one without a case above, so declining also ends the
        // prompt. It relies on the order of the enum's members.
        if (sentaku is >= Sentaku.EVcall and <= Sentaku.RadoravoExit2) World.EndSwitchPrompt();
    }

    void LightUp()
    {
        Switch<IlumiSwitchTrigger>()?.GetObj();
        // The delay lets OnUpdate finish first. It ends by clearing Enabled and calling
        // SentakuClose, which would otherwise follow the opening of the new question and undo it.
        if (!World.isMidnight()) After(.01f, ChangeToMidnightInvoke);
        World.BGM_EventON = true;
        World.Play_BGM_Main(false);
    }

    static void PutLightsOut()
    {
        Switch<IlumiSwitchTrigger>()?.DestroyObj();
        World.BGM_EventON = false;
    }

    static void SetSwing((float Degrees, bool Swings, float Speed) setting)
    {
        if (Switch<SwitchSelectTrigger>()?.gobj.FirstOrDefault()?.Get<AnimeRotate>() is not { } arm) return;
        arm.TimeNum = 130;
        (arm.RotateV, arm.reverse, arm.speed) = setting;
        // Leaves plus as it was for the two swings and forces it to false for the full loop,
        // answer 3.
        arm.plus &= setting.Swings;
        arm.GetInChildren<Collider>()?.Get<ImpulseCollider>()?.Destroy();
    }

    /// <summary>The answers are the sets of decorations, and after them "off".</summary>
    static void DecorateShrine(int answer)
    {
        if (Switch<SwitchSelectTrigger>() is not { } sets) return;
        // With three sets, answers 1 to 3 load indexes 0 to 2 and answer 4 is "off".
        var isOff = answer > sets.ResourcePath.Length;
        if (isOff) sets.DestroyObj();
        else sets.GetResObj(answer - 1);

        var isFestival = !isOff && answer == FestivalAnswer;
        // Music is touched only when the festival set is chosen or its music is on. Going from set
        // 1 to set 3 leaves it alone, while going from set 2 to set 3 clears the flag and calls
        // for the main music again.
        if (!isFestival && !World.BGM_MatsuriON) return;
        World.BGM_MatsuriON = isFestival;
        World.Play_BGM_Main(false);
    }
}
