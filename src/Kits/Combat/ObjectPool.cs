namespace Chimetown.Kits;

/// <summary>Reuses the copies of short-lived things such as shots and sparks. A reused copy is enabled again, not created again.</summary>
public static class ObjectPool
{
    public static SceneObject Instantiate(SceneObject template, Vector3 position, Quaternion rotation, Transform? parent = null)
    {
        var shelf = ShelfOf(template);
        SceneObject? copy = null;
        while (!copy.Exists() && shelf.Count > 0)
        {
            copy = shelf.Pop();
        }
        if (!copy.Exists())
        {
            copy = template.Copy(position, rotation);
            copy.Add(new Loan()).Shelf = shelf;
        }
        copy.Transform.SetParent(parent);
        copy.Transform.Position = position;
        copy.Transform.Rotation = rotation;
        copy.Get<Loan>()!.Out = true;
        copy.Active = true;
        return copy;
    }

    /// <summary>Takes a pooled copy back; any other object is destroyed.</summary>
    public static void Destroy(SceneObject copy)
    {
        if (!copy.Exists())
        {
            return;
        }
        if (copy.Get<Loan>() is { Shelf: not null } loan)
        {
            loan.Return();
        }
        else
        {
            copy.Destroy();
        }
    }

    /// <summary>Takes a pooled copy back after a while, unless it has come back by then.</summary>
    public static void Destroy(SceneObject copy, float seconds) => copy.Get<Loan>()?.ReturnAfter(seconds);

    /// <summary>Destroys the spare copies of a template.</summary>
    public static void Clear(SceneObject template)
    {
        var shelf = ShelfOf(template);
        while (shelf.TryPop(out var spare))
        {
            spare.Destroy();
        }
    }

    // Keyed weakly, so that a shelf goes with its template.
    static readonly System.Runtime.CompilerServices.ConditionalWeakTable<SceneObject, Stack<SceneObject>> shelves = [];

    static Stack<SceneObject> ShelfOf(SceneObject template) => shelves.GetOrCreateValue(template);

    sealed class Loan : Component
    {
        internal Stack<SceneObject>? Shelf;
        internal bool Out;

        internal void ReturnAfter(float seconds) => After(seconds, Return);

        internal void Return()
        {
            Cancel(Return);
            if (Out)
            {
                Out = false;
                Owner.Active = false;
                Transform.SetParent(null);
                Shelf?.Push(Owner);
            }
        }
    }
}
