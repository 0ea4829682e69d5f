using Chimetown.Game.Platform;
using Chimetown.Game.Vehicles;
using Mouth = Chimetown.Game.Character.LipSyncScript.Mouth;

namespace Chimetown.Game.Events;

/// <summary>
/// The live house's concert. The chosen song plays on the stage's music clock, and its cue sheet, run once a frame, lights the
/// stage, writes the title and the lyrics above it, moves the singer's mouth and sets how fast the singer, the band on the
/// instruments and the crowd move. It ends with the song, or when the camera leaves the hall.
/// </summary>
public sealed partial class LiveMusicManager : Component, ICueStage
{
    const float BandSearchRadius = 10, BandSearchRise = 1, LateBandSearchSeconds = 2, DrumCatchUpSeconds = 1;
    const float DrummerLead = 1.2f, BandAtRest = .01f;
    const float ConeThin = -.066f, ConeNormal = .012f, ConeWide = .062f, NoiseMany = 1, NoiseNormal = .51f;
    const int BandSearchBuffer = 100;

    static readonly string[] MaleSheets = ["MaleSong0", "MaleSong1", "MaleSong2", "MaleSong3"];
    static readonly string[] FemaleSheets = ["FemaleSong0", "FemaleSong1", "FemaleSong2"];
    static readonly Color RestingLight = new(.3f, .3f, .3f, 1);

    readonly Collider[] bandBuffer = new Collider[BandSearchBuffer];

    public MusicClock? m_Music;
    public Label? m_Text;
    public Animator? AnimatorVocal;
    public LipSyncScript? LipV;

    /// <summary>Object makers of the hall; what the second one made is the crowd.</summary>
    public ItemObjMakeTrigger? iobjmakeTrigger, iobjmakeTriggerMobs;

    public Animator? AnimatorDrum, AnimatorGuitar, AnimatorBass, AnimatorSynthe;

    /// <summary>The two spotlights' materials.</summary>
    public Material[] LightMates = [];

    public Renderer[] LightSubs = [];

    /// <summary>A song has been set since the scene began.</summary>
    public bool Init;

    /// <summary>Shows the clock and the sung syllable on the message line; on only until the component starts.</summary>
    public bool Debug = true;

    public short songnum;
    public byte charanum;

    /// <summary>The hall's content; its first clip is the hall's own music between songs.</summary>
    public DownloadAssetTrigger? DLtrigger;

    public bool LyricsON = true;

    /// <summary>The drummer's speed, for a drummer who sits down later.</summary>
    public float DrmSpd;

    /// <summary>The singer's kind sings the boys' songs.</summary>
    public bool VocalMale;

    /// <summary>Who plays an instrument when no friend of the singer has taken it.</summary>
    public Animator? HouseDrum, HouseGuitar, HouseBass, HouseSynthe;

    public CueSheet? Sheet => (VocalMale ? MaleSheets : FemaleSheets) is var names && (uint)songnum < (uint)names.Length ? CueSheet.Named(names[songnum]) : null;

    public static CueSheet? SheetFor(int singerKind, int song)
    {
        var names = IsMaleSinger(singerKind) ? MaleSheets : FemaleSheets;
        return (uint)song < (uint)names.Length ? CueSheet.Named(names[song]) : null;
    }

    /// <summary>The boy, the little boy and the cat butler sing the boys' list; anyone else the girls'.</summary>
    public static bool IsMaleSinger(int kind) => kind is BodyKind.Boy or BodyKind.ChildBoy or BodyKind.CatButler;

    static SystemManager? World => SystemManager.Instance.OrNull();

    public void SetSong(AudioClip clip, int cnum, int snum)
    {
        AnimatorVocal = World?.m_Character.OrNull()?.Get<Animator>();
        if (AnimatorVocal?.Owner is { } singer)
        {
            try
            {
                LipV = singer.Get<LipSyncScript>() ?? singer.Add<LipSyncScript>();
            }
            catch (InvalidOperationException error)
            {
                Log.Warning($"The singer cannot move its mouth: {error.Message}");
            }
        }

        SoundManager.Instance?.StopBgm();
        if (m_Music is not { } music) return;
        if (music.Sections[0].Clip is { } earlier && earlier != clip) earlier.Unload();
        music.Sections[0].Clip = clip;
        music.Owner.Active = true;
        music.Enabled = true;
        music.Stop();
        music.Sections[0].ExitPoint = new(1000, 0, 0);
        Enabled = true;
        music.Play();

        (songnum, charanum, Init) = ((short)snum, (byte)cnum, true);
        SearchBandMember();
        After(LateBandSearchSeconds, SearchBandMember);
    }

    public AudioClip? GetAudioClip() => DLtrigger?.GetAudioClip(0);

