/*
 * Checks the school's landmarks against what the lessons need of them: seats, teacher's spots,
 * doors, boards and places in the building. The tests read the static tables of Landmarks and
 * build no scene. Rooms are walked by their enum value, so the order of Room matters to both
 * loops.
 */
using Chimetown.Content.Town;
using static Chimetown.Game.Npc.CharacterAI;

namespace Chimetown.Tests;

public class SchoolTests
{
    [Fact]
    public void EveryRoomWhereLessonsAreSatHasSixteenSeatsATeacherAndDoorsInsideTheBuilding()
    {
        for (var room = Room.Class1_1; room <= Room.Tosyo; room++)
        {
            var place = Landmarks.AtSchool(room)!;
            Assert.Equal(16, place.Seats.DistinctBy(seat => seat.At).Count());
            Assert.NotEmpty(place.All(SpotKind.Teacher));
            Assert.Equal(2, place.All(SpotKind.Door).Count);
            Assert.All(place, spot => Assert.Equal(SystemManager.PlaceID.SchoolIn, SystemManager.NowPlace(spot)));
        }
    }

    /// <summary>
    /// With sixteen seats to a room, 17 is the first id past the first sixteen, while 48 and 96 end
    /// the third and the sixth.
    /// </summary>
    [Theory]
    [InlineData(8, Room.Class1_1)]
    [InlineData(17, Room.Class1_2)]
    [InlineData(48, Room.Class2_1)]
    [InlineData(96, Room.Class3_2)]
    public void APupilSitsInTheirOwnClassFacingItsBoard(int id, Room room)
    {
        var (desk, place) = (Landmarks.DeskOfPupil(id), Landmarks.AtSchool(room)!);
        Assert.Contains(desk, place.Seats);
        // The dot product is the board's distance along the pupil's gaze, so the board must lie
        // over two metres ahead.
        Assert.True(Vector3.Dot(Vector3.FromYaw(desk.Yaw), place["Board"].Position - desk.Position) > 2);
    }

    [Fact]
    public void RoomsStandWhereTheTrophiesAndBlackboardsLookForThem()
    {
        Bounds cooking = new(new(19.6f, 4, 88), new(35.23f, 7.174f, 97.73f));
        Assert.All(Landmarks.AtSchool(Room.Kateika)!.Seats, seat => Assert.True(cooking.Contains(seat)));
        Assert.All(Landmarks.AtSchool(Room.PC)!.Seats, seat => Assert.InRange(seat.At.Y, 3, 6));
        for (var room = Room.Class1_1; room <= Room.Class3_2; room++)
        {
            var x = Landmarks.AtSchool(room)!["KyodanC"].At.X - Landmarks.ClassroomRouteOrigin.At.X;
            Assert.True((int)room % 2 == 1 ? x < -10 : x > -5);
        }
    }
}
