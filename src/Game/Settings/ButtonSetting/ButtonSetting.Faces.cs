/*
 * Holds expressions on the edited character's face and puts comic marks on it. An expression
 * button raises its Pose flag where it has one, lowers those it replaces, and calls the SetShape
 * method that changes the face; the flags live on CharacterStatus. Held looks the face up and puts
 * it in pose mode, while Face only looks it up, which is what the resets use. Marks go through
 * AddFaceMark to the character's brain. With nobody edited, no face is changed.
 */
namespace Chimetown.Game.Settings;

// The edit overlay's faces: an expression held while posing, and the comic face marks with their nudges.
public sealed partial class ButtonSetting
{
    /// <summary>
    /// Looked up at each use, so the buttons follow a change of the edited character.
    /// </summary>
    static CharacterStatus? Face => Overlay?.EditCharaStatus.OrNull();

    /// <summary>The edited face, held from now on; none when nobody is edited.</summary>
    static CharacterStatus? Held()
    {
        if (Face is not { } face) return null;
        // Stays set after the press; among these buttons ResetFacialButton is the one that clears
        // it.
        face.PoseModeFace = true;
        face.Enabled = true;
        return face;
    }

    public void ResetFacialButton()
    {
        RecordCharacterEdit();
        if (Face is not { } face) return;
        // Pose mode and the flags go down before SetShapeReset, so that the shapes are reset on a
        // face that is no longer held.
        face.PoseModeFace = false;
        face.PoseMouthOpen50 = face.PoseMouthOpen100 = face.PoseMouthSmile = face.PoseMouthSad = face.PoseMouthSad50 = false;
        face.PoseEyeSmile = face.PoseEyeSmile50 = face.PoseEyeSmall = face.PoseEyeWhite = face.PoseEyeClose50 = face.PoseEyeClose100 = false;
        face.PoseMouthClench = face.PoseEyeOpen = face.PoseEyeBrowsAngry = face.PoseEyeBrowsSad = false;
        face.SetShapeReset(true, true, true);
        Overlay?.RefreshPosButtonInvokeStart();
    }

