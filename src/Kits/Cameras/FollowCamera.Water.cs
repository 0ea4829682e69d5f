/*
 * Place runs KeepToSwimmersSide before the wall sweep, so walls are tested along the adjusted arm,
 * and TintUnderWater after the pose is set; both rely on surface, which is null unless the
 * character swims or dives.
 */
namespace Chimetown.Kits;

// Water cannot be seen through, so the camera stays above a swimmer and goes under with a diver.
public partial class FollowCamera
{
    const float SurfaceMargin = .3f, PlungeSharpness = 8;

    static readonly Material UnderwaterFilter =
        new Material(ScreenFilters.Grade) { Color = Color.Hex(0x7CC8EE) }.SetFloat("_Sat", .8f).SetFloat("_Vignette", .5f);

    float? surface;
    float submerged;

    (Vector3 Point, Vector3 Arm) KeepToSwimmersSide(Vector3 point, Vector3 arm, float seconds)
    {
        var motor = character.OrNull()?.Get<CharacterMotor>();
        var diving = motor?.IsDoing<Dive>() == true;
        surface = diving || motor?.IsDoing<Swim>() == true ? Swim.SurfaceOver(motor!.Position) : null;
        submerged = Maths.Lerp(submerged, diving ? 1 : 0, Maths.Damp(PlungeSharpness, seconds));
        if (surface is not { } level)
        {
            return (point, arm);
        }
        // Taken before point is overwritten, since the arm starts from the old point.
        var end = KeptClear(point + arm);
        point = KeptClear(point);
        return (point, end - point);

        // With level 10, a height of 10 becomes 10.3 at submerged 0, 9.7 at 1.
        Vector3 KeptClear(Vector3 place) =>
            place with { Y = Maths.Lerp(Math.Max(place.Y, level + SurfaceMargin), Math.Min(place.Y, level - SurfaceMargin), submerged) };
    }

    void TintUnderWater()
    {
        if (Get<Camera>() is not { } lens)
        {
            return;
        }
        // Removed first, so the filter never stacks up over frames.
        lens.Filters.Remove(UnderwaterFilter);
        // A null surface compares false, leaving the tint off.
        if (Transform.Position.Y < surface)
        {
            lens.Filters.Add(UnderwaterFilter);
        }
    }
}
