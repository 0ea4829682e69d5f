namespace Chimetown.Engine;

/// <summary>One frame of the whole engine, in the order that the game relies on.</summary>
public static class GameLoop
{
    /// <summary>Set when the game wants the program to end.</summary>
    public static bool QuitRequested { get; private set; }

    public static void RunFrame(InputSnapshot input, float realSeconds)
    {
        Clock.Advance(realSeconds);
        Scenes.FinishLoads();
        Hooks.RunStarts();

        // Input, then UI events.
        Input.Take(input);
        Ui.RunEvents();

        while (Clock.TakeStep()) RunStep();
        Simulation.Blend();

        Hooks.Run(Hook.Update);
        DelayedCalls.Run();
        Routine.Resume(RoutinePhase.Update);
        Crowd.Run();

        Animator.RunAll();

        Hooks.Run(Hook.LateUpdate);
        Destruction.Run();
        AudioMixer.Update();

        ParticleEmitter.RunAll();
        ViewEvents.Run();
    }

    /// <summary>Follows the drawing of a frame, or <see cref="RunFrame"/> itself when nothing is drawn.</summary>
    public static void EndFrame()
    {
        Routine.Resume(RoutinePhase.EndOfFrame);
        Preferences.SaveQuietly();
    }

    public static void RequestQuit() => QuitRequested = true;

    /// <summary>Tells the game that its window was minimised or restored.</summary>
    public static void Pause(bool paused) => Hooks.Run(paused ? Hook.Pause : Hook.Resume);

    /// <summary>Gives the game its last word before the program ends.</summary>
    public static void Quit()
    {
        Hooks.Run(Hook.Quit);
        Preferences.SaveQuietly();
    }

    /// <summary>Destroys everything and returns the engine to how it started. Registered assets and scenes stay.</summary>
    public static void Reset()
    {
        Scenes.Reset();
        Hooks.Reset();
        DelayedCalls.Reset();
        Routine.Reset();
        Destruction.Reset();
        Physics.Reset();
        Navigation.Reset();
        Animator.Reset();
        Clock.Reset();
        Input.Reset();
        Ui.Reset();
        Screen.Reset();
        AudioMixer.Reset();
        ParticleEmitter.Reset();
        ViewEvents.Reset();
        RenderGrid.Reset();
        Occlusion.Reset();
        Atmosphere.Reset();
        QuitRequested = false;
    }

    static void RunStep()
    {
        Clock.InStep = true;
        Simulation.BeginStep();
        Hooks.Run(Hook.Step);
        Simulation.Step();
        Routine.Resume(RoutinePhase.Step);
        Clock.InStep = false;
    }
}
