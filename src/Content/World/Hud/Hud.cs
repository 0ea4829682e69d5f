/*
 * Builds the five canvases of the play screen and stores the parts that change in fields of the
 * SystemManager. Add runs the builders in drawing order, joins their canvases under one object and
 * completes the list of hideable parts, which Status must have set before. Screen gives each
 * canvas the same reference size, and Display also lets the pointer through; HudControls builds on
 * the first and HudMessages on the second. Prompts, dial and score are built hidden and wait to be
 * switched on; GetUpPrompt does this for its own plate, frame by frame.
 */
using Chimetown.Content.Screens;

namespace Chimetown.Content.World;

/// <summary>Everything that lies over the world during play. It keeps to the edges and leaves the middle to the town.</summary>
public static class Hud
{
    internal const float Margin = 12;

    /// <summary>A little larger than the menus are drawn, since it is read at a glance.</summary>
    static readonly Vector2 ReferenceSize = new(1152, 648);

    /// <summary>Builds the canvases, back to front, and hands their parts to the world manager.</summary>
    public static void Add(Scene scene, SystemManager world)
    {
        var hud = scene.Add("HUD");
        // Built left to right, and the order counts: Status fills HideUIs and TimeAndMoney sets
        // mTimeCanvas, both read below.
        Widget[] canvases = [HudMessages.Bubbles(world), Status(world), TimeAndMoney(world), HudControls.Build(world), HudMessages.Build(world)];
        foreach (var canvas in canvases) hud.Adopt(canvas.Owner);
        world.HideUIs = [.. world.HideUIs, world.mTimeCanvas];
    }

    /// <summary>
    /// Offsets mean the same distance on every canvas made here, so parts on different ones can be
    /// laid out against each other.
    /// </summary>
    internal static Widget Screen(string name, int order = ScreenOrder.Hud)
    {
        var screen = Kit.Screen(name, order);
        screen.Require<Canvas>().ReferenceSize = ReferenceSize;
        return screen;
    }

    /// <summary>A canvas that is only looked at.</summary>
    internal static Widget Display(string name, int order = ScreenOrder.Hud)
    {
        var screen = Screen(name, order);
        // Without this the message canvas, one layer above the controls, could catch presses meant
        // for the buttons.
        screen.IgnoresPointer = true;
        return screen;
    }

    static Widget TimeAndMoney(SystemManager world)
    {
        var screen = Display("Canvas_Time");
        var plate = screen.Shape(Theme.Panel, Theme.Cream, "Clock").AsRow(10).Padded((7, 6, 20, 6)).At(Anchor.Top, 0, -Margin);
        // Of the five medals just the sun starts visible; DayNightIcon holds them all.
        var (sun, moon) = (plate.Medal(Icons.Sun, Theme.Gold, 34), plate.Medal(Icons.Moon, Color.Hex(0x5C62B5), 34).Hidden());
        var (cloud, rain) = (plate.Medal(Icons.Cloud, Color.Hex(0x9AA3B5), 34).Hidden(), plate.Medal(Icons.Rain, Color.Hex(0x5F8FC8), 34).Hidden());
        var snow = plate.Medal(Icons.Snow, Color.Hex(0x7FB6DE), 34).Hidden();
        screen.Owner.Add(new DayNightIcon { Sun = sun.Owner, Moon = moon.Owner, Cloud = cloud.Owner, Rain = rain.Owner, Snow = snow.Owner });
        world.m_CanvasTimeText = plate.Text("", 21).Bold();
        world.mTimeCanvas = screen.Owner;
        return screen;
    }

    static Widget Status(SystemManager world)
    {
        var screen = Display("TPC-Canvas");
        world.TPC_Canvas = screen.Owner;
        // Starts fully transparent, so nothing shows until its colour changes. The inset of -22
        // sets half of the 44 wide outline outside the screen.
        var flash = screen.Shape(new RoundedSprite(60) { Outline = 44 }, Color.White.WithAlpha(0), "HitIndicator").Fill(-22);

        // The clock ends 58 below the top (margin 12, medal 34, padding 6 twice), so starting at
        // 64 leaves a gap of 6.
        var vitals = screen.HudPlate("Vitals").Padded((10, 3, 12, 3)).At(Anchor.Top, 0, -Margin - 52);
        vitals.Icon(Icons.Plus, 14).Colored(Color.White);
        var bars = vitals.Column(3).Wide(150);
        var (life, shield) = (Gauge(bars, new(.8f, 1, .8f), 8), Gauge(bars, Color.Hex(0x9FD8FF), 4));

        // A box without size serves as a fixed point: the plate hangs on it by its bottom right
        // corner and grows left and up with its text. The world gets the box, not the plate, which
        // starts hidden.
        var weapon = screen.Box("RightHandWeapon").Sized(0, 0).At(Anchor.BottomRight, -110, 200);
        var weaponPlate = weapon.HudPlate().At(Anchor.BottomRight).Hidden();
        weaponPlate.Icon(Icons.Sword, 20).Colored(Color.White);
        world.TPCCanvas_RightHandWeapon = weapon.Owner;
        world.m_HealthMonitor = screen.Owner.Add(new HealthMonitor
        {
            LifeImage = life,
            ShieldImage = shield,
            HitFlash = flash,
            WeaponText = weaponPlate.Text("", Theme.SmallText).OnDark(),
        });

        var prompts = AddPrompts(world, screen);
        AddSpeedometer(world, screen);
        AddScoreBoard(world, screen);
        // Replaces whatever HideUIs held before; Add appends the clock afterwards.
        world.HideUIs = [flash.Owner, vitals.Owner, prompts.Owner];
        return screen;
    }

