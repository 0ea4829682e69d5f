namespace Chimetown.Game.Events;

/// <summary>
/// The evening wedding at the chapel, 18:00 to 21:00: the bride and the groom at the altar and rows of guests on the pews. The couple
/// stands up for itself when hit; beating both wins the trophy. The guests leave at the end of the evening, the couple once no one
/// is looking.
/// </summary>
public sealed partial class ChapelEventManager : PlaceEvent
{
    /// <summary>Seconds between one character made and the next.</summary>
    const float CoupleWait = .01f, GuestWait = .1f;

    public static ChapelEventManager? Instance;

    /// <summary>The bride (hanayome) and the groom (hanamuko): their places before the show, and the characters it makes.</summary>
    public SceneObject? Hanayome, Hanamuko;

    public Vector3 PosYome, PosMuko;

    /// <summary>The guests (sanretu: those attending), men and women, each on the pew of their stand point.</summary>
    public List<SceneObject?> Man = [], Woman = [];

    public Transform[] PosMan = [], PosWoman = [];
    public SitObject?[] SitObjMan = [], SitObjWoman = [];

    public string HanayomeFilePath = "Enemy/MobGirl_Weding2facenum1", HanamukoFilePath = "Enemy/taxido_whitefacenum1";
    public string SanretuWomanFilePath = "Character/2_sifuku_yellow_onepi (Chapel)facenum1";
    public string SanretuManfilePath = "Character/Yakuza2_FBX_LOD3MNeckTieWhiteBody (Chapel)facenum1";

    /// <summary>What each guest says on greeting, by stand point; an empty line keeps the guest's own.</summary>
    public string[] SanretuWomanTxt = ["", "", "", "", "", "", "いつまでやってるのかな。", "おなかすいた･･･。", "絶対結婚してやる！！", "ブーケトスまだかな。"];

    public string[] SanretuManTxt = ["", "", "すぐ別れるほうに1万円かける。", "", "", "", "", ""];

    /// <summary>The dresses' materials, dealt to the women in turn; made from the first dress in these colours when none are given.</summary>
    public Material[] SanretuWomanMate = [];

    public Color[] SanretuWomanColours = [];

    protected override void OnCreate()
    {
        base.OnCreate();
        Instance = this;
        PosYome = Hanayome?.Transform.Position ?? PosYome;
        PosMuko = Hanamuko?.Transform.Position ?? PosMuko;
        Enabled = false;
    }

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    public override IEnumerator<Wait> CharacterShow()
    {
        Showed = true;
        var bride = Hanayome = Make(HanayomeFilePath, PosYome, Facing(Hanayome), Transform);
        FightsBack(bride);
        bride.Active = true;
        yield return Wait.Seconds(CoupleWait);

        var groom = Hanamuko = Make(HanamukoFilePath, PosMuko, Facing(Hanamuko), Transform);
        FightsBack(groom);
        groom.Active = true;
        yield return Wait.Seconds(CoupleWait);
        m_EnemyHealth.Add(bride.Get<Vitals>());
        m_EnemyHealth.Add(groom.Get<Vitals>());

        SceneObject? first = null;
        for (var i = 0; i < PosMan.Length && i < SanretuManTxt.Length; i++)
        {
            var guest = first is null ? first = Make(SanretuManfilePath, PosMan[i].Position, PosMan[i].Rotation, Transform)
                : Clone(first, PosMan[i].Position, PosMan[i].Rotation, Transform);
            Seat(guest, SanretuManTxt[i], SitObjMan.ElementAtOrDefault(i));
            Man.Add(guest);
            yield return Wait.Seconds(GuestWait);
        }

        first = null;
        for (var i = 0; i < PosWoman.Length && i < SanretuWomanTxt.Length; i++)
        {
            var guest = first is null ? first = Make(SanretuWomanFilePath, PosWoman[i].Position, PosWoman[i].Rotation, Transform)
                : Clone(first, PosWoman[i].Position, PosWoman[i].Rotation, Transform);
            if (guest.GetInChildren<SkinnedRenderer>() is { Materials: [{ } cloth, ..] } dress)
            {
                if (SanretuWomanMate.Length == 0) SanretuWomanMate = Array.ConvertAll(SanretuWomanColours, colour => Dyed(cloth, colour));
                if (SanretuWomanMate.Length > 0) dress.Materials[0] = SanretuWomanMate[i % SanretuWomanMate.Length];
            }
            Seat(guest, SanretuWomanTxt[i], SitObjWoman.ElementAtOrDefault(i));
            Woman.Add(guest);
            yield return Wait.Seconds(GuestWait);
        }

        EventBegined = true;
        Enabled = true;
    }

    static Material Dyed(Material cloth, Color colour)
    {
        var dyed = cloth.Copy();
        dyed.Color = colour;
        return dyed;
    }

    static Quaternion Facing(SceneObject? placeholder) => placeholder?.Transform.Rotation ?? Quaternion.Identity;

    /// <summary>Hit, the couple hits back: townspeople to the player's fights, who answer a blow with one.</summary>
    static void FightsBack(SceneObject character)
    {
        character.Get<CharacterStatus>()?.DamageOnFriendlyFireMode = true;
        character.Tag = "Character 1";
        character.Layer = TownLayer;
    }

    static void Seat(SceneObject guest, string greeting, SitObject? pew)
    {
        guest.Active = true;
        if (greeting != "" && guest.Get<ChatEvent>() is { } chat) chat.str_Aisatu = greeting;
        SitDown(guest, pew);
    }

    /// <summary>The guests go at once; the couple only when neither is on screen, and until then the next turn tries again.</summary>
    public override void CharacterHide()
    {
        StopShowing();
        foreach (var guest in Man) Remove(guest);
        foreach (var guest in Woman) Remove(guest);
        Man.Clear();
        Woman.Clear();
        if (OnScreen(Hanayome) || OnScreen(Hanamuko)) return;

        Remove(Hanayome);
        Remove(Hanamuko);
        (Hanayome, Hanamuko) = (null, null);
        HideDone();
    }

    /// <summary>Puts the couple back at their places with their vows, for hooks of the scene.</summary>
    public void ResetCharacter()
    {
        Reset(Hanayome, PosYome, "邪魔するものには死を！");
        Reset(Hanamuko, PosMuko, "二人の愛は、誰にも邪魔させない！");
    }

    static void Reset(SceneObject? partner, Vector3 at, string vow)
    {
        if (!partner.Exists()) return;
        var brain = partner.Get<CharacterAI>();
        brain?.ChangeMoveMode(CharacterAI.MoveMode.Idle, true, true);
        partner.Get<ChatEvent>()?.str_Aisatu = vow;
        partner.Get<CharacterRespawner>()?.SpawnLocal(at, Quaternion.Identity);
        brain?.CharaView(true);
        partner.Active = true;
        partner.Transform.Position = at;
    }
}
