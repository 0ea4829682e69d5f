/*
 * Pins down when component hooks, delayed calls, routines and scene loads run. Probe components
 * and the Count routine append short notes to the static calls list, Frames advances the engine,
 * and AssertCalls compares the whole list, in order, and then empties it. Each expected string
 * therefore covers only what happened since the last check or clear.
 */
namespace Chimetown.Tests;

public sealed class LifeCycleTests : EngineTest
{
    static readonly List<string> calls = [];

    /// <summary>
    /// The list is static so that nested components and static routines can reach it. The test
    /// framework constructs the class anew for each test, so clearing here keeps one test's notes
    /// out of the next.
    /// </summary>
    public LifeCycleTests() => calls.Clear();

    class Probe : Component
    {
        public void Ring() => Note("ring");

        protected override void OnCreate() => Note("create");
        protected override void OnEnable() => Note("enable");
        protected override void OnStart() => Note("start");
        protected override void OnDisable() => Note("disable");
        protected override void OnDestroy() => Note("destroy");

        protected void Note(string hook) => calls.Add($"{Owner.Name}.{hook}");
    }

    class Ticker : Probe
    {
        protected override void OnStep() => Note("step");
        protected override void OnUpdate() => Note("update");
        protected override void OnLateUpdate() => Note("late");
    }

    /// <summary>
    /// The lower order puts it ahead of a plain Ticker in steps, updates and late updates, even
    /// when it was added later.
    /// </summary>
    sealed class First : Ticker
    {
        protected override int UpdateOrder => -1;
    }

    sealed class Shy : Probe
    {
        /// <summary>
        /// Replaces Probe's note, so its creation leaves no trace in the list. Deactivating its
        /// owner here also holds back enable and start.
        /// </summary>
        protected override void OnCreate() => Owner.Active = false;
    }

    sealed class Faulty : Component
    {
        protected override void OnUpdate() => throw new InvalidOperationException("broken");
    }

    static T Spawn<T>(string name) where T : Component, new() => new SceneObject(name).Spawn().Add<T>();

    static void AssertCalls(string expected)
    {
        Assert.Equal(expected, string.Join(' ', calls));
        calls.Clear();
    }

    /// <summary>
    /// Endless, so it stops only when the engine ends it. Its first note is written as soon as it
    /// is run, before any frame.
    /// </summary>
    static IEnumerator<Wait> Count(string name)
    {
        for (var i = 0; ; i++)
        {
            calls.Add($"{name}{i}");
            yield return Wait.Frame;
        }
    }

    [Fact]
    public void AFrameRunsInTheDeclaredOrder()
    {
        var a = Spawn<Ticker>("a");
        Spawn<First>("b");
        a.After(0, a.Ring);
        a.Run(Count("routine"));
        // Destroy waits for the end of the frame: a still starts, steps and updates, and is
        // disabled and destroyed last.
        a.Owner.Destroy();
        AssertCalls("a.create a.enable b.create b.enable routine0");

        Frames();
        // Starting follows the order of creation, a before b, while the later phases follow
        // UpdateOrder, b before a.
        AssertCalls("a.start b.start b.step a.step b.update a.update a.ring routine1 b.late a.late a.disable a.destroy");
        Assert.False(a.Exists());
        // A destroyed component no longer exists to the engine, but its owner can still be read.
        Assert.Equal("a", a.Owner.Name);
    }

    [Fact]
    public void PausingStopsStepsAndDelaysButNotUpdatesOrRoutines()
    {
        var a = Spawn<Ticker>("a");
        a.After(0, a.Ring);
        a.Run(Count("routine"));
        calls.Clear();
        Clock.Scale = 0;
        Frames();
        // Even a delay of zero does not fire while the clock stands still.
        AssertCalls("a.start a.update routine1 a.late");
    }

    [Fact]
    public void NoHookRunsUntilAnObjectIsFirstActiveInAScene()
    {
        SceneObject root = new("root");
        var hidden = root.Child("hidden");
        hidden.Active = false;
        hidden.Add<Probe>();
        root.Child("shy").Add<Shy>();
        root.Child("off").Add(new Probe { Enabled = false });
        AssertCalls("");

        root.Spawn();
        Frames();
        // Only off leaves a note: a disabled component on an active object is created but not
        // enabled, and hidden has had no hook run.
        AssertCalls("off.create");

        root.Find("shy/")!.Active = true;
        Frames();
        AssertCalls("shy.enable shy.start");

        root.DestroyNow();
        // Teardown mirrors what was reached: off was never enabled, so it gets no disable, and
        // hidden was never created, so it gets no destroy.
        AssertCalls("shy.disable shy.destroy off.destroy");
    }