    /// <summary>
    /// Bar gives back the coloured level, whose parent is the track behind it, tinted faintly here.
    /// The level starts full at 1 and is returned for HealthMonitor to hold.
    /// </summary>
    static Picture Gauge(Widget parent, Color color, float height)
    {
        var level = parent.Bar(1, color, height: height);
        level.Owner.Parent!.Require<Picture>().Color = Color.White.WithAlpha(.22f);
        return level;
    }

    /// <summary>Prompts stack, so that two on offer at once can both be read.</summary>
    static Widget AddPrompts(SystemManager world, Widget screen)
    {
        var stack = screen.Column(6, "Prompts").Wide(420).Centred().At(Anchor.Bottom, 0, 112);
        world.AbilityIndicatorShare = Prompt(stack, "AbilityIndicatorShare", "");

        // A column of its own, so that these prompts can be switched as a group while the share
        // and get-up prompts in the outer stack stay as they are.
        var abilities = stack.Column(6, "AbilityIndicatorTexts").Wide(420).Centred();
        world.m_AbilityIndicatorTexts = abilities.Owner;
        world.SitTextIndicator = Prompt(abilities, "Sit", "坐下");
        world.RideTextIndicator = Prompt(abilities, "Ride", "骑上去");
        world.PickupTextIndicator = Prompt(abilities, "Pickup", "捡起");
        world.DriveTextIndicator = Prompt(abilities, "Drive", "驾驶");
        world.InteractTextIndicator = Prompt(abilities, "Interact", "互动");
        world.SleepTextIndicator = Prompt(abilities, "Sleep", "睡觉");
        world.CarryTextIndicator = Prompt(abilities, "Carry", "抱起");
        var getUp = Prompt(stack, "GetUp", "", Key.S);
        // The component sits on the stack, so hiding the plate does not take it along.
        stack.Owner.Add(new GetUpPrompt { World = world, Plate = getUp, Words = getUp.GetInChildren<Label>()! });
        return stack;
    }

    /// <summary>The words are the first label under the prompt, which is where their writers look; the key floats in the padding.</summary>
    static SceneObject Prompt(Widget stack, string name, string text, Key key = Key.E)
    {
        var plate = stack.Shape(Theme.Panel, Theme.Cream, name).AsRow().Padded((50, 7, 22, 7)).Hidden();
        // Has to come before the pill: the key name is a label too, and the first one found must
        // be the words.
        plate.Text(text, 21).Bold();
        // Ends 39 from the left (7 + 32), inside the padding of 50.
        var pill = plate.Shape(Theme.Pill, Theme.Accent, "Key").Sized(32, 32).At(Anchor.Left, 7);
        pill.Text(KeyNames.Of(key), Theme.SmallText).OnDark().Named("KeyName").CentredAt(Anchor.Centre);
        return plate.Owner;
    }

    /// <summary>Tells a seated or lying player how to get up: pulling back on the stick does it, on every seat and bed.</summary>
    sealed class GetUpPrompt : Component
    {
        public const string StandUp = "站起来", OutOfBed = "起床";

        public required SystemManager World;
        public required SceneObject Plate;
        public required Label Words;

        protected override void OnLateUpdate()
        {
            // Sitting is asked first. Lying counts unless Vitals are there and say dead, so a
            // character without Vitals still gets the prompt. Null means no prompt.
            var words = World.isCharacterSat && World.IsPlayer<Sit>() ? StandUp
                : World.IsPlayer<Sleep>() && World.m_Character.Get<Vitals>() is not { IsAlive: false } ? OutOfBed : null;
            if (words is not null && Words.Text != words) Words.Text = words;
            // Reads as Active != (words is not null), so the plate is written to just on a change.
            if (Plate.Active != words is not null) Plate.Active = words is not null;
        }
    }

    static void AddSpeedometer(SystemManager world, Widget screen)
    {
        // Starts 172 from the left, clear of the movement stick, which ends at 154 (panel margin
        // 12, offset 14, size 128).
        var dial = screen.Shape(Theme.Glass.Rest, Theme.Smoke, "CarSpeed").Sized(104, 104).At(Anchor.BottomLeft, 172, 26).Hidden();
        dial.Icon(Icons.Helicopter, 22).Colored(Color.White).Named("HeliMark").CentredAt(Anchor.Centre, 0, 33);
        world.m_CanvasCarSpeedText = dial.Text("0", 36).OnDark().CentredAt(Anchor.Centre, 0, 3);
        world.CarSpeedKmh = dial.Text("公里/时", 14).OnDark().CentredAt(Anchor.Centre, 0, -27).Owner;
        world.m_CanvasCarSpeed = dial.Owner;
    }

    static void AddScoreBoard(SystemManager world, Widget screen)
    {
        // Lies under the vitals, which begin at 64.
        var board = screen.HudPlate("Score").At(Anchor.Top, 0, -96).Hidden();
        board.Icon(Icons.Flag).Colored(Theme.Gold);
        world.m_CanvasScoreText = board.Text("0 - 0", 32).OnDark();
        world.m_CanvasScore = board.Owner;
    }
}
