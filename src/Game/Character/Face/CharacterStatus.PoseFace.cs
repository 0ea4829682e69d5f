/*
 * Holds a chosen face against the animation and forces strayed shapes back to rest. The Pose flags
 * are the choices, and ApplyPoseFace puts most of them on the face again at each call. The
 * CheckFace...InvokeStart methods look at a group of shapes a moment later through CheckFaceShape,
 * which sets a ResetForce flag for a group that is off its rest weight. ApplyPoseFace then obeys
 * those flags too. SaveFaceShape and LoadFaceShape keep one copy of the choices and bring it back.
 */
using static Chimetown.Game.Character.FaceShape;

namespace Chimetown.Game.Character;

// The face that the edit overlay holds, and the checks that keep a reset part of it at rest.
public sealed partial class CharacterStatus
{
    const float FaceCheckSeconds = .06f;

    public bool PoseMode, PoseModeFace, PoseModeFaceEffect;
    public bool PoseMouthOpen50, PoseMouthOpen100, PoseMouthSmile, PoseMouthSad, PoseMouthSad50, PoseMouthClench;
    public bool PoseEyeSmile, PoseEyeSmile50, PoseEyeSmall, PoseEyeWhite, PoseEyeOpen, PoseEyeClose50, PoseEyeClose100, PosePupilSmall;
    public bool PoseEyeBrowsSad, PoseEyeBrowsAngry, PoseEyeBrowsAfraid;

    /// <summary>Some group of shapes is forced to rest in every frame.</summary>
    public bool PoseModeFaceResetForce;
    public bool PoseMouthSizeResetForce, PoseMouthMoodResetForce, PoseEyeSizeResetForce, PoseEyeMoodResetForce, PosePupilResetForce;

    /// <summary>
    /// Holds the saved values inside the closure; null means that nothing is saved.
    /// </summary>
    Action? restorePosedFace;
    bool InvokeRepeat;

    /// <summary>A copy of the held choices waits for <see cref="LoadFaceShape"/>.</summary>
    public bool PoseFaceSaveFlag => restorePosedFace is not null;

    public void SaveFaceShape()
    {
        // The tuples copy the flags as they are now, so later changes to the fields don't reach
        // the saved face. A second save replaces the first.
        var mouth = (PoseMouthOpen100, PoseMouthOpen50, PoseMouthSmile, PoseMouthSad, PoseMouthSad50, PoseMouthClench);
        var gaze = (PoseEyeSmile, PoseEyeSmile50, PoseEyeSmall, PoseEyeWhite, PoseEyeOpen, PoseEyeClose50, PoseEyeClose100);
        var brows = (PoseEyeBrowsSad, PoseEyeBrowsAngry, PoseEyeBrowsAfraid);
        restorePosedFace = () =>
        {
            (PoseMouthOpen100, PoseMouthOpen50, PoseMouthSmile, PoseMouthSad, PoseMouthSad50, PoseMouthClench) = mouth;
            (PoseEyeSmile, PoseEyeSmile50, PoseEyeSmall, PoseEyeWhite, PoseEyeOpen, PoseEyeClose50, PoseEyeClose100) = gaze;
            (PoseEyeBrowsSad, PoseEyeBrowsAngry, PoseEyeBrowsAfraid) = brows;
        };
    }

    public void LoadFaceShape()
    {
        restorePosedFace?.Invoke();
        // The copy serves once: a second load changes no flag and only shows the current brows
        // again.
        restorePosedFace = null;
        // ApplyPoseFace doesn't handle the brows, so the restored choice has to be put on the face
        // here.
        if (PoseEyeBrowsSad) SetShapeSadEyeBrows(0);
        if (PoseEyeBrowsAngry) SetShapeAnger(0);
        if (PoseEyeBrowsAfraid) SetShapeAfraidEyeBrows(0);
    }

