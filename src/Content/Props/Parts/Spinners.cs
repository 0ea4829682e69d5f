namespace Chimetown.Content.Props;

// Parts of props that turn by themselves: a cot's mobile, a turntable's record.
public static partial class PropCatalogue
{
    /// <summary>The name of every part that turns about its own y axis; see <see cref="Spins"/>.</summary>
    const string Spinning = "Spinning";

    /// <summary>
    /// Sets every part called <see cref="Spinning"/> turning at a speed (about 130 degrees a second for each unit), which the
    /// edit mode can change.
    /// </summary>
    static Action<SceneObject> Spins(float speed) => thing =>
    {
        foreach (var part in thing.Transform.Children)
        {
            if (part.Owner.Name == Spinning) part.Owner.Add(new AnimeRotate { speed = speed });
        }
    };
}
