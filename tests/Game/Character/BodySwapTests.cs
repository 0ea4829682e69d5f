/*
 * Tests the swap of a character's body for a costume's and back again, and the roster and path
 * lookups that go with it. A swap test builds an equipped pupil, puts a template of its own in a
 * costume's place and calls Change; the record's values and the face must then turn up on the new
 * body. The costume paths and the student manager are shared static state, so they are put back in
 * finally blocks.
 */
using Chimetown.Content.People;
using Cloth = Chimetown.Game.Character.CharacterBaseManager.Cloth;

namespace Chimetown.Tests;

public class BodySwapTests : WorldTest
{
    /// <summary>
    /// Equip comes last, when the record and the AI with its root are already on the figure.
    /// </summary>
    static SceneObject Character(SceneObject figure, CharacterStatus record)
    {
        figure.Add(record);
        figure.Add(new CharacterAI { Root = figure.Find("root") });
        return CharacterKit.Equip(figure);
    }

    /// <summary>
    /// The ID and the 77 in money are values to trace through a swap, and the bag on the chest is
    /// something it must carry over.
    /// </summary>
    static SceneObject Pupil()
    {
        var pupil = Character(Figure.Build(Looks.Typical(FigureKind.Schoolboy), "MobMan_First"), new() { ID = 20, ClassRoom = 12, Money = 77 });
        pupil.Require<Rig>()[HumanBone.Chest]!.Owner.Child("Bag").Add<Kaban>();
        return pupil.Spawn();
    }

    /// <summary>Puts a body in the place of a costume's while the action runs.</summary>
    static void WithBody(Cloth cloth, Func<SceneObject, SceneObject> finish, Action action)
    {
        // One index serves both tables, so exchanging the path at the costume's place is enough
        // for a swap to pick up the test body.
        var place = Array.IndexOf(CharacterBaseManager.ClothTypeMobBoy, cloth);
        var real = CharaMakeManager.ClothStrBoy[place];
        Assets.RegisterTemplate("Test/Boku_Kit(Player", () => finish(Figure.BuildBody(Looks.Typical(FigureKind.Schoolboy))));
        CharaMakeManager.ClothStrBoy[place] = "Test/Boku_Kit(Player";
        try
        {
            action();
        }
        finally
        {
            CharaMakeManager.ClothStrBoy[place] = real;
        }
    }

    /// <summary>
    /// Restore is null when a costume is put on; to change back, it is the earlier body that should
    /// return.
    /// </summary>
    static bool Change(SceneObject body, Cloth cloth, SceneObject? restore = null) =>
        CharacterBaseManager.Instance!.ChangeCloth(body, cloth, restore, false, true, CopyToCharacterAI: true, PosHosei: true);

    [Fact]
    public void APupilChangesAndChangesBackAndIsStillItself() => WithBody(Cloth.Tuxedo, body => CharacterKit.Playable(Character(body, new())), () =>
    {
        var first = Pupil();
        first.Require<CharacterMotor>().SetPosition(new(9, 0, 9));
        Frames(2);
        // Looked up before the swap, since the same object, not a copy, must be found in the new
        // body.
        var face = first.FindDeep("face");
        first.Require<Health>().SetHealthAmount(40);

        Assert.True(Change(first, Cloth.Tuxedo));
        // The old body's AI leads to the new one, so it must be read from the first body.
        var kit = first.Require<CharacterAI>().NewCloth!;
        Frames(40);
        var record = kit.Require<CharacterStatus>();
        // The health must belong to the new body as well as show 40, or damage would go to the
        // body left behind.
        Assert.Equal((20, 77, 40, kit), (record.ID, record.Money, record.m_Health!.m_CurrentHealth, record.m_Health.Owner));
        // The first body is switched off, not destroyed, because the change back needs it.
        Assert.Equal((face, false, "Character 1"), (kit.FindDeep("face"), first.Active, kit.Tag));
        Assert.True(record.HasShape(FaceShape.EyeClose) && kit.GetInChildren<Kaban>(includeInactive: true) is not null);
        Assert.True(Vector3.Distance(kit.Transform.Position, new(9, 0, 9)) < .2f);
        Assert.StartsWith("MobMan_Kit", kit.Name);

        // Earned in the costume, the 3 must reach the first body on the way back: 77 + 3 = 80.
        record.AddMoney(3);
        Assert.True(Change(kit, Cloth.SeihukuA, first));
        Frames(2);
        Assert.Equal((face, true, false, 80), (first.FindDeep("face"), first.Active, kit.Exists(), first.Require<CharacterStatus>().Money));
    });

