/*
 * Photographs figures built from Looks, so that bodies, faces, hair and clothes can be judged by
 * eye. Each sheet method opens a Shoot, which owns one ContactSheet and a base Framing, and asks
 * it for labelled pictures through Whole, Head or Lineup. Whole and Head go through Add, which
 * builds a fresh figure, lowers its arms, runs the optional pose and only then works out what the
 * camera frames. Pull, Bend and Turn serve such poses.
 */
using Chimetown.Content.People;
using Chimetown.Content.Wardrobe;

namespace Chimetown.Workbench;

/// <summary>The contact sheets of bodies, faces, everyday hair and everyday clothes.</summary>
static class FigureSheets
{
    static readonly (string Name, float Yaw)[] Views = [("front", 0), ("three-quarter", 35), ("side", 90), ("back", 180)];

    [Sheet("figures")]
    static void Kinds(Studio studio)
    {
        using var sheet = new Shoot(studio, "kinds", 248, 490);
        foreach (var kind in Enum.GetValues<FigureKind>())
        {
            // Goes by the numeric order of FigureKind: kinds up to Schoolgirl get all four views,
            // later ones lose the 35 degree view. The 35 must match the entry in Views.
            foreach (var (view, yaw) in Views.Where(view => kind <= FigureKind.Schoolgirl || view.Yaw != 35))
                sheet.Whole($"{kind} {view}", Looks.Typical(kind), yaw);
        }
    }

    /// <summary>Every kind of person side by side on one floor, at one scale, so that heights and builds can be compared.</summary>
    [Sheet("figures")]
    static void Heights(Studio studio)
    {
        FigureKind[] row = [FigureKind.Man, FigureKind.Woman, FigureKind.Schoolboy, FigureKind.Schoolgirl, FigureKind.Elder, FigureKind.Child, FigureKind.Baby];
        using var sheet = new Shoot(studio, "heights", 1400, 560);
        sheet.Lineup("typical, front", [.. row.Select(Looks.Typical)], 0);
        sheet.Lineup("typical, three-quarter", [.. row.Select(Looks.Typical)], 35);
        sheet.Lineup("varied, the tallest of each kind", [.. row.Select(kind => Varied(kind).MaxBy(looks => looks.Height)!)], 10);
        sheet.Lineup("varied, the shortest of each kind", [.. row.Select(kind => Varied(kind).MinBy(looks => looks.Height)!)], 10);
    }

    static IEnumerable<Looks> Varied(FigureKind kind) => Enumerable.Range(0, 12).Select(number => Looks.Varied(kind, number));

    [Sheet("figures")]
    static void Class(Studio studio)
    {
        using var sheet = new Shoot(studio, "class", 248, 580);
        // Even pupils are girls and odd ones boys, and halving gives each pair one variation
        // number: pupil 4 is girl 2 and pupil 5 is boy 2, labelled 5 and 6. The fixed height of
        // 1.8 frames the cells alike, so that differences in height stay visible.
        for (var pupil = 0; pupil < 16; pupil++)
            sheet.Whole($"pupil {pupil + 1}", Looks.Varied(pupil % 2 == 0 ? FigureKind.Schoolgirl : FigureKind.Schoolboy, pupil / 2),
                15, height: 1.8f);
    }

    [Sheet("figures")]
    static void Portraits(Studio studio)
    {
        using var sheet = new Shoot(studio, "portraits", 496, 500);
        foreach (var (view, yaw) in Views)
            sheet.Head($"Schoolgirl {view}", Looks.Typical(FigureKind.Schoolgirl), yaw, 1.6f);
        foreach (var kind in Enum.GetValues<FigureKind>().Where(kind => kind != FigureKind.Schoolgirl))
            sheet.Head(kind.ToString(), Looks.Typical(kind), 18, 1.6f);
    }

    [Sheet("figures")]
    static void CloseUps(Studio studio)
    {
        using var sheet = new Shoot(studio, "close-ups", 660, 750);
        foreach (var kind in new[] { FigureKind.Schoolgirl, FigureKind.Schoolboy })
        {
            foreach (var yaw in new[] { 12, 60, 160 })
                sheet.Head($"{kind} from {yaw}", Looks.Typical(kind), yaw, 2.1f);
        }
    }

    [Sheet("figures")]
    static void FaceShapes(Studio studio)
    {
        using var sheet = new Shoot(studio, "shapes", 330, 330);
        var looks = Looks.Typical(FigureKind.Schoolgirl);
        sheet.Head("rest", looks, 0, .8f);
        // One figure is built just to read the shape names from its skinned parts. Each picture
        // then pulls a single shape on a figure of its own, so no weight carries over from the
        // cell before.
        foreach (var shape in Figure.Build(looks).GetAllInChildren<SkinnedRenderer>().SelectMany(part => part.Mesh!.Shapes))
            sheet.Head(shape.Name, looks, 0, .8f, figure => Pull(figure, shape.Name));
    }

