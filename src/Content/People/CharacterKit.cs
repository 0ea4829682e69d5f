using Chimetown.Content.Motions;

namespace Chimetown.Content.People;

/// <summary>Turns a figure into a character that stands, walks, jumps, swims and can be knocked out.</summary>
public static class CharacterKit
{
    const float Radius = .26f, Kilograms = 55;

    public static SceneObject Equip(SceneObject figure, float height)
    {
        figure.Layer = Layers.Player;
        figure.Add(new Animator { Motions = HumanMotions.Set });
        figure.Add(new CapsuleCollider { Center = Vector3.Up * height / 2, Height = height, Radius = Radius, Friction = 0 });
        figure.Add(new Body { Mass = Kilograms, Frozen = Freeze.Rotation });
        figure.Add<AnimatorMonitor>();
        figure.Add(new CharacterHealth { m_MaxShield = 100 });

        var motor = figure.Add(new RigidbodyCharacterController { Height = height });
        Ability[] abilities = [new Dive(), new Swim(), new Jump(), new Fall(), new SpeedChange()];
        foreach (var ability in abilities) motor.AddAbility(ability);
        return figure;
    }
}
