namespace Chimetown.Game.EditMode;

/// <summary>
/// Up to 340 props stand in a layout, most of them detailed models of a few hundred triangles seen from afar, so each detailed
/// mesh gets plainer stand-ins for the distance (<see cref="StandIns"/>). Placed props mostly stand where they were put, so
/// their plain meshes are drawn as scenery too: merged with their neighbours of the same paint once they have stood still a
/// moment. What moves by itself (a spinner, a flag, a flip-book of lights, a lamp's beam, anything animated) stays a mesh of
/// its own, and a prop that is moved, selected or tinted leaves the merge until it stands still again.
/// </summary>
public static class PropDrawing
{
    /// <summary>Readies the meshes of a newly made prop.</summary>
    public static void Prepare(SceneObject prop)
    {
        HashSet<Renderer>? flipped = null;
        foreach (var book in prop.GetAllInChildren<AnimeMeshEnable>(true))
        {
            flipped ??= [];
            flipped.UnionWith(book.meshrs);
        }

        foreach (var renderer in prop.GetAllInChildren<MeshRenderer>(true))
        {
            if (renderer is SkinnedRenderer || renderer.Mesh is not { } mesh) continue;
            StandIns.Give(mesh);
            if (flipped?.Contains(renderer) == true || IsBeam(renderer)) continue;
            renderer.Static = !MovesBetween(renderer.Transform, prop.Transform);
        }
    }

    static bool IsBeam(Renderer renderer)
    {
        foreach (var material in renderer.Materials)
        {
            if (material?.Look.Is(ShaderTraits.Shaft) == true) return true;
        }

        return false;
    }

    /// <summary>Whether anything on the way from a part up to the prop's root moves, turns, scales or bends what lies below it.</summary>
    static bool MovesBetween(Transform part, Transform root)
    {
        for (var node = part; node is not null; node = node.Parent)
        {
            foreach (var component in node.Owner.Components)
            {
                if (component is Spinner or Animator or AnimeScale or AnimeMove or Sway or IMovesItsObject) return true;
            }

            if (node == root) return false;
        }

        return false;
    }
}

/// <summary>A working part that moves its object by itself, whose meshes are therefore never merged as scenery.</summary>
public interface IMovesItsObject;
