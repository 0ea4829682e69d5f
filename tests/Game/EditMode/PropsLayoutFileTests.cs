/*
 * Checks the layout file without a game world: composing and parsing the tags behind a prop's
 * name, the physics digits, the rules for keys, and what reading accepts, drops or refuses. The
 * layout tests build records with Prop and pass them through Written, which writes a StoreFile and
 * parses it again from its bytes, so what they read has been through the stored form. Damage is
 * done to such a file after writing and before PropsLayoutFile.Read. Two outcomes are kept apart:
 * a prop outside the world is left out and counted, while a broken structure or a value that is no
 * number refuses the whole layout.
 */
namespace Chimetown.Tests;

/// <summary>The layout file on its own: the tags after a prop's name, the physics digits, the keys, and reading with its checks.</summary>
public sealed class PropsLayoutFileTests
{
    /// <summary>
    /// The quarter turn and the uneven scale are there so that comparing poses would show a lost
    /// rotation or swapped axes.
    /// </summary>
    static PropRecord Prop(int number, Vector3 at, string name = "Cube") => new()
    {
        Number = number, Name = name, Pose = new(at, Quaternion.Euler(0, 90, 0), new(1, 2, 1), "Untagged"),
    };

    /// <summary>
    /// The key names the file and also starts the tags inside it, so Read must be given the same
    /// key that was used here.
    /// </summary>
    static StoreFile Written(PropsLayout layout, string key = "ItemProps7")
    {
        var file = new StoreFile(key);
        PropsLayoutFile.Write(file, key, layout);
        return StoreFile.FromBytes(file.ToBytes(), key);
    }

    [Fact]
    public void EveryTagComesBackAsItWasWritten()
    {
        // Deform 10 begins with the digit of deform 1, so filling both shows that their tags are
        // not mixed up.
        var tags = new PropTags
        {
            OutlineOn = true, Material = new(12, new(2.5f, .5f), new(.25f, -1)), CurtainClosed = true, HeadAngle = -35.5f, CollisionOff = true,
            TriggerOff = true, CoverOff = true, Cover2Off = true, SpinSpeed = .35f, AnimeSpeed = 1.5f, SwitchOn = true,
        };
        (tags.Deform[0], tags.Deform[1], tags.Deform[10]) = (37.5f, .5f, -3);
        var stored = PropNameTags.Compose("UtilityPole", tags);
        var (name, back) = PropNameTags.Parse(stored);
        Assert.Equal("UtilityPole", name);
        Assert.Equal((tags.OutlineOn, tags.Material, tags.CurtainClosed, tags.HeadAngle), (back.OutlineOn, back.Material, back.CurtainClosed, back.HeadAngle));
        Assert.Equal((tags.CollisionOff, tags.TriggerOff, tags.CoverOff, tags.Cover2Off), (back.CollisionOff, back.TriggerOff, back.CoverOff, back.Cover2Off));
        Assert.Equal((tags.SpinSpeed, tags.AnimeSpeed, tags.SwitchOn), (back.SpinSpeed, back.AnimeSpeed, back.SwitchOn));
        Assert.Equal(tags.Deform, back.Deform);
        Assert.False(back.Unsound);
        // Pins the stored text itself. If Compose and Parse changed together, the comparisons
        // above would still pass while layouts already saved became unreadable.
        Assert.Contains("[MateType]12[MateTypeEnd][MateUVx]2.5[MateUVxEnd]", stored);
    }

    [Theory]
    [InlineData("欢迎光临")]
    [InlineData("Text in a [box] Text")]
    [InlineData("写着[ColOFF]和[SwitchON]的牌子")]
    [InlineData("两行\n字\n")]
    public void TheWordsOnASignComeBackWholeAndObeyNothing(string words)
    {
        // Compose adds the outline tag after the words, so Parse has to obey that one and leave a
        // [ColOFF] typed by a player as part of the name.
        var stored = PropNameTags.Compose(PropNameTags.TextName + words, new PropTags { OutlineOn = true });
        var (name, tags) = PropNameTags.Parse(stored);
        Assert.Equal(words, PropNameTags.SignWords(name));
        Assert.True(tags.OutlineOn);
        Assert.False(tags.CollisionOff || tags.SwitchOn, "tags typed among the words are words");
    }

