namespace Chimetown.Kits;

/// <summary>Tweens that run together or one after another, and are killed as one.</summary>
public sealed class TweenSequence(SceneObject owner)
{
    readonly List<Tween> tweens = [];
    float stageStart, end;

    /// <summary>Starts with the tween added before it.</summary>
    public TweenSequence With(Tween tween)
    {
        tween.Delay += stageStart;
        end = MathF.Max(end, tween.EndTime);
        tweens.Add(Tweener.Play(owner, tween));
        return this;
    }

    /// <summary>Starts when everything added so far has ended.</summary>
    public TweenSequence Then(Tween tween)
    {
        stageStart = end;
        return With(tween);
    }

    public void Kill()
    {
        foreach (var tween in tweens) tween.Kill();
    }
}
