using Chimetown.Content.Modelling;
using Chimetown.Content.People;
using Chimetown.Content.Town;
using PurposeMode = Chimetown.Game.Npc.CharacterAI.PurposeMode;

namespace Chimetown.Content.Events;

/// <summary>
/// The bear stage's dance show: the big teddies, plain and pink, that dance on it and can be play-fought (a beaten one tumbles over),
/// the zone on its boards, the spotlight over it and the zone at the park's gate that brings the day's light back.
/// </summary>
public static class TeddyShow
{
    const string Plain = "Character/TeddyBearSS_Big_FBX (DanceShow)", Pink = "Character/TeddyBearSS_Big_FBX (DanceShow) (Pink)";

    /// <summary>Big teddies: a grown-up's height and a half.</summary>
    const float BigScale = 2.6f;

    const int Health = 10;

    /// <summary>A teddy's paws are soft: a blow from one is a bop.</summary>
    const float PawDamage = 1, PawPush = 2;

    public static IEnumerable<string> Paths => [Plain, Pink];

    public static void Register()
    {
        Assets.RegisterTemplate(Plain, () => Teddy(Assets.LastPart(Plain), Looks.Typical(FigureKind.Teddy), "Dance Cute"));
        Assets.RegisterTemplate(Pink, () => Teddy(Assets.LastPart(Pink),
            Looks.Typical(FigureKind.Teddy) with { Skin = Color.Hex(0xF4A6C6), HairColour = Color.Hex(0xD9759F), Main = Palette.Purple }, "twist"));
    }

    static SceneObject Teddy(string name, Looks looks, string dance)
    {
        var body = Figure.Build(looks, name);
        body.Tag = "Enemy";
        body.Add(new CharacterStatus { ID = -1, Name = "大熊", Age = 3, Sex = 2, isPersonality = CharacterStatus.Personality.Kougeki });
        body.Add(new ChatEvent { ComeNearTalk = true, str_Aisatu = "くまー！" });
        // A dancer keeps to the stage: it has no day of its own to wander off to, and only turns from its dance to answer a blow.
        body.Add(new CharacterAI { isPurposeMode = PurposeMode.None, PurposeModeOriginal = PurposeMode.None, Root = body.Find("root"), Mesh = body.Find("Mesh") });
        CharacterKit.Equip(body);
        Townsfolk.Population.AddSenses(body);
        body.Require<CharacterHealth>().m_MaxHealth = Health;
        foreach (var paw in body.GetAllInChildren<MeleeWeapon>(true)) (paw.m_DamageAmount, paw.m_ImpactForce) = (PawDamage, PawPush);
        if (body.Get<GenericAnime>() is { } moves) (moves.m_BaseStateName, moves.m_UpperBodyStateName) = (dance, dance);
        body.Find("Mesh")?.Add<TestTeddyDanceGenericStart>();
        body.Add<Event_TeddyDieNotice>();
        body.Transform.LocalScale = new(BigScale);
        body.Active = false;
        return body;
    }

    /// <summary>Where the pairs come on, in the stage's frame, each to the side of the middle of the boards.</summary>
    static readonly Xyz PlainComesOn = (3, .9, -8.5), PinkComesOn = (-3, .9, -8.5);

    public static void Add(SceneObject root, SystemManager world)
    {
        var stage = Landmarks.BearStageCentre.Place(root, nameof(Event_TeddyShowBegin));
        stage.Layer = Layers.IgnoreRaycast;
        var show = new Event_TeddyShowBegin
        {
            BeginPointR = Plots.BearStage.Mark(PlainComesOn).Place(stage, "BeginPointR").Transform,
            BeginPointL = Plots.BearStage.Mark(PinkComesOn).Place(stage, "BeginPointL").Transform,
        };
        Zones.Box(stage, new(15, 2.4f, 7), new(0, 1.2f, -1)).Add(show);

        var spot = Plots.BearStage.Mark((0, 9, -1)).Place(root, "SpotLightShow");
        spot.Transform.LookAt(Landmarks.BearStageCentre.Position);
        spot.Add(new Light { Kind = LightKind.Spot, Color = Color.Hex(0xFFF1D6), Intensity = 2.5f, Range = 18, ConeAngle = 50 });
        spot.Active = false;
        world.SpotLightShow = spot;

        var gate = Plots.ParkGate.Mark((0, 0, 0)).Place(root, nameof(Event_TeddyShowExitLightReset));
        gate.Layer = Layers.IgnoreRaycast;
        Zones.Box(gate, new(30, 4, 1.5f), new(0, 2, 0)).Add<Event_TeddyShowExitLightReset>();
    }
}