    /// <summary>
    /// NaN, Infinity, 29 and -1 can be read as numbers but are out of bounds, so they mark the tags
    /// unsound. "fast" and "heavy" are no numbers at all, and such a tag is passed over with
    /// Unsound left false.
    /// </summary>
    [Theory]
    [InlineData("Cube[MateChanged][MateType]29[MateTypeEnd][MateUVx]1[MateUVxEnd][MateUVy]1[MateUVyEnd][MateUVxoffset]0[MateUVxoffsetEnd][MateUVyoffset]0[MateUVyoffsetEnd]", true)]
    [InlineData("Cube[MateChanged][MateType]-1[MateTypeEnd][MateUVx]1[MateUVxEnd][MateUVy]1[MateUVyEnd][MateUVxoffset]0[MateUVxoffsetEnd][MateUVyoffset]0[MateUVyoffsetEnd]", true)]
    [InlineData("Spot[IheadAngleNaNIheadAngleEnd]", true)]
    [InlineData("Fan[ArotateSpdInfinityArotateSpd]", true)]
    [InlineData("Fan[ArotateSpdfastArotateSpd]", false)]
    [InlineData("Pole[Ideform0heavyIdeform0End]", false)]
    public void NumbersOutOfBoundsMakeATagUnsoundAndUnreadableOnesAreIgnored(string stored, bool unsound)
    {
        var (name, tags) = PropNameTags.Parse(stored);
        Assert.Equal(unsound, tags.Unsound);
        // The tag's text is cut from the name in both outcomes, and the refused value is not kept:
        // SpinSpeed stays null and Deform stays empty.
        Assert.DoesNotContain("[", name);
        Assert.Null(tags.SpinSpeed);
        Assert.Empty(tags.Deform);
    }

    [Fact]
    public void AFlagsClothDigitIsSetNotAddedSoSavesRepeatTheSame()
    {
        var amount = AmountDigits.WithCloth(0, true);
        Assert.Equal(amount, AmountDigits.WithCloth(amount, true));
        Assert.True(AmountDigits.ClothWaves(amount));
        Assert.False(AmountDigits.ClothWaves(AmountDigits.WithCloth(amount, false)));
        var body = AmountDigits.WithBody(falls: true, stopsCamera: true);
        // Each property has its own decimal digit. Falling and stopping the camera give 1101, and
        // cloth turns the tens digit to 1, giving 1111. Adding instead of setting would give 1121
        // on the second call.
        Assert.Equal(1101, body);
        Assert.Equal((true, true, false), (AmountDigits.Falls(body), AmountDigits.StopsCamera(body), AmountDigits.ClothWaves(body)));
        Assert.Equal(1111, AmountDigits.WithCloth(AmountDigits.WithCloth(body, true), true));
    }

    /// <summary>
    /// The answer comes from the key alone: three digits after the prefix may be edited, eight
    /// digits or the seven letters may not.
    /// </summary>
    [Theory]
    [InlineData("ItemProps0", true)]
    [InlineData("ItemProps100", true)]
    [InlineData("ItemProps10000000", false)]
    [InlineData("ItemPropsABCDEFG", false)]
    public void LongKeysAndTheLockedKeyMakeLayoutsThatMayNotBeEdited(string key, bool editable) => Assert.Equal(editable, PropsLayoutFile.IsEditable(key));

    [Fact]
    public void ALayoutComesBackWithItsPropsColoursTitleAndTeleportPoint()
    {
        var layout = new PropsLayout
        {
            Title = "公园", ShadowAngle = new(30, 40, 0), HasTeleportPoint = true, TeleportPosition = new(5, 1, 6), TeleportRotation = Quaternion.Euler(0, 45, 0),
        };
        layout.Props.Add(Prop(10076, new(1, 0, 2)));
        var sign = Prop(10200, new(3, 0, 2), PropNameTags.TextName + "你好");
        (sign.Coloured, sign.Colour, sign.HasColour2, sign.Colour2, sign.Amount, sign.Recovery) = (true, new(1, 0, 0), true, new(0, 0, 1), 1101, 4);
        sign.Tags.OutlineOn = true;
        layout.Props.Add(sign);

        var read = PropsLayoutFile.Read(Written(layout), "ItemProps7")!;
        Assert.Equal(("公园", 0, true), (read.Title, read.Dropped, read.HasTeleportPoint));
        Assert.Equal(layout.TeleportPosition, read.TeleportPosition);
        Assert.Equal(2, read.Props.Count);
        var back = read.Props[1];
        // The name comes back as the sign's words without the outline tag, which has moved into
        // Tags.
        Assert.Equal((10200, 1101, 4, "Text你好", true), (back.Number, back.Amount, back.Recovery, back.Name, back.Tags.OutlineOn));
        Assert.Equal((true, new Color(1, 0, 0), true, new Color(0, 0, 1)), (back.Coloured, back.Colour, back.HasColour2, back.Colour2));
        Assert.Equal(sign.Pose, back.Pose);
    }

