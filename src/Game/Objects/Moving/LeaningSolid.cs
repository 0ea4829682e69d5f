namespace Chimetown.Game.Objects;

/// <summary>
/// The solid of a thing that bends by its blend shapes (the utility pole): its post stands from the foot to where the top now
/// leans, so that what bumps into the pole meets it where it is drawn. Shape 0 leans the top along x, shape 1 along z.
/// </summary>
public sealed class LeaningSolid : Component
{
    /// <summary>Metres by which the top moves at a shape weight of 100.</summary>
    public float BendAtTop;

    /// <summary>The post as the straight pole has it: its middle and its axis, whose length is the post's.</summary>
    public Vector3 UprightCentre, UprightAxis = Vector3.Up;

    /// <summary>Leans the post to the bend of <paramref name="bent"/>; called whenever a weight changes.</summary>
    public void Follow(SkinnedRenderer bent)
    {
        if (Get<CapsuleCollider>() is not { } post) return;
        var length = UprightAxis.Length();
        var foot = UprightCentre - (UprightAxis / 2);
        var top = new Vector3(Weight(bent, 0), 0, Weight(bent, 1)) * (BendAtTop / 100);
        var axis = (UprightAxis + top).Normalized;
        (post.Axis, post.Center) = (axis, foot + (axis * (length / 2)));
    }

    static float Weight(SkinnedRenderer bent, int shape) => shape < (bent.Mesh?.Shapes.Count ?? 0) ? bent.GetShapeWeight(shape) : 0;

    /// <summary>Follows the bend of <paramref name="thing"/>'s shape, when it has a leaning solid.</summary>
    public static void FollowIn(SceneObject thing)
    {
        if (thing.GetInChildren<LeaningSolid>(true) is { } solid && thing.GetInChildren<SkinnedRenderer>(true) is { } bent) solid.Follow(bent);
    }
}
