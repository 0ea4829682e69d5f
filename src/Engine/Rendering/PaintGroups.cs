using System.Runtime.InteropServices;

namespace Chimetown.Engine;

/// <summary>
/// Gathers a list's solids of one stage, program and paint behind the nearest of them, so that they are drawn one after
/// another. Merged scenery is a mesh a cell and material, and the same material in several cells, drawn together, goes to
/// the driver as one call with nothing changed between its runs.
/// </summary>
public sealed class PaintGroups
{
    readonly Dictionary<(int Stage, int Program, Paint Paint), int> firsts = [];

    /// <summary>Forgets the solids seen so far, as where something that keeps its place divides the list.</summary>
    public void Clear() => firsts.Clear();

    /// <summary>
    /// The place in the list of the first solid seen of the same stage, program and paint, or this one's own if it is the first.
    /// Solids sorted by stage, program, this and then their own place keep near to far within each group, and the groups
    /// follow one another as their nearest members do.
    /// </summary>
    /// <param name="program">Anything that tells the programs apart; solids of different programs never group.</param>
    public int FirstOf(in DrawItem item, int stage, int program, int place)
    {
        ref var first = ref CollectionsMarshal.GetValueRefOrAddDefault(firsts, (stage, program, Paint.Of(item)), out var known);
        if (!known) first = place;
        return first;
    }

    /// <summary>What a solid's draw sends to its program besides its mesh and matrix: two draws alike in all of it change nothing between them.</summary>
    readonly record struct Paint(Texture? Texture, Texture? Ramp, Color Tint, Color Shade, Vector4 Finish, Vector4 Tiling,
        Vector4 HueShift, Color Emission, Color NightGlow, float Sheen, float Pull, ShaderTraits Traits, bool Mirrored)
    {
        public static Paint Of(in DrawItem item)
        {
            var look = item.Look;
            return new(item.Texture, look.Ramp, item.Tint, look.Shade, look.Finish, look.Tiling, look.HueShift, look.Emission, look.NightGlow,
                look.Sheen, look.Pull, look.Traits, item.Mirrored);
        }
    }
}
