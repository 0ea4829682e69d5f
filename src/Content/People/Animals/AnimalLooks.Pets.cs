/*
 * Builds the cat and the dog as chains of calls on one Pelt. Body has to come first, since it
 * makes the pelt and paints the trunk; each later call adds shapes in the space of its own part,
 * and the pelt weighs them to bones as they arrive. Model picks the recipe by kind and turns the
 * finished pelt into a mesh.
 */
using Chimetown.Content.Modelling;

namespace Chimetown.Content.People;

static partial class AnimalLooks
{
    static Pelt Cat(Breed breed)
    {
        var stripe = Color.Hex(0xD9853B);
        // Body recolours the trunk before the stripes exist, so they keep their own colour. The
        // white chest beyond 1.7 girths shows only on a trunk that reaches so far, which takes a
        // Back above 1.66 girths.
        return Body(breed, breed.Skull * .55f, at => at.Y < -.45f || at.Z > 1.7f ? Snow : breed.Coat)
            .OnTrunk(m => m.Repeat(3, (back, i) => back.Marking(stripe, 0, i * .66f - .95f, (1.25, .17))))
            .Legs(breed, breed.Coat, Paw(breed))
            .Collar(breed, Palette.Red, breed.Girth * .78f, .55f)
            .OnTail(m => m
                .Horn(breed.Coat, .24f, .27f, (0, -.1, .2), (0, .2, -.6), (0, 1.1, -.95), (0, 1.8, -.7))
                .Ball(Snow, (0, 1.9, -.66), (.58, .8, .58), (20, 0, 0), Plain))
            .OnHead(m => m
                .Ball(breed.Coat, default, (2.25, 1.85, 1.9), sides: 16)
                .PointedEars(breed.Coat, Blush, (.6, .52, -.02), (0, 12, -22), .42f, .85f)
                .Eyes((.46, .02, .84), .36f)
                .Ball(Blush, (0, -.17, .99), (.17, .12, .12), sides: Tiny)
                .Row(3, (.24, 0, 0), (mark, _) => mark.Ball(stripe, (0, .62, .68), (.11, .42, .08), (-42, 0, 0), Tiny))
                .Mirror(side => side
                    .Ball(Snow, (.15, -.34, .82), (.42, .32, .3), sides: Plain)
                    .Rod(Snow, (.62, -.26, .74), (1.35, -.14, .72), .014f, sides: 3)
                    .Rod(Snow, (.62, -.36, .72), (1.3, -.44, .68), .014f, sides: 3)));
    }

    /// <summary>
    /// The bib on the neck is drawn in the animal's own space, so its size and its .055 offset stay
    /// fixed when the breed's girth changes.
    /// </summary>
    static Pelt Dog(Breed breed) => Body(breed, breed.Skull * .66f, at => at.Y < -.4f ? Snow : breed.Coat)
        .OnNeck(m => m.Ball(Snow, NeckBase(breed) + new Vector3(0, 0, .055f), (.15, .18, .13), sides: 10))
        .Legs(breed, breed.Coat, Paw(breed))
        .Collar(breed, Palette.Blue, breed.Girth * .8f, .52f)
        .OnTail(m => m
            .Horn(breed.Coat, .26f, .3f, (0, -.1, .2), (0, .35, -.3), (0, .95, -.2), (.1, 1.1, .25))
            .Ball(Snow, (.14, .95, .42), (.6, .66, .62), sides: Plain))
        .OnHead(m => m
            .Ball(breed.Coat, default, (2.05, 1.85, 1.9), sides: 16)
            .Ball(Snow, (0, -.4, .2), (1.86, 1.06, 1.5), sides: 12)
            .Ball(Snow, (0, -.28, .9), (.86, .64, .95), sides: 10)
            .Ball(Dark, (0, -.12, 1.33), (.3, .21, .2), sides: Plain)
            .Ball(Palette.Rose, (0, -.62, 1.1), (.28, .34, .14), (-25, 0, 0), Tiny)
            .PointedEars(breed.Coat, Snow, (.54, .58, -.05), (8, 10, -16), .38f, .8f)
            .Eyes((.42, .16, .83), .28f)
            .Mirror(side => side.Ball(Snow, (.36, .5, .73), (.24, .15, .08), (-30, 22, 0), Tiny)));
}
