/*
 * Raises the liking between the player and the town's characters in both directions, for trying
 * out what friendship unlocks. Enabling the component starts a timer of tcnt seconds, and
 * FriendMakeInvoke then walks the sequence that Everyone joins from the main characters and the
 * school's lists. Empty slots, objects without a CharacterStatus and the player are passed over.
 */
namespace Chimetown.Game.Talk;

/// <summary>A developer's aid: a few seconds after it is switched on, everybody in town becomes the player's friend, or sweetheart.</summary>
public sealed class TestAllFriend : Component
{
    const int LoversExtra = 90;

    public bool Lover;
    public int AddLike = 30;

    /// <summary>Seconds until the friendships are made.</summary>
    public float tcnt = 10;

    protected override void OnEnable() => After(tcnt, FriendMakeInvoke);

    public void FriendMakeInvoke()
    {
        if (!SystemManager.Instance.Exists() || SystemManager.Instance.m_CharacterStatus is not { } player) return;
        // The extra goes into the field before the loop, so both directions get the same amount:
        // the default 30 becomes 120 on the first run.
        if (Lover) AddLike += LoversExtra;
        foreach (var someone in Everyone(SystemManager.Instance))
        {
            if (someone.OrNull()?.Get<CharacterStatus>() is not { } other || other == player) continue;
            other.AddLike(player.ID, AddLike);
            player.AddLike(other.ID, AddLike);
        }
    }

    static IEnumerable<SceneObject?> Everyone(SystemManager world)
    {
        var school = StudentManager.Instance;
        var played = world.m_Character.Name;
        // The played character is left out by object name.
        IEnumerable<SceneObject?> mains = world.ChangeCharacter.Where(main => main.OrNull()?.Name != played);
        // Without a StudentManager only the main characters can be reached.
        if (school is null) return mains;
        return school.Students1_1.Concat(school.Students1_2).Concat(mains)
            .Concat(school.Students2_1).Concat(school.Students2_2).Concat(school.Students3_1).Concat(school.Students3_2)
            .Concat(school.Clerks).Concat(school.MobOthers).Concat(Teachers(school)).Concat(school.Polices);
    }

    static SceneObject?[] Teachers(StudentManager school) =>
    [
        school.Teacher_Kyoto, school.Teacher_Kokugo, school.Teacher_Kokugo2, school.Teacher_Eigo, school.Teacher_Sugaku, school.Teacher_Rika,
        school.Teacher_Kateika, school.Teacher_PC, school.Teacher_Ongaku, school.Teacher_TaiikuMan1, school.Teacher_TaiikuWoMan1,
    ];
}
