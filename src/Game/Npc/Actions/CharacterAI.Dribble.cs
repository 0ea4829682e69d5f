namespace Chimetown.Game.Npc;

// Dribbling a basketball: the upper body bounces it while the legs walk, and the ball goes when the entry does.
public sealed partial class CharacterAI
{
    /// <summary>Plays the dribble on the upper body, free to walk, and hands the NPC a ball if it has none.</summary>
    void StartDribbling()
    {
        m_RigidbodyCC?.TryStartGenericAnime("", DribbledBall.Motion, true, true, false);
        GiveBall();
    }

    // The ball hangs under the skeleton, so that it is hidden with the body when the NPC is out of reach.
    void GiveBall()
    {
        if (Root is null || m_Animator is not { } animator || !Assets.Has<Template>(DribbledBall.TemplatePath)) return;
        foreach (var made in WillDestroyObj)
        {
            if (made.OrNull()?.Get<DribbledBall>() is not null) return;
        }
        var ball = Assets.Require<Template>(DribbledBall.TemplatePath).Copy(Root.Transform);
        var bounce = ball.Require<DribbledBall>();
        (bounce.Dribbler, bounce.Hand) = (animator, m_CharacterStatus?.HandRtrm ?? animator.Bone(HumanBone.RightHand));
        WillDestroyObj.Add(ball);
    }
}
