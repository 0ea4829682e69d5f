namespace Chimetown.Game.Character;

/// <summary>The motion driver of every character in town.</summary>
public sealed partial class AnimatorMonitor : MotionDriver
{
    bool mHammerAttack;

    /// <summary>Makes the next comic punch a tap with the toy hammer instead: for when a child is near.</summary>
    public void setHammerAttack() => mHammerAttack = true;

    protected override string Substitute(string state)
    {
        if (!mHammerAttack || state != "Fist.hone01")
        {
            return state;
        }
        mHammerAttack = false;
        return "Keibou.Attack";
    }
}
