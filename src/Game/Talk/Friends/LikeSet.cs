namespace Chimetown.Game.Talk;

/// <summary>Gives its character a liking for someone from the start.</summary>
public sealed class LikeSet : Component
{
    public int TargetID, Like;

    // Written straight into the row: a starting point, not a change that anyone reacts to.
    protected override void OnCreate() => Get<CharacterStatus>()?.Likability[TargetID] = (short)Math.Clamp(Like, short.MinValue, short.MaxValue);
}
