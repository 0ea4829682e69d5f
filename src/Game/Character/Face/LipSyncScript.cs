/*
 * Plays a list of syllables on a character's mouth in time with the clock. SetMouth loads the
 * line, and OnLateUpdate counts down the wait, moves cnt on and shows the current syllable through
 * CharacterStatus. A syllable with a consonant is replaced in the list by its vowel once its first
 * frame has been shown. When the line runs out, the mouth closes step by step.
 */
namespace Chimetown.Game.Character;

/// <summary>Sings a line of syllables: a consonant's mouth for one frame, then its vowel's.</summary>
public sealed class LipSyncScript : Component
{
    /// <summary>
    /// The order matters: n and do_ bound the valid range, and a, i, u, e, o must stay adjacent in
    /// that order for BeginSyllable. Names count too, as their letters choose the mouth.
    /// </summary>
    public enum Mouth
    {
        n, a, i, u, e, o,
        ka, ki, ku, ke, ko, sa, si, su, se, so, ta, ti, tu, te, to, na, ni, nu, ne, no,
        ma, mi, mu, me, mo, pa, pi, pu, pe, po, ya, yu, yo, ba, bi, bu, be, bo, wa, wi, wu, we, wo, ng,
        ra, ri, ru, re, ro, ga, gi, gu, ge, go, da, di, du, de, do_,
    }

    const float SpeedsPerSecond = 30;

    /// <summary>
    /// Indexed by the enum's value, which works because the values run from 0 without gaps.
    /// </summary>
    static readonly string[] Spellings = Enum.GetNames<Mouth>();

    public CharacterStatus? cstatus;
    public float spd = .1f;

    readonly List<Mouth> mouthData = [];
    int cnt = -1;
    float wait;

    /// <summary>Replaces whatever is left of the last line.</summary>
    public void SetMouth(float mspd, Mouth[] mdata)
    {
        (spd, cnt, wait) = (mspd, -1, 0);
        mouthData.Clear();
        mouthData.AddRange(mdata);
    }

    public void SetStatus(CharacterStatus mstatus) => cstatus = mstatus;

    /// <summary>
    /// The cast turns the -1 of a line not yet begun into a huge number, so one comparison covers
    /// both ends.
    /// </summary>
    public string GetNowMouth() => (uint)cnt < mouthData.Count ? mouthData[cnt].ToString() : "";

    protected override void OnCreate() => cstatus = Get<CharacterStatus>();

    protected override void OnLateUpdate()
    {
        if (!cstatus.Exists()) return;
        // What is left of a frame carries over, so that each syllable is held for exactly 1 / (30 x speed) seconds.
        wait -= spd * Clock.Delta * SpeedsPerSecond;
        // A new line starts with a wait of 0, so its first frame steps cnt from -1 to 0. At a
        // speed of .1 a syllable lasts a third of a second.
        if (wait <= 0) (wait, cnt) = (wait + 1, cnt + 1);
        if (cnt >= mouthData.Count) mouthData.Clear();
        if (mouthData.Count == 0 || mouthData[cnt] is < Mouth.n or > Mouth.do_) cstatus.SetShapeMouthCloseAnime();
        else Sing(cstatus, mouthData[cnt]);
    }

    // No face reset takes the rounding off.
    protected override void OnDestroy() => cstatus?.SetShape(FaceShape.MouthSmall, 0);

    void Sing(CharacterStatus singer, Mouth syllable)
    {
        switch (syllable)
        {
            case Mouth.n: singer.SetShapeMouthClose(); break;
            case Mouth.a: singer.SetShapeMouthA(); break;
            case Mouth.i: singer.SetShapeMouthI(); break;
            case Mouth.u: singer.SetShapeMouthU(); break;
            case Mouth.e: singer.SetShapeMouthE(); break;
            case Mouth.o: singer.SetShapeMouthO(); break;
            case Mouth.ng: singer.SetShapeMouthOpen50(); break;
            default: BeginSyllable(singer, Spellings[(int)syllable]); break;
        }
    }

    void BeginSyllable(CharacterStatus singer, string spelling)
    {
        if (spelling[0] is 'm' or 'p' or 'b') singer.SetShapeMouthClose();
        else if (spelling[1] == 'u') singer.SetShapeMouthOpen10();
        else singer.SetShapeMouthOpen50();
        // For ki, the i is at index 1, and a + 1 gives Mouth.i, which the following frames sing.
        mouthData[cnt] = Mouth.a + "aiueo".IndexOf(spelling[1]);
    }
}
