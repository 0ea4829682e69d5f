/*
 * Tests the gang's hall, the triggers that hide scenery around it, and the weapon pickups in its
 * office. Gang builds a manager on a box zone, Visit walks the player in and out while time runs,
 * and MemberXs reads back where the members made for one hall point stand. The area trigger test
 * builds its own pair of zones instead. Player position, day, save slots and settings live in the
 * shared world and singletons, so a test sets them before the step that reads them.
 */
namespace Chimetown.Tests;

public sealed class GangHeadquartersTests : WorldTest
{
    static readonly Vector3 Grounds = new(40, 0, 0), Hall = new(-40, 0, 0);

    /// <summary>A manager whose own zone stands at <see cref="Grounds"/>, with hall points far apart along z.</summary>
    static YakuzaEventManager Gang(int hallPoints)
    {
        var root = new SceneObject("Gang");
        var members = root.Child("Members");
        // The two lookups below go by child name, so these names and the ones passed to Find must
        // stay in step.
        members.Child("Member").Active = false;
        members.Child("Kumityo_Test");
        var zone = root.Child("Zone", Grounds);
        zone.Add(new BoxCollider { Size = new(4, 4, 4), IsZone = true });
        var gang = zone.Add<YakuzaEventManager>();
        gang.YakuzaObj = members.Transform.Find("Member")!.Owner;
        gang.KumityouObj = members.Transform.Find("Kumityo_Test")!.Owner;
        // Point i stands at x 0, z 20 + 10i, so five points run from z 20 to z 60. MemberXs picks
        // members out by the same formula; change both together.
        gang.SpawnPointHiroma = [.. Enumerable.Range(0, hallPoints).Select(i => root.Child($"Point{i}", new(0, 0, 20 + i * 10)).Transform)];
        root.Spawn();
        return gang;
    }

    static SceneObject Placed(string name, Vector3 at)
    {
        var thing = new SceneObject(name);
        thing.Transform.Position = at;
        return thing;
    }

    static void Put(Vector3 at) => World.m_Character.Require<CharacterMotor>().Place(at, Quaternion.Identity);

    /// <summary>
    /// The origin lies outside the zone, which reaches 2 units from its centre at x 40, so the
    /// second Put is a real way out. The waits let the manager's timed work run before the caller
    /// looks.
    /// </summary>
    void Visit(Vector3 at)
    {
        Put(at);
        Seconds(.5f);
        Put(Vector3.Zero);
        Seconds(1.5f);
    }

    /// <summary>
    /// DestroyObj is a table filled up to ObjCnt, so the rest is cut off first and OfType drops
    /// null entries. A member belongs to a point when its z matches within .01; its x then shows
    /// how the row was laid out.
    /// </summary>
    static float[] MemberXs(YakuzaEventManager gang, int point) =>
        [.. gang.DestroyObj.Take(gang.ObjCnt).OfType<SceneObject>().Where(m => MathF.Abs(m.Transform.Position.Z - (20 + point * 10)) < .01f)
            .Select(m => m.Transform.Position.X)];

    [Fact]
    public void WalkingInFillsTheHallOnceADayAndTheBackPointsWaitForTheSecondDay()
    {
        var gang = Gang(5);
        Visit(Grounds);
        // Points 2 and 3 stay empty on the first day; the first two spread out to each side, the fifth stacks its members.
        Assert.Equal(15, gang.ObjCnt);
        Assert.Equal([-2f, -4, -6, -8, -10], MemberXs(gang, 0));
        Assert.Equal([2f, 4, 6, 8, 10], MemberXs(gang, 1));
        Assert.Empty(MemberXs(gang, 2));
        Assert.Equal(new float[5], MemberXs(gang, 4));
        // Same day, second visit: the count stays at 15, which is three points with five members
        // each.
        Visit(Grounds);
        Assert.Equal(15, gang.ObjCnt);

        var first = gang.DestroyObj[0]!;
        gang.DestroyMob();
        Frames(2);
        Assert.False(first.Exists());
        Assert.Equal(0, gang.ObjCnt);
        // The table was emptied above, so 25 now means five members at each of the five points,
        // the two back ones included.
        World.day = 1;
        Visit(Grounds);
        Assert.Equal(25, gang.ObjCnt);
        Assert.Equal([-2f, -4, -6, -8, -10], MemberXs(gang, 2));
    }

