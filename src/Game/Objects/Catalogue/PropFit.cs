namespace Chimetown.Game.Objects;

/// <summary>How a character holds or wears a catalogue object.</summary>
public enum Hold
{
    /// <summary>It stands where it is put: furniture, scenery, effects.</summary>
    None,

    /// <summary>Upright in the fist: a can, a skewer, an umbrella.</summary>
    Fist,

    /// <summary>Flat on the open palm: a dish, a phone.</summary>
    Palm,

    /// <summary>Its top end leads from between finger and thumb: a pencil, chopsticks.</summary>
    Pinch,

    /// <summary>Hanging from the fingers: a bag.</summary>
    Hang,

    /// <summary>Its front points along the fingers: a camera, a water pistol.</summary>
    Aim,

    Head,
    Face,
    Back,
}

/// <summary>What the factory needs to know of a model to fit it to any body.</summary>
public sealed class PropFit : Component
{
    public Hold Hold;

    /// <summary>The point of the model that the hand closes on.</summary>
    public Vector3 Grip;

    /// <summary>Given to a seat, it is laid on the table before the sitter.</summary>
    public bool Served;
}

/// <summary>Marks a bag that is carried in the hand and can be put down.</summary>
public sealed class Kaban : Component;
