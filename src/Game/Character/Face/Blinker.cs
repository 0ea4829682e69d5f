namespace Chimetown.Game.Character;

/// <summary>Blinks every few seconds, whenever nothing else is moving the lids.</summary>
public sealed class Blinker : Component
{
    const float BlinkSeconds = .2f, ShortestGap = 2, LongestGap = 5.5f;

    CharacterStatus? face;
    float blinkAt, written;
    int blinks;

    protected override void OnStart()
    {
        face = Get<CharacterStatus>();
        blinks = (int)((Get<Animator>()?.Age ?? 0) * 1000);
        Enabled = face is not null;
        Await();
    }

    protected override void OnLateUpdate()
    {
        if (Clock.Time < blinkAt) return;
        var rest = face!.RestWeight(FaceShape.EyeClose);
        if (!face.LidsAreFree || face.ShapeWeight(FaceShape.EyeClose) != MathF.Max(rest, written))
        {
            Await();
            return;
        }
        var through = face.PoseModeFace || face.IsLimp ? 1 : (Clock.Time - blinkAt) / BlinkSeconds;
        written = through >= 1 ? rest : Maths.Lerp(rest, 100, 1.3f * MathF.Sin(through * MathF.PI));

        // Just short of shut, so that eyes which something else shuts meanwhile are told apart and left shut.
        written = MathF.Min(written, 99.5f);
        face.SetShape(FaceShape.EyeClose, written);
        if (through >= 1) Await();
    }

    void Await() => (blinkAt, written) = (Clock.Time + Maths.Lerp(ShortestGap, LongestGap, Maths.Hash(blinks++)), 0);
}
