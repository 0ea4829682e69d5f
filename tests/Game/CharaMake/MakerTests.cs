using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Tests;

public sealed class MakerTests : WorldTest
{
    const int Girl = BodyKind.Girl, Uniform = 0, Sentai = 6, Witch = 31, ThreeDesigns = 53, Devil = 60, Angel = 64;

    CharaMakeManager Maker { get; }

    public MakerTests()
    {
        CharaMakeManager.ResetRecord();
        Maker = new SceneObject(nameof(CharaMakeManager)).Spawn().Add<CharaMakeManager>();
        Frames();
    }

    public override void Dispose()
    {
        CharaMakeManager.ResetRecord();
        base.Dispose();
    }

    [Fact]
    public void ACostumeAdmitsOnlyWhatItHasRoomFor()
    {
        (int Costume, Item Part, bool Admitted)[] cases =
        [
            (Sentai, Item.Glasses, false), (Sentai, Item.HairAcce, false), (Sentai, Item.Wings, true), (Devil, Item.Wings, false),
            (Devil, Item.Mask, false), (Angel, Item.Wings, false), (Angel, Item.Mask, true), (Witch, Item.HairAcce, false),
            (Witch, Item.Glasses, true), (Uniform, Item.HairAcce, true),
        ];
        foreach (var (costume, part, admitted) in cases)
        {
            Maker.Change(Item.Cloth, costume);
            Assert.True(admitted == Maker.CanChange(part, false), $"costume {costume} and {part}");
        }
    }

    [Fact]
    public void OnlyACostumeWithDesignsStepsToItsNextDesign()
    {
        CharaMakeManager.MateUVOffsetNum[Girl, Uniform] = 2;
        Maker.ChangeMaterialUVOffset();
        Assert.Equal(2, CharaMakeManager.MateUVOffsetNum[Girl, Uniform]);

        Maker.Change(Item.Cloth, ThreeDesigns);
        List<int> designs = [];
        for (var press = 0; press < 3; press++)
        {
            Maker.ChangeMaterialUVOffset();
            designs.Add(CharaMakeManager.MateUVOffsetNum[Girl, ThreeDesigns]);
        }

        Assert.Equal([1, 2, 0], designs);
    }
}
