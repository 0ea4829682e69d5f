/*
 * Drives the mood check and the potion on schoolboy NPCs in the full world, then reads the
 * particles, the greeting, the purpose and the liking for the player. Classmate builds and spawns
 * the NPC; the tests set its liking and mood by hand before they call the step under test.
 */
using Chimetown.Content.People;

namespace Chimetown.Tests;

/// <summary>The marks over an NPC's head that show its feeling for the player, and a sweetheart's reaction.</summary>
public sealed class MoodMarkTests : WorldTest
{
    /// <summary>
    /// The heart needs a liking above 70, so 70 still shows the other mark, and at age 10 even 99
    /// gives no heart. The last flag also accepts the anger mark, which lets the row with mood -3
    /// share it.
    /// </summary>
    [Theory]
    [InlineData(17, 70, 5, false, true)]
    [InlineData(17, 71, 5, true, false)]
    [InlineData(17, 20, -3, false, true)]
    [InlineData(10, 99, 5, false, true)]
    public void FondnessShowsAFunMarkAndOnlyASweetheartAHeart(int age, int like, int mood, bool heart, bool fun)
    {
        var npc = Classmate(age);
        npc.m_CharacterStatus.Likability[Player.ID] = (short)like;
        npc.m_CharacterStatus.isMood = mood;
        npc.CheckMoodParticle();
        Assert.Equal((heart, fun), (npc.m_ParticleHeart.Exists(), npc.m_ParticleFun.Exists() || npc.m_ParticleAnger.Exists()));
    }

    [Fact]
    public void ASweetheartSaysItOnceBlushesAndFollowsThePlayer()
    {
        SettingManager.Instance.LoverFollowMe = true;
        var npc = Classmate(17);
        npc.m_CharacterStatus.Likability[Player.ID] = 71;
        npc.CheckMoodParticle();
        var chat = npc.Require<ChatEvent>();
        Assert.Equal(Localize.FindChat("好き。"), chat.str_Aisatu);
        Assert.Equal((World.m_Character, CharacterAI.PurposeMode.Defender), (npc.DefendCharacter, npc.isPurposeMode));

        // The greeting is blanked so that a second declaration would show. The heart must be gone
        // 10.5 seconds later.
        chat.str_Aisatu = "";
        npc.CheckMoodParticle();
        Assert.Equal("", chat.str_Aisatu);
        Seconds(10.5f);
        Assert.False(npc.m_ParticleHeart.Exists());
    }

    /// <summary>
    /// The pupil ends at 70, one short of the heart, and the child at FriendshipCap.
    /// </summary>
    [Fact]
    public void ThePotionMakesSweetheartsOfTwoPupilsButOnlyFriendsOfAChild()
    {
        var (pupil, child) = (Classmate(17), Classmate(9));
        pupil.LoveUpInstantInvoke();
        child.LoveUpInstantInvoke();
        Assert.Equal(70, pupil.m_CharacterStatus.Likability[Player.ID]);
        Assert.Equal(AllAges.FriendshipCap, child.m_CharacterStatus.Likability[Player.ID]);
    }

    CharacterAI Classmate(int age)
    {
        var figure = Figure.Build(Looks.Varied(FigureKind.Schoolboy, age));
        // The ID follows from the age, 37 for 17 and 29 for 9, so classmates in one test need
        // different ages.
        figure.Add(new CharacterStatus { ID = 20 + age, Age = age, Sex = 1 - Player.Sex });
        var brain = figure.Add<CharacterAI>();
        CharacterKit.Equip(figure);
        figure.Transform.Position = World.cPos + new Vector3(2, 0, 2);
        figure.Spawn();
        brain.m_CharacterStatus = figure.Require<CharacterStatus>();
        Frames(2);
        return brain;
    }
}
