/*
 * Checks how a fixed pool of passers-by is moved to the place the player has entered. Slot i of
 * the pool takes position and greeting from template i of that place, and mArea records the place
 * for which each slot was last settled. GoTo moves the player and lets one walk over the pool run;
 * later walks are started by setting the shared SystemManager.FrameCnt back to 0. A slot that
 * could not be settled keeps its old mark, so a later walk tries it again.
 */
using Chimetown.Content.People;
using PlaceID = Chimetown.Game.World.SystemManager.PlaceID;

namespace Chimetown.Tests;

public sealed class StreetCrowdTests : WorldTest
{
    // Points on the yard's floor that the town's place boxes put in these places.
    static readonly Dictionary<PlaceID, Vector3> Where = new()
    {
        [PlaceID.Yuhodo] = new(280, 0, 30),
        [PlaceID.Jutaku] = new(60, 0, -150),
        [PlaceID.Zeimusyo] = new(140, 0, -100),
        [PlaceID.SchoolOut] = new(100, 0, 20),
    };

    /// <summary>
    /// Gives each person a name of its own, Mob1, Mob2 and so on.
    /// </summary>
    static int made;

    static SceneObject Person(Vector3 at, string line = "")
    {
        var figure = Figure.BuildBody(Looks.Typical(FigureKind.Man), $"Mob{++made}");
        (figure.Transform.Position, figure.Tag) = (at, "Character 1");
        figure.Add(new CharacterStatus { SieldMax = 0 });
        figure.Add(new ChatEvent { str_Aisatu = line });
        figure.Add<CharacterAI>();
        return CharacterKit.Equip(figure).Spawn();
    }

    /// <summary>
    /// An inactive object that serves only as a spot and a line to say; it does not act in the town
    /// itself.
    /// </summary>
    static CharacterAI? Template(Vector3 at, string line)
    {
        var template = new SceneObject("Template") { Active = false };
        template.Transform.Position = at;
        template.Add(new ChatEvent { str_Aisatu = line });
        return template.Spawn().Add<CharacterAI>();
    }

    /// <summary>
    /// The tolerance of .2 metres leaves room for the small shifts of a body that has been
    /// simulated for a while.
    /// </summary>
    static bool Stands(SceneObject person, CharacterAI? spot) => Vector3.Distance(person.Transform.Position, spot!.Transform.Position) < .2f;

    (MobPeopleManager Crowd, SceneObject[] Mobs) Crowd(int count)
    {
        var crowd = new SceneObject("MobPeopleManager").Spawn().Add<MobPeopleManager>();
        // The mobs start in a row at x = -20, -22, -24, away from the places in Where, so standing
        // at a template means having been moved there.
        var mobs = Enumerable.Range(0, count).Select(i => Person(new(-20 - i * 2, 0, 20), "old")).ToArray();
        crowd.Mobs = [.. mobs];
        Frames();
        return (crowd, mobs);
    }

    /// <summary>Puts the player in a place and lets one whole walk over the pool run.</summary>
    void GoTo(PlaceID place)
    {
        World.m_CharacterController.Place(Where[place], Quaternion.Identity);
        // Starts the count afresh, so that 1.2 seconds cover the pool from its first slot.
        SystemManager.FrameCnt = 0;
        Seconds(1.2f);
        // Guards the table above: if a point no longer lay in its place, the test would stop here
        // and not at a puzzling later check.
        Assert.Equal(place, World.m_CharaPlace);
    }

    /// <summary>
    /// SchoolOut has no templates, so the mobs stay put and their slots are marked. Yuhodo has two
    /// for three mobs: slots 0 and 1 move and take the new lines, while slot 2 keeps its position,
    /// its line and its SchoolOut mark.
    /// </summary>
    [Fact]
    public void EachMobTakesItsSlotsTemplateAndAPlaceWithoutTemplatesOnlyMarksTheSlots()
    {
        var (crowd, mobs) = Crowd(3);
        var spots = new[] { Where[PlaceID.Yuhodo] + new Vector3(2, 0, 0), Where[PlaceID.Yuhodo] + new Vector3(-2, 0, 3) };
        crowd.AI_Yuhodo = [Template(spots[0], "噴水がきれいだね。"), Template(spots[1], "楽しいね！")];
        var third = mobs[2].Transform.Position;

        GoTo(PlaceID.SchoolOut);
        Assert.All(crowd.mArea, place => Assert.Equal(PlaceID.SchoolOut, place));
        Assert.Equal(third, mobs[2].Transform.Position);

        GoTo(PlaceID.Yuhodo);
        Assert.Equal([PlaceID.Yuhodo, PlaceID.Yuhodo, PlaceID.SchoolOut], crowd.mArea);
        Assert.True(Stands(mobs[0], crowd.AI_Yuhodo[0]) && Stands(mobs[1], crowd.AI_Yuhodo[1]));
        Assert.Equal(["噴水がきれいだね。", "楽しいね！", "old"], mobs.Select(mob => mob.Require<ChatEvent>().str_Aisatu));
        Assert.True(Vector3.Distance(third, mobs[2].Transform.Position) < .2f, "a slot without a template is left alone");
    }

