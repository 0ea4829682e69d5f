namespace Chimetown.Game.Events;

/// <summary>
/// The beach barbecue, 17:30 to 21:00: twelve noisy partygoers round the grills, with parasols and skewer sets. Beating all twelve
/// wins the trophy. The parasols and skewers go back where they stood at the next party, not before.
/// </summary>
public sealed partial class BeachBBQManager : PlaceEvent
{
    public static BeachBBQManager? Instance;

    /// <summary>The partygoers by stand point: a man, a man and a woman, four times over.</summary>
    public List<SceneObject?> Human = [];

    public Transform[] HumanTrm = [];

    public string ManTankFilePath = "Enemy/mob_tanktop(Beach)facenum1", ManLightFilePath = "Enemy/MobBoyLight_1(Beach)facenum1";
    public string WomanFilePath = "Enemy/2_sifuku_yellow_onepi (Beach)facenum1";

    /// <summary>The parasol sets and the skewer (kusi) sets, and where each stood when the world was made.</summary>
    public SceneObject[] ParasolSet = [], KusiSet = [];

    public Vector3[] ParasolSetPos = [], KusiSetPos = [];
    public Quaternion[] ParasolSetRotate = [], KusiSetRotate = [];

    /// <summary>What the partygoers of stand points 3 to 5, 6 to 8 and 9 to 11 call out; the first three keep their own.</summary>
    public string[] srfTxt = ["あへへ、楽しぃー！", "あひょひぇ！たのひぃー！", "ぶひゃひゃっ！たのひぃー！"];

    /// <summary>Partygoers of the same kind come every third stand point.</summary>
    const int Kinds = 3;

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        (ParasolSetPos, ParasolSetRotate) = Record(ParasolSet);
        (KusiSetPos, KusiSetRotate) = Record(KusiSet);
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    static (Vector3[], Quaternion[]) Record(SceneObject[] sets) =>
        (Array.ConvertAll(sets, set => set.Transform.Position), Array.ConvertAll(sets, set => set.Transform.Rotation));

    public override IEnumerator<Wait> CharacterShow()
    {
        if (Showed) yield break;
        (Showed, EventBegined) = (true, true);
        for (var i = 0; i < ParasolSet.Length; i++)
        {
            ParasolSet[i].Transform.SetPose(ParasolSetPos[i], ParasolSetRotate[i]);
            ParasolSet[i].Active = true;
            yield return Wait.Frame;
        }
        for (var i = 0; i < KusiSet.Length; i++)
        {
            KusiSet[i].Active = false;
            KusiSet[i].Transform.SetPose(KusiSetPos[i], KusiSetRotate[i]);
            KusiSet[i].Active = true;
            yield return Wait.Frame;
        }

        SceneObject[] firsts = [null!, null!, null!];
        string[] paths = [ManTankFilePath, ManLightFilePath, WomanFilePath];
        for (var k = 0; k < Kinds; k++)
        {
            firsts[k] = Make(paths[k], Transform.Position, Quaternion.Identity, Transform);
            yield return Wait.Frame;
        }

        for (var i = 0; i < HumanTrm.Length; i++)
        {
            var point = HumanTrm[i];
            var partygoer = i < Kinds ? firsts[i] : Clone(firsts[i % Kinds], point.Position, point.Rotation, Transform);
            if (i >= Kinds && partygoer.Get<ChatEvent>() is { } chat) chat.str_Aisatu = srfTxt[Math.Min(i / Kinds - 1, srfTxt.Length - 1)];
            TagAsFoe(partygoer);
            partygoer.Transform.SetPose(point.Position, point.Rotation);
            partygoer.Active = true;
            if (partygoer.Get<GenericAnime>() is { } party) partygoer.Get<RigidbodyCharacterController>()?.TryStartAbility(party);
            m_EnemyHealth.Add(partygoer.Get<Vitals>());
            Human.Add(partygoer);
            yield return Wait.Frame;
        }
        Enabled = true;
    }

    public override void CharacterHide()
    {
        StopShowing();
        foreach (var partygoer in Human) Remove(partygoer);
        Human.Clear();
        HideDone();
    }
}
