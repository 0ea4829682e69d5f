using System.Globalization;

namespace Chimetown.Game.EditMode;

// Pose mode: the edited character holds one of the poses of a category, at a speed of its own.
public sealed partial class CanvasCharaEditManager
{
    const float SpeedStep = .1f, MostSpeed = 5;

    /// <summary>"Other" and "Dance" each hold one pose that they step over; the "ALL" category still reaches both.</summary>
    static readonly (int Category, int Index)[] SkippedPoses = [(5, 114), (2, 33)];

    /// <summary>The Chinese names of <see cref="PoseNameManager.PoseTitle"/>.</summary>
    public static readonly string[] PoseCategoryNames = ["全部", "聊天", "舞蹈", "睡觉", "坐下", "其他", "新动作", "战斗", "特别"];

    /// <summary>The names of one category's poses.</summary>
    public sealed class PoseAnimes
    {
        public List<string> anime = [];
    }

    public PoseAnimes[] PoseAnime = MakePoseAnimes();
    public int CateNum;

    /// <summary>The pose's place in its category; -1 until a pose is chosen.</summary>
    public int AnimeNum = -1;

    public Label? AnimeSpeedText, PoseTitleText, mtext;

    /// <summary>The badge of the martial-arts poses, made when first needed.</summary>
    public SceneObject? taoyuan;

    // Which layers a pose plays on, by its name. The lists are matched case-sensitively.
    public string[] PoseUpperBodyOnly = PoseLayers.UpperBody, PoseRightArmOnly = PoseLayers.RightArm, PoseAnimeBothArmsOnly = PoseLayers.BothArms;
    public string[] PoseRightHandOnly = PoseLayers.RightHand, PoseLeftHandOnly = PoseLayers.LeftHand, PoseFaceOnly = PoseLayers.Face;
    public string[] PoseBothHandsOnly = PoseLayers.BothHands;

    public void PoseCateSet(int cate)
    {
        if ((uint)cate >= (uint)PoseAnime.Length) return;
        CateNum = cate;
        PoseAnimeRefresh();
    }

    public void PoseAnimeRefresh()
    {
        AnimeNum = 0;
        AnimalHumanoid();
        PoseAnimeSet(true, EditChara, false);
        SyncPoseNpcStart();
    }

    /// <summary>The next or the previous pose of the category, on the edited character.</summary>
    public void PoseAnimeSet(bool bl)
    {
        AnimalHumanoid();
        PoseAnimeSet(bl, EditChara, true);
        ShowSpeed(EditChara);
        SyncPoseNpcStart();
    }

    /// <summary>Plays the current pose on <paramref name="gobj"/>, after stepping to the next or previous one when <paramref name="AnimeNext"/>.</summary>
    public void PoseAnimeSet(bool bl, SceneObject? gobj, bool AnimeNext)
    {
        World?.SetDragThreshold_ScrollView();
        if (EditCharaStatus is { } edited)
        {
            edited.PoseMode = true;
            edited.SetShapeEyeResetSize();
        }

        var poses = PoseAnime[CateNum].anime;
        if (poses.Count == 0) return;
        if (AnimeNext) AnimeNum = StepPose(CateNum, AnimeNum, bl ? 1 : -1, poses.Count);
        if (AnimeNum < 0) AnimeNum = 0;
        var pose = poses[AnimeNum];
        PoseTitleText?.Text = PoseCategoryNames[CateNum] + " " + AnimeNum.ToString(CultureInfo.InvariantCulture);
        mtext?.Text = PoseNameManager.DisplayName(pose);
        ShowMartialBadge(pose.Contains("LianWu", StringComparison.Ordinal));
        if (gobj.OrNull() is not { } chara) return;
        PlayPose(chara, pose);
        chara.SetEnabled<CharacterIK>(false);
        TimePlayInstant();
    }

    /// <summary>The index one step on, wrapping at both ends and stepping over the poses that a category leaves out.</summary>
    public static int StepPose(int category, int index, int step, int count)
    {
        index = Wrap(index + step, count);
        if (Array.IndexOf(SkippedPoses, (category, index)) >= 0) index = Wrap(index + step, count);
        return index;

        static int Wrap(int i, int n) => i >= n ? 0 : i < 0 ? n - 1 : i;
    }

    /// <summary>Which animator layers a pose plays on: (base, upper body, right arm, left arm, right hand, left hand, face, loaded).</summary>
    public (string Base, string Upper, string RightArm, string LeftArm, string RightHand, string LeftHand, string Face, bool Load) LayersOf(string pose)
    {
        if (PoseNameManager.IsLoadedOnDemand(pose)) return (pose, pose, "", "", "", "", "", true);
        if (pose.Contains("talk_", StringComparison.Ordinal) || ContainsAny(pose, PoseUpperBodyOnly)) return ("", pose, "", "", "", "", "", false);
        if (Array.IndexOf(PoseRightArmOnly, pose) >= 0) return ("", "", pose, "", "", "", "", false);
        if (Array.IndexOf(PoseAnimeBothArmsOnly, pose) >= 0) return ("", "", pose, pose, "", "", "", false);
        if (ContainsAny(pose, PoseRightHandOnly)) return ("", "", "", "", pose, "", "", false);
        if (ContainsAny(pose, PoseLeftHandOnly) && !ContainsAny(pose, PoseBothHandsOnly)) return ("", "", "", "", "", pose, "", false);
        if (ContainsAny(pose, PoseFaceOnly)) return ("", "", "", "", "", "", pose, false);
        if (ContainsAny(pose, PoseBothHandsOnly)) return ("", "", "", "", pose, pose, "", false);
        return (pose, pose, "", "", "", "", "", false);
    }

