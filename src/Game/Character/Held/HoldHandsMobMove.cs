namespace Chimetown.Game.Character;

/// <summary>Moves the legs of someone who is led along at the pace of the leader's.</summary>
public sealed class HoldHandsMobMove : Component
{
    public SceneObject? Target;

    public void SetTarget(SceneObject tobj) => Target = tobj;

    protected override void OnStep()
    {
        if (Target.OrNull()?.Get<Animator>() is { } leader) Get<CharacterMotor>()?.ShowGait(Transform.Forward * leader.GetFloat(Animator.GroundSpeed));
    }
}
