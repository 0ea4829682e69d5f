namespace Chimetown.Game.Effects;

/// <summary>
/// Lets go of the materials that were copied for one object when it goes. A root spreads itself over the renderers and
/// particle systems under it, so that each gives back its own copies.
/// </summary>
public sealed partial class AutoDestroyMaterials : Component
{
    const string OwnSuffix = " (Instance)";

    public bool IsRoot = true, DestroyON = true;

    protected override void OnStart()
    {
        if (!IsRoot) return;
        foreach (var renderer in Owner.GetAllInChildren<Renderer>())
        {
            if (renderer.Enabled) renderer.Owner.Add(new AutoDestroyMaterials { IsRoot = false, DestroyON = DestroyON });
        }
        foreach (var particles in Owner.GetAllInChildren<ParticleEmitter>())
        {
            particles.Owner.Add(new AutoDestroyMaterials { IsRoot = false, DestroyON = DestroyON });
        }
    }

    protected override void OnDestroy()
    {
        if (!DestroyON || Get<Renderer>() is not { } renderer) return;
        Release(renderer);
    }

    /// <summary>Empties every slot that holds a copy made for this renderer alone.</summary>
    public static void Release(Renderer renderer)
    {
        for (var slot = 0; slot < renderer.Materials.Length; slot++)
        {
            if (renderer.Materials[slot]?.Name.EndsWith(OwnSuffix, StringComparison.Ordinal) == true) renderer.SetMaterial(slot, null);
        }
    }
}

/// <summary>Lets go of the meshes copied for the objects under it when it goes, unless the whole town is going.</summary>
public sealed class AutoDestroyMeshClone : Component
{
    protected override void OnDestroy()
    {
        if (SystemManager.Instance.OrNull() is not { Enabled: true }) return;
        foreach (var skinned in Owner.GetAllInChildren<SkinnedRenderer>(includeInactive: true))
        {
            if (skinned.Mesh?.Name.Contains("(Clone", StringComparison.Ordinal) == true) skinned.Mesh = null;
        }
    }
}

/// <summary>Makes its object blink once as it appears.</summary>
public sealed class MeshBlink : Component
{
    const float BlinkSeconds = .1f;

    public List<MeshRenderer> meshr = [];

    protected override void OnStart()
    {
        meshr.Clear();
        foreach (var renderer in Owner.GetAllInChildren<MeshRenderer>()) meshr.Add(renderer);
        Flip();
        After(BlinkSeconds, BlinkInvoke);
    }

    public void BlinkInvoke()
    {
        Flip();
        DestroyNow();
    }

    void Flip()
    {
        foreach (var renderer in meshr) renderer.Enabled = !renderer.Enabled;
    }
}

/// <summary>Marks what the merging of the scenery's static meshes leaves alone; <see cref="China"/> says in which edition.</summary>
public sealed class DontMeshCombine : Component
{
    public bool China = true;
}