    /// <summary>
    /// The template body is returned as built, with no CharacterStatus, so the swap has to give up
    /// and leave the pupil active with hat and face. The logged error is claimed at the end, or the
    /// base class would fail the test.
    /// </summary>
    [Fact]
    public void AFailedSwapLeavesTheOldBodyWhole() => WithBody(Cloth.Pajama, bodyWithoutARecord => bodyWithoutARecord, () =>
    {
        var pupil = Pupil();
        var hat = pupil.Add(new MaterialChangeColorInfo { HairAcce = pupil.Child("Hat") }).HairAcce!;
        Frames(2);
        Assert.False(Change(pupil, Cloth.Pajama));
        Frames(2);
        Assert.True(pupil.Active && hat.Exists() && pupil.FindDeep("face") is not null);
        ExpectError("ChangeClothNPC4");
    });

    [Fact]
    public void ANewBodyTakesTheRosterSlotOfItsId()
    {
        var school = StudentManager.Instance = new() { Students1_2 = new SceneObject?[16], Clerks = new SceneObject?[14] };
        try
        {
            (int Id, Func<SceneObject?> Slot)[] slots =
            [
                (20, () => school.Students1_2[3]), (104, () => school.Clerks[13]), (146, () => school.Clerks[0]),
                (115, () => school.Teacher_Rika), (101, () => World.ChangeCharacter[BodyKind.ChildGirl]),
            ];
            foreach (var (id, slot) in slots)
            {
                var record = new SceneObject($"Body{id}").Add(new CharacterStatus { ID = id });
                CharacterBaseManager.Instance!.ReplaceSaveStatus(record);
                // The slot is a function so that it is read now, after ReplaceSaveStatus; a value
                // taken when the table was built would predate the change.
                Assert.Same(record.Owner, slot());
            }
        }
        finally
        {
            StudentManager.Instance = null;
        }
    }

    /// <summary>
    /// Sex 0 asks for the boys' path and 1 for the girls'. The path need not repeat the costume's
    /// name: Baske leads to Activity_Girl_Basket, and Lolita for sex 0 leads to Uniform1.
    /// </summary>
    [Theory]
    [InlineData(Cloth.KeikanFuyu, 1, "KeikanFuyu")]
    [InlineData(Cloth.KeikanFuyu, 0, "KeikanFuyu")]
    [InlineData(Cloth.Spring1, 0, "Spring1")]
    [InlineData(Cloth.Rikujo, 1, "Rikujo")]
    [InlineData(Cloth.yaxi, 1, "yaxi")]
    [InlineData(Cloth.NaShi, 0, "nashi")]
    [InlineData(Cloth.Lolita, 0, "Uniform1")]
    [InlineData(Cloth.Soccer, 0, "Activity_Boy_Soccer")]
    [InlineData(Cloth.Baske, 1, "Activity_Girl_Basket")]
    [InlineData(Cloth.BaseBall, 1, "Activity_Girl_BaseBall")]
    [InlineData(Cloth.Tennis, 0, "Activity_Boy_Tennis")]
    public void ACostumeIsFoundByItsName(Cloth cloth, int sex, string word) => Assert.Contains(word, CharacterBaseManager.BodyPath(cloth, sex));
}
