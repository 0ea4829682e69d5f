using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Game.CharaMake;

/// <summary>The scrolling grid of pictured items that the maker and the changing room share. It remembers how far each page was scrolled.</summary>
public sealed class ItemGrid : Component
{
    public required ScrollView View;

    /// <summary>An ordinary cell, and those of outfits and hairs that count videos. Each has the children "Image", "Text" and "Worn".</summary>
    public required Template Cell, OutfitCell;
    public Template? HairCell;

    /// <summary>Tells how many videos an outfit or a hair still takes.</summary>
    public required SceneObject SDKPanel;

    /// <summary>The picture of an item, by its type, the kind of wearer and its number.</summary>
    public required Func<Item, int, int, Texture> PictureOf;

    /// <summary>As <see cref="PictureOf"/>, but as one of the player's own characters wears it: the model's hair in the colours chosen for it.</summary>
    public required Func<Item, int, int, Texture> OwnPictureOf;

    readonly Dictionary<(Item, int), float> scrolled = [];
    readonly List<(SceneObject Cell, int Number)> cells = [];
    List<SpecialItem>? specials;
    (Item Page, int Kind) shown;
    bool ownShown;

    /// <param name="items">The ordinary items' numbers and captions.</param>
    /// <param name="own">
    /// Whether the wearer is one of the player's own characters: then the outfits and hairs of videos and gift codes follow the
    /// items, and the pictures show them as the wearer would have them.
    /// </param>
    public void Show(Item page, int kind, IEnumerable<(int Number, string Caption)> items, bool own)
    {
        if (cells.Count > 0) scrolled[shown] = View.VerticalPosition;
        (shown, ownShown) = ((page, kind), own);
        foreach (var (cell, _) in cells) cell.DestroyNow();
        cells.Clear();

        foreach (var (number, caption) in items) Add(Cell, number, caption).Require<ButtonAdsPlay>().Num = number;
        if (own) AddSpecials();
        RefreshLocks();
        View.Widget.ArrangeNow();
        View.VerticalPosition = scrolled.GetValueOrDefault(shown, 1);
    }

    public void RefreshLocks()
    {
        foreach (var (cell, number) in cells) cell.Get<ButtonAdsPlay>()?.SetPlayMark(CharaMakeManager.IsLocked(shown.Page, shown.Kind, number));
    }

    /// <summary>Takes the pictures anew, for when what they show depends on a choice that has changed, such as the hair colour.</summary>
    public void Repicture()
    {
        foreach (var (cell, number) in cells) cell.Find("Image")!.Require<Picture>().Sprite = PictureFor(number);
    }

    public void MarkWorn(int worn)
    {
        foreach (var (cell, number) in cells) cell.Find("Worn")!.Active = number == worn;
    }

    void AddSpecials()
    {
        foreach (var special in (specials ??= SpecialItems.Query()).Where(special => (special.Item, special.Kind) == shown))
        {
            if (special.Item == Item.Hair)
            {
                if (HairCell is not null) Add(HairCell, special.Number, $"{cells.Count + 1}").Require<ChangeHair>().Init(special, SDKPanel);
                continue;
            }

            var outfit = Add(OutfitCell, special.Number, "").Require<ActivityAuthentication>();
            outfit.SDKPanel = SDKPanel;
            outfit.setClothInfo(special.Number, CharaMakeManager.CostumesOf(special.Kind)[special.Number], special.Name!,
                ActivityAuthentication.processPrefs(special.Name!, ""));
        }
    }

    SceneObject Add(Template template, int number, string caption)
    {
        var cell = template.Copy(View.Content!.Transform);
        cell.Name = $"{shown.Page} {number}";
        cell.Find("Text")!.Require<Label>().Text = caption;
        cell.Find("Image")!.Require<Picture>().Sprite = PictureFor(number);
        cells.Add((cell, number));
        return cell;
    }

    TextureSprite PictureFor(int number) => new((ownShown ? OwnPictureOf : PictureOf)(shown.Page, shown.Kind, number), keepShape: true);

    /// <summary>The ordinary items of a page: costumes under their names, hairs and parts under their numbers.</summary>
    public static IEnumerable<(int Number, string Caption)> Listed(Item page, int kind)
    {
        var paths = CharaMakeManager.PathsOf(page, kind).Index();
        return page switch
        {
            Item.Cloth => from name in CharaMakeManager.CostumeNamesOf(kind).Index()
                          where name.Item != ""
                          select (name.Index, Localize.FindCloth(name.Item)),
            Item.Hair => paths.TakeWhile(hair => hair.Item != "" && !hair.Item.StartsWith("NimbraApp/", StringComparison.Ordinal))
                .Select(hair => (hair.Index, $"{hair.Index + 1}")),
            _ => paths.Select(part => (part.Index, part.Index == 0 ? Localize.FindCloth(CharaMakeManager.GlassesNames[0]) : $"{part.Index}")),
        };
    }
}
