namespace Chimetown.Game.CharaMake;

// What a costume leaves no room for, and what it lets its wearer do. Both are read from words in the body's name.
public sealed partial class CharaMakeManager
{
    const float RefusalSeconds = 2;

    static readonly Dictionary<Type, string[]> RefusedBy = new()
    {
        [Type.Hair] = ["sentai", "Sentai", "Syujutsu", "cyborg"],
        [Type.Glasses] = ["sentai", "Sentai", "cyborg"],
        [Type.Mask] = ["sentai", "Sentai", "Devil", "Vampire"],
        [Type.Wings] = ["Devil", "Angel", "Fairy"],
        [Type.Tail] = ["Devil"],
        [Type.HairAcce] =
        [
            "Weding", "Wedding", "sentai", "Sentai", "Syujutsu", "Keikan", "Enji", "Cock", "Kyukyu", "Syoubou", "Bougo", "Shirobai", "Devil",
            "Vampire", "Matsuri", "cyborg",
        ],
    };

    /// <summary>Each note that the costume page may show, and the words that call for it.</summary>
    public static readonly (string Panel, string[] Words)[] Abilities =
    [
        ("Setumei_AttackPower", ["sentai", "KickBoxer", "Sentai"]), ("Setumei_SpecialAttack", ["Hakutyo"]),
        ("Setumei_PistolUp", ["taxido", "Tuxedo", "Keikan"]), ("Setumei_ChangeSize", ["Alice"]), ("Setumei_Alice", ["Alice"]),
        ("Setumei_RepairCar", ["Mechanic"]), ("Setumei_Invincible", ["Baby", "Pregnant"]),
    ];

    /// <summary>
    /// Whether the preview's costume has room for an item: its flags and words say so, and for ears and hair accessories it brings none of
    /// its own. A refusal buzzes and, where the message line can tell why, takes off the part of that kind.
    /// </summary>
    public bool CanChange(Type type, bool MessageShowFlag)
    {
        if (!Refuses(type)) return true;
        ButtonSetting.PlayButtonSoundBu();
        if (CanvasSystemMassageManager.Instance is not { } messages) return false;
        if (MessageShowFlag) messages.Show(Localize.FindKey("Can not equip"), RefusalSeconds);
        if (type != Type.Hair) Change(type, 0);
        return false;
    }

    bool Refuses(Type type)
    {
        var costume = Preview.Require<CharacterStatus>();
        var barred = type switch
        {
            Type.Hair => costume.Costume_NoHair,
            Type.Glasses => costume.Costume_NoGlasses,
            Type.Mask => costume.Costume_NoMask,
            Type.Wings => costume.Costume_NoWings,
            Type.Tail => costume.Costume_NoTail,
            Type.Ears => costume.Costume_NoEars || OwnPart(Preview, Type.Ears) is not null,
            Type.HairAcce => OwnPart(Preview, Type.HairAcce) is not null,
            _ => false,
        };
        return barred || RefusedBy.GetValueOrDefault(type, []).Any(Preview.Name.Contains);
    }
}
