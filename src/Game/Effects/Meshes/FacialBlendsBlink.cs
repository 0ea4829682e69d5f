namespace Chimetown.Game.Effects;

/// <summary>Blinks a face rigged with the merged facial shapes: both lids shut briefly every few seconds, at no fixed beat.</summary>
public sealed class FacialBlendsBlink : Component
{
    const float ShutSeconds = .12f, LeastGap = 2, MostGap = 5;

    public SkinnedRenderer? Face;

    int left = -1, right = -1;

    // A method group makes a new delegate at each call, and blinking goes on all day.
    Action? close, open;

    /// <summary>Whether the lids are shut at this moment.</summary>
    public bool Shut { get; private set; }

    protected override void OnStart()
    {
        Face ??= Get<SkinnedRenderer>();
        if (Face?.Mesh is not { } mesh) return;
        left = mesh.ShapeIndex(SkinnedMeshCombiner.SlotPrefix + "Blink_Left");
        right = mesh.ShapeIndex(SkinnedMeshCombiner.SlotPrefix + "Blink_Right");
        After(Dice.Range(LeastGap, MostGap), close ??= Close);
    }

    void Close()
    {
        Set(100);
        After(ShutSeconds, open ??= Open);
    }

    void Open()
    {
        Set(0);
        After(Dice.Range(LeastGap, MostGap), close ??= Close);
    }

    void Set(float weight)
    {
        Shut = weight > 0;
        Face?.SetShapeWeight(left, weight);
        Face?.SetShapeWeight(right, weight);
    }
}
