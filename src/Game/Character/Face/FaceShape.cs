namespace Chimetown.Game.Character;

/// <summary>The blend shapes that the game drives: those of the face, then of the pupils, then of the skirt.</summary>
public enum FaceShape
{
    FaceFat, EyeSmile, EyeClose, EyeErome, EyeOpen, Eyeanger, Eyesadness,
    MouthSmile, MouthOpen, MouthOpenBig, MouthSmall, MouthClose, MouthAfraid, MouthGrin, MouthClench,
    EyeBrowAnger, EyeBrowDown, EyeBrowAfraid, EyeBrowAnger2,
    EyeSmall, EyeBig, EyeSlim, EyeFat,
    SkirtL, SkirtR,
}
