/*
 * Sets the blend shape weights of the mouth, eyes, brows and skirt, and puts them back. Most
 * expressions hand Express a list of shapes and weights; some first play an animator state through
 * PlayFace. A positive reset time makes Express schedule the parameterless SetShapeReset, which
 * clears the pose flags and relaxes the whole face through the three mood resets. Rest is the
 * weight recorded for this character, which need not be 0, so shapes return to restWeights.
 */
using static Chimetown.Game.Character.FaceShape;

namespace Chimetown.Game.Character;

// Expressions and their resets. A reset time above 0 returns the whole face to rest after that many seconds.
// A face state takes its shapes off as it ends, so a new state is played before the weights are written.
public sealed partial class CharacterStatus
{
    bool HasFace => m_SkinnedMeshRendererFace.Exists();

    public void SetShapeMouthClose(float ResetTime = 0) => Express(0, (MouthClose, 100), (MouthOpen, 0), (MouthClench, 0));

    public void SetShapeMouthOpen(float ResetTime) => Express(ResetTime, (MouthClose, 0), (MouthOpen, 50));

    public void SetShapeMouthOpen100(float ResetTime) => Express(ResetTime, (MouthClose, 0), (MouthOpen, 100), (MouthClench, 0));

    public void SetShapeMouthOpenBig(float ResetTime)
    {
        PlayFace("MouthOpenBig");
        Express(ResetTime, (MouthClose, 0), (MouthOpenBig, 100));
    }

    /// <summary>
    /// Smile and afraid mouths are opposites, so raising one puts the other back. It goes to its
    /// rest weight and not to 0, which keeps a mouth that is naturally a little curved as it was.
    /// </summary>
    public void SetShapeMouthSmilePose(float ResetTime = 0) => Express(0, (MouthSmile, 100), AtRest(MouthAfraid));

    public void SetShapeMouthSmile(float ResetTime)
    {
        PlayFace("OverRide.SmileMouthPose");
        Express(ResetTime, (MouthSmile, 100), AtRest(MouthAfraid));
    }

    public void SetShapeMouthSmile30WithEyeSmile(float ResetTime) =>
        Express(ResetTime, (MouthSmile, 30), AtRest(MouthAfraid), (EyeClose, 0), (EyeSmile, 100));

    public void SetShapeMouthSmileNum(int num) => SetShape(MouthSmile, num);

    public void SetShapeSadMouth(float ResetTime) => Express(ResetTime, (MouthAfraid, 100), AtRest(MouthSmile));

    public void SetShapeSadMouth50(float ResetTime) => Express(ResetTime, (MouthAfraid, 50), AtRest(MouthSmile));

    public void SetShapeEyeClose()
    {
        // Only a face with the shape plays the state; the weight is written after it either way.
        if (HasShape(EyeClose)) PlayFace("EyeClose");
        SetShapeEyeCloseNum(100);
    }

    public void SetShapeEyeClose50() => Express(0, (EyeClose, 50), (EyeSmile, 0), (EyeOpen, 0));

    public void SetShapeEyeClose100() => Express(0, (EyeClose, 100), (EyeSmile, 0), (EyeOpen, 0));

    public void SetShapeEyeCloseNum(int num) => Express(0, (EyeClose, num), (EyeOpen, 0));

    public void SetShapeEyeOpen(float ResetTime = 0)
    {
        Express(0, (EyeOpen, 100), AtRest(EyeClose));
        // Smiling eyes are shut, so a smile of 90 or more would hide the opened eyes; a weaker one
        // is left to blend.
        if (ShapeWeight(EyeSmile) >= 90) SetShape(EyeSmile, 0);
    }

    public void SetShapeEyeResetSize()
    {
        if (HasShape(EyeClose)) PlayFace("Idle");
        Express(0, AtRest(EyeClose), (EyeOpen, 0));
    }

