/*
 * Lays out the panel and shares the work of filling it with StatusManager. Build creates both on
 * one object, then the three Add methods make the widgets and store them in the manager's text and
 * title fields, or here for what Draw needs. Draw is the manager's Shown callback and does what
 * plain text can't: the two bars, the dashes and the portrait. It replaces remarks that are empty,
 * so their text must be set before it is called.
 */
namespace Chimetown.Content.Screens;

/// <summary>The status panel: a portrait and who it is on the left, how the character is doing on the right.</summary>
public sealed class StatusScreen : Component
{
    /// <summary>
    /// The size on the panel; Bust takes the picture at twice this, 460 by 500, so that it stays
    /// sharp when enlarged.
    /// </summary>
    const int PortraitWidth = 230, PortraitHeight = 250;

    static readonly Color Sky = Color.Hex(0xCDE9F7), Blue = Color.Hex(0x5FA8DC), Violet = Color.Hex(0x9C86D4);

    /// <summary>
    /// Set by AddIdentity and AddWellBeing while Build runs, so they are null until then.
    /// </summary>
    public Picture Portrait = null!, LifeBar = null!, HungerBar = null!;

    /// <summary>Lines that show a dash when there is nothing to say.</summary>
    public List<Label> Remarks = [];

    [Preview]
    public static SceneObject Build()
    {
        var screen = Kit.Screen("CanvasStatus", ScreenOrder.Dialog).Modal();
        var view = screen.Owner.Add(new StatusScreen());
        var panel = screen.Owner.Add(new StatusManager { Shown = view.Draw });
        var panes = screen.Window("状态", Icons.Smile, 920, close: CharacterScreens.Dismiss).Split();
        view.AddIdentity(panes.Card().Wide(PortraitWidth + 36), panel);
        var details = panes.Column(10);
        view.AddWellBeing(details, panel);
        view.AddTies(details.Card(), panel);
        return screen.Owner;
    }

    /// <summary>
    /// Returns the row with its medal and caption in place, and callers append to it, so whatever
    /// they add comes to the right of the caption.
    /// </summary>
    static Widget Line(UiPart parent, Sprite icon, Color colour, string caption)
    {
        var row = parent.Row(10, caption).Tall(34);
        row.Medal(icon, colour, 32);
        row.Text(caption, 20).Colored(Theme.Muted);
        return row;
    }

    /// <summary>
    /// Starts empty and takes the room that is left in the row, which pushes the value to the right
    /// edge. Verbatim, since it holds names and figures as they are given.
    /// </summary>
    static Label Value(UiPart row) => row.Text("").Bold().OneLine().Verbatim().Aligned(Anchor.Right).Sized(0, 34).Grow();

    /// <summary>
    /// Needs a rig with a head bone. Everything is measured in skull radii at the character's world
    /// scale, so small and large characters fill the picture alike.
    /// </summary>
    static Framing Bust(Rig rig)
    {
        var head = rig[HumanBone.Head]!;
        var radius = rig.SkullRadius * head.WorldScale.Y;
        // The centre is moved down from the skull by .6 of its radius, and the box is 4.2 times as
        // tall as it is broad, to take in what is below the head. A radius of .1 lowers it by .06.
        var focus = Bounds.Around(head.ToWorldPoint(rig.SkullCentre) + (Vector3.Down * radius * .6f), new Vector3(1, 4.2f, 1) * radius);
        // Turned 12 degrees from the way the character faces, wherever that is in the world, for a
        // view slightly from the side.
        var yaw = rig.Transform.Forward.Yaw + 12;
        return new() { Width = PortraitWidth * 2, Height = PortraitHeight * 2, Yaw = yaw, Pitch = 4, Margin = 0, Focus = focus };
    }