    [Sheet("figures")]
    static void Faces(Studio studio)
    {
        using var sheet = new Shoot(studio, "faces", 220, 230);
        string[][] moods = [[], ["EyeSmile", "MouthOpenBig", "MouthSmile"], ["EyeClose", "MouthAfraid", "EyeBrowSad"]];
        foreach (var (index, face) in FaceStyle.All.Index())
        {
            var kind = face.Name.Contains("Girl") || face.Name.Contains("Woman") ? FigureKind.Schoolgirl : FigureKind.Schoolboy;
            // Species overrides the choice made by name: a cat's face goes on CatButler and that
            // of any other non-human on Teddy, whatever it is called.
            if (face.Species != Species.Human) kind = face.Species == Species.Cat ? FigureKind.CatButler : FigureKind.Teddy;
            foreach (var mood in moods)
                sheet.Head($"{face.Name} {mood.FirstOrDefault()}", Looks.Varied(kind, index) with { Face = face }, 14, .9f, figure =>
                    Pull(figure, mood));
        }
    }

    [Sheet("figures")]
    static void Haircuts(Studio studio)
    {
        using var sheet = new Shoot(studio, "haircuts", 248, 290);
        foreach (var (index, hair) in HairStyles.All.Index())
        {
            var looks = Looks.Varied(index <= HairStyles.Short.Length ? FigureKind.Schoolboy : FigureKind.Schoolgirl, index) with
            {
                Hair = hair,
            };
            sheet.Head(hair.Name, looks, 20, 1.9f);
            sheet.Head($"{hair.Name} back", looks, 135, 1.9f);
        }
    }

    [Sheet("figures")]
    static void Clothes(Studio studio)
    {
        using var sheet = new Shoot(studio, "clothes", 248, 700);
        Outfit[] girls = [Outfits.BlazerAndSkirt, Outfits.Sailor, Outfits.SchoolVest, Outfits.Dress,
            Outfits.Cardigan, Outfits.Shopkeeper, Outfits.Yukata, Outfits.WinterCoat];
        // Outfits not listed in girls are worn by a schoolboy, so a new one for girls has to be
        // added there. The index is counted after the four exceptions are gone, which keeps the
        // variation numbers without gaps.
        foreach (var (index, outfit) in Outfits.All.Except([Outfits.Dungarees, Outfits.Romper, Outfits.Butler, Outfits.Plush]).Index())
        {
            var looks = Looks.Varied(girls.Contains(outfit) ? FigureKind.Schoolgirl : FigureKind.Schoolboy, index) with { Outfit = outfit };
            sheet.Whole(outfit.Name, looks, 20);
            sheet.Whole($"{outfit.Name} back", looks, 145);
        }
    }

    [Sheet("figures")]
    static void BentAndFar(Studio studio)
    {
        using var sheet = new Shoot(studio, "bent-and-far", 330, 490);
        foreach (var kind in new[] { FigureKind.Schoolgirl, FigureKind.Schoolboy })
        {
            foreach (var yaw in new[] { 30, 90, 150 })
            {
                // Angles add up down the leg: a thigh at -88 and a knee at 88 leave the shin
                // upright, while the striding left leg ends at -45 + 30 = -15.
                sheet.Whole($"{kind} sitting", Looks.Typical(kind), yaw, figure => Bend(figure, -88, 88, -88, 88));
                sheet.Whole($"{kind} striding", Looks.Typical(kind), yaw, figure => Bend(figure, -45, 30, 28, 70));
            }
        }

        // Swaps the meshes for those Mesh.At gives for the distance but leaves the camera where it
        // was, so the far version can be inspected at full size.
        foreach (var metres in new[] { 8, 20 })
        {
            foreach (var kind in new[] { FigureKind.Schoolboy, FigureKind.Schoolgirl, FigureKind.Woman })
                sheet.Whole($"{kind} as at {metres} m", Looks.Typical(kind), 20, figure =>
                    figure.GetAllInChildren<MeshRenderer>().ForEach(part => part.Mesh = part.Mesh!.At(metres)));
        }
    }

    static void Pull(SceneObject figure, params string[] shapes)
    {
        foreach (var part in figure.GetAllInChildren<SkinnedRenderer>())
        {
            foreach (var shape in shapes)
                part.SetShapeWeight(part.Mesh!.ShapeIndex(shape), 100);
        }
    }

    static void Bend(SceneObject figure, float leftThigh, float leftKnee, float rightThigh, float rightKnee)
    {
        Turn(figure, HumanBone.LeftUpperLeg, leftThigh, 0, 0);
        Turn(figure, HumanBone.LeftLowerLeg, leftKnee, 0, 0);
        Turn(figure, HumanBone.RightUpperLeg, rightThigh, 0, 0);
        Turn(figure, HumanBone.RightLowerLeg, rightKnee, 0, 0);
        // The arms are the same for every bend. These turns replace the ones DropArms made; only
        // the left upper arm keeps its lowered position.
        Turn(figure, HumanBone.LeftLowerArm, 0, 100, 0);
        Turn(figure, HumanBone.RightUpperArm, 0, 0, 30);
        Turn(figure, HumanBone.RightLowerArm, -90, 0, 60);
    }

