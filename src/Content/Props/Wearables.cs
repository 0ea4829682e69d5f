/*
 * Builds the swim ring and the two boxes as items that can be picked up and worn. Each maker
 * shapes a model and describes its fit in an ItemIK; the boxes share theirs through Carried. Make
 * then turns the model into an object, adds the two hand grips as children and attaches the item,
 * its pick-up zone, its body and the ItemIK.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.Props;

/// <summary>The big things that a character wears or carries in both hands. Each is offered to a player who walks up to it.</summary>
public static class Wearables
{
    public static SceneObject SwimRing()
    {
        // Eight arcs of 45 degrees close the circle, and an even number keeps the two colours
        // alternating at the join. The solid box is .64 across: twice the radius of .24 plus the
        // tube's .16.
        var ring = new Model()
            .Around(8, (m, i) => m.Arc(i % 2 == 0 ? Palette.Coral.Glossy : Palette.White.Glossy, .24f, default, .16f, 0, 45, (90, 0, 0)))
            .Cylinder(Palette.Yellow, (0, .075, .24), .012f, .02f)
            .SolidBox(default, (.64, .16, .64));
        var worn = new ItemIK { ParentLowerBody = true, WornAt = new(0, .07f, 0) };
        return Make(ring, DeskObjManager.Type.Ukiwa, "浮き輪", worn, new(.22f, .1f, .02f), new(0, -65, 0));
    }

    public static SceneObject CardboardBox() => Carried(DeskObjManager.Type.Danboru, "ダンボール", new Model()
        .Box(Color.Hex(0xD2A56D), default, (.38, .28, .3), .008f).Solid()
        .Box(Color.Hex(0xEBD3A5), (0, .1, 0), (.06, .084, .304), 0)
        .Box(Palette.Paper, (.11, -.05, .15), (.1, .07, .004), 0)
        .Mirror(m => m.Box(Palette.Walnut, (.19, .07, 0), (.004, .03, .1), 0)));

    /// <summary>
    /// The ribbons are a few thousandths larger than the box and lid, .386 against .38 across, so
    /// that their faces never lie in the same plane as those beneath and flicker.
    /// </summary>
    public static SceneObject PresentBox() => Carried(DeskObjManager.Type.PresentBox2, "プレゼント", new Model()
        .Box(Palette.Mint, default, (.36, .26, .28), .008f).Solid()
        .Box(Palette.Mint.Lightened(.3f), (0, .11, 0), (.38, .06, .3), .008f)
        .Box(Palette.Red, (0, .006, 0), (.05, .276, .306), 0)
        .Box(Palette.Red, (0, .006, 0), (.386, .276, .05), 0)
        .Ball(Palette.Crimson, (0, .16, 0), .024f)
        .Mirror(m => m.Ball(Palette.Red, (.06, .175, 0), (.12, .055, .06), (0, 0, 22))));

    static SceneObject Carried(DeskObjManager.Type type, string name, Model box)
    {
        // Hangs from the upper body, in front of the chest, where the ring goes with the lower
        // body. Both boxes use the Danboru action.
        var worn = new ItemIK { vtype = SystemManager.ActionSwitchType.Danboru, ParentUpperBody = true, WornAt = new(0, -.12f, .27f) };
        return Make(box, type, name, worn, new(.215f, -.03f, -.08f), new(0, -90, 0), palmsIn: true);
    }

    /// <summary>The grip is the right wrist's; the left is its mirror.</summary>
    static SceneObject Make(Model model, DeskObjManager.Type type, string name, ItemIK worn, Vector3 grip, Vector3 turn, bool palmsIn = false)
    {
        var item = model.ToObject(type.ToString());
        (worn.IKPoints.rightHand, worn.IKPoints.leftHand, worn.isPutable) = (Grip(1), Grip(-1), true);
        item.Add(new ItemSub { Name = name, objType = type });
        item.Add(new SphereCollider { Radius = .7f, IsZone = true });
        item.Add(new Body { Mass = 1, Drag = 1 });
        item.Add(worn);
        return item;

        Transform Grip(int side)
        {
            // Side is 1 for the right hand and -1 for the left, and flips both the x offset and
            // the yaw: the ring's grips lie at .22 and -.22, turned -65 and 65. Of turn, Y alone
            // is used; the pitch comes from palmsIn.
            var point = item.Child("Grip", grip with { X = grip.X * side }).Transform;
            point.LocalEulerAngles = new(palmsIn ? -90 : 0, turn.Y * side, 0);
            return point;
        }
    }
}
