using Chimetown.Content;
using Chimetown.Content.World;

namespace Chimetown.Tests;

/// <summary>Runs a test in the world scene, with a flat floor in place of the town.</summary>
public abstract class WorldTest : EngineTest
{
    protected WorldTest()
    {
        GameContent.Register();
        RuntimeInitializer.InitializeBeforeSceneLoad();
        SystemManager.FrameCnt = 0;
        Scenes.RegisterInSteps("Yard", WorldScene.BuildYard);
        Scenes.Load("Yard");
        Frames(2);
    }

    protected static SystemManager World => SystemManager.Instance;

    protected static CharacterStatus Player => World.m_CharacterStatus;

    protected void Press(Key key)
    {
        Keyboard[key] = true;
        Frames(2);
        Keyboard[key] = false;
        Frames();
    }

    /// <summary>Sets the clock and lets every frame slot have its turn.</summary>
    protected void SetTime(int hour, int minute = 0)
    {
        (World.GameTime, SystemManager.FrameCnt) = (SystemManager.At(hour, minute) + 1, 0);
        Frames(31);
    }
}