    /// <summary>
    /// While the mob is rendered its slot stays at None, and that missing mark is what makes the
    /// next walk try again.
    /// </summary>
    [Theory]
    [InlineData(PlaceID.Jutaku)]
    [InlineData(PlaceID.Zeimusyo)]
    public void AMobInViewIsTakenOnlyOnceItIsOutOfView(PlaceID place)
    {
        var (crowd, mobs) = Crowd(1);
        var template = Template(Where[place] + new Vector3(1, 0, 1), "");
        if (place == PlaceID.Jutaku) crowd.AI_Jutaku = [template];
        else crowd.AI_Zeimu123F = [template];
        var seen = mobs[0].GetInChildren<IsRendered>(includeInactive: true)!;

        // The flag is set by hand, so the result does not depend on where the camera looks.
        seen._isRendered = true;
        GoTo(place);
        Assert.False(Stands(mobs[0], template));
        Assert.Equal(PlaceID.None, crowd.mArea[0]);

        seen._isRendered = false;
        SystemManager.FrameCnt = 0;
        Seconds(1.2f);
        Assert.True(Stands(mobs[0], template));
        Assert.Equal(place, crowd.mArea[0]);
    }

    /// <summary>
    /// A chasing mob is skipped without marking its slot, so the walk after its return to Idle
    /// moves it although the player has not changed place.
    /// </summary>
    [Fact]
    public void ABusyMobIsRetriedOnTheFirstWalkAfterItHasCalmedDown()
    {
        var (crowd, mobs) = Crowd(1);
        crowd.AI_Yuhodo = [Template(Where[PlaceID.Yuhodo] + Vector3.Right, "")];
        var mind = mobs[0].Require<CharacterAI>();

        mind.isMoveMode = CharacterAI.MoveMode.Chase;
        GoTo(PlaceID.Yuhodo);
        Assert.Equal(PlaceID.None, crowd.mArea[0]);

        mind.isMoveMode = CharacterAI.MoveMode.Idle;
        SystemManager.FrameCnt = 0;
        Seconds(1.2f);
        Assert.True(Stands(mobs[0], crowd.AI_Yuhodo[0]));
    }

    /// <summary>
    /// The officer is not part of the pool but moves along with slot 0. While that slot has no
    /// template here he stays, even though mob 1 is moved on the same walk.
    /// </summary>
    [Fact]
    public void TheOfficerGoesToThePostOfThePlaceOnlyWithSlotZero()
    {
        var (crowd, mobs) = Crowd(2);
        var police = new SceneObject("PoliceManager").Spawn().Add<PoliceManager>();
        var officer = police.PoliceManLive = Person(new(-40, 0, 40), "");
        crowd.AI_JutakuPolice = [Template(Where[PlaceID.Jutaku] + new Vector3(0, 0, 4), "パトロール中です。")];
        crowd.AI_MizuumiPolice = [Template(Where[PlaceID.Jutaku] + new Vector3(0, 0, -4), "")];
        crowd.AI_Jutaku = [null, Template(Where[PlaceID.Jutaku] + Vector3.Right, "")];

        GoTo(PlaceID.Jutaku);
        Assert.True(Stands(mobs[1], crowd.AI_Jutaku[1]));
        Assert.False(Stands(officer, crowd.AI_JutakuPolice[0]), "slot 0 has no template here, so the officer stays");

        crowd.AI_Jutaku[0] = Template(Where[PlaceID.Jutaku] + Vector3.Left, "");
        SystemManager.FrameCnt = 0;
        Seconds(1.2f);
        Assert.True(Stands(officer, crowd.AI_JutakuPolice[0]));
        Assert.Equal("パトロール中です。", officer.Require<ChatEvent>().str_Aisatu);

        // Called by itself, it uses the post under the pool's cursor.
        crowd.i = 0;
        crowd.PoliceMove(PlaceID.Mizuumi);
        Frames();
        Assert.True(Stands(officer, crowd.AI_MizuumiPolice[0]));
        officer.Require<CharacterAI>().isMoveMode = CharacterAI.MoveMode.Runaway;
        // The cursor has moved on during the frames in between and must point at the one post
        // again. Otherwise the officer might stay for lack of a post and not because he flees.
        crowd.i = 0;
        crowd.PoliceMove(PlaceID.Jutaku);
        Frames();
        Assert.True(Stands(officer, crowd.AI_MizuumiPolice[0]), "a fleeing officer is left alone");
    }
}
