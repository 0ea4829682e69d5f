namespace Chimetown.Game.Talk;

/// <summary>A zone in which the player can talk to a character who stands out of reach, such as one behind a counter.</summary>
public sealed class TalkAreaTrigger : Component
{
    const float OfferedSeconds = 20;

    public SceneObject? TCharacter;

    protected override void OnZoneEnter(Collider other)
    {
        if (!IsPlayersBody(other)) return;
        var world = SystemManager.Instance;
        world.m_CharacterStatus.GiveChara = TCharacter;
        world.Tpad_ButtonTalk.Active = true;
        world.TalkCnt = OfferedSeconds;
    }

    protected override void OnZoneExit(Collider other)
    {
        if (!IsPlayersBody(other)) return;
        var world = SystemManager.Instance;
        world.m_CharacterStatus.GiveChara = null;
        world.Tpad_ButtonTalk.Active = false;
        world.TalkCnt = 0;
    }

    static bool IsPlayersBody(Collider other) => !other.IsZone && other.Owner.Tag == SystemManager.PlayerTag && SystemManager.Instance.Exists();
}
