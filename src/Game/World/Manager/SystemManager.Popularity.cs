using System.Globalization;

namespace Chimetown.Game.World;

// Counts the player's friends, lovers and popularity over the whole town, a few characters each frame.
public sealed partial class SystemManager
{
    /// <summary>One list of characters for each switchable character.</summary>
    public sealed class ValueList
    {
        public List<SceneObject> List = [];
    }

    const int CountedPerFrame = 5;

    static readonly (float Popularity, Trophy.ID Trophy)[] PopularityTrophies =
    [
        (-100, Trophy.ID.LikeMinus100), (-500, Trophy.ID.LikeMinus500), (-1000, Trophy.ID.LikeMinus1000),
        (100, Trophy.ID.LikePlus100), (200, Trophy.ID.LikePlus200), (300, Trophy.ID.LikePlus300),
        (400, Trophy.ID.LikePlus400), (500, Trophy.ID.LikePlus500),
    ];

    /// <summary>A count is under way, and how far it has got.</summary>
    public bool PopularityCalcFlag;
    public int PopCalcCnt;

    /// <summary>During a count, everyone's likability toward the player added up; afterwards a tenth of that.</summary>
    public float PopLike;

    public int FriendsCnt, LoversCnt;
    public List<ValueList> LoverObj = ListPerCharacter();

    List<SceneObject> Lovers => LoverObj[m_CharaNum].List;

    public void PopCalcBegin()
    {
        PopularityCalcFlag = true;
        PopLike = PopCalcCnt = FriendsCnt = LoversCnt = 0;
    }

    public void PopCalc()
    {
        if (!PopularityCalcFlag) return;
        for (var i = 0; i < CountedPerFrame; i++)
        {
            if (CharacterStatus.Find(PopCalcCnt++) is { } other && other != m_CharacterStatus) CountLiking(other);
        }
        if (PopCalcCnt > MaxCharacter) FinishPopularity();
    }

    /// <summary>Drops those who are gone or no longer in love.</summary>
    public void PopCalcDelete() =>
        Lovers.RemoveAll(lover => lover.OrNull()?.Get<CharacterStatus>() is not { } record || LikingOfPlayer(record) < LikeLover);

    public int GetLoversCnt(bool refresh)
    {
        if (!refresh) return LoversCnt;
        PopCalcBegin();
        PopCalc();
        return LoversCnt;
    }

    public void RemoveLoversBlush()
    {
        foreach (var lover in Lovers) lover.OrNull()?.Get<CharacterAI>()?.RemoveLoveFaceHot();
    }

    static List<ValueList> ListPerCharacter() => [.. Enumerable.Range(0, CharacterSlots).Select(_ => new ValueList())];

    int LikingOfPlayer(CharacterStatus other) => other.Likability[m_CharacterStatus.ID];

    void CountLiking(CharacterStatus other)
    {
        var liking = LikingOfPlayer(other);
        PopLike += liking;
        if (liking >= LikeLover)
        {
            LoversCnt++;
            if (other.HasOwner && !Lovers.Contains(other.Owner)) Lovers.Add(other.Owner);
        }
        else if (liking >= LikeFriend)
        {
            FriendsCnt++;
        }
    }

    /// <summary>
    /// Popularity as the HUD shows it: whole points, on the scale that its trophies count in, cut toward zero so that the counter
    /// reads 100 just when the trophy for 100 is earned, and -100 just when the one for -100 is.
    /// </summary>
    public static string PopularityText(float popularity) => ((int)popularity).ToString(CultureInfo.InvariantCulture);

    void FinishPopularity()
    {
        (PopularityCalcFlag, PopCalcCnt, PopLike) = (false, 0, MathF.Floor(PopLike) / 10);
        if (CanvasInfoManager.Instance is { } info)
        {
            info.Text_Pop.Text = PopularityText(PopLike);
            info.Text_Friend.Text = FriendsCnt.ToString(CultureInfo.InvariantCulture);
            info.Text_Lover.Text = LoversCnt.ToString(CultureInfo.InvariantCulture);
        }
        foreach (var (popularity, trophy) in PopularityTrophies)
        {
            if (popularity < 0 ? PopLike <= popularity : PopLike >= popularity) TrophyManager.Instance?.MissionClear(trophy);
        }
    }
}