    public void ResetLive()
    {
        if (AnimatorVocal.Exists())
        {
            AnimatorVocal.Owner.Get<LipSyncScript>()?.Destroy();
            AnimatorVocal.Speed = 1;
        }
        World?.AddSystemMessage("", 0);
        m_Text?.Text = "";
        if (m_Music is { } music)
        {
            music.Enabled = false;
            music.Stop();

            // The song keeps its clip, but its samples are large; they are made again when it is next sung.
            music.Sections[0].Clip?.Unload();
        }
        Enabled = false;
        LightAllReset();
        if (World is { } world)
        {
            world.Sound_BGM_MainID = SystemManager.BGM_MainID.None;
            world.Play_BGM_Main(false);
        }
        ForgetMembersWhoLeft();
        SetAnimatorSpeedBandMember(BandAtRest);
        SetAnimeSpdMobs(1);
    }

    /// <summary>A friend who has just sat at the drums catches up with the drummer's speed a moment later.</summary>
    public void SetDrumSpd() => After(DrumCatchUpSeconds, SetDrumSpdInvoke);

    public void SetDrumSpdInvoke()
    {
        if (AnimatorDrum.Exists()) AnimatorDrum.Speed = DrmSpd;
    }

    public void SearchBandMember()
    {
        if (!AnimatorVocal.Exists()) return;
        var layer = Owner.Layer;
        Owner.Layer = Layers.IgnoreRaycast;
        var count = Physics.FindInSphere(AnimatorVocal.Transform.Position + (Vector3.Up * BandSearchRise), BandSearchRadius, bandBuffer,
            1 << Layers.Player);
        Owner.Layer = layer;
        for (var i = 0; i < count; i++)
        {
            var found = bandBuffer[i].Owner;
            bandBuffer[i] = null!;
            if (found.Tag == SystemManager.PlayerTag || found.Get<CharacterStatus>() is not { } member) continue;
            if (found.GetInParents<VehicleBaseController>() is not { } seat) continue;
            switch (seat.astype)
            {
                case SystemManager.ActionSwitchType.Eguitar: AnimatorGuitar = member.m_Animator; break;
                case SystemManager.ActionSwitchType.Bass: AnimatorBass = member.m_Animator; break;
                case SystemManager.ActionSwitchType.Drumset: AnimatorDrum = member.m_Animator; break;
                case SystemManager.ActionSwitchType.Synthe: AnimatorSynthe = member.m_Animator; break;
            }
        }
    }

    public void SetAnimatorSpeedBandMember(float spd)
    {
        SetSpeed(BandSlot.Guitar, spd);
        SetSpeed(BandSlot.Bass, spd);
        SetSpeed(BandSlot.Synthe, spd);
        SetSpeed(BandSlot.Drum, spd * DrummerLead);
        DrmSpd = spd * DrummerLead;
    }

    public void SetAnimeSpdMobs(float spd)
    {
        if (iobjmakeTriggerMobs is null) return;
        foreach (var fan in iobjmakeTriggerMobs.makedObjs)
        {
            if (fan.OrNull()?.Get<Animator>() is { } animator) animator.Speed = spd;
        }
    }

    public void LightHosoi(int n) => SetLight(n, "_ConeWidth", ConeThin);
    public void LightNormal(int n) => SetLight(n, "_ConeWidth", ConeNormal);
    public void LightFutoi(int n) => SetLight(n, "_ConeWidth", ConeWide);
    public void LightNoizeMany(int n) => SetLight(n, "_TexPower", NoiseMany);
    public void LightNoizeNormal(int n) => SetLight(n, "_TexPower", NoiseNormal);
    public void LightDividePowerMax(int n) => SetLight(n, "_DividePower", 1);
    public void LightDividePowerZero(int n) => SetLight(n, "_DividePower", 0);

    public void LightSetColor(int n, float r, float g, float b)
    {
        if ((uint)n < (uint)LightMates.Length) LightMates[n].Color = new(r, g, b, 1);
    }

    public void LightSubONOFF(bool on)
    {
        foreach (var light in LightSubs) light.OrNull()?.Enabled = on;
    }

    public void LightAllReset()
    {
        for (var n = 0; n < 2; n++)
        {
            LightNoizeNormal(n);
            LightDividePowerZero(n);
            LightSetColor(n, RestingLight.R, RestingLight.G, RestingLight.B);
        }
        LightSubONOFF(false);
    }

    /// <summary>Starts the stage's clock as it is, without choosing a song; for a scene that sets its own clip.</summary>
    public void StartLiveInvoke()
    {
        AnimatorVocal = World?.m_Character.OrNull()?.Get<Animator>();
        if (AnimatorVocal?.Owner is { } singer) LipV = singer.Add<LipSyncScript>();
        m_Music?.Play();
        Enabled = true;
        Init = true;
    }

    /// <summary>A short sheet of the same kind that nothing plays: the opening of a song.</summary>
    public static CueSheet StartLiveMusic() => CueSheet.Named("StartLiveMusic");

    protected override void OnStart()
    {
        m_Music ??= Get<MusicClock>();
        SystemManager.Instance.OrNull()?.mLiveMusicManager ??= this;
        LightAllReset();
        Debug = false;
    }

