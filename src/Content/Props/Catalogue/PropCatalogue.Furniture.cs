using Chimetown.Content.Modelling;
using Chimetown.Content.Town;
using static Chimetown.Content.Modelling.Palette;
using static Chimetown.Game.Objects.DeskObjManager.Type;

namespace Chimetown.Content.Props;

// Furniture and fittings for a home, a school or an office.
public static partial class PropCatalogue
{
    static void Bedding()
    {
        Stand(Obj_Futon1, "被褥", m => Futon(m, White));
        Stand(Obj_Futon2, "花被褥", m => Futon(m, Blossom).Add(Quilt(Coral), (0, -.1, 0)));
        Stand(Obj_Kakebuton1, "被子", m => m.Add(Quilt(Sky)), Intangible);
        AddBuilt(ShowerWater, "淋浴水花", () => Assets.Require<Template>("Particle/Shower").CopyDetached());
    }

    static Model Futon(Model m, Color sheet) => m.Cushion(sheet, (0, .04, 0), (1, .08, 2), .12f).Solid()
        .Cushion(Cream, (0, .1, -.75), (.5, .09, .3)).WorkingBed((0, .08, 0));

    static Model Quilt(Color cloth) => new Model().Cushion(cloth, (0, .2, .3), (1.02, .24, 1.4), .3f).Cushion(White, (0, .21, -.32), (1.03, .25, .22), .3f)
        .Strewn(7, (0, .318, .35), .38f, (n, _) => n.Prism(White, Outline.Flower(.06f), 0, .004f));
}
