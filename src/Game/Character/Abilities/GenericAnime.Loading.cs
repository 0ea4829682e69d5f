/*
 * Plays a clip that must first be fetched, by putting it in an animator slot and starting the
 * gesture on that slot's state. SetAnimeStart runs LoadAnimClip, which saves and resets the face,
 * fills the slot through TryFetch, waits until a clip is there and hands over to PlayLoadedClip.
 * The saved face returns a little later through LoadFaceShapeInvoke. NowLoading must fall back to
 * false on every way out, because SetAnimeStart turns down further loads while it is true.
 */
namespace Chimetown.Game.Character;

// Rarely used poses are not states of the animator: their clip is fetched when asked for and played from a slot.
public sealed partial class GenericAnime
{
    public const string DLCAnimeStateNameIK = "EmptyIK";

    const int PatienceFrames = 120;
    const float LoadingMessageSeconds = 5, FaceRestoreSeconds = .1f;

    [NotCopied]
    public bool NowLoading { get; private set; }

    [NotCopied]
    public bool StartedAbilityOnDLCanime { get; private set; }

    /// <summary>The clip that the slot holds and that need not be fetched again.</summary>
    string? prevLoadAnim;
    /// <summary>
    /// Read by AbilityStopped while StopAbility runs: if set, prevLoadAnim survives the stop and
    /// the same clip can be played again without a fetch.
    /// </summary>
    bool keepsClip;

    void StopKeepingClip()
    {
        keepsClip = true;
        StopAbility();
        keepsClip = false;
    }

    IEnumerator<Wait> LoadAnimClip(string clipName)
    {
        var animator = Require<Animator>();
        (StartedAbilityOnDLCanime, NowLoading) = (false, true);
        if (Owner.Status is { PoseFaceSaveFlag: false } status)
        {
            status.SaveFaceShape();
        }
        ResetFace();
        if (clipName != prevLoadAnim && !TryFetch(animator, clipName))
        {
            NowLoading = false;
            yield break;
        }
        yield return Wait.Frame;
        // At waited = n, n frames have gone by. Each pass asks for the clip again, and the one
        // with waited = 119 gives up, since 119 + 1 reaches PatienceFrames.
        for (var waited = 1; animator.GetSlot(DLCAnimeStateNameIK) is null; waited++)
        {
            if (waited == 1)
            {
                CharacterParts.TheWorld?.AddSystemMessage(Localize.FindMessage("Loading..."), LoadingMessageSeconds);
            }
            if (waited + 1 >= PatienceFrames || !TryFetch(animator, clipName))
            {
                NowLoading = false;
                CharacterParts.TheWorld?.FailedMes();
                yield break;
            }
            yield return Wait.Frame;
        }
        PlayLoadedClip(clipName);
    }

    /// <summary>Fills the slot with the clip, or empties it if the clip is not there yet. False after showing an error.</summary>
    bool TryFetch(Animator animator, string clipName)
    {
        // Forgotten before the slot changes, so that a failed or pending fetch is not taken for a
        // clip in hand.
        prevLoadAnim = null;
        var path = PoseNameManager.ClipPath(PoseNameManager.LoadPrefix + clipName);
        try
        {
            animator.SetSlot(DLCAnimeStateNameIK, Assets.Has<Clip>(path) ? Assets.Load<Clip>(path) : null);
            return true;
        }
        catch (Exception error)
        {
            var notFound = error.Message.Contains("Not Found");
            CanvasSerihuLongManager.Instance?.Show(notFound ? Localize.FindMessage("Not Found") : $"{Localize.FindEvent("Error")} {error.Message}", "");
            return false;
        }
    }

    void PlayLoadedClip(string clipName)
    {
        prevLoadAnim = clipName;
        CharacterParts.TheWorld?.AddSystemMessage("", 0);
        // The stop must come first: it reads the old base name and clears
        // StartedAbilityOnDLCanime, which is raised again only further down.
        StopKeepingClip();
        ResetState();
        (m_BaseStateName, m_UpperBodyStateName, m_FaceStateName) = (DLCAnimeStateNameIK, DLCAnimeStateNameIK, "");
        StartAbility();
        ResetFace();
        (StartedAbilityOnDLCanime, NowLoading) = (true, false);
        After(FaceRestoreSeconds, LoadFaceShapeInvoke);
    }

    void LoadFaceShapeInvoke()
    {
        if (!IsActive)
        {
            return;
        }
        // Tries again every tenth of a second while a load is under way, until the gesture has
        // ended.
        if (NowLoading || !StartedAbilityOnDLCanime)
        {
            After(FaceRestoreSeconds, LoadFaceShapeInvoke);
            return;
        }
        Owner.Status?.LoadFaceShape();
    }

    void ResetFace() => Owner.Status?.SetShapeReset(false, false, false);
}
