using Chimetown.Content.Modelling;
using Chimetown.Content.Screens;
using Chimetown.Content.Town;

namespace Chimetown.Content.Vehicles;

/// <summary>The sign-up stand in the pit lane: a little counter under a chequered awning, its sign, and the zone where E signs up.</summary>
public static class RaceStand
{
    /// <summary>Metres from the signing-up place to the counter's middle.</summary>
    const float CounterAhead = 1.3f;

    public static void Add(SceneObject root)
    {
        // The counter stands a step ahead of where the player signs up, its front toward them.
        var place = Landmarks.RaceSignUp;
        var stand = Model().ToObject("RaceSignUpStand");
        stand.Transform.SetParent(root.Transform, false);
        stand.Transform.SetPose(place.Position + place.Rotation * new Vector3(0, 0, CounterAhead), place.Rotation * Quaternion.Euler(0, 180, 0));

        var zone = root.Child("RaceSignUpZone", place.Position + Vector3.Up);
        zone.Transform.Rotation = place.Rotation;
        zone.Layer = Layers.IgnoreRaycast;
        zone.Add(new BoxCollider { Size = new(4, 2, 4), IsZone = true });
        var back = root.Child("RaceComeBack", place.Position + place.Rotation * new Vector3(0, 0, -.4f));
        back.Transform.Rotation = place.Rotation;
        var signUp = zone.Add(new RaceSignUp { CarNames = RaceCars.Titles, ComeBackTo = back.Transform });

        var prompt = stand.WorldCanvas("Prompt", 300, 60, metresWide: 1.6f).Hidden();
        prompt.Transform.LocalPosition = new(0, 2.9f, .4f);
        prompt.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        var plate = prompt.HudPlate().CentredAt(Anchor.Centre);
        plate.KeyCap(Key.E);
        plate.Text("报名参赛", 26).OnDark().OneLine();
        signUp.Prompt = prompt.Owner;

        var screen = RaceScreens.SignUp(signUp);
        screen.Owner.Transform.SetParent(root.Transform, false);
        signUp.Screen = screen.Owner;
    }

    /// <summary>The counter faces +z, toward whoever signs up.</summary>
    static Model Model() => new Model()
        .Block(Palette.White, (0, 0, 0), (2.2, 1.05, .8), .04f).Solid()
        .Box(Palette.Red, (0, .6, .41), (2.2, .3, .02), .01f)
        .Sign("赛车报名", Palette.White, Palette.Red, (0, .6, .43), (1.8, .26))
        .Block(Palette.Wood, (0, 1.05, 0), (2.4, .05, .95), .02f)
        .Mirror(m => m.Post(Palette.Steel, (1.1, 0, -.3), .05f, 2.5f))
        .Box(Palette.Black, (0, 2.55, 0), (2.6, .08, 1.4), .03f)
        .Row(6, (.42, 0, 0), (m, i) => m.Box(i % 2 == 0 ? Palette.White : Palette.Black, (-1.05, 2.47, .66), (.42, .16, .06), .01f))
        .Sign("起跑 · 两圈 · 计名次", Palette.Charcoal, Palette.Cream, (0, 1.6, -.28), (1.8, .4), bothSides: true);
}