    [Fact]
    public void TheKeyOfALayoutThatCameWithoutOneIsFoundInItsBytes()
    {
        var layout = new PropsLayout();
        layout.Props.Add(Prop(10076, Vector3.Zero));
        var bytes = Written(layout, PropsLayoutFile.LockKey).ToBytes();
        Assert.Equal(PropsLayoutFile.LockKey, PropsLayoutFile.RecoverKey(bytes));
        Assert.Null(PropsLayoutFile.RecoverKey("no tags here"u8.ToArray()));
        // It starts and ends like a layout's tag, but the part between holds path characters, so
        // it is not taken for a key. A key also names the save file.
        Assert.Null(PropsLayoutFile.RecoverKey("ItemProps/../../etcTransform"u8.ToArray()));
    }

    [Fact]
    public void ALayoutWithoutColourRecordsGivesEachPropAnUneditedOne()
    {
        // Both flags are set before writing, so finding them false later shows that they come from
        // the colour records and that Read accepts a file lacking these.
        var layout = new PropsLayout { Props = { Prop(10076, Vector3.Zero) } };
        (layout.Props[0].Coloured, layout.Props[0].HasColour2) = (true, true);
        var file = Written(layout);
        file.Remove("ItemProps7Color2");
        var prop = PropsLayoutFile.Read(file, "ItemProps7")!.Props[0];
        Assert.Equal((false, false), (prop.Coloured, prop.HasColour2));
    }

    [Fact]
    public void PropsAndATeleportPointOutsideTheWorldAreLeftOutAndCounted()
    {
        var layout = new PropsLayout { HasTeleportPoint = true, TeleportPosition = new(0, -5000, 0) };
        layout.Props.Add(Prop(10076, new(1, 0, 1)));
        layout.Props.Add(Prop(10076, new(99999, 0, 1)));
        layout.Props.Add(Prop(10076, new(1, 9999, 1)));
        var read = PropsLayoutFile.Read(Written(layout), "ItemProps7")!;
        Assert.Single(read.Props);
        // Two props and the teleport point make three: Dropped counts the point together with the
        // props.
        Assert.Equal(3, read.Dropped);
        Assert.False(read.HasTeleportPoint);
    }

    /// <summary>
    /// Each entry spoils one thing in a sound file of two props. One pose against two records makes
    /// the arrays unequal, whereas the NaN case supplies two poses so that only the number is
    /// wrong.
    /// </summary>
    public static TheoryData<string, Action<StoreFile>> Damages => new()
    {
        { "unequal arrays", file => file.Set("ItemProps7Transform", new StoredPose[1]) },
        { "more than 340 props", file => Grow(file, 341) },
        { "a position that is no number", file => file.Set("ItemProps7Transform", new[] { new StoredPose(new(float.NaN, 0, 0), Quaternion.Identity, Vector3.One, ""), default }) },
        { "a sun that is no number", file => file.Set("ItemProps7ShadowAngle", new Vector3(float.PositiveInfinity, 0, 0)) },
        { "a tag that holds something else", file => file.Set("ItemProps7ItemSub", "not records") },
    };

    [Theory]
    [MemberData(nameof(Damages))]
    public void ADamagedOrDoctoredLayoutIsRefusedWhole(string what, Action<StoreFile> damage)
    {
        var file = Written(new PropsLayout { Props = { Prop(10076, Vector3.Zero), Prop(10076, Vector3.One) } });
        damage(file);
        // Throws wants exactly this exception type, so a failed cast or index inside Read must not
        // escape as itself. The name of the damage is only shown when the check fails.
        Assert.True(Assert.Throws<LayoutDamagedException>(() => PropsLayoutFile.Read(file, "ItemProps7")).Message.Length > 0, what);
    }

    /// <summary>A file with <paramref name="count"/> props written the way a save writes them.</summary>
    static void Grow(StoreFile file, int count)
    {
        // Writing does not enforce the limit of 340. It is Read that refuses the 341st prop, and
        // the arrays agree in length here, so the count alone is at fault.
        var layout = new PropsLayout();
        for (var i = 0; i < count; i++) layout.Props.Add(Prop(10076, Vector3.Zero));
        PropsLayoutFile.Write(file, "ItemProps7", layout);
    }
}
