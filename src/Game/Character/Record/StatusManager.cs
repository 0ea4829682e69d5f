/*
 * Fills a panel of labels from one character's record and keeps it open for as long as the world
 * waits for a choice. ShowStatus writes the figures, the ties to the player and the running
 * charms, lets Shown draw the rest, and only then begins the choice. OnUpdate ends that choice
 * once the world no longer waits. The labels must be assigned before ShowStatus is called, as it
 * writes to them unchecked.
 */
using System.Globalization;
using CharmType = Chimetown.Game.Character.CharacterStatus.CharmType;

namespace Chimetown.Game.Character;

/// <summary>The panel that shows one character's record, and pauses the world while it is open.</summary>
public sealed partial class StatusManager
{
    /// <summary>
    /// The order here is the order on the panel, which differs from the enum's.
    /// </summary>
    static readonly (CharmType Type, string Label)[] Charms =
    [
        (CharmType.RecoverUp, "回復量増加"), (CharmType.LikabilityUp, "好感度増加"),
        (CharmType.DamageDown, "ダメージ減"), (CharmType.Barrier, "バリア"),
    ];

    public Label textName = null!, textClassroom = null!, textLife = null!, textMood = null!, textMoney = null!;
    public Label textCondition = null!, textHungry = null!, textWantEat = null!;
    public Label textIntelligence = null!, textArmStrength = null!, textLegStrength = null!;
    public Label textLike = null!, textHate = null!, textRelationship = null!, textCharm = null!;

    /// <summary>The lines that only some characters have.</summary>
    public SceneObject textRelationshipTitle = null!, textClasRoomTitle = null!, textCharmTitle = null!, TextNotSaved = null!;

    /// <summary>Draws the portrait and the gauges.</summary>
    public Action<CharacterStatus>? Shown;

    public static StatusManager? Instance { get => field.OrNull(); private set; }

    static SystemManager World => SystemManager.Instance;

    public void ShowStatus(SceneObject gobj)
    {
        var who = gobj.Require<CharacterStatus>();
        textName.Text = who.NameChange ? Localize.FindName(who.Name) : GetName(who);
        textClassroom.Text = StudentManager.GetClassroomStringFromClassNum(who.ClassRoom);
        textClasRoomTitle.Active = textClassroom.Text != "";
        TextNotSaved.Active = who.ID == -1;
        ShowFigures(who);
        ShowTies(who, World.m_CharacterStatus);
        textCharmTitle.Active = who.TimeCharmON;
        textCharm.Text = string.Concat(Charms.Where(charm => who.HasCharm(charm.Type)).Select(charm => $"[{Localize.FindKey(charm.Label)}]"));
        Shown?.Invoke(who);
        World.BeginChoice(Owner);
    }

    protected override void OnCreate() => (Instance, Owner.Active) = (this, false);

    protected override void OnUpdate()
    {
        // Nothing here closes the panel directly; whoever clears isWaitingSentaku does, and this
        // notices it on an update.
        if (World.Exists() && !World.isWaitingSentaku) World.EndChoice(Owner);
    }

    /// <summary>
    /// The arms are tried from the top, so the higher bounds must come first. A liking at lover
    /// level without mayLove falls through to close friend, 0 is caught before the negative bands,
    /// and -15 misses -10 but meets -20.
    /// </summary>
    static string RelationWord(int liking, bool mayLove) => liking switch
    {
        >= SystemManager.LikeLover when mayLove => Localize.FindKey("恋人"),
        >= SystemManager.LikeCloseFriend => Localize.FindKey("親友"),
        >= SystemManager.LikeFriend => Localize.FindKey("友人"),
        >= SystemManager.LikeAcquaintance => Localize.FindKey("知り合い"),
        0 => Localize.FindKey("他人"),
        >= -10 => Localize.FindKey("ボコボコにしたい"),
        >= -20 => Localize.FindKey("殺したい"),
        _ => Localize.FindKey("消したい"),
    };

    void ShowFigures(CharacterStatus who)
    {
        // Life comes from the Health component, not the record's HP. Without that component it
        // shows 0, and a fraction is cut off: 73.9 shows 73.
        textLife.Text = Number((int)(who.Get<Health>()?.m_CurrentHealth ?? 0));
        (textMood.Text, textCondition.Text, textHungry.Text) = (Number(who.isMood), Number(who.Condition), Number(who.Hungry));
        (textMoney.Text, textWantEat.Text) = ($"￥{Number(who.Money)}", who.WantEat);
        (textIntelligence.Text, textArmStrength.Text, textLegStrength.Text) = (Number(who.Intelligence), Number(who.ArmStrength), Number(who.LegStrength));
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    void ShowTies(CharacterStatus who, CharacterStatus player)
    {
        var row = who.Likability;
        // The tie is one-sided: it tells how the shown character likes the player, not the
        // reverse.
        var mayLove = who.Sex != player.Sex && AllAges.AllowsRomance(who, player);
        textRelationshipTitle.Active = who.ID != player.ID;
        textRelationship.Text = who.ID != player.ID ? RelationWord(row[player.ID], mayLove) : "";

        var ids = Enumerable.Range(0, row.Length);
        // Of equal values the lowest id wins, so a row of zeros gives 0 for both, and the checks
        // for at least 1 below leave both names blank. With -5 at ids 2 and 7 as the lowest, id 2
        // is named.
        var (dearest, worst) = (ids.MaxBy(id => row[id]), ids.MinBy(id => row[id]));
        textLike.Text = mayLove && dearest >= 1 && row[dearest] >= SystemManager.LikeLover ? GetPlayerNameFromIDnum(dearest) : "";
        textHate.Text = worst >= 1 && row[worst] < 0 ? GetPlayerNameFromIDnum(worst) : "";
    }
}