    void AddIdentity(Widget card, StatusManager panel)
    {
        Portrait = card.Shape(Theme.Rounded, Sky, "Backdrop").Sized(PortraitWidth, PortraitHeight).Shape(Theme.Ghost.Rest, Color.White).Fill();
        panel.textName = card.Text("", Theme.TitleText).Bold().OneLine().Verbatim().Centred().Tall(44);
        var badges = card.Row(6).Centred();
        panel.textClassroom = badges.Badge("", Blue);
        // A badge returns the label inside it, so its parent is the whole badge; hiding the label
        // alone would leave an empty badge behind. The same goes for TextNotSaved below.
        panel.textClasRoomTitle = panel.textClassroom.Owner.Parent!;
        panel.TextNotSaved = badges.Badge("不会存档", Theme.Muted).Owner.Parent!;
        card.Spacer();
        var relation = card.Well().Padded((Theme.Gap, 6)).Row();
        relation.Text("与你的关系", Theme.SmallText).Colored(Theme.Muted);
        panel.textRelationship = Value(relation).Colored(Theme.Accent);
        // The parent of the row is the well, so the frame goes along with the caption and value.
        panel.textRelationshipTitle = relation.Owner.Parent!;
    }

    void AddWellBeing(Widget pane, StatusManager panel)
    {
        var gauges = pane.Card();
        // Both rows are made first, then get their bars and last their numbers, which puts each
        // bar between caption and number. The numbers have the same width of 64, to keep the bars
        // even.
        var (life, hunger) = (Line(gauges, Icons.Heart, Theme.Accent, "生命"), Line(gauges, Icons.Food, Theme.Gold, "饥饿"));
        (LifeBar, HungerBar) = (life.Bar(), hunger.Bar(color: Theme.Gold));
        (panel.textLife, panel.textHungry) = (Value(life).Wide(64), Value(hunger).Wide(64));

        var figures = pane.Row(10);
        var (day, talents) = (figures.Card(), figures.Card());
        panel.textMoney = Value(Line(day, Icons.Coin, Theme.Gold, "金钱"));
        panel.textMood = Value(Line(day, Icons.Smile, Theme.Good, "心情"));
        panel.textCondition = Value(Line(day, Icons.Sun, Blue, "身体状况"));
        panel.textIntelligence = Value(Line(talents, Icons.Book, Violet, "智力"));
        panel.textArmStrength = Value(Line(talents, Icons.Fist, Theme.Accent, "臂力"));
        panel.textLegStrength = Value(Line(talents, Icons.Run, Theme.Good, "脚力"));
    }

    void AddTies(Widget card, StatusManager panel)
    {
        // Two columns for the three remarks; the charm's line goes on the card itself, below the
        // grid, and has the full width.
        var people = card.Grid(2, 34, 16);
        panel.textLike = Value(Line(people, Icons.Star, Theme.Accent, "喜欢"));
        panel.textHate = Value(Line(people, Icons.Angry, Violet, "讨厌"));
        panel.textWantEat = Value(Line(people, Icons.Chat, Blue, "想吃"));
        var charms = Line(card, Icons.Sparkle, Theme.Gold, "护身符");
        (panel.textCharm, panel.textCharmTitle) = (Value(charms), charms.Owner);
        // The charm is left out, so Draw gives it no dash when it is empty; its whole row is
        // handed over as textCharmTitle instead.
        Remarks = [panel.textLike, panel.textHate, panel.textWantEat];
    }

    void Draw(CharacterStatus who)
    {
        // A character without Health gets an empty bar.
        LifeBar.Fill = who.Get<Health>() is { } health ? health.m_CurrentHealth / health.m_MaxHealth : 0;
        // Hunger is counted out of 100, and the float divisor keeps the fraction: 45 fills .45 of
        // the bar.
        HungerBar.Fill = who.Hungry / 100f;
        // Replaces nothing but an exactly empty text, so a remark that has been set stays as it
        // is.
        foreach (var remark in Remarks.Where(remark => remark.Text == "")) remark.Text = "—";
        // Takes a new picture on each call, and shows the blank sprite for a character without a
        // Rig.
        Portrait.Sprite = who.Get<Rig>() is { } rig ? new TextureSprite(Pictures.Take(who.Owner, Bust(rig)), keepShape: true) : Theme.Ghost.Rest;
    }
}