    void PlayPose(SceneObject chara, string pose)
    {
        if (chara.Get<RigidbodyCharacterController>() is not { } motor) return;
        var (body, upper, rightArm, leftArm, rightHand, leftHand, face, load) = LayersOf(pose);
        if (load) motor.TryStartGenericAnime(body, upper, CanHaveItem: true, CanMove: true, AutoStop: false, RigidbodyRecoverly: false, LoadAnime: true);
        else motor.TryStartGenericAnime(body, upper, rightArm, leftArm, rightHand, leftHand, face, CanHaveItem: true, CanMove: true, AutoStop: false);
    }

    /// <summary>The current pose's name for a layer: none before the first pose, and none on the base layer for a talking pose.</summary>
    public string GetPoseAnimeBase(int layer)
    {
        if (AnimeNum < 0) return "";
        var pose = PoseAnime[CateNum].anime[AnimeNum];
        return layer == 0 && pose.Contains("talk_", StringComparison.Ordinal) ? "" : pose;
    }

    /// <summary>Chooses a pose by its name; where several categories hold it, the last of them.</summary>
    public void SetPoseAnimeNumFromName(string str)
    {
        for (var category = 0; category < PoseAnime.Length; category++)
        {
            var index = PoseAnime[category].anime.IndexOf(str);
            if (index >= 0) (CateNum, AnimeNum) = (category, index);
        }
    }

    public void PoseAnimeSpeedSet(bool bl) => PoseAnimeSpeedSet(bl, EditChara);

    public void PoseAnimeSpeedSet(bool bl, SceneObject? gobj)
    {
        World?.SetDragThreshold_ScrollView();
        if (gobj.OrNull() is not { } chara || chara.Get<Animator>() is not { } animator) return;
        chara.Get<CharacterStatus>()?.PoseMode = true;
        if (StepSpeed(animator.Speed, bl) is not { } speed) return;
        animator.Speed = speed;
        ShowSpeed(chara);
    }

    /// <summary>A speed one tenth up or down, at most 5; none below 0.</summary>
    public static float? StepSpeed(float speed, bool up)
    {
        var next = speed + (up ? SpeedStep : -SpeedStep);
        if (next < 0) return null;
        return next > MostSpeed ? MostSpeed : MathF.Round(next * 10, MidpointRounding.ToEven) / 10;
    }

    public void ResetPoseAnimeSpeed(SceneObject? gobj)
    {
        World?.SetDragThreshold_ScrollView();
        gobj?.Get<Animator>()?.Speed = 1;
        ShowSpeed(EditChara);
    }

    /// <summary>An animal stands up as a person before it poses; one sitting is seated again afterwards.</summary>
    public void AnimalHumanoid()
    {
        if (EditChara.OrNull() is not { } chara || chara.Get<DanceGeneric>() is not { } animal || animal.CheckHumanoid()) return;
        StandAsPerson(chara, animal);
    }

    /// <summary>Makes category 8 reachable from its button.</summary>
    public void AddNimbraPoseButton()
    {
        if (ScrollPoseMode?.Find(SpecialPoseButtonPath) is not { } button) return;
        button.Active = true;
        button.Find("Text")?.Get<Label>()?.Text = PoseCategoryNames[8];
        if (button.Get<Button>() is { } click && button.GetOrAdd<ButtonSetting>() is { } setting)
            click.Clicked = Handlers.Bind(setting.ChangePoseCategory, 8);
    }

    const string SpecialPoseButtonPath = "Viewport/Content/Panel Category/Scroll View/Viewport/Content/Zarnzizhi";

    void ShowMartialBadge(bool show)
    {
        if (show && !taoyuan.Exists() && mtext is not null && Assets.Load<Template>("UI/TaoYuan") is { } badge)
        {
            taoyuan = badge.Copy(mtext.Transform);
            taoyuan.Name = "TaoYuan";
            taoyuan.Transform.LocalPosition = new Vector3(5, -26, 0);
        }

        taoyuan?.Active = show;
    }

    public Label? KissDistanceText;

    void ShownPose()
    {
        ShowSpeed(EditChara);
        ShowGroupDistance();
        KissDistanceText?.Text = SettingManager.Instance.KissDistance.ToString(CultureInfo.InvariantCulture);
        FreezeTime(Clock.Scale == 0 && IsFrozen);
    }

    void ShowSpeed(SceneObject? chara)
    {
        if (chara?.Get<Animator>() is { } animator) AnimeSpeedText?.Text = animator.Speed.ToString("0.0", CultureInfo.InvariantCulture);
    }

    static bool ContainsAny(string pose, string[] parts)
    {
        foreach (var part in parts)
        {
            if (pose.Contains(part, StringComparison.Ordinal)) return true;
        }

        return false;
    }

    static PoseAnimes[] MakePoseAnimes()
    {
        var records = new PoseAnimes[PoseNameManager.Categories.Length];
        for (var i = 0; i < records.Length; i++) records[i] = new PoseAnimes { anime = [.. PoseNameManager.Categories[i]] };
        return records;
    }
}
