/*
 * Looks for faults in wardrobe data by going through items and body kinds, numbered from 0 up to
 * but not including CatButler. Each check yields one sentence per fault, so an empty result means
 * a pass.
 */
using Item = Chimetown.Game.CharaMake.CharaMakeManager.Type;

namespace Chimetown.Workbench;

/// <summary>Recipes are read only when an item is first worn, so a slip in one would otherwise wait for a player to find it.</summary>
static class WardrobeChecks
{
    [Check]
    static IEnumerable<string> EveryWardrobeItemCanBeBuilt()
    {
        var paths = from item in Enum.GetValues<Item>()
                    from kind in Enumerable.Range(0, BodyKind.CatButler)
                    from path in CharaMakeManager.PathsOf(item, kind)
                    where path != ""
                    select path;
        // Items and kinds can share a path, so each is built once. FaultOf gives null for a sound
        // one, which OfType drops.
        return paths.Distinct().Select(FaultOf).OfType<string>();
    }

    [Check]
    static IEnumerable<string> EveryCostumeHasItsChineseName() =>
        from name in Enumerable.Range(0, BodyKind.CatButler).SelectMany(CharaMakeManager.CostumeNamesOf).Distinct()
        where name != "" && !Localize.FindCloth(name).All(letter => char.IsAsciiDigit(letter) || letter is >= '\u4E00' and <= '\u9FFF')
        select $"the costume \"{name}\" is shown as \"{Localize.FindCloth(name)}\"";

    static string? FaultOf(string path)
    {
        try
        {
            var meshes = Assets.Require<Template>(path).Root.GetAllInChildren<MeshRenderer>(true).Select(part => part.Mesh).OfType<Mesh>();
            // One NaN or infinite coordinate spoils the squared length, so a single test covers
            // all three. The lazy queries run here, inside the try, where an exception becomes a
            // reported fault and the remaining paths are still checked.
            return meshes.SelectMany(mesh => mesh.Positions).All(point => float.IsFinite(point.LengthSquared())) ? null : $"{path} has a broken mesh";
        }
        catch (Exception error)
        {
            return $"{path}: {error.Message}";
        }
    }
}
