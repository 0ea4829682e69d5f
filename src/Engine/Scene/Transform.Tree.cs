using System.Runtime.InteropServices;

namespace Chimetown.Engine;

public sealed partial class Transform
{
    List<Transform>? children;

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    /// <summary>A live view: take <c>Children.ToArray()</c> before re-parenting or destroying at once in a loop.</summary>
    public ReadOnlySpan<Transform> Children => CollectionsMarshal.AsSpan(children);

    public int ChildCount => children?.Count ?? 0;

    /// <summary>The place among the parent's children. Setting it past the end makes this the last.</summary>
    public int SiblingIndex
    {
        get => Parent?.children!.IndexOf(this) ?? 0;
        set
        {
            if (Parent?.children is not { } siblings) return;
            siblings.Remove(this);
            siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
        }
    }

    /// <summary>True for the ancestor itself too.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child at a path such as "Panel/Title", active or not.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        if (path.IsEmpty) return this;
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in Children)
        {
            if (name.SequenceEqual(child.Owner.Name) && child.Find(slash < 0 ? [] : path[(slash + 1)..]) is { } match) return match;
        }

        return null;
    }

    /// <summary>With no parent, the object becomes a root of the scene it was in.</summary>
    public void SetParent(Transform? parent, bool keepWorldPose = true)
    {
        if (!parent.Exists()) parent = null;

        // A dying object goes with its tree; moved out of it, it would be left behind as a dead root or child.
        if (parent == Parent || Owner.IsDying) return;
        if (parent is not null && parent.IsWithin(this)) throw new InvalidOperationException($"{this} cannot go under its own child {parent}.");

        var (scene, world, worldRotation) = (Owner.Scene, Matrix, Rotation);
        Unlink();
        Parent = parent;
        if (parent is null) scene?.AddRoot(Owner);
        else (parent.children ??= []).Add(this);
        MarkStale();

        if (keepWorldPose)
        {
            SetPose(world.Translation, worldRotation);
            LocalScale = ScaleWithin(parent is null ? world : world * parent.InverseMatrix, localRotation);
        }

        NoteNewParent();
        Owner.Refresh();
    }

    /// <summary>Leaves the parent or the scene's roots, without any hook.</summary>
    internal void Unlink()
    {
        if (Parent is not null) Parent.children!.RemoveAt(Parent.children.LastIndexOf(this));
        Owner.RootOf?.RemoveRoot(Owner);
        if (Owner.IsDestroyed) (localPosition, localRotation, localScale) = (Position, Rotation, WorldScale);
        Parent = null;
    }

    void NoteNewParent()
    {
        if (!Owner.IsLive) return;
        foreach (var component in Owner.Components) (component as IParentWatcher)?.ParentChanged();
        foreach (var child in Children) child.NoteNewParent();
    }
}

/// <summary>For engine components that must know when their live object, or one above it, gets a new parent.</summary>
internal interface IParentWatcher
{
    /// <summary>Called before any hook of the move: take note, and look at the tree later.</summary>
    void ParentChanged();
}
