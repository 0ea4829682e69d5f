namespace Chimetown.Game.EditMode;

/// <summary>
/// While the group and the player no longer collide, nobody shoves anybody, yet two bodies still never stand inside one another:
/// each step, any two that overlap are set apart by half the overlap each, sideways only.
/// </summary>
public sealed class BodySpacing : Component
{
    const int Most = 201;

    readonly CharacterMotor?[] bodies = new CharacterMotor?[Most];
    int count;

    /// <summary>Keeps these apart, the player first.</summary>
    public void Keep(SceneObject player, List<CharacterStatus> group)
    {
        count = 0;
        Add(player.Get<CharacterMotor>());
        foreach (var member in group) Add(member.Get<CharacterMotor>());
        Enabled = true;
    }

    public void Stop()
    {
        Array.Clear(bodies);
        count = 0;
        Enabled = false;
    }

    protected override void OnStep()
    {
        for (var i = 0; i < count; i++)
        {
            for (var j = i + 1; j < count; j++) SetApart(bodies[i], bodies[j]);
        }
    }

    void Add(CharacterMotor? body)
    {
        if (body is not null && count < Most) bodies[count++] = body;
    }

    static void SetApart(CharacterMotor? a, CharacterMotor? b)
    {
        if (!a.Exists() || !b.Exists() || !a.Owner.IsLive || !b.Owner.IsLive) return;
        var gap = b.Transform.Position - a.Transform.Position;
        gap.Y = 0;
        var reach = a.Capsule.Radius + b.Capsule.Radius;
        var distance = gap.Length();
        if (distance >= reach) return;
        var away = distance > 1e-4f ? gap / distance : Vector3.Right;
        var half = away * ((reach - distance) / 2);
        a.SetPosition(a.Transform.Position - half);
        b.SetPosition(b.Transform.Position + half);
    }
}