    /// <summary>Whether the chosen groups are at rest. With <paramref name="ResetFlag"/>, those that are not are forced there from now on.</summary>
    public bool CheckFaceShape(bool ResetFlag, bool CheckMouthSize, bool CheckMouthMood, bool CheckEyeMood, bool CheckEyeSize)
    {
        // The single | runs each check even after one has found a stray; with || the later groups
        // would not get their force flags. The eye mood choice covers two groups, the smile and
        // the small pupils, each with a flag of its own.
        var strays = Strays(CheckMouthSize, ref PoseMouthSizeResetForce, MouthClose, MouthOpen)
            | Strays(CheckMouthMood, ref PoseMouthMoodResetForce, MouthSmile, MouthAfraid)
            | Strays(CheckEyeSize, ref PoseEyeSizeResetForce, EyeClose)
            | Strays(CheckEyeMood, ref PoseEyeMoodResetForce, EyeSmile)
            | Strays(CheckEyeMood, ref PosePupilResetForce, EyeSmall);
        if (strays && ResetFlag) Enabled = PoseModeFaceResetForce = true;
        return !strays;

        bool Strays(bool chosen, ref bool force, params FaceShape[] group)
        {
            // A shape that the model lacks can't stray. The comparison is exact, so even a slight
            // offset counts.
            var differs = chosen && Array.Exists(group, shape => HasShape(shape) && ShapeWeight(shape) != RestWeight(shape));
            // Only ever turns the flag on: a later check that finds the group at rest doesn't
            // release it.
            force |= differs && ResetFlag;
            return differs;
        }
    }

    public void CheckFaceShapeAllInvokeStart() => CheckFaceSoon(true, true, true, true);

    public void CheckFaceShapeMouthSizeInvokeStart() => CheckFaceSoon(mouthSize: true);

    public void CheckFaceShapeMouthMoodInvokeStart() => CheckFaceSoon(mouthMood: true);

    public void CheckFaceShapeEyeMoodInvokeStart() => CheckFaceSoon(eyeMood: true);

    public void CheckFaceShapeEyeSizeInvokeStart() => CheckFaceSoon(eyeSize: true);

    /// <summary>Runs after animation, so that the held face wins over any motion's.</summary>
    public void ApplyPoseFace()
    {
        // Rest comes first, so that a held choice for the same shapes is applied over it. It also
        // works with PoseModeFace off.
        if (PoseModeFaceResetForce) ForceFaceToRest();
        if (!PoseModeFace) return;
        // Both openings give way to a talking mouth, which would otherwise be overwritten here.
        if (PoseMouthOpen50 && !KutiPakuFlag) SetShapeMouthOpen(0);
        if (PoseMouthOpen100 && !KutiPakuFlag) SetShapeMouthOpen100(0);
        if (PoseMouthSmile) SetShapeMouthSmilePose();
        if (PoseMouthSad) SetShapeSadMouth(0);
        if (PoseMouthSad50) SetShapeSadMouth50(0);
        if (PoseEyeSmile) SetShapeSmilePose();
        if (PoseEyeSmile50) SetShapeSmilePose50();
        if (PoseEyeSmall || PosePupilSmall) SetShapeEyeSmall(0);
        if (PoseEyeClose50) SetShapeEyeClose50();
        if (PoseEyeClose100) SetShapeEyeClose100();
        if (PoseEyeOpen) SetShapeEyeOpen();
        if (PoseEyeWhite) SetShapeEyeWhite(false);
    }

    void ForceFaceToRest()
    {
        // As with the held openings, a talk in progress keeps its mouth, and the forced closing
        // resumes once the flag drops.
        if (PoseMouthSizeResetForce && !KutiPakuFlag) SetShapeMouthClose();
        if (PoseMouthMoodResetForce) SetShapeResetMouthMood();
        if (PoseEyeSizeResetForce) SetShapeEyeResetSize();
        if (PoseEyeMoodResetForce) SetShapeResetEyeMood();
        if (PosePupilResetForce) SetShapePupilSizeReset();
    }

    // A face found at rest is looked at once more, in case a motion moves it just afterwards.
    void CheckFaceSoon(bool mouthSize = false, bool mouthMood = false, bool eyeMood = false, bool eyeSize = false)
    {
        // Allows one repeat. A face at rest is checked after .06 and again after .12 seconds; one
        // that has strayed at the first look is forced at once and needs no second.
        InvokeRepeat = false;
        After(FaceCheckSeconds, Check);

        void Check()
        {
            // The flag is read before it is set below, so the first pass can book the second, but
            // the second can't book a third.
            if (CheckFaceShape(true, mouthSize, mouthMood, eyeMood, eyeSize) && !InvokeRepeat) After(FaceCheckSeconds, Check);
            InvokeRepeat = true;
        }
    }
}