    [Fact]
    public void DelayedCallsStackSurviveDeactivationAndDieWithTheirComponent()
    {
        var (a, b, c) = (Spawn<Probe>("a"), Spawn<Probe>("b"), Spawn<Probe>("c"));
        // The same call is queued twice for a, and both must fire.
        foreach (var probe in new[] { a, a, b, c }) probe.After(1, probe.Ring);
        a.Owner.Active = false;
        b.Cancel(b.Ring);
        c.DestroyNow();
        // One second is thirty frames here: nothing has rung after 29, and both calls ring on the
        // next.
        Frames(29);
        Assert.DoesNotContain("a.ring", calls);

        calls.Clear();
        Frames();
        AssertCalls("a.ring a.ring");
    }

    [Fact]
    public void ACallThatRenewsItselfFiresOnceAFrame()
    {
        var probe = Spawn<Probe>("a");
        var count = 0;
        void Again()
        {
            count++;
            // The renewed delay is far shorter than a frame, yet it must wait for the next one;
            // otherwise a call that renews itself could keep a single frame busy without end.
            probe.After(.001f, Again);
        }

        probe.After(0, Again);
        Frames(5);
        Assert.Equal(5, count);
    }

    [Fact]
    public void RoutinesSurviveDisablingAndEndOnDeactivationUnlessTheyOutliveIt()
    {
        static IEnumerator<Wait> Nested()
        {
            yield return Wait.For(Count("kept"));
        }

        var probe = Spawn<Probe>("a");
        probe.Enabled = false;
        calls.Clear();
        probe.Run(Count("plain"));
        probe.Run(Nested(), outliveDeactivation: true);
        Frames();
        probe.Owner.Active = false;
        Frames();
        // Disabling the component stops neither routine. Deactivating its owner ends plain after
        // plain1, while kept, nested in the routine that outlives deactivation, goes on to kept2.
        AssertCalls("plain0 kept0 plain1 kept1 kept2");
    }

    [Fact]
    public void AFaultIsLoggedWithItsPathAndTheFrameGoesOn()
    {
        new SceneObject("house").Spawn().Child("door").Add<Faulty>();
        Spawn<Ticker>("a");
        Frames();
        ExpectError("house/door");
        Assert.Contains("a.update", calls);
    }

    [Fact]
    public void ABackgroundLoadTakesSeveralStepsAFrameAndStillShowsProgress()
    {
        // Two full frames of steps and one left over, so building ends in the third frame and the
        // fourth has nothing to add.
        const int StepCount = SceneLoad.BackgroundStepsPerFrame * 2 + 1;
        var taken = 0;
        Scenes.RegisterInSteps("Stepped", _ => Steps());
        var load = Scenes.LoadInBackground("Stepped");
        load.Hold = true;
        List<(int Taken, float Progress)> seen = [];
        for (var frame = 0; frame < 4; frame++)
        {
            Frames();
            seen.Add((taken, load.Progress));
        }

        Assert.Equal([SceneLoad.BackgroundStepsPerFrame, SceneLoad.BackgroundStepsPerFrame * 2, StepCount, StepCount], seen.ConvertAll(s => s.Taken));
        Assert.True(seen[0].Progress > 0 && seen[0].Progress < seen[1].Progress && seen[1].Progress < SceneLoad.BuiltProgress);
        // Hold keeps a fully built scene waiting, so progress rests at BuiltProgress although the
        // last step reported 1.
        Assert.Equal(SceneLoad.BuiltProgress, seen[2].Progress);

        IEnumerable<float> Steps()
        {
            for (var step = 1; step <= StepCount; step++)
            {
                taken++;
                yield return step / (float)StepCount;
            }
        }
    }

    [Fact]
    public void ABackgroundLoadHoldsThenReplacesAllButPersistentObjects()
    {
        Scenes.Register("Next", scene =>
        {
            scene.Add("x").Add<Probe>();
            scene.Add("y").Add<Probe>();
        });
        Spawn<Probe>("old");
        var kept = new SceneObject("kept").KeepAcrossScenes();
        var load = Scenes.LoadInBackground("Next");
        load.Hold = true;
        Frames(3);
        Assert.Equal(.9f, load.Progress);
        Assert.Null(Scenes.Find("x"));

        calls.Clear();
        load.Hold = false;
        Frames();
        // The old scene is torn down before the new one is created, and all of the new components
        // are enabled before the first one starts.
        AssertCalls("old.disable old.destroy x.create x.enable y.create y.enable x.start y.start");
        Assert.Same(kept, Scenes.Find("kept"));

        Scenes.Load("Next", additive: true);
        Frames();
        // The additive load keeps the two probes already there and adds two more; unloading by
        // name then takes away one pair.
        Assert.Equal(4, Scenes.FindAll<Probe>().Count);
        Scenes.Unload("Next");
        Assert.Equal(2, Scenes.FindAll<Probe>().Count);
    }
}
