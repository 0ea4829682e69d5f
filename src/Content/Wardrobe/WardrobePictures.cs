using Chimetown.Content.People;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Content.Wardrobe;

/// <summary>Pictures of the catalogue's items, each on a model and framed on where it is worn.</summary>
public static class WardrobePictures
{
    const int Pixels = 160, GirlsModelHair = 27;

    /// <summary>The picture is taken when it first shows.</summary>
    public static Texture Of(Item item, int kind, int number) =>
        Pictures.Of($"wardrobe/{item}/{kind}/{number}", () => Model(item, kind, number), FramingOf(item, kind, number));

    /// <summary>
    /// For each kind, apart for its haircuts and for everything else, the look of the hair last pictured and the keys of the
    /// pictures taken in it.
    /// </summary>
    static readonly Dictionary<(int Kind, bool Haircuts), (string Look, List<string> Keys)> kept = [];

    /// <summary>
    /// As <see cref="Of"/>, but the hair is as the maker's preview wears it: a haircut in the colours chosen for the kind's hair,
    /// and an outfit or a hat over the kind's own haircut in those colours. Wings and tails, which are seen on the whole back, are
    /// worn over the kind's own outfit. The pictures of an earlier look are let go.
    /// </summary>
    public static Texture AsChosen(Item item, int kind, int number)
    {
        if ((uint)kind >= CharaMakeManager.HairColor.Length) return Of(item, kind, number);
        var colours = (CharaMakeManager.HairColor[kind], CharaMakeManager.HairColor2[kind]);
        var haircuts = item == Item.Hair;
        var hair = haircuts ? null : OwnHair(kind);
        var costume = item is Item.Wings or Item.Tail ? OwnCostume(kind) : null;
        var look = $"{costume}/{hair}/{colours.Item1}.{colours.Item2}";
        if (!kept.TryGetValue((kind, haircuts), out var pictured) || pictured.Look != look)
        {
            foreach (var old in pictured.Keys ?? []) Pictures.Forget(old);
            kept[(kind, haircuts)] = pictured = (look, []);
        }

        if (colours == (CharaMakeManager.NoColor, CharaMakeManager.NoColor) && hair is null && costume is null) return Of(item, kind, number);
        var key = $"wardrobe/{item}/{kind}/{number}/{look}";
        if (!pictured.Keys.Contains(key)) pictured.Keys.Add(key);
        return Pictures.Of(key, () =>
        {
            var body = Model(item, kind, number, hair, costume);
            CharaMakeManager.PaintHair(body, colours.Item1, colours.Item2);
            return body;
        }, FramingOf(item, kind, number, costume));
    }

    /// <summary>The haircut recorded for the boy or the girl; null for the other kinds, which wear the model's.</summary>
    static int? OwnHair(int kind)
    {
        if (kind is not (BodyKind.Boy or BodyKind.Girl)) return null;
        var number = CharaMakeManager.HairNum[kind];
        return string.IsNullOrEmpty(CharaMakeManager.PathsOf(Item.Hair, kind).ElementAtOrDefault(number)) ? null : number;
    }

    /// <summary>The outfit recorded for the boy or the girl; null for the other kinds, and for one that the catalogue lacks.</summary>
    static string? OwnCostume(int kind)
    {
        if (kind is not (BodyKind.Boy or BodyKind.Girl)) return null;
        var path = CharaMakeManager.CostumesOf(kind).ElementAtOrDefault(CharaMakeManager.ClothNum[kind]);
        return string.IsNullOrEmpty(path) ? null : path;
    }

    /// <param name="hair">The haircut worn under anything but a haircut; the model's own when null.</param>
    /// <param name="costume">The outfit worn under anything but an outfit; the school uniform when null.</param>
    public static SceneObject Model(Item item, int kind, int number, int? hair = null, string? costume = null)
    {
        var sex = kind % 2;
        var body = WardrobeContent.Mannequin(item == Item.Cloth ? CharaMakeManager.CostumesOf(kind)[number] : costume ?? CharaMakeManager.CostumesOf(sex)[0]);
        var rig = body.Require<Rig>();
        CharaMakeManager.SetFacePos(rig[HumanBone.Head]!.Owner.Adopt(CharaMakeManager.MakeFaceObj(sex, item == Item.Face ? number : 0)), body.Name);
        CharaMakeManager.ChangeHair(body, item == Item.Hair ? number : hair ?? sex * GirlsModelHair, sex);
        if (item == Item.Eye) body.GetInChildren<EyeVariants>()!.Show(number);
        else if (item is not (Item.Cloth or Item.Face or Item.Hair)) CharaMakeManager.Wear(body, item, number);
        rig[HumanBone.LeftUpperArm]!.LocalEulerAngles = new(0, 0, 66);
        rig[HumanBone.RightUpperArm]!.LocalEulerAngles = new(0, 0, -66);
        return body;
    }

    public static Framing FramingOf(Item item, int kind, int number, string? costume = null)
    {
        var figure = item == Item.Cloth ? Costume.At(CharaMakeManager.CostumesOf(kind)[number]).Kind
            : costume is not null ? Costume.At(costume).Kind
            : kind % 2 == 0 ? FigureKind.Schoolboy : FigureKind.Schoolgirl;
        var head = Physique.Of(figure).HeadY;
        var (middle, size, yaw) = item switch
        {
            Item.Cloth => ((head + .38f) / 2, head + .38f, 15),
            Item.Eye => (head + .06f, .24f, 0),
            Item.Hair => (head + .04f, .6f, 28),
            Item.HairAcce => (head + .17f, .58f, 20),
            Item.Wings => (head - .2f, 1.05f, 160),
            Item.Tail => (head - .55f, .8f, 115),
            _ => (head + .07f, .36f, 15),
        };
        return new()
        {
            Width = Pixels, Height = Pixels, Yaw = yaw, Pitch = 4, Margin = 0,
            Focus = Bounds.Around(new(0, middle, 0), new(size * .4f, size, .1f))
        };
    }
}
