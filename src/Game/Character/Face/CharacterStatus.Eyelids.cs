/*
 * Runs three eye animations, each as a chain of steps in which a step writes a weight, moves its
 * counter and schedules the next with After(0). A chain ends by not scheduling again. The counters
 * live in fields because nothing else carries over between steps.
 */
using static Chimetown.Game.Character.FaceShape;

namespace Chimetown.Game.Character;

// Eye animations that move one step a frame: a slow blink, dozing off and waking, and a swelling smile.
public sealed partial class CharacterStatus
{
    int EyeBlinkNum, EyeSleepNum, ShapeEyeSmileNum;
    bool blinkOpens, sleeperWakes, smileFades;

    /// <summary>Eyes that smile are shut already.</summary>
    internal bool LidsAreFree => HasShape(EyeClose) && ShapeWeight(EyeSmile) <= 50;

    public void SetShapeEyeBlinkStart()
    {
        (EyeBlinkNum, blinkOpens) = (0, false);
        // Two chains on one counter would run the blink at double speed.
        Cancel(SetShapeEyeBlink);
        After(0, SetShapeEyeBlink);
    }

    public void SetShapeEyeCloseStart() => StartDrowsing(wakes: false);

    public void SetShapeEyeOpenStart() => StartDrowsing(wakes: true);

    public void SetShapeEyeSmileAnime(float Speed) => SwellSmile();

    void SetShapeEyeBlink()
    {
        if (!LidsAreFree || PoseEyeClose100 || PoseEyeSmile50 || PoseEyeOpen) return;
        // Under a half-closed pose, counts below 50 are skipped, so the lids never open past half.
        if (!PoseEyeClose50 || EyeBlinkNum >= 50) SetShape(EyeClose, EyeBlinkNum);
        SetShape(EyeOpen, 0);
        // Rises by 20 and falls by 10. With a rest weight of 0 it writes 0 to 140, then 150 down
        // to 0.
        if (!blinkOpens) blinkOpens = (EyeBlinkNum += 20) >= 150;
        if (blinkOpens && (EyeBlinkNum -= 10) < RestWeight(EyeClose)) return;
        After(0, SetShapeEyeBlink);
    }

    void StartDrowsing(bool wakes)
    {
        (sleeperWakes, EyeSleepNum) = (wakes, wakes ? 100 : 0);
        // Dozing and waking share a counter, so starting one ends the other.
        Cancel(SetShapeEyeCloseAnime);
        After(0, SetShapeEyeCloseAnime);
    }

    void SetShapeEyeCloseAnime()
    {
        if (!LidsAreFree || PoseModeFace) return;
        SetShapeEyeCloseNum(EyeSleepNum);
        if (sleeperWakes ? --EyeSleepNum >= RestWeight(EyeClose) : ++EyeSleepNum <= 100) After(0, SetShapeEyeCloseAnime);
    }

    void SwellSmile()
    {
        if (!HasFace) return;
        Relax(Eyesadness, Eyeanger);
        SetShape(EyeSmile, ShapeEyeSmileNum - ShapeWeight(EyeClose));
        if (!smileFades) smileFades = (ShapeEyeSmileNum += 20) >= 300;
        if (smileFades && (ShapeEyeSmileNum -= 20) <= RestWeight(EyeSmile))
        {
            // The start doesn't clear this, so the next smile would begin by fading.
            smileFades = false;
            Relax(EyeSmile);
            return;
        }
        After(0, SwellSmile);
    }
}