    /// <summary>
    /// Assigns the rotation in degrees instead of adding to it, so the last call for a bone wins.
    /// The figure must have a Rig that holds the bone.
    /// </summary>
    static void Turn(SceneObject figure, HumanBone bone, float x, float y, float z) =>
        figure.Require<Rig>()[bone]!.LocalRotation = Quaternion.Euler(x, y, z);

    /// <summary>A sheet of people standing at ease.</summary>
    sealed class Shoot(Studio studio, string name, int width, int height) : IDisposable
    {
        readonly ContactSheet sheet = studio.Sheet(name, width, height);
        readonly Framing framing = new()
        {
            Width = width, Height = height, Pitch = 3,
            FieldOfView = 24, Margin = .01f, Background = Color.Hex(0xD5E6EE)
        };

        public void Whole(string label, Looks looks, float yaw, Action<SceneObject>? pose = null, float? height = null)
        {
            // The ?? binds loosest: a given height replaces the whole sum, margin included, so 1.8
            // stays 1.8. Without it, a body of 1.5 at factor 1 gives 1.5 + .11 = 1.61.
            var top = height ?? Physique.Of(looks.Kind).Height * looks.Height + .11f;
            Add(label, looks, yaw, pose, _ =>
                Bounds.Around(new(0, top / 2, 0), new(looks.Kind >= FigureKind.Baby ? top * .6f : top * .3f, top, .2f)));
        }

        /// <summary>People in a row from left to right, their feet on one floor.</summary>
        public void Lineup(string label, Looks[] row, float yaw)
        {
            if (!sheet.Wants(label)) return;
            const float Gap = .2f;
            SceneObject line = new("Lineup");
            var (x, top) = (0f, 0f);
            foreach (var looks in row)
            {
                var body = Physique.Of(looks.Kind, looks.Stature);
                // Half the room a figure takes, with Gap on its own side, so two neighbours are
                // kept two gaps, or .4, apart.
                var half = body.ShoulderX + body.UpperArm * .45f + Gap;
                var figure = Figure.Build(looks);
                DropArms(figure, looks);
                line.Adopt(figure);
                // Left to right in the picture runs towards negative x, as the camera looks along
                // -z. With halves of .5 and .4 the centres fall at -.5 and -1.4, and the row ends
                // up 1.8 wide.
                figure.Transform.LocalPosition = new(-(x + half), 0, 0);
                figure.Transform.LocalRotation = Quaternion.Euler(0, yaw, 0);
                (x, top) = (x + half * 2, MathF.Max(top, body.Height * looks.Height));
            }

            var focus = Bounds.Around(new(-x / 2, (top + .1f) / 2, 0), new(x, top + .1f, .2f));
            // The camera stays at yaw 0 because each figure has been turned on its own spot;
            // turning the camera would slant the row.
            sheet.Add(label, Pictures.Take(line, framing with { Yaw = 0, Pitch = 2, Focus = focus }));
        }

        public void Head(string label, Looks looks, float yaw, float heads, Action<SceneObject>? pose = null) =>
            Add(label, looks, yaw, pose, figure =>
        {
            var size = .3f * heads * Physique.Of(looks.Kind).HeadScale;
            // Crops larger than one head move down to take in more below the face: .8 heads centre
            // .075 above the face node, 1.6 heads .073 and 2.1 heads .038.
            var middle = figure.FindDeep("face")!.Transform.Position + Vector3.Up * (.075f + (heads > 1 ? .04f - .07f * (heads - 1) : 0));
            return Bounds.Around(middle, new(size * .6f, size, .2f));
        });

        public void Dispose() => sheet.Dispose();

        static void DropArms(SceneObject figure, Looks looks)
        {
            // Relies on the order of FigureKind: Baby and later kinds lower their arms less. Left
            // and right take opposite signs to mirror each other.
            var drop = looks.Kind >= FigureKind.Baby ? 58 : 75;
            Turn(figure, HumanBone.LeftUpperArm, 0, 0, drop);
            Turn(figure, HumanBone.RightUpperArm, 0, 0, -drop);
            Turn(figure, HumanBone.LeftLowerArm, 0, 12, 0);
            Turn(figure, HumanBone.RightLowerArm, 0, -12, 0);
        }

        void Add(string label, Looks looks, float yaw, Action<SceneObject>? pose, Func<SceneObject, Bounds> focus)
        {
            if (!sheet.Wants(label)) return;
            var figure = Figure.Build(looks);
            DropArms(figure, looks);
            pose?.Invoke(figure);
            // The focus is worked out last, from the posed figure, because Head reads the position
            // of its face.
            sheet.Add(label, Pictures.Take(figure, framing with { Yaw = yaw, Focus = focus(figure) }));
        }
    }
}
