using Chimetown.Content.People;

namespace Chimetown.Content.Wardrobe;

public sealed partial class Tailor
{
    /// <summary>An apron with a bib, straps and a bow behind; it goes over a skirt or a long top.</summary>
    public Tailor Apron(Cloth cloth)
    {
        Front.Panel(cloth, 2, Sewn.Bold, (.8f, -.45f, .45f), (Level.Waist, -.58f, .58f))
            .Strip(cloth, .42f, .14f, .78f, 1, 2, Sewn.Mirrored).Strip(cloth, .42f, .14f, Level.Waist, 1, 2, Sewn.Mirrored | Sewn.OnBack)
            .Band(cloth, Level.Waist - .02f, Level.Waist + .06f, 3).Bow(cloth, Level.Waist, .07f * Size, 180);
        Lower.Panel(cloth, 3, Sewn.Round | Sewn.Bold, (Level.Waist, -42, 42), (Level.Hip, -46, 46), (-.7f, -46, 46), (-.8f, -34, 34))
            .Pocket(cloth, 0, -.05f, .6f, .25f, Sewn.Plain, 5);
        return this;
    }

    /// <summary>A cape from the shoulders down the back to <paramref name="level"/>.</summary>
    public Tailor Cape(Cloth cloth, Cloth lining, float level = Level.Thigh)
    {
        var (rows, columns) = Sculpt.Far ? (3, 4) : (6, 11);
        var grid = new Point[rows, columns];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                var (fall, crest) = (Math.Max(row - 1, 0) / (rows - 2f), column % 2);
                var point = Front.At(row == 0 ? 1 : .9f, float.Lerp(105, 255, column / (columns - 1f)), .014f);
                var at = point.Position * new Vector3(1 + fall * .5f, 1, 1) - Vector3.UnitZ * (MathF.Sqrt(fall) * .085f + fall * crest * .02f);
                at.Y = float.Lerp(at.Y, Body.HeightAt(level), fall);
                var tint = cloth.Shaded(1 - fall * (1 - crest) * .15f).Tint;
                grid[row, column] = new(at, point.Normal, tint, Weights.Between(BodyBone.Chest, BodyBones.CapeHem, fall));
            }
        }

        Sculpt.Grid(cloth.Slot, grid);
        Sculpt.Lining(lining, grid);
        return this;
    }

    /// <summary>A robe's collar, crossed left over right, with a line of <paramref name="under"/> showing at the throat.</summary>
    public Tailor CrossedCollar(Cloth cloth, Cloth under)
    {
        Opening(under, .8f);
        Front.Panel(cloth, 2, Sewn.Edged, (.28f, 1, .5f, .97f), (.2f, .915f, .44f, .9f), (-.1f, .78f, .14f, .76f))
            .Panel(cloth, 3, Sewn.Edged | Sewn.Bold, (-.5f, .97f, -.28f, 1), (-.44f, .9f, -.2f, .915f), (.35f, .5f, .6f, .5f));
        return Neckband(cloth, .012f);
    }

    /// <summary>A broad sash, tied behind in a large bow.</summary>
    public Tailor Sash(Cloth cloth, Cloth cord, float low = .28f, float high = .54f)
    {
        var middle = (low + high) / 2;
        Front.Band(cloth, low, high, 5).Band(cord, middle - .012f, middle + .012f, 7).Bow(cloth, middle, .12f * Size, 180, .8f);
        return this;
    }

    /// <summary>The deep pouches of a kimono's sleeves, which hang from the forearms.</summary>
    public Tailor HangingSleeves(Cloth cloth, float depth = .14f)
    {
        float[] reaches = [.55f, 1, Arms.To - .12f, Arms.To], depths = [0, .7f, 1, .8f];
        Sculpt.BothSides(() => Sculpt.Loft(cloth.Slot, reaches.Length + 1, Sculpt.Far ? 4 : 6, (ring, angle) =>
        {
            var index = Math.Min(ring, reaches.Length - 1);
            var point = Arms.At(reaches[index], 180);
            var round = Curve.Ring(angle) * new Vector2(ring == reaches.Length
                ? 0
                : Body.ArmRadius * .7f, (depth * Size * depths[index] + Body.ArmRadius) / 2);
            var at = point.Position + new Vector3(0, round.X, round.Y + (Body.ArmRadius - depth * Size * depths[index]) / 2);
            return point with { Position = at, Tint = cloth.Tint, Uv = new(at.Z / arm.RepeatLength, point.Uv.Y) };
        }));
        return this;
    }

    /// <summary>A scarf wound round the neck, with one end down the front.</summary>
    public Tailor Scarf(Cloth cloth, Cloth stripe)
    {
        Front.Roll(cloth, .985f, .024f * Size).Roll(cloth, Level.Neck, .02f * Size)
            .Strip(cloth, .34f, .42f, .52f, .96f, 5, Sewn.Edged | Sewn.Bold).Strip(stripe, .34f, .42f, .56f, .59f, 6)
            .Strip(stripe, .34f, .42f, .62f, .65f, 6);
        return this;
    }
}
