namespace Chimetown.Game.Vehicles;

/// <summary>A skid mark that lies on the road a while, then fades away and goes.</summary>
public sealed class SkidmarkDestroyer : Component
{
    /// <summary>Seconds the mark lies before it fades, and seconds it fades over.</summary>
    public float destroyAfter = 5, fadeIn = 5;

    public Stroke? line;
    public float lastTime, timeCounter;

    protected override void OnStart()
    {
        line = Get<Stroke>();
        Run(Fade());
    }

    IEnumerator<Wait> Fade()
    {
        yield return Wait.Seconds(destroyAfter);
        while (true)
        {
            timeCounter += Clock.Delta;
            var share = fadeIn <= 0 ? 1 : timeCounter / fadeIn;
            if (line is not null) line.Color = Color.Lerp(line.Color, line.Color.WithAlpha(0), Maths.Clamp01(share));
            if (share >= 1)
            {
                Owner.Destroy();
                yield break;
            }
            yield return Wait.Frame;
        }
    }
}
