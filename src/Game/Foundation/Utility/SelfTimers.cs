namespace Chimetown.Game.Foundation;

/// <summary>Destroys its object after some game time, perhaps shrinking it away first.</summary>
public sealed class DestroyTimer : Component
{
    const float SmallestScale = .005f;
    const float ShrinkPerStep = .95f;

    public float dtime = 300;
    public bool AnimeScale;

    public void SetTime(float fl, bool AnimeScaleFlag = false)
    {
        Cancel(DestroyOwner);
        dtime = fl;
        AnimeScale |= AnimeScaleFlag;
        After(fl, AnimeScale ? Shrink : DestroyOwner);
    }

    protected override void OnStart()
    {
        if (!AnimeScale)
            After(dtime, DestroyOwner);
    }

    void DestroyOwner()
    {
        if (Enabled)
            Owner.Destroy();
    }

    void Shrink()
    {
        if (!Enabled)
            return;
        if (Transform.LocalScale.Y > SmallestScale)
        {
            Transform.LocalScale *= ShrinkPerStep;
            After(.001f, Shrink);
            return;
        }

        AnimeScale = false;
        DestroyOwner();
    }
}

/// <summary>Hides its object some game time after it is shown.</summary>
public sealed class UnActive : Component
{
    public float second = 5;

    /// <summary>Destroys the object as well.</summary>
    public bool DestroyON;

    /// <summary>Shows the object for this long.</summary>
    public void SetTime(float ftime)
    {
        Owner.Active = true;
        Cancel(Close);
        After(ftime, Close);
    }

    public void Close()
    {
        Owner.Active = false;
        if (DestroyON)
            Owner.Destroy();
    }

    protected override void OnEnable() => After(second, Close);

    protected override void OnDisable() => Cancel(Close);
}
