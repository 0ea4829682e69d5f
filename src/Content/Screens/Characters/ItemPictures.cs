using Chimetown.Content.Modelling;
using Chimetown.Content.Town;

namespace Chimetown.Content.Screens;

/// <summary>How an item is shown in a grid: a picture of its own model, or an emblem of its kind where it has none.</summary>
public static class ItemPictures
{
    /// <summary>
    /// A charm is used up when bought and so has no model to carry; it is pictured as the shrine shop's amulet in the colour of its
    /// blessing, with that blessing's emblem in gold: a cross for health, a shield for safety, a heart for friends.
    /// </summary>
    static readonly Dictionary<DeskObjManager.Type, (Color Cloth, Action<Model> Emblem)> charms = new()
    {
        [DeskObjManager.Type.Charm_RecoverUp] = (Palette.Leaf, m => m.Panel(Palette.Gold, default, (.052, .017)).Panel(Palette.Gold, default, (.017, .052))),
        [DeskObjManager.Type.Charm_DamageDown] = (Palette.Blue,
            m => m.Extrude(Palette.Gold, Outline.Symmetric((0, .028), (.026, .022), (.024, -.006), (0, -.032)), .003f)),
        [DeskObjManager.Type.Charm_LikabilityUp] = (Palette.Rose, m => m.Extrude(Palette.Gold, Outline.Heart(.054f), .003f)),
    };

    static readonly Framing CharmFraming = new() { Yaw = 15, Pitch = 5 };

    /// <summary>A picture of the item's model; null when it has none, and its emblem must do.</summary>
    public static Texture? Of(ItemSub item)
    {
        if (charms.TryGetValue(item.objType, out var charm))
            return Pictures.Of($"Items/{item.objType}", () => new Model().Amulet(charm.Cloth, charm.Emblem).ToObject($"{item.objType}"), CharmFraming);
        return item.objType == DeskObjManager.Type.None || !DeskObjManager.HasTemplate(item.objType)
            ? null
            : Pictures.Of($"Items/{item.objType}", Assets.Require<Template>(DeskObjManager.PicturedPathOf(item.objType)).CopyDetached);
    }

    public static (Sprite Icon, Color Colour) Emblem(ItemSub item) => item.type switch
    {
        ItemSub.Type.Eat => (Icons.Food, Theme.Gold),
        ItemSub.Type.Drink => (Icons.Drop, Color.Hex(0x5FA8DC)),
        ItemSub.Type.Medicine => (Icons.Plus, Theme.Good),
        ItemSub.Type.Mask => (Icons.Smile, Theme.Accent),
        ItemSub.Type.Charm => (Icons.Star, Color.Hex(0xE8A33D)),
        _ when item.IsPrank => (Icons.Sparkle, Color.Hex(0x9C86D4)),
        _ => (Icons.Gift, Color.Hex(0xF291B1)),
    };

    /// <summary>Shows the item's picture when there is one, and otherwise the medal with its emblem.</summary>
    public static void Show(Picture image, Picture medal, ItemSub item)
    {
        var picture = Of(item);
        image.Sprite = picture is null ? Theme.Ghost.Rest : new TextureSprite(picture, keepShape: true);
        medal.Owner.Active = picture is null;
        (medal.Owner.Find("Icon")!.Require<Picture>().Sprite, medal.Color) = Emblem(item);
    }
}
