using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Content.World;

/// <summary>The signs that the world manager puts in place when the world opens.</summary>
static class WorldSigns
{
    const string ParkName = "铃音游乐园";

    /// <summary>The manager hangs each letter this far out from their parent.</summary>
    const float LetterReach = 13.7f;

    /// <summary>Metres beyond which a blade sign is drawn in sharp boxes, its mast in six sides and without its brackets.</summary>
    const float BladePlainerBeyond = 60;

    /// <summary>The manager stretches the signboard by this much.</summary>
    static readonly Vector3 SignboardStretch = new(1, 5.008283f, 1.796902f);

    static readonly Color[] LetterColours = [Palette.Coral, Palette.Amber, Palette.Teal, Palette.Blue, Palette.Lavender];

    public static void Register() => Assets.RegisterTemplate("ZhaoPai01Prefab", Signboard);

    public static void Add(Scene scene, SystemManager world)
    {
        AddParkName(scene, world);
        world.CanvasMark_MySeat = [SeatMark(scene, BodyKind.Boy, world), SeatMark(scene, BodyKind.Girl, world)];
    }

    /// <summary>Five round lanterns of letters on posts above the terrace wall, to be read over the roofs of the town.</summary>
    static void AddParkName(Scene scene, SystemManager world)
    {
        var sign = scene.Add("YuenchiSign");
        sign.Transform.Position = new(Plots.AmusementPark.Area.Max.X - .8f - LetterReach, 14.5f, -77);
        world.ParkSignLetters = [.. ParkName.Select((letter, i) =>
        {
            var disc = sign.Adopt(Letter(letter, LetterColours[i]).ToObject($"Letter{i + 1}"));
            disc.Transform.SetLocalPose(new(LetterReach, i % 2 * .7f, (i - 2) * 4.4f), Quaternion.Euler(0, 90, 0));
            return disc;
        })];
    }

    /// <summary>Seen over the roofs, a lantern is a few dozen pixels across, and half as many sides draw the same circle.</summary>
    static Model Letter(char letter, Color colour) => new Model { NearReach = 60 }
        .Mirror(m => m.Rod(Palette.White, (.7, -7.5, 0), (.7, -1.7, 0), .1f))
        .Near(m => Lantern(m, colour, 28))
        .Far(m => Lantern(m, colour, 14))
        .Around(2, (m, _) => Shining(m, letter, colour, (0, 0, .215), 2.2f));

    /// <summary>A lit rim with the glowing face standing proud of it on both sides. The face's own rim, buried in the lit one, is left out.</summary>
    static void Lantern(Model model, Color colour, int sides) => model.Add(Trees.Fused([
        new Model().Disc(Palette.Cream.LitAtNight, (0, 0, 0), 2, .3f, sides: sides),
        new Model().Disc(colour.Glowing, (0, 0, 0), 1.72f, .4f, sides: sides),
    ]));

    static void Shining(Model model, char letter, Color ground, Xyz at, float side, float yaw = 0) =>
        model.Poster(Painting.Lettering($"{letter}", (1, 1), Color.White, ground), at, (side, side), (0, yaw, 0), ground.Glowing.Finish);

    /// <summary>A tall blade sign on a mast, modelled at its true size.</summary>
    static SceneObject Signboard()
    {
        var (mast, face) = (Palette.Slate, Palette.Red);
        var blade = new Model { NearReach = BladePlainerBeyond }
            .Near(m => m.Box(Palette.Cream.LitAtNight, (0, 0, 0), (.3, 5, 1.5), .08f)
                .Box(face.Glowing, (0, 0, 0), (.34, 4.76, 1.26), .04f)
                .Cylinder(mast, (0, -5.78, -.95), .11f, 8.5f).Solid()
                .Ball(Palette.Gold, (0, 2.85, -.95), .2f)
                .Row(2, (0, 3.6, 0), (m, _) => m.Rod(mast, (0, 0, -.95), (0, 0, -.7), .06f)))
            .Far(m => m.Box(Palette.Cream.LitAtNight, (0, 0, 0), (.3, 5, 1.5), 0)
                .Box(face.Glowing, (0, 0, 0), (.34, 4.76, 1.26), 0)
                .Lathe(mast, (0, -5.78, -.95), [(.11, 0), (.11, 8.5)], sides: 6)
                .Ball(Palette.Gold, (0, 2.85, -.95), .2f, 4))
            .Around(2, (side, _) => side.Row(4, (0, -1.12, 0), (m, i) => Shining(m, "欢迎光临"[i], face, (.175, 0, 0), .95f, yaw: 90)));

        SceneObject signboard = new();
        signboard.Adopt(blade.ToObject("Blade")).Transform.LocalScale = Vector3.One / SignboardStretch;
        return signboard;
    }

    static SceneObject SeatMark(Scene scene, int character, SystemManager world)
    {
        var mark = scene.Add("CanvasMark_MySeat");
        mark.Active = character == world.m_CharaNum;
        var sign = mark.WorldCanvas("Sign", 160, 70, metresWide: .7f).Hidden();
        sign.Badge("我的座位").FontSize = 26;
        sign.Icon(HudIcons.BubbleTail, 28).Colored(Theme.Accent).CentredAt(Anchor.Centre, 0, -30);
        mark.Add(new SeatMark { Character = character, Sign = sign.Owner });
        return mark;
    }
}