    [Fact]
    public void TheTableStopsAtFiftyAndTheEnemySwitchKeepsTheHallEmpty()
    {
        World.day = 1;
        var gang = Gang(5);
        // MakeMob is run directly, which goes round the zone and its once-a-day rule. Three runs
        // of 25 would ask for 75 members, more than the table takes.
        for (var visit = 0; visit < 3; visit++) gang.Run(gang.MakeMob(YakuzaEventManager.Place.Hiroma));
        Seconds(3);
        Assert.Equal(YakuzaEventManager.MaxMembers, gang.ObjCnt);
        // This walks the whole table and not just the first ObjCnt entries, so a destroyed member
        // left in any slot fails the test.
        Assert.All(gang.DestroyObj, member => Assert.True(member.Exists()));

        var quiet = Gang(2);
        SettingManager.Instance.EnemyOFF = true;
        Visit(Grounds);
        Assert.Equal(0, quiet.ObjCnt);
        SettingManager.Instance.EnemyOFF = false;
    }

    [Fact]
    public void LeavingTheHallBringsBackOnlyWhatItPutAwayAndForgetsIt()
    {
        // The list of things put away is static and would carry over from an earlier test.
        YakuzaEventAreaTrigger.UnVisibleObjsBU = null;
        var hall = Placed("Hall", Hall);
        hall.Add(new BoxCollider { Size = new(4, 4, 4), IsZone = true });
        // Seen from the hall, Far is about 72 units away and Near is 3, so entering hides the
        // first and keeps the second. Off starts switched off, to show that leaving does not
        // switch on something the hall never hid.
        var far = Placed("Far", new(0, 0, 60));
        var off = Placed("Off", new(0, 0, -60));
        var near = Placed("Near", Hall + new Vector3(3, 0, 0));
        off.Active = false;
        SceneObject[] things = [far, off, near];
        hall.Add(new YakuzaEventAreaTrigger { Area = YakuzaEventManager.Place.Hiroma, UnVisibleObjs = things });
        // The way out is a second trigger on the same spot with the same list; the two work
        // together through the static list.
        var exit = Placed("HallExit", Hall);
        exit.Add(new BoxCollider { Size = new(4, 4, 4), IsZone = true });
        exit.Add(new YakuzaEventAreaTrigger { Area = YakuzaEventManager.Place.Hiroma, triggerType = YakuzaEventAreaTrigger.TriggerType.Exit, UnVisibleObjs = things });
        foreach (var thing in (SceneObject[])[hall, exit, .. things]) thing.Spawn();
        Frames(2);

        // The world knows where the player is a frame late: come up to the door first.
        Put(Hall + new Vector3(6, 0, 0));
        Frames(3);
        Put(Hall);
        Seconds(.5f);
        Assert.Equal((false, false, true), (far.Active, off.Active, near.Active));
        Put(Vector3.Zero);
        Seconds(.5f);
        Assert.Equal((true, false, true), (far.Active, off.Active, near.Active));

        // Switched off since: the next way out leaves it off.
        far.Active = false;
        // Far is already off when the player comes in, so this visit has nothing to put away. If
        // the first visit's list had been kept, leaving would switch Far on again.
        Put(Hall);
        Seconds(.5f);
        Put(Vector3.Zero);
        Seconds(.5f);
        Assert.False(far.Active);
    }

    /// <summary>
    /// The katana is owned and goes away for both bodies. The missing pistol, switched off
    /// beforehand, comes back for Girl but not for ChildGirl. The missing rocket starts switched on
    /// and stays on in both rows.
    /// </summary>
    [Theory]
    [InlineData(BodyKind.Girl, true, false)]
    [InlineData(BodyKind.ChildGirl, false, false)]
    public void TheOfficeLaysOutTheToysTheCharacterLacksAndPutsAwayThoseItOwns(int kind, bool lackingComesBack, bool ownedStays)
    {
        var gang = Gang(0);
        var saves = SaveGameManager.Instance!;
        World.m_CharaNum = kind;
        // The save arrays are indexed by character number, so they must be filled at the same
        // index as m_CharaNum. Here 1 stands for owned and -1 for lacking.
        saves.HasKatana[kind] = 1;
        saves.HasPistol[kind] = saves.HasRocketLauncher[kind] = -1;
        var katana = new SceneObject("Pickup_Katana").Spawn();
        var pistol = new SceneObject("Pickup_Pistol").Spawn();
        var rocket = new SceneObject("Pickup_Rocket").Spawn();
        foreach (var pickup in (SceneObject[])[katana, pistol, rocket]) pickup.Add<Respawner>();
        pistol.Active = false;
        gang.YakuzaWeapons = [katana, pistol, rocket];
        // Two calls with no frame between them must still end in one finished respawn, with
        // WeaponRespawnBegin down again a second later.
        gang.WeaponYakuzaRespawn();
        gang.WeaponYakuzaRespawn();
        Seconds(1);
        Assert.False(gang.WeaponRespawnBegin);
        Assert.Equal((ownedStays, lackingComesBack, true), (katana.Active, pistol.Active, rocket.Active));
    }
}
