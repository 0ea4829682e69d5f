namespace Chimetown.Game.World;

// Small questions that the rest of the game asks about the world.
public sealed partial class SystemManager
{
    const float ChildSafetyMetres = 2;

    static readonly Area[] SushiShop =
    [
        new(new(104.27f, 3.35f, -21.15f), new(93.57f, 0, -30.54f)),
        new(new(107.19f, 3.35f, -21.295f), new(104.125f, 0, -27.175f)),
    ];

    public bool InSusiya() => Area.AnyContains(SushiShop, cPos);

    /// <summary>Every loaded object of a layer, active or not.</summary>
    public static List<SceneObject> GetObjectsInLayer(int layer) =>
        [.. Scenes.Loaded.SelectMany(scene => scene.Roots).SelectMany(root => root.SelfAndDescendants()).Where(one => one.Layer == layer)];

    /// <summary>The text between the first occurrences of two keys; empty if either is missing or they are out of order.</summary>
    public static string GetBetweenString(string key1, string key2, string text)
    {
        var (first, end) = (text.IndexOf(key1, StringComparison.Ordinal), text.IndexOf(key2, StringComparison.Ordinal));
        return first < 0 || end < first + key1.Length ? "" : text[(first + key1.Length)..end];
    }

    /// <summary>Counts those who lie limp near an object, and with <paramref name="respawn"/> revives them where they are.</summary>
    public int SearchRagdoll(SceneObject center, bool respawn, bool includeCarried, float radius)
    {
        var at = center.Transform.Position;
        List<SceneObject> fallen = [];
        var found = new Collider[100];
        foreach (var hips in found.AsSpan(0, Physics.FindInSphere(at + Vector3.Up, radius, found, 1 << Layers.Ragdoll)))
        {
            if (hips.Owner != center && hips.GetInParents<CharacterRespawner>() is { } owner) fallen.Add(owner.Owner);
        }
        if (includeCarried && GetDistancePlayer(at) < radius * radius && CarriedBy(m_Character) is { } carried) fallen.Add(carried);
        if (respawn) fallen.ForEach(Revive);
        return fallen.Count;
    }

    /// <summary>Near a child, the player's next punch becomes a tap with the toy hammer.</summary>
    public void checkTargetChildAttack()
    {
        foreach (var child in ChangeCharacter.AsSpan(BodyKind.ChildBoy..BodyKind.CatButler))
        {
            if (child == m_Character || !child.IsLive) continue;
            if (Vector3.Distance(child.Transform.Position, m_Charactertransform.Position) <= ChildSafetyMetres)
                m_CharacterAnimatorMonitor.setHammerAttack();
        }
    }

    static void Revive(SceneObject character)
    {
        character.Get<CharacterRespawner>()?.SpawnThere();
        if (character.Get<CharacterAI>() is { } brain) StudentManager.Instance?.RemoveWakeUpObj(brain);
    }
}
