namespace Chimetown.Kits;

/// <summary>Runs an object's tweens, which wait while it is inactive and end with it.</summary>
public sealed class Tweener : Component
{
    readonly List<Tween> tweens = [];

    public static Tween Play(SceneObject owner, Tween tween)
    {
        var tweener = owner.GetOrAdd<Tweener>();
        tweener.tweens.Add(tween);
        tweener.Enabled = true;
        return tween;
    }

    protected override void OnUpdate()
    {
        // A tween that ends may start others; those wait for the next frame.
        for (int index = 0, count = tweens.Count; index < count; index++) tweens[index].Advance(Clock.Delta);
        tweens.RemoveAll(static tween => tween.IsOver);
        Enabled = tweens.Count > 0;
    }
}
