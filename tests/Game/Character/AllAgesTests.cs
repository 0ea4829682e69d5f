/*
 * Tests the age rules against people described by a label. Person turns the label into a
 * CharacterStatus, for some on a body with a form or on an object with a telling name, and the
 * theories pass it to AllAges or copy a saved age into it. The rules weigh the stated age together
 * with the body, so an adult age alone does not make an adult, and a missing or contradictory age
 * is refused.
 */
using Form = Chimetown.Game.Character.AllAges.Form;

namespace Chimetown.Tests;

public class AllAgesTests
{
    /// <summary>
    /// A label without a case of its own becomes the name of the scene object, with a stated age of
    /// 20, so the refusal in such a row must come from the name and not from the age.
    /// </summary>
    static CharacterStatus Person(string who) => who switch
    {
        "adult" => new() { Age = 30 },
        "eighteen" => new() { Age = 18 },
        "pupil" => new() { Age = 17 },
        "fifteen" => new() { Age = 15 },
        "unstated" => new(),
        "adult in child form" => new() { Age = 30, beChild = true },
        "cat" => new() { Age = 20, isCat = true },
        "grown body" => In(Form.Grown, 40),
        "elder body" => In(Form.Elder, 70),
        "youth body" => In(Form.Youth, 16),
        "grown body of no age" => In(Form.Grown, AllAges.UnstatedAge),
        "grown body at 16" => In(Form.Grown, 16),
        "elder body at 17" => In(Form.Elder, 17),
        "child body at 16" => In(Form.Child, 16),
        "child body" => In(Form.Child, 7),
        "creature at 17" => In(Form.Creature, 17),
        _ => new SceneObject(who).Add(new CharacterStatus { Age = 20 }),
    };

    /// <summary>
    /// Form and record sit on the same object, with the form added first, so that it is there by
    /// the time the record joins the body.
    /// </summary>
    static CharacterStatus In(Form form, int age)
    {
        var body = new SceneObject("Body");
        body.Add(new BodyForm { Form = form });
        return body.Add(new CharacterStatus { Age = age });
    }

    /// <summary>
    /// Adults start at 18. Two pupils of 17 may have a romance but no shared bed, 17 with 18 is
    /// refused as a mixed pair, and 15 is too young. A form that does not fit its age, such as
    /// grown at 16, is refused even beside a youth of that age.
    /// </summary>
    [Theory]
    [InlineData("adult", "eighteen", true, true)]
    [InlineData("pupil", "pupil", true, false)]
    [InlineData("pupil", "eighteen", false, false)]
    [InlineData("fifteen", "fifteen", false, false)]
    [InlineData("unstated", "unstated", false, false)]
    [InlineData("unstated", "pupil", false, false)]
    [InlineData("adult", "adult in child form", false, false)]
    [InlineData("adult", "BabyBody1(Player", false, false)]
    [InlineData("adult", "GirlChild1_Dress", false, false)]
    [InlineData("adult", "nekoSituji", false, false)]
    [InlineData("cat", "cat", false, false)]
    [InlineData("grown body", "elder body", true, true)]
    [InlineData("youth body", "pupil", true, false)]
    [InlineData("grown body of no age", "pupil", false, false)]
    [InlineData("grown body at 16", "youth body", false, false)]
    [InlineData("elder body at 17", "pupil", false, false)]
    [InlineData("child body at 16", "youth body", false, false)]
    [InlineData("child body", "child body", false, false)]
    [InlineData("creature at 17", "pupil", false, false)]
    public void RomanceIsForTwoAdultsOrTwoPupils(string a, string b, bool romance, bool bed)
    {
        // Romance is asked in both directions, because the answer must not depend on who comes
        // first.
        Assert.Equal((romance, romance), (AllAges.AllowsRomance(Person(a), Person(b)), AllAges.AllowsRomance(Person(b), Person(a))));
        Assert.Equal(bed, AllAges.AllowsSharedBed(Person(a), Person(b)));
    }

    /// <summary>The robot rule's "19 or under" reads the body too: a child always is, and an age that is unstated or does not fit never.</summary>
    [Theory]
    [InlineData("pupil", true)]
    [InlineData("youth body", true)]
    [InlineData("child body", true)]
    [InlineData("adult in child form", true)]
    [InlineData("grown body", false)]
    [InlineData("grown body at 16", false)]
    [InlineData("grown body of no age", false)]
    [InlineData("unstated", false)]
    public void OnlyTheYoungAreNineteenOrUnder(string who, bool young) => Assert.Equal(young, AllAges.IsAtMost(Person(who), CharacterHealth.RobotAgeLimit));

    /// <summary>An old save wrote 16 for those that content gave no age; reading it back into a grown-up's or an elder's body keeps theirs.</summary>
    [Theory]
    [InlineData("grown body", 16, 40)]
    [InlineData("elder body", 16, 70)]
    [InlineData("child body", 16, 7)]
    [InlineData("grown body", 33, 33)]
    [InlineData("youth body", 17, 17)]
    [InlineData("grown body of no age", 16, 16)]
    [InlineData("unstated", 16, 16)]
    public void ASavedAgeThatContradictsTheBodyIsNotTaken(string who, int saved, int kept)
    {
        // A child's 7 also outlasts the saved 16, whereas 33 fits a grown body and replaces its
        // 40. A grown body of no age has nothing to keep and takes the 16.
        var record = Person(who);
        record.DeepCopy(new CharacterStatus { Age = saved }, FaceCopyON: false, LoadON: false, kyousei: false, HideDistanceCopy: false, MutekiCopy: false);
        Assert.Equal(kept, record.Age);
    }
}
