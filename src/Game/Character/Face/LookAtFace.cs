namespace Chimetown.Game.Character;

/// <summary>Keeps its object pointed at a target.</summary>
public sealed class LookAtFace : Component
{
    public Transform? Target;

    protected override void OnUpdate()
    {
        if (Target?.Owner.Exists() == true) Transform.LookAt(Target.Position);
    }
}
