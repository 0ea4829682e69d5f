/*
 * MotionDriver compares these names as plain strings and cross-fades the animator to the chosen
 * one; Locomotion is its default base state, the one in which Footsteps lets footfalls sound.
 */
namespace Chimetown.Kits;

/// <summary>The animator states that the kit's own abilities play.</summary>
public static class States
{
    public const string Locomotion = "Movement";
    public const string Jump = "Jump";
    public const string Fall = "Fall";
    public const string Land = "Land";
    public const string Tread = "Swim.Idle";
    public const string Swim = "Swim.Move";
    public const string Dive = "Dive";
    public const string Flinch = "Hit";
    public const string Mount = "Ride.Mount";
    public const string Ride = "Ride.Ride";
    public const string Dismount = "Ride.Dismount";
}
