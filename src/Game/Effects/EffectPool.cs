namespace Chimetown.Game.Effects;

/// <summary>Grows to its size, and from then on hands out its oldest effect again.</summary>
sealed class EffectPool(int size)
{
    readonly List<SceneObject> effects = [];
    int oldest;

    /// <summary>The effect comes back inactive, so that it starts afresh where it is placed.</summary>
    public SceneObject Next(Template template)
    {
        var slot = effects.Count;
        if (slot < size) effects.Add(Make(template));
        else (slot, oldest) = (oldest, (oldest + 1) % size);
        if (!effects[slot].Exists()) effects[slot] = Make(template);
        effects[slot].Active = false;
        return effects[slot];
    }

    public void Empty()
    {
        effects.ForEach(effect => effect.OrNull()?.Destroy());
        effects.Clear();
    }

    static SceneObject Make(Template template)
    {
        var effect = template.CopyDetached();
        effect.Active = false;
        return effect.Spawn();
    }
}