    protected override void OnUpdate()
    {
        if (!Init || !AnimatorVocal.Exists() || !LipV.Exists() || m_Music is not { } music) return;
        VocalMale = IsMaleSinger(charanum);
        music.Refresh();
        Sheet?.Run(music, this);
        if (!Enabled) return;
        if (music.PlayState == MusicClock.State.Stopped) ResetLive();
        if (Debug) World?.AddSystemMessage($"{m_Text?.Text}\n{music.Current}  {LipV.GetNowMouth()}", 5);
    }

    public void Take(CueStep step)
    {
        var singer = AnimatorVocal.Exists() ? AnimatorVocal.Speed : 1;
        switch (step.Action)
        {
            case CueAction.Clock: SetUpClock(step.Numbers[0], (int)step.Numbers[1]); break;
            case CueAction.Title: m_Text?.Text = Localize.FindLabel(step.Text); break;
            case CueAction.Clear: m_Text?.Text = ""; break;
            case CueAction.Line:
                if (LyricsON) m_Text?.Text = step.Text;
                break;
            case CueAction.Mouth: LipV?.SetMouth(step.Numbers[0], step.Mouths); break;
            case CueAction.Singer:
                if (SingerOnStage) AnimatorVocal!.Speed = step.Speed.Of(singer);
                break;
            case CueAction.Band: SetAnimatorSpeedBandMember(step.Speed.Of(singer)); break;
            case CueAction.Member: SetSpeed((BandSlot)step.Target, step.Speed.Of(singer)); break;
            case CueAction.DrumKept: DrmSpd = step.Speed.Of(singer); break;
            case CueAction.Crowd: SetAnimeSpdMobs(step.Speed.Of(singer)); break;
            case CueAction.Colour: LightSetColor(step.Target, step.Numbers[0], step.Numbers[1], step.Numbers[2]); break;
            case CueAction.Cone: Cone(step.Target, step.Setting); break;
            case CueAction.Noise:
                if (step.Setting == "many") LightNoizeMany(step.Target);
                else LightNoizeNormal(step.Target);
                break;
            case CueAction.Divide:
                if (step.Setting == "max") LightDividePowerMax(step.Target);
                else LightDividePowerZero(step.Target);
                break;
            case CueAction.Subs: LightSubONOFF(step.Setting == "on"); break;
            case CueAction.End: ResetLive(); break;
        }
    }

    void Cone(int n, string width)
    {
        if (width == "thin") LightHosoi(n);
        else if (width == "wide") LightFutoi(n);
        else LightNormal(n);
    }

    void SetUpClock(float tempo, int unitsPerBar)
    {
        if (m_Music is not { } music) return;
        var section = music.Sections[0];
        var meter = section.Meters[0];
        (meter.Tempo, meter.UnitsPerBar) = (tempo, unitsPerBar);
        meter.Validate(AudioClip.SampleRate, 0);
        section.Validate(AudioClip.SampleRate);
    }

    void SetLight(int n, string property, float value)
    {
        if ((uint)n < (uint)LightMates.Length) LightMates[n].SetFloat(property, value);
    }

    ref Animator? Slot(BandSlot slot)
    {
        switch (slot)
        {
            case BandSlot.Guitar: return ref AnimatorGuitar;
            case BandSlot.Bass: return ref AnimatorBass;
            case BandSlot.Synthe: return ref AnimatorSynthe;
            default: return ref AnimatorDrum;
        }
    }

    Animator? House(BandSlot slot) => slot switch
    {
        BandSlot.Guitar => HouseGuitar,
        BandSlot.Bass => HouseBass,
        BandSlot.Synthe => HouseSynthe,
        _ => HouseDrum,
    };

    /// <summary>The singer's pace follows the song only while they stand at the microphone.</summary>
    bool SingerOnStage => AnimatorVocal.Exists() && AnimatorVocal.Get<SegwayRide>() is { IsActive: true, Vehicle.astype: SystemManager.ActionSwitchType.MicStand };

    /// <summary>A slot whose holder has got down is played by the house band again.</summary>
    void SetSpeed(BandSlot slot, float speed)
    {
        if (Slot(slot) is { } held && RidesInstrument(held, slot)) held.Speed = speed;
        else if (House(slot) is { } house && house.Exists()) house.Speed = speed;
    }

    /// <summary>Whoever has got down from an instrument plays on at no speed of ours.</summary>
    void ForgetMembersWhoLeft()
    {
        foreach (var slot in Enum.GetValues<BandSlot>())
        {
            ref var held = ref Slot(slot);
            if (held is not null && !RidesInstrument(held, slot)) held = null;
        }
    }

    static bool RidesInstrument(Animator member, BandSlot slot) =>
        member.Exists() && member.Get<SegwayRide>() is { IsActive: true, Vehicle: { } seat } && seat.astype == Kind(slot);

    static SystemManager.ActionSwitchType Kind(BandSlot slot) => slot switch
    {
        BandSlot.Guitar => SystemManager.ActionSwitchType.Eguitar,
        BandSlot.Bass => SystemManager.ActionSwitchType.Bass,
        BandSlot.Synthe => SystemManager.ActionSwitchType.Synthe,
        _ => SystemManager.ActionSwitchType.Drumset,
    };
}
