namespace Chimetown.Game.Events;

/// <summary>
/// The passage of the waterway (suiro): going through its four checkpoints in order, from either end, wins the trophy. A checkpoint
/// out of turn is ignored, and a passage once made stays made.
/// </summary>
public sealed class SuiroManager : Component
{
    /// <summary>The checkpoints there are, numbered from the south stairs.</summary>
    public const int Checkpoints = 4;

    public static SuiroManager? Instance;

    /// <summary>How far the passage has come: 1 to 4 checkpoints passed going north, -1 to -4 going south, 0 none yet.</summary>
    public int SuiroTuka;

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>Something went through checkpoint <paramref name="num"/>.</summary>
    public void SuiroEnter(int num)
    {
        var next = Next(SuiroTuka, num);
        if (next == SuiroTuka) return;
        SuiroTuka = next;
        if (Math.Abs(next) == Checkpoints) TrophyManager.Instance?.MissionClear(Trophy.ID.Suiro);
    }

    /// <summary>The progress after a checkpoint: the next one in the way being gone, or the first one at either end.</summary>
    public static int Next(int progress, int num)
    {
        if (progress >= 0 && progress < Checkpoints && num == progress + 1) return progress + 1;
        if (progress <= 0 && progress > -Checkpoints && num == Checkpoints + progress) return progress - 1;
        return progress;
    }
}
