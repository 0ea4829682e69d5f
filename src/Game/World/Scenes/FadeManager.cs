namespace Chimetown.Game.World;

/// <summary>Changes scene behind a fade to black, and runs the circle wipe of teleports and character switches.</summary>
public sealed class FadeManager : Component
{
    const string CircleProperty = "_Value";
    const int CircleFrames = 40;

    static FadeManager? instance;

    Routine? fade;

    /// <summary>Covers the whole screen while a fade runs.</summary>
    public required Picture Overlay { get; set; }

    public required SceneObject CanvasObj { get; set; }
    public required Material TransitionCirclMaterial { get; set; }

    public Color fadeColor = Color.Black;

    /// <summary>The scene of the running fade, or empty.</summary>
    public string NowScene = "";

    /// <summary>The circle wipe is running, and how far open it is.</summary>
    public bool isRunning;
    public float val;

    public static FadeManager Instance
    {
        get
        {
            if (!instance.Exists() && (instance = Scenes.Find<FadeManager>()) is null) Log.Error($"{nameof(FadeManager)}is nothing");
            return instance!;
        }
    }

    public bool isFading => Overlay.Owner.Active;

    public float fadeAlpha { get => Overlay.Alpha; private set => Overlay.Color = fadeColor.WithAlpha(value); }

    /// <summary>Fades out, loads and fades in, each half over <paramref name="interval"/> of game time, so unpause first.</summary>
    public void LoadScene(string scene, float interval)
    {
        if (scene == NowScene) return;
        NowScene = scene;
        fade?.Stop();
        fade = Run(FadeThrough(scene, interval));
    }

    /// <summary>Opens the circle from black, or closes it.</summary>
    public void StartFadeCircle(bool FadeIN)
    {
        val = FadeIN ? 0 : 1;
        if (!isRunning) Run(FadeCircle(goal: 1 - val));
    }

    protected override void OnCreate()
    {
        if (Instance == this) Owner.KeepAcrossScenes();
        else Owner.Destroy();
    }

    IEnumerator<Wait> FadeThrough(string scene, float interval)
    {
        // A fade that takes over from another goes on from where that one was.
        var from = isFading ? fadeAlpha : 0;
        Overlay.Owner.Active = true;
        yield return Wait.For(Fade(from, 1, interval));
        fadeAlpha = 1;
        Scenes.Load(scene);
        yield return Wait.Frame;
        yield return Wait.For(Fade(1, 0, interval));
        Overlay.Owner.Active = false;
        NowScene = "";
    }

    IEnumerator<Wait> Fade(float from, float to, float interval)
    {
        for (var time = 0f; time <= interval; time += Clock.Delta)
        {
            fadeAlpha = Maths.Lerp(from, to, Maths.Fraction(0, interval, time));
            yield return Wait.Frame;
        }
    }

    IEnumerator<Wait> FadeCircle(float goal)
    {
        isRunning = CanvasObj.Active = true;
        while (MathF.Abs(goal - val) > .001f)
        {
            val = Maths.MoveTowards(val, goal, 1f / CircleFrames);
            TransitionCirclMaterial.SetFloat(CircleProperty, val);
            yield return Wait.Frame;
        }

        isRunning = CanvasObj.Active = false;
    }
}