    public void SetShapeSmilePose(float ResetTime = 0)
    {
        PoseEyeOpen = false;
        // Has to run before the next line, which reads the lids' present weight. The two shapes
        // share a total of 100: lids that rest at 20 leave 80 for the smile, so together they
        // don't close the eye too far.
        Relax(EyeClose, Eyesadness, Eyeanger, EyeOpen);
        SetShape(EyeSmile, 100 - ShapeWeight(EyeClose));
    }

    /// <summary>
    /// The weights are worked out before Express writes any of them, so the lids' share is taken
    /// from RestWeight; ShapeWeight would still give the old value. Lids that rest at 20 leave 30
    /// for the smile.
    /// </summary>
    public void SetShapeSmilePose50(float ResetTime = 0) =>
        Express(0, AtRest(EyeClose), (Eyesadness, 0), (Eyeanger, 0), (EyeSmile, 50 - RestWeight(EyeClose)));

    public void SetShapeEyeSmileNum(int num) => Express(0, (EyeSmile, num), AtRest(EyeOpen), AtRest(EyeClose));

    public void SetShapeEyeAnger(float ResetTime) => Express(ResetTime, (Eyeanger, 100), (Eyesadness, 0), (EyeSmile, 0));

    public void SetShapeEyeSadness(float ResetTime) => Express(ResetTime, (Eyesadness, 100), (Eyeanger, 0), (EyeSmile, 0));

    /// <summary>Sleepy eyes.</summary>
    public void SetShapeEyeEro(float ResetTime) => Express(ResetTime, (EyeErome, 100), (Eyeanger, 0), (EyeSmile, 0));

    /// <summary>Pinpoint pupils. Unlike the other expressions, its reset replaces any that is waiting.</summary>
    public void SetShapeEyeSmall(float ResetTime)
    {
        // An earlier reset still waiting would end this look too soon. Without a reset time of its
        // own, the waiting one is kept, so that the face still returns to rest.
        if (ResetTime > 0) Cancel(SetShapeReset);
        SetShapeEyeWhite(true);
        Express(ResetTime, (EyeSmall, 90));
    }

    /// <summary>False hides the pupils.</summary>
    public void SetShapeEyeWhite(bool bl) => m_SkinnedMeshRendererEyes.OrNull()?.Enabled = bl;

    /// <summary>
    /// The three brow moods shut each other out: each sets its own shape to 100 and the other two
    /// to 0, so they don't add up.
    /// </summary>
    public void SetShapeAnger(float ResetTime) => Express(ResetTime, (EyeBrowAnger, 100), (EyeBrowAfraid, 0), (EyeBrowDown, 0));

    public void SetShapeSadEyeBrows(float ResetTime) => Express(ResetTime, (EyeBrowDown, 100), (EyeBrowAfraid, 0), (EyeBrowAnger, 0));

    public void SetShapeAfraidEyeBrows(float ResetTime) => Express(ResetTime, (EyeBrowAfraid, 100), (EyeBrowDown, 0), (EyeBrowAnger, 0));

    /// <summary>A smile that lasts until the face is next reset.</summary>
    public void SetShapeSmile(float ResetTime = 0) => PlayFace("Additive.Smile");

    public void ResetShapeSmile() => PlayFace("Additive.Idle");

    public void SetEyeBlink()
    {
        // ShapeWeight is also 0 for a missing shape, so HasShape is what keeps faces without a
        // smile shape out.
        if (HasShape(EyeSmile) && ShapeWeight(EyeSmile) <= 0) PlayFace("OverRide.EyeBlink");
    }

    public void SetShapeReset() => SetShapeReset(true, true, false);

    public void SetShapeResetFalse() => SetShapeReset(false, true, false);

