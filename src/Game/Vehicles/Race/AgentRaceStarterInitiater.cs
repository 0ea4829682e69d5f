namespace Chimetown.Game.Vehicles;

/// <summary>
/// Carries the race chosen on the sign-up screen into the race set: it outlives the change of scenes, and once a scene has come in
/// it finds that scene's race starter, sets the race going with the choices and goes.
/// </summary>
public sealed class AgentRaceStarterInitiater : Component
{
    public int aiType, playerType;
    public int lap = 1;
    public int aiCount = 1;
    public bool includedPolice, isMobile;

    int scenesSeen = -1;
    Scene? lastSeen;
    Routine? looking;

    public void AssignVars(int AIType, int PlayerType, int Lap, int AICount, bool includePolice, bool areWeOnAMobile)
    {
        if (Owner.Scene != Scenes.Persistent) Owner.KeepAcrossScenes();
        (aiType, playerType, lap, aiCount, includedPolice, isMobile) = (AIType, PlayerType, Lap, AICount, includePolice, areWeOnAMobile);
        Remember();
    }

    // A scene that came in since the last frame is what the choices were waiting for.
    protected override void OnUpdate()
    {
        if (scenesSeen == Scenes.Loaded.Count && lastSeen == Scenes.Loaded[^1]) return;
        Remember();
        looking?.Stop();
        looking = Run(LookForManager());
    }

    void Remember() => (scenesSeen, lastSeen) = (Scenes.Loaded.Count, Scenes.Loaded[^1]);

    IEnumerator<Wait> LookForManager()
    {
        AgentRaceStarter? starter;
        while ((starter = Scenes.Find<AgentRaceStarter>()) is null) yield return Wait.Frame;
        yield return Wait.Frame;
        if (!starter.Exists()) yield break;
        starter.InitiateTheRaceStarter(aiType, aiCount, playerType, lap, includedPolice, isMobile);
        Owner.Destroy();
    }
}
