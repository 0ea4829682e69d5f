/*
 * Moves the mouth for speech and for song. Speech plays a face animation, and a timer ends it.
 * Song instead takes one step per call: the SetShapeMouth methods go through SingVowel or
 * SingConsonant to ShowMouth, which stores the two counters and shows them as shapes. The next
 * call starts from those counters, so a caller has to repeat a call until the shape is reached.
 */
using static Chimetown.Game.Character.FaceShape;

namespace Chimetown.Game.Character;

// The talking mouth (kuchipaku), and the steps that singing is made of: each call moves the mouth a little toward its shape.
public sealed partial class CharacterStatus
{
    const int MouthStep = 10;

    /// <summary>The mouth is talking.</summary>
    public bool KutiPakuFlag;
    public int MouthOpenNum, MouthCloseNum;

    public void MouthTalk(float ttime)
    {
        if (!SettingManager.Instance.LipSync && CanvasCharaEditManager.Instance is not { LipSync: true }) return;
        if (isAnimal || Owner.IsDoing<DamageVisualization>() || Get<Animator>() is null) return;
        // While this is set, the pose face leaves the mouth's opening and closing to the talk.
        KutiPakuFlag = true;
        PlayFace("MouthTalk");
        After(ttime, MouthTalkStopInvoke);
    }

    public void MouthTalkStopInvoke()
    {
        KutiPakuFlag = false;

        // Only the talk is ended: eyes that a knock-out has shut meanwhile stay shut.
        if (Get<Animator>()?.State(AnimatorLayers.Face).Name.EndsWith("MouthTalk", StringComparison.Ordinal) == true) PlayFace("MouthClose", .5f);
    }

    public void SetShapeMouthA(float ResetTime = 0) => SingVowel(100, 0, 0, ResetTime);

    public void SetShapeMouthI(float ResetTime = 0) => SingVowel(40, 0, 0, ResetTime);

    public void SetShapeMouthU(float ResetTime = 0) => SingVowel(70, 80, 60, ResetTime);

    public void SetShapeMouthE(float ResetTime = 0) => SingVowel(70, 0, 0, ResetTime);

    public void SetShapeMouthO(float ResetTime = 0) => SingVowel(90, 55, 40, ResetTime);

    public void SetShapeMouthOpen50() => SingConsonant(30);

    public void SetShapeMouthOpen25() => SingConsonant(20);

    public void SetShapeMouthOpen10() => SingConsonant(10);

    public void SetShapeMouthClench()
    {
        // Takes one step toward an opening of 20, while the clench itself goes to full strength at
        // once.
        SingConsonant(20);
        SetShape(MouthClench, 100);
    }

    public void SetShapeMouthCloseAnime() => ShowMouth(Math.Max(0, MouthOpenNum - MouthStep), Math.Min(100, MouthCloseNum + MouthStep));

    public void SetShapeMouthOpenAnime() => ShowMouth(Math.Min(100, MouthOpenNum + MouthStep), Math.Max(0, MouthCloseNum - MouthStep));

    void SingVowel(int opening, float maleRounding, float femaleRounding, float resetSeconds)
    {
        // At most one of these two lines changes the opening, as both counter and goals go in
        // tens. With a goal of 70, 60 becomes 70 and stays there, while 90 becomes 80.
        if (MouthOpenNum < opening) MouthOpenNum += MouthStep;
        ShowMouth(MouthOpenNum > opening ? MouthOpenNum - MouthStep : MouthOpenNum, 0);
        // A vowel without rounding writes 0 here, which clears what an U or O left behind;
        // consonants leave the rounding alone.
        Express(resetSeconds, (MouthSmall, Sex == 1 ? femaleRounding : maleRounding));
    }

    void SingConsonant(int opening)
    {
        if (MouthOpenNum > opening) MouthOpenNum -= MouthStep;
        ShowMouth(MouthOpenNum < opening ? MouthOpenNum + MouthStep : MouthOpenNum, 0);
    }

    void ShowMouth(int open, int close)
    {
        (MouthOpenNum, MouthCloseNum) = (open, close);
        Express(0, (MouthClose, close), (MouthOpen, open));
    }
}
