namespace Chimetown.Game.CharaMake;

/// <summary>Marks a character's hair.</summary>
public sealed class HairScript : Component
{
    public short Num;

    /// <summary>The forehead is bare, so a hood shows no fringe either.</summary>
    public bool NoFrontHair;

    /// <summary>Metres by which the hair stands higher on the crown than an ordinary cut; what sits on it is raised as much.</summary>
    public float Rise;
}

/// <summary>Marks a hat, hood or hair ornament.</summary>
public sealed class HairAcceScript : Component
{
    /// <summary>A fringe that comes with the accessory and takes the colour of the wearer's hair.</summary>
    public SceneObject? Hair;

    public bool HideHair;

    /// <summary>It rests on top of the hair, where an earring or a headphone keeps its place on the head.</summary>
    public bool RestsOnHair;
}

/// <summary>Marks a face and tells the wearer's record its type.</summary>
public sealed class FaceNum : Component
{
    public int num;

    protected override void OnCreate() => GetInParents<CharacterStatus>(true)?.FaceNum_ = num;
}

/// <summary>On a face's pupils: the irises that the maker offers, the face's own first.</summary>
public sealed class EyeVariants : Component
{
    public Material[] Irises = [];

    public void Show(int variant) => Require<Renderer>().Material = Irises[Math.Clamp(variant, 0, Irises.Length - 1)];
}

/// <summary>Marks the hat that belongs to a costume.</summary>
public sealed class BoushiScript : Component;

/// <summary>Marks a pair of glasses.</summary>
public sealed class GlassesScript : Component;

/// <summary>Marks a mask, beard or other thing worn over the mouth.</summary>
public sealed class MaskScript : Component;

/// <summary>Marks a pair of wings.</summary>
public sealed class WingsScript : Component;

/// <summary>Marks a tail.</summary>
public sealed class TailScript : Component;

/// <summary>Marks a pair of false ears.</summary>
public sealed class EarsScript : Component;