    public void SetSmileEyes()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeSmile = true;
        // The full smile replaces the half smile and both closed states. Mouth and brow flags are
        // left alone, so a smile of the eyes combines with them.
        face.PoseEyeClose50 = face.PoseEyeClose100 = face.PoseEyeSmile50 = face.PoseEyeMoodResetForce = false;
        face.SetShapeSmilePose();
    }

    public void SetSmileEyes50()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeSmile50 = true;
        // The counterpart of SetSmileEyes: after a full smile, a press here lowers PoseEyeSmile
        // and leaves only the half smile raised.
        face.PoseEyeClose50 = face.PoseEyeClose100 = face.PoseEyeSmile = face.PoseEyeMoodResetForce = false;
        face.SetShapeSmilePose50();
    }

    public void SetAngerEyes()
    {
        RecordCharacterEdit();
        if (Face is not { } face) return;
        face.PoseModeFace = true;
        // Only the smiles are dropped, so closed or open eyes keep their flags. Angry and sad eyes
        // raise no flag of their own; the shape call alone carries them.
        face.PoseEyeSmile = face.PoseEyeSmile50 = face.PoseEyeMoodResetForce = false;
        face.SetShapeEyeAnger(0);
    }

    public void SetSadnessEyes()
    {
        if (Held() is not { } face) return;
        face.PoseEyeSmile = face.PoseEyeSmile50 = face.PoseEyeMoodResetForce = false;
        face.SetShapeEyeSadness(0);
    }

    public void SetEyeMoodReset()
    {
        RecordCharacterEdit();
        if (Face is not { } face) return;
        // The face is enabled but pose mode is left as it was, so resetting the mood does not by
        // itself hold or release the face.
        face.Enabled = true;
        face.SetShapeResetEyeMood();
        face.CheckFaceShapeEyeMoodInvokeStart();
    }

    public void SetEyeBrowsReset()
    {
        RecordCharacterEdit();
        if (Face is not { } face) return;
        face.Enabled = true;
        face.SetShapeResetEyeBrowsMood();
    }

    public void SetEyeResetSize()
    {
        RecordCharacterEdit();
        if (Face is not { } face) return;
        // The flags for smiling, closed and open eyes go down first, then the shape is reset, and
        // only then is the size check started.
        face.PoseEyeSmile = face.PoseEyeSmile50 = face.PoseEyeClose50 = face.PoseEyeClose100 = face.PoseEyeOpen = false;
        face.SetShapeEyeResetSize();
        face.CheckFaceShapeEyeSizeInvokeStart();
    }

    /// <summary>
    /// SetEyeWhite and SetEyeSmall also call this to open closed eyes, so a change here reaches
    /// both, and the edit is then recorded from here.
    /// </summary>
    public void SetEyeOpen()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeSmile = face.PoseEyeSmile50 = face.PoseEyeClose50 = face.PoseEyeClose100 = false;
        face.SetShapeEyeOpen();
        // Raised after the shape call, while the smile and close buttons raise theirs before it.
        face.PoseEyeOpen = true;
        face.PoseEyeSizeResetForce = false;
    }

    public void SetEyeClose()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeClose100 = true;
        // Fully closed eyes replace both smiles, the half-closed state and the open one.
        face.PoseEyeSmile = face.PoseEyeSmile50 = face.PoseEyeClose50 = face.PoseEyeOpen = false;
        face.SetShapeEyeClose100();
        face.PoseEyeSizeResetForce = false;
    }

    /// <summary>Half-closed eyes; a half smile stays.</summary>
    public void SetEyeClose50()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeClose50 = true;
        // PoseEyeSmile50 is not in this list, which is what lets the half smile stay; SetEyeClose
        // does lower it.
        face.PoseEyeSmile = face.PoseEyeClose100 = face.PoseEyeOpen = false;
        face.SetShapeEyeClose50();
        face.PoseEyeSizeResetForce = false;
    }

    /// <summary>Only the whites show. Closed eyes open first; the cat butler's button then offers small eyes in its place.</summary>
    public void SetEyeWhite()
    {
        if (Held() is not { } face) return;
        face.SetShapeResetEyeMood();
        // Coming from closed eyes, SetEyeOpen raises PoseEyeOpen and PoseEyeWhite is raised below,
        // so both are set afterwards. From eyes that are not closed, PoseEyeOpen stays as it was.
        if (face.PoseEyeClose100)
        {
            face.PoseEyeClose100 = false;
            SetEyeOpen();
        }

        face.PoseEyeWhite = true;
        // Comes after the mood reset and the opening of the eyes, so that neither of them changes
        // the shape afterwards.
        face.SetShapeEyeWhite(false);
        if (SystemManager.isCatButler(face.Owner)) Overlay?.ButtonEyeWhite_Active(false);
    }

    public void SetEyeSmall()
    {
        if (Held() is not { } face) return;
        face.PoseEyeSmile = false;
        face.SetShapeResetEyeMood();
        // The same opening step as in SetEyeWhite, and again before the shape is set.
        if (face.PoseEyeClose100)
        {
            face.PoseEyeClose100 = false;
            SetEyeOpen();
        }

        face.PoseEyeSmall = true;
        face.SetShapeEyeSmall(0);
        // True here and false in SetEyeWhite, so for the cat butler the two presses switch the
        // button back and forth.
        if (SystemManager.isCatButler(face.Owner)) Overlay?.ButtonEyeWhite_Active(true);
        face.PosePupilResetForce = false;
    }

    public void SetSmileMouth()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseMouthSmile = true;
        // Smiling, sad and half sad mouths replace one another. The open flags are untouched, so a
        // mouth can smile and be open at once.
        face.PoseMouthSad = face.PoseMouthSad50 = false;
        face.SetShapeMouthSmilePose();
        face.PoseMouthMoodResetForce = false;
    }

    public void SetSadMouth()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseMouthSad = true;
        // After a half sad mouth this leaves PoseMouthSad as the only mood flag of the three.
        face.PoseMouthSmile = face.PoseMouthSad50 = face.PoseMouthMoodResetForce = false;
        face.SetShapeSadMouth(0);
    }

    public void SetSadMouth50()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseMouthSad50 = true;
        face.PoseMouthSmile = face.PoseMouthSad = face.PoseMouthMoodResetForce = false;
        face.SetShapeSadMouth50(0);
    }

    public void SetMouthMoodReset()
    {
        RecordCharacterEdit();
        if (Face is not { } face) return;
        // Lowers no flag itself: the shape is reset first and the mood check started after it.
        // Pose mode is left as it was.
        face.SetShapeResetMouthMood();
        face.CheckFaceShapeMouthMoodInvokeStart();
    }

    public void SetMouthClose()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        // A closed mouth has no flag of its own; it is both open flags down. It goes through Held,
        // so closing holds the face where the resets do not.
        face.PoseMouthOpen50 = face.PoseMouthOpen100 = false;
        face.SetShapeMouthClose();
        face.CheckFaceShapeMouthSizeInvokeStart();
    }

    public void SetMouthOpen()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseMouthOpen50 = true;
        // Half and fully open replace each other, so after this press or that of SetMouthOpen100
        // just one of the two flags is up.
        face.PoseMouthOpen100 = false;
        face.SetShapeMouthOpen(0);
        face.PoseMouthSizeResetForce = false;
    }

    public void SetMouthOpen100()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseMouthOpen100 = true;
        face.PoseMouthOpen50 = false;
        face.SetShapeMouthOpen100(0);
        face.PoseMouthSizeResetForce = false;
    }

    public void SetMouthOpenBig()
    {
        if (Held() is not { } face) return;
        // The big open mouth raises neither open flag; only the shape call carries it.
        face.PoseMouthOpen50 = face.PoseMouthOpen100 = false;
        face.SetShapeMouthOpenBig(0);
        face.PoseMouthSizeResetForce = false;
    }

    public void SetMouthOpenClench()
    {
        if (Held() is not { } face) return;
        // Clenched counts as half open too, so PoseMouthOpen50 goes up with it.
        face.PoseMouthClench = face.PoseMouthOpen50 = true;
        face.PoseMouthOpen100 = false;
        face.SetShapeMouthClench();
        face.PoseMouthSizeResetForce = false;
    }

    public void SetAngerBrows()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeBrowsAngry = true;
        // Angry, sad and afraid brows replace one another: each of the three buttons raises its
        // flag and lowers the other two. Angry followed by afraid leaves only PoseEyeBrowsAfraid
        // up.
        face.PoseEyeBrowsSad = face.PoseEyeBrowsAfraid = false;
        face.SetShapeAnger(0);
    }

    public void SetSadEyeBrows()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeBrowsSad = true;
        face.PoseEyeBrowsAngry = face.PoseEyeBrowsAfraid = false;
        face.SetShapeSadEyeBrows(0);
    }

    public void SetAfraidEyeBrows()
    {
        RecordCharacterEdit();
        if (Held() is not { } face) return;
        face.PoseEyeBrowsAfraid = true;
        face.PoseEyeBrowsAngry = face.PoseEyeBrowsSad = false;
        face.SetShapeAfraidEyeBrows(0);
    }

    public void SetSweat() => AddFaceMark(brain => brain.MakeSweat());

    /// <summary>A blush whatever the blush setting says.</summary>
    public void SetBlush() => AddFaceMark(brain => brain.MakeLoveHotBlush(true));

    public void SetShadowFace() => AddFaceMark(brain => brain.MakeShadowFace());

    public void SetTears() => AddFaceMark(brain => brain.MakeTears());

    public void SetTongue() => AddFaceMark(brain => brain.MakeTongue());

    public void ResetFaceEffect()
    {
        RecordCharacterEdit();
        Face?.ResetFaceEffect();
        // The refresh is asked for even when nobody is edited; only the removal of the marks
        // depends on a face.
        Overlay?.RefreshPosButtonInvokeStart();
    }

    static void AddFaceMark(Action<CharacterAI> make)
    {
        RecordCharacterEdit();
        // The brain makes the marks, so a character without one gets none, and its flag stays
        // down.
        if (Face is not { } face || face.Owner.Brain is not { } brain) return;
        make(brain);
        // Raised only once the mark is made. It is separate from PoseModeFace, so adding a mark
        // does not hold the expression.
        face.PoseModeFaceEffect = true;
        Overlay?.RefreshPosButton();
    }

    /// <summary>
    /// These nudges pass on a direction only; the step is not set here, and nothing is recorded or
    /// sounded on this side.
    /// </summary>
    public void SetSweatPosY(bool bl) => Overlay?.SetSweatPosY(bl);

    public void SetSweatPosZ(bool bl) => Overlay?.SetSweatPosZ(bl);

    public void SetBlushPosY(bool bl) => Overlay?.SetBlushPosY(bl);

    public void SetBlushPosZ(bool bl) => Overlay?.SetBlushPosZ(bl);

    public void SetShadowFacePosY(bool bl) => Overlay?.SetShadowFacePosY(bl);

    public void SetShadowFacePosZ(bool bl) => Overlay?.SetShadowFacePosZ(bl);

    public void SetTearsPosY(bool bl) => Overlay?.SetTearsPosY(bl);

    public void SetTearsPosZ(bool bl) => Overlay?.SetTearsPosZ(bl);

    public void SetTonguePosX(bool bl) => Overlay?.SetTonguePosX(bl);

    public void SetTonguePosY(bool bl) => Overlay?.SetTonguePosY(bl);

    public void SetTonguePosZ(bool bl) => Overlay?.SetTonguePosZ(bl);

    public void SetTongueSize(bool bl) => Overlay?.SetTongueSize(bl);

    /// <summary>The next or previous tear colour; the label reads which of them it is.</summary>
    public void SetTearsColor(bool bl)
    {
        if (Overlay is not { } overlay) return;
        overlay.SetTearsColor(bl);
        // Read after the overlay has stepped, so the label shows the new colour. Without an
        // overlay the label stays as it is.
        m_text?.Text = TearsColorLabel(overlay.tearsColorNum, overlay.TearsColors.Length);
    }

    /// <summary>
    /// The number counts from 0 and the label from 1: number 0 of 4 reads "1 / 4".
    /// </summary>
    public static string TearsColorLabel(int number, int count) => $"{number + 1} / {count}";

    /// <summary>The tongue's eight poses, in the order of <see cref="TongueScript.PoseType"/>.</summary>
    public static readonly string[] TonguePoseNames = ["垂下", "晃荡", "上下动", "左右动", "向上", "向左", "向右", "快快上下"];

    public void ChangeTonguePose(bool bl)
    {
        Overlay?.ChangeTonguePose(bl);
        // The pose is read after the change, and its number indexes TonguePoseNames. The names
        // must keep the order of PoseType and cover all its values, or the label is wrong or the
        // lookup throws. An inactive tongue is found too; with none the label stays.
        if (Overlay?.EditChara?.GetInChildren<TongueScript>(true) is { } tongue) m_text?.Text = TonguePoseNames[(int)tongue.typenum];
    }
}
