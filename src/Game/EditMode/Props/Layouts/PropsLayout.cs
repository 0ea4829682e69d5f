namespace Chimetown.Game.EditMode;

/// <summary>One placed prop as a layout keeps it.</summary>
public sealed class PropRecord
{
    /// <summary>Its pose under the props root, which stands at the origin unturned, so also its pose in the world.</summary>
    public StoredPose Pose = new(Vector3.Zero, Quaternion.Identity, Vector3.One, "Untagged");

    /// <summary>Its item number, from which loading makes it again.</summary>
    public int Number;

    /// <summary>Its physics digits (<see cref="AmountDigits"/>) and its second number, which a beam light keeps its shaft's kind in.</summary>
    public int Amount, Recovery;

    public ItemSub.Type Kind = ItemSub.Type.None;

    /// <summary>Its name without tags: the item's key, or for a sign "Text" followed by its words.</summary>
    public string Name = "";

    public PropTags Tags = new();

    public bool Coloured, HasColour2;
    public Color Colour = Color.White, Colour2 = Color.White;
}

/// <summary>A props layout: the props of one slot, or of a shared layout, with the scenery kept beside them.</summary>
public sealed class PropsLayout
{
    public List<PropRecord> Props = [];

    /// <summary>Null when the file has no title.</summary>
    public string? Title, Author;

    /// <summary>The sun's angles in degrees when it was saved.</summary>
    public Vector3? ShadowAngle;

    public bool HasTeleportPoint;
    public Vector3 TeleportPosition;
    public Quaternion TeleportRotation = Quaternion.Identity;

    /// <summary>Props, and a teleport point, that stood outside the world and were left out when it was read.</summary>
    public int Dropped;
}

/// <summary>The physics that a layout keeps in the digits of a prop's <see cref="ItemSub.Amount"/>.</summary>
public static class AmountDigits
{
    /// <summary>A prop with a body: its thousands digit says so, the units digit that it falls, the hundreds that it stops the camera.</summary>
    public static int WithBody(bool falls, bool stopsCamera) => 1000 + (falls ? 1 : 0) + (stopsCamera ? 100 : 0);

    /// <summary>Sets the tens digit, which says whether a flag's cloth waves, leaving the other digits as they are.</summary>
    public static int WithCloth(int amount, bool waves)
    {
        var rest = amount - (Digit(amount, 10) * 10 * Math.Sign(amount));
        return rest + (waves ? (amount < 0 ? -10 : 10) : 0);
    }

    public static bool Falls(int amount) => Digit(amount, 1) == 1;

    public static bool StopsCamera(int amount) => Digit(amount, 100) == 1;

    public static bool ClothWaves(int amount) => Digit(amount, 10) == 1;

    static int Digit(int amount, int place) => (int)(Math.Abs((long)amount) / place % 10);
}
