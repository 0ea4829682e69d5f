/*
 * Hands the town a drawing callback for each lot, chosen by its use, then plants the free spots
 * that Lots.Corners finds. Parcelling is complete before either loop runs, so those spots are
 * tested against finished lots.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Builds on every lot, and plants trees in what is left between them.</summary>
static class Neighbourhood
{
    [Site]
    static void Build(TownBuilder town)
    {
        foreach (var lot in Lots.All)
        {
            Action<Model, Lot> draw = lot.Use switch
            {
                LotUse.House => (model, _) => new House(model, lot).Draw(),
                LotUse.Shop => TownBlocks.Shop,
                LotUse.Flats => TownBlocks.Flats,
                LotUse.Allotment => OpenLots.Allotment,
                LotUse.CarPark => OpenLots.CarPark,
                LotUse.Field => OpenLots.Field,
                _ => OpenLots.Green,
            };
            town.Outside(lot.Plot, model => draw(model, lot));
        }

        foreach (var at in Lots.Corners())
        {
            // The hash of the spot settles it: below .3 a tree, scaled by .9 to 1.2, from .3 to .5
            // a bush, and from .5 up nothing.
            var luck = Maths.Hash((int)at.X, (int)at.Y + 5);
            var kind = luck < .1f ? TreeKind.Blossom : luck < .25f ? TreeKind.Broadleaf : TreeKind.Ginkgo;
            if (luck < .3f) town.Plant(kind, Ground.At(at.X, at.Y), .9f + luck);
            else if (luck < .5f) town.Outside(Ground.At(at.X, at.Y), luck * 900, m =>
                m.Bush(default, 1 + luck * 2, luck < .4f ? Palette.Pink : null));
        }
    }
}
