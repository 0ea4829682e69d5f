using Chimetown.Content.Modelling;

namespace Chimetown.Content.Town;

/// <summary>Puts the terrain into the town, with an unseen wall along the hills and out at sea.</summary>
static class Terrain
{
    public const float ChunkSide = Ground.TileSide * 2;

    const float FineMetres = 260, BlockSide = ChunkSide * 2;

    [Site]
    static void Build(TownBuilder town)
    {
        var walls = Landform.Walled;
        foreach (var block in Squares(Ground.Extent, BlockSide))
        {
            // Within a block the stand-in meets only itself, so its skirts hang along the block's edges alone.
            town.StandIn("DistantTerrain", block, FineMetres, model =>
            {
                foreach (var tile in Squares(block, Ground.TileSide)) Ground.DrawCoarsely(model, tile.Min, BlockSide);
            }, () =>
            {
                foreach (var area in Squares(block, ChunkSide)) AddChunk(town, area, walls);
            }, isGround: true);
        }

        var edge = town.Site.Child("EdgeOfTheWorld");
        new Model().EachSide(walls.Center.AtHeight(0), walls.Size, (m, _, width) => m.SolidBox((0, 150, 5), (width + 20, 500, 10)))
            .AddCollidersTo(edge);
    }

    static void AddChunk(TownBuilder town, Rect area, Rect walls) => town.Skyline("Terrain", area, model =>
    {
        foreach (var tile in Squares(area, Ground.TileSide))
        {
            if (!model.Unseen) model.Near(m => Ground.Draw(m, tile.Min)).Far(m => Ground.DrawCoarsely(m, tile.Min));
            else if (tile.Overlaps(walls)) Ground.MakeSolid(model, tile.Min);
        }
    }, nearReach: FineMetres, isGround: true).Tag = "Grass";

    /// <summary>An area cut into squares, those along its far edges cut short.</summary>
    public static IEnumerable<Rect> Squares(Rect area, float side)
    {
        for (var z = area.Y; z < area.Max.Y; z += side)
        {
            for (var x = area.X; x < area.Max.X; x += side) yield return new Rect(x, z, side, side).Intersection(area);
        }
    }
}