    /// <summary>
    /// Puts the face back to rest. ResetEffect also destroys the effects on the head,
    /// ResetAnimeStart also returns the animator's face states to neutral, and ResetInvoke ends
    /// with CheckFaceShapeAllInvokeStart. A face without a mesh or blend shapes returns at once,
    /// with its flags and effects untouched.
    /// </summary>
    public void SetShapeReset(bool ResetEffect, bool ResetAnimeStart, bool ResetInvoke)
    {
        if (m_SkinnedMeshRendererFace.OrNull()?.Mesh is not { Shapes.Count: > 0 }) return;
        if (ResetEffect) ResetFaceEffect();
        if (ResetAnimeStart)
        {
            PlayFace("EyeOpen");
            PlayFace("Additive.MouthClose");
        }
        // The flags of the eye, mouth and brow moods are cleared by the three calls below, which
        // can also be used alone to reset one part of the face.
        KutiPakuFlag = PoseMouthOpen100 = PoseMouthOpen50 = PoseEyeClose50 = PoseEyeClose100 = false;
        Relax(MouthClose, MouthOpen, MouthOpenBig, EyeClose, EyeOpen);
        SetShapeResetEyeMood();
        SetShapeResetMouthMood();
        SetShapeResetEyeBrowsMood();
        if (ResetInvoke) CheckFaceShapeAllInvokeStart();
    }

    public void SetShapeResetMouthMood()
    {
        PoseMouthSmile = PoseMouthSad = PoseMouthSad50 = false;
        Relax(MouthSmile, MouthAfraid);
    }

    public void SetShapeResetEyeMood()
    {
        PoseEyeSmile = PoseEyeSmile50 = PoseEyeSmall = PoseEyeWhite = false;
        // The pupils have their own renderer, so it must be known before they are shown and
        // EyeSmall is relaxed on it.
        if (!m_SkinnedMeshRendererEyes.Exists()) GetEyeObj();
        // Pupils stay as they are while the body mesh is switched off, or they would show without
        // a body; with no body mesh set, they are shown.
        if (m_SkinnedMeshBody is not { Enabled: false }) SetShapeEyeWhite(true);
        Relax(Eyeanger, Eyesadness, EyeErome, EyeSmall, EyeSmile);
    }

    public void SetShapeResetEyeBrowsMood()
    {
        PoseEyeBrowsAfraid = PoseEyeBrowsSad = PoseEyeBrowsAngry = false;
        Relax(EyeBrowAnger, EyeBrowAnger2, EyeBrowAfraid, EyeBrowDown);
    }

    public void SetShapePupilSizeReset() => Relax(EyeSmall);

    /// <summary>
    /// Goes to 0 because RecordRestFace records no rest weight for the skirt.
    /// </summary>
    public void SetShapeSkirtReset() => Express(0, (SkirtL, 0), (SkirtR, 0));

    /// <summary>Takes off the blush, gloom, sweat, tears and tongue.</summary>
    public void ResetFaceEffect()
    {
        // Inactive effects are included, so that hidden ones don't stay behind on the head.
        Headtrm?.Owner.GetAllInChildren<FaceEffect>(includeInactive: true).ForEach(effect => effect.Owner.Destroy());
        PoseModeFaceEffect = false;
    }

    public void SetItemOpenClose(int bl) => ItemObjAnimator.OrNull()?.Play(bl == 1 ? "Open" : "Close", AnimatorLayers.Base, .01f);

    (FaceShape, float) AtRest(FaceShape shape) => (shape, RestWeight(shape));

    void Relax(params ReadOnlySpan<FaceShape> shapes)
    {
        foreach (var shape in shapes) SetShape(shape, RestWeight(shape));
    }

    /// <summary>
    /// Writes the weights in the order given; shapes not listed keep theirs. Resets of several
    /// expressions are not merged: after one of 5 seconds and then one of 2, the face relaxes after
    /// 2.
    /// </summary>
    void Express(float resetSeconds, params ReadOnlySpan<(FaceShape Shape, float Weight)> writes)
    {
        foreach (var (shape, weight) in writes) SetShape(shape, weight);
        if (resetSeconds > 0) After(resetSeconds, SetShapeReset);
    }

    void PlayFace(string state, float? from = null)
    {
        if (HasFace) Get<Animator>()?.Play(state, AnimatorLayers.Face, from);
    }
}
