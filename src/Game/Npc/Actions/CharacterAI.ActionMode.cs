/*
 * Names each action by a number that selects its code: ActionCheck looks a value up in the gesture
 * table, then in the costume table, then in its own switch, and hands the rest to
 * SchoolOrAbilityAction. Each row after the first opens with an explicit number and the other
 * names count up from it. A name slipped into a row therefore repeats a number without a compile
 * error: one put after Sit makes Eat 4, the same as Drink.
 */
namespace Chimetown.Game.Npc;

public partial class CharacterAI
{
    /// <summary>What an NPC does at its target. Timetables store the numbers, so only append.</summary>
    public enum ActionMode
    {
        /// <summary>
        /// Stand is zero, so a field of this type that was never set reads as Stand, not as None.
        /// </summary>
        Stand, Sleep, Sit, Eat,
        Drink = 4, Kiss, ShakeHands, SwingDancing,
        /// <summary>
        /// None marks a cleared action; ActionLoopCheck also takes it to mean that there is no loop
        /// to restart.
        /// </summary>
        None = 8, TalkNoGestures, Talk1, LookAt,
        RotateToTarget = 12, RotateToTargetRotation, SleepDiss, ChangeSwim,
        ChangeGym = 16, ChangeDougi, ChangeKendou, ChangeKyudou,
        ChangeTaisougi = 20, ChangeSoccer, ChangeBasket, ChangeTennis,
        ChangeBaseBall = 24, ChangeVolleyball, ChangeKickBoxing, ChangeSchoolWear1,
        ChangeBallet = 28, ObjVisible, ObjVisibleAll, ObjUnVisible,
        ObjUnVisibleAll = 32, DanceRotate, ResetAbility, UnVisibleMe,
        PC01 = 36, PC02, PC03, RotateN,
        RotateE = 40, RotateS, RotateW, KabanOku,
        KabanToru = 44, ColliderOff, ItagakiRemoveKokugo, ItagakiRemoveEigo,
        ItagakiRemoveSugaku = 48, ItagakiRemoveAll, BaskeDribble1, BaskeDribble2,
        BaskeDribble3 = 52, BaseBall1, BaseBall2, BaseBall3,
        Tennis1 = 56, Tennis2, Tennis3, GetGotoSchool,
        GetSchool = 60, GetLunch, GetAfterSchool, VisibleMe,
        CheckAnkouClear = 64, AnkouReset, AnkouCookSet, CheckEatKateika,
        SitNote = 68, SitSleep, SitCheek, SitActionRandom,
        SitEatRandom = 72, StopGenericAnime, Eat01, Eat02,
        Eat03 = 76, Eat04, Eat05, Eat_stand,
        Eat_standLoop = 80, Drink_stand, Drink_standLoop, SearchHorse,
        ReadBook = 84, RideHorse, SekkouzoPose, ChangeRikujo,
        GestureTalk1 = 88, BronzePose1, BronzePose2, Dancing,
        LookAtPlayer = 92, TalkArmUp, TalkFrustrated, SetTargetPlayer,
        HoneoPose1 = 96, Ducking, CheckTrophy, Talk2HandsHip,
        TalkChangeAisatu = 100, Danberu, ChangeAisatsu_AfterSchool, RotateN_Instant,
        RotateE_Instant = 104, RotateS_Instant, RotateW_Instant, TakoyakiMake,
        Cha_Drink = 108, BoxingShadow, BoxingSandbag, ChangeKyudo,
        /// <summary>
        /// MakeObj is 115, so the next name appended gets 116.
        /// </summary>
        PlayAnime = 112, PlayAnimeUpper, Talk, MakeObj,
    }
}
