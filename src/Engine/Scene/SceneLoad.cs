namespace Chimetown.Engine;

/// <summary>A scene on its way in. It is built a step a frame, and can be held at 0.9 until the game is ready for it.</summary>
public sealed class SceneLoad
{
    public const float BuiltProgress = .9f;

    /// <summary>
    /// A background load takes this many steps a frame: most steps are cheap, and a frame each would leave the game waiting out
    /// the frame's pace for nothing, while a few a frame still let a progress bar move.
    /// </summary>
    public const int BackgroundStepsPerFrame = 6;

    readonly IEnumerator<float> steps;
    readonly bool inBackground;

    internal SceneLoad(Scene scene, IEnumerable<float> steps, bool additive, bool inBackground) =>
        (Scene, this.steps, IsAdditive, this.inBackground) = (scene, steps.GetEnumerator(), additive, inBackground);

    public Scene Scene { get; }

    public float Progress { get; private set; }

    /// <summary>While set, the built scene waits and the old one goes on.</summary>
    public bool Hold { get; set; }

    public bool IsDone => Progress >= 1;

    internal bool IsAdditive { get; }

    /// <summary>Builds on, and tells whether the scene may now start.</summary>
    internal bool Advance()
    {
        for (var taken = 0; Progress < BuiltProgress && (!inBackground || taken < BackgroundStepsPerFrame); taken++)
        {
            if (!steps.MoveNext()) Progress = BuiltProgress;
            else Progress = Maths.Clamp(steps.Current * BuiltProgress, Progress, BuiltProgress - .001f);
        }

        return Progress >= BuiltProgress && !Hold;
    }

    internal void Finish() => Progress = 1;
}
