namespace Chimetown.Engine;

/// <summary>The joints of the one humanoid skeleton. Game data stores the numbers, so they never change.</summary>
public enum HumanBone
{
    Hips = 0,
    LeftUpperLeg = 1,
    RightUpperLeg = 2,
    LeftLowerLeg = 3,
    RightLowerLeg = 4,
    LeftFoot = 5,
    RightFoot = 6,
    Spine = 7,
    Chest = 8,
    Neck = 9,
    Head = 10,
    LeftShoulder = 11,
    RightShoulder = 12,
    LeftUpperArm = 13,
    RightUpperArm = 14,
    LeftLowerArm = 15,
    RightLowerArm = 16,
    LeftHand = 17,
    RightHand = 18,

    // Everything from here on is optional.
    LeftToes = 19,
    RightToes = 20,
    LeftEye = 21,
    RightEye = 22,
    Jaw = 23,

    // A finger is mapped at its knuckle; if that bone has a child, the child is the middle joint and curls with it.
    LeftThumb = 24,
    RightThumb = 25,
    LeftIndex = 26,
    RightIndex = 27,
    LeftMiddle = 28,
    RightMiddle = 29,

    /// <summary>The ring and little fingers together, or all four on a mitten.</summary>
    LeftFingers = 30,
    RightFingers = 31,
    UpperChest = 32,
    Tail = 33,
}
