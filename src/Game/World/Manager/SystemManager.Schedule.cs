/*
 * EventShowCheck is the way in: FrameCnt picks at most one case of its switch, so the checks are
 * spread over slots 2 to 12. Slot 8 can also run the daily reset, which compares week with weekb;
 * OnStart sets the two equal, so opening the world does not count as a new day. announcedLessons
 * remembers the notices already shown, until SettleSurroundings clears it.
 */
namespace Chimetown.Game.World;

// Gives the town's events, the shops, the daily reset and the class notices their turns, one kind in each frame slot.
public sealed partial class SystemManager
{
    const int SushiOpens = 9 * Hour, SushiCloses = 21 * Hour;

    internal static readonly Area SwanLookout = new(new(-110, float.MaxValue, -20.4f), new(-263, 7.5f, -193));

    static readonly ClassNotice[] ClassNotices = [.. DataTable.Read<SystemManager>("ClassNotices.csv").Select(ClassNotice.Read)];

    /// <summary>The weekday whose reset has been done.</summary>
    public int weekb;

    /// <summary>The lessons announced to the played character so far.</summary>
    readonly HashSet<Trophy.ID> announcedLessons = [];

    public void EventShowCheck()
    {
        // A slowed or paused clock skips the slot. A change of day is not lost by this, since week
        // and weekb stay different until a later slot 8.
        if (Clock.Scale < 1) return;
        switch (FrameCnt)
        {
            case 2 when SwanLookout.Surrounds(cPos): SwanManager.Instance?.SwanShow(); break;
            case 2: SwanManager.Instance?.SwanHide(); break;
            case 3: RidingClubManager.Instance?.CharacterBeginCheck(); break;
            case 4: GaAI_GotoPoints.Instance?.CharacterBeginCheck(); break;
            case 5: HoneoManager.Instance?.CharacterBeginCheck(); break;
            case 6: UFOManager.Instance?.CharacterBeginCheck(); break;
            case 7: KeepShopHours(); break;
            case 8 when !BGM_MatsuriON: SentaiManager.Instance?.CharacterBeginCheck(); break;
            case 9: ChapelEventManager.Instance?.CharacterBeginCheck(); break;
            case 10: BeachBBQManager.Instance?.CharacterBeginCheck(); break;
            case 11: AnnounceLesson(); break;
            case 12: SuiroGaikotuManager.Instance?.CharacterBeginCheck(); break;
        }
        // Stands outside the switch because slot 8 is shared, and so that the reset still runs
        // while BGM_MatsuriON keeps that case from matching.
        if (FrameCnt == 8 && week != weekb) ResetForNewDay();
    }

    /// <summary>A guest inside keeps the sushi shop open past its hours.</summary>
    void KeepShopHours()
    {
        if (SusiyaManager.Instance is { } sushi)
        {
            // Opening time counts as open and closing time as closed: exactly 9 * Hour passes,
            // exactly 21 * Hour does not.
            var withinHours = GameTime is >= SushiOpens and < SushiCloses;
            if (withinHours && !sushi.Open) sushi.OpenShop();
            else if (!withinHours && sushi.Open && !Visible_SusiyaNaka) sushi.CloseShop();
        }
        ShopManager.Instance?.CheckAllShopOpenClose();
    }

    void ResetForNewDay()
    {
        // Marks the day as done, so the next slot 8 finds no difference.
        weekb = week;
        SaisenNG = false;
        PoliceManager.Instance?.ResetPoliceMaxCnt();
        YakuzaEventManager.Instance?.Reset();
        YakuzaEventManager.Instance?.DestroyMob();
        SaveGameManager.Instance?.KillCnt = 0;
        if (CanvasInfoManager.Instance is { ImageDead.Active: true } counters) counters.Text_Dead.Text = "0";
        foreach (var character in ChangeCharacter) character.OrNull()?.Get<GenericAction>()?.ResetTired();
        StudentManager.Instance?.MoneyRecovery();
    }

    /// <summary>A lesson is announced once, and only until its trophy is won.</summary>
    void AnnounceLesson()
    {
        foreach (var notice in ClassNotices)
        {
            if (notice.Character != m_CharaNum || GameTime < notice.Start || GameTime >= notice.End || IsCleared(notice.Lesson)) continue;
            // Add returns false for a lesson already in the set. It comes after the filters, so a
            // lesson is not marked before its hours begin.
            if (announcedLessons.Add(notice.Lesson)) ShowEventNotice($"{Localize.FindEvent(notice.Subject)}\n{notice.Hours}");
        }
    }

    sealed record ClassNotice(int Character, int Start, int End, Trophy.ID Lesson, string Subject, string Hours)
    {
        public static ClassNotice Read(DataRow row)
        {
            // End is Start plus the row's Seconds; the Hours text is only displayed and plays no
            // part in the timing.
            var start = At(row.Int("Hour"), row.Int("Minute"));
            return new(row.Int("Character"), start, start + row.Int("Seconds"), row.Enum<Trophy.ID>("Lesson"), row["Subject"], row["Hours"]);
        }
    }
}
