using Chimetown.Content.Modelling;

namespace Chimetown.Content.World;

/// <summary>
/// See-through boxes that show where a zone reaches, for a developer looking at a scene in a sheet or a paused frame. A guide hides
/// itself in play: as it is made, or, for a zone inside something that is copied or woken later, on its first frame.
/// </summary>
static class Guides
{
    public static void Mark(SceneObject zone, Vector3 size, bool hideAtOnce = true)
    {
        var guide = zone.Adopt(new Model().Box(Palette.Aqua, Vector3.Up * size.Y / 2, size, 0).ToObject("Guide"));
        guide.Layer = Layers.IgnoreRaycast;
        if (hideAtOnce) guide.Add<OnAwakeUnVisible>();
        else guide.Add<OnUpdateUnVisible>();
    }
}
