/*
 * Tests the character maker and the pictures its wardrobe shows. Choices live in static tables of
 * CharaMakeManager, so they are reset before the maker is spawned and again when a test ends. The
 * costume tests change clothes through the maker and read back what it admits or stores. The
 * picture tests put in a photographer that notes the subject's hair, and compare picture instances
 * to tell reuse from a new picture.
 */
using Chimetown.Content.Wardrobe;
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Tests;

public sealed class MakerTests : WorldTest
{
    const int Girl = BodyKind.Girl, Uniform = 0, Sentai = 6, Witch = 31, ThreeDesigns = 53, Devil = 60, Angel = 64;

    CharaMakeManager Maker { get; }

    public MakerTests()
    {
        // The reset comes before the spawn so that the maker does not start from an earlier test's
        // choices, and a frame then runs before the test uses it.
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
            // The costume must be on before the question is asked, because CanChange judges by the
            // one worn: wings pass on Sentai and fail on Devil.
            Maker.Change(Item.Cloth, costume);
            Assert.True(admitted == Maker.CanChange(part, false), $"costume {costume} and {part}");
        }
    }

    [Fact]
    public void OnlyACostumeWithDesignsStepsToItsNextDesign()
    {
        // A stored 2 shows that the step leaves the number alone for a costume without designs,
        // rather than setting it to 0.
        CharaMakeManager.MateUVOffsetNum[Girl, Uniform] = 2;
        Maker.ChangeMaterialUVOffset();
        Assert.Equal(2, CharaMakeManager.MateUVOffsetNum[Girl, Uniform]);

        Maker.Change(Item.Cloth, ThreeDesigns);
        List<int> designs = [];
        // Starting from 0, the third press wraps back to 0, so three designs use the numbers 0 to
        // 2.
        for (var press = 0; press < 3; press++)
        {
            Maker.ChangeMaterialUVOffset();
            designs.Add(CharaMakeManager.MateUVOffsetNum[Girl, ThreeDesigns]);
        }

        Assert.Equal([1, 2, 0], designs);
    }

    /// <summary>Runs a test whose pictures are taken by a meter that notes the hair they were taken with.</summary>
    static void WithHairColourMeter(Action<HairColourMeter> test)
    {
        HairColourMeter meter = new();
        Pictures.Photographer = meter;
        try
        {
            test(meter);
        }
        finally
        {
            // Runs even when an assertion throws, as the photographer is shared and this meter
            // would otherwise serve later tests.
            Pictures.Photographer = null;
        }
    }

    /// <summary>Remembers the colour of the hair on each subject that it is given.</summary>
    sealed class HairColourMeter : IPhotographer
    {
        /// <summary>
        /// Null until a picture is developed; after that it describes the latest subject only, so a
        /// test reads it straight after Develop.
        /// </summary>
        public Color? Seen { get; private set; }

        public int? Haircut { get; private set; }

        /// <summary>
        /// The texture is left undrawn, since the tests judge the subject's hair and not the image.
        /// A subject without a HairScript gives a null Haircut.
        /// </summary>
        public void Photograph(SceneObject subject, Framing framing, Texture into) =>
            (Seen, Haircut) = (CharaMakeManager.Worn(subject, Item.Hair)!.OwnMaterials()[0].Color, subject.GetInChildren<HairScript>()?.Num);

        public Texture CaptureScreen(bool withUi = true) => new(1, 1);
    }

    [Fact]
    public void TheMakersHaircutsArePicturedInTheChosenHairColourAndThePicturesOfAnEarlierColourAreLetGo()
    {
        const int Cut = 3, Red = 14, Blue = 63;
        WithHairColourMeter(meter =>
        {
            // While no colour has been chosen, AsChosen hands out the same picture as Of instead
            // of a second one.
            Assert.Same(WardrobePictures.Of(Item.Hair, Girl, Cut), WardrobePictures.AsChosen(Item.Hair, Girl, Cut));

            CharaMakeManager.HairColor[Girl] = Red;
            var red = WardrobePictures.AsChosen(Item.Hair, Girl, Cut);
            Pictures.Develop(red);
            Assert.Equal(CharaMakeManager.GetChangeColor(Red), meter.Seen);
            Assert.NotSame(WardrobePictures.Of(Item.Hair, Girl, Cut), red);
            Assert.Same(red, WardrobePictures.AsChosen(Item.Hair, Girl, Cut));
            // The tint belongs to one body kind: the boy's colour was not touched, so his picture
            // is still the plain one.
            Assert.Same(WardrobePictures.Of(Item.Hair, BodyKind.Boy, Cut), WardrobePictures.AsChosen(Item.Hair, BodyKind.Boy, Cut));

            CharaMakeManager.HairColor[Girl] = Blue;
            Pictures.Develop(WardrobePictures.AsChosen(Item.Hair, Girl, Cut));
            Assert.Equal(CharaMakeManager.GetChangeColor(Blue), meter.Seen);

            CharaMakeManager.HairColor[Girl] = Red;
            // Returning to red gives a new instance, which proves that the red picture was dropped
            // when blue was asked for.
            Assert.NotSame(red, WardrobePictures.AsChosen(Item.Hair, Girl, Cut));
        });
    }

    [Fact]
    public void AnOutfitIsPicturedOverTheWearersOwnHaircutInItsColourAndAgainOnceEitherChanges()
    {
        const int Cut = 3, OtherCut = 5, Red = 14;
        WithHairColourMeter(meter =>
        {
            (CharaMakeManager.HairNum[Girl], CharaMakeManager.HairColor[Girl]) = (Cut, Red);
            var first = WardrobePictures.AsChosen(Item.Cloth, Girl, Sentai);
            Pictures.Develop(first);
            Assert.Equal(CharaMakeManager.GetChangeColor(Red), meter.Seen);
            Assert.Equal(Cut, meter.Haircut);
            // With cut and colour unchanged, a second request must reuse the picture.
            Assert.Same(first, WardrobePictures.AsChosen(Item.Cloth, Girl, Sentai));

            // The colour stays red here, so the new cut alone must cause the outfit to be pictured
            // again.
            CharaMakeManager.HairNum[Girl] = OtherCut;
            Pictures.Develop(WardrobePictures.AsChosen(Item.Cloth, Girl, Sentai));
            Assert.Equal(OtherCut, meter.Haircut);

            // A haircut's own picture keeps to its colour, whatever the wearer's haircut.
            var haircut = WardrobePictures.AsChosen(Item.Hair, Girl, Cut);
            CharaMakeManager.HairNum[Girl] = Cut;
            Assert.Same(haircut, WardrobePictures.AsChosen(Item.Hair, Girl, Cut));
        });
    }
}
