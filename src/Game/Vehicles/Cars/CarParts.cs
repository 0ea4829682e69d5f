namespace Chimetown.Game.Vehicles;

/// <summary>The seat points of a car: the driver's for each body, the passenger's, the steps, the tail and the way out.</summary>
public sealed class CarSitPoint : Component
{
    public Transform? m_SitPosL, m_SitPosR, m_SitPosR_Girl, m_SitPosR_Child, m_SitPosR_CatButler, m_MountParent;
    public Transform? m_SitStepL, m_SitStepR, m_SitTail, m_GetOutPoint;

    protected override void OnCreate() => m_MountParent ??= Transform;

    /// <summary>Does nothing: the seats are placed for each body already.</summary>
    public void SetPosLHeight(Sit mSit)
    {
    }

    /// <summary>The driver's seat that fits a body.</summary>
    public Transform? DriverSeatFor(Sit.CharacterHeightTypeID height) => height switch
    {
        Sit.CharacterHeightTypeID.CatButler => m_SitPosR_CatButler ?? m_SitPosR_Child ?? m_SitPosR,
        Sit.CharacterHeightTypeID.Small1 or Sit.CharacterHeightTypeID.Small2 => m_SitPosR_Child ?? m_SitPosR,
        Sit.CharacterHeightTypeID.Middle1 or Sit.CharacterHeightTypeID.Middle2 or Sit.CharacterHeightTypeID.Middle3 => m_SitPosR_Girl ?? m_SitPosR,
        _ => m_SitPosR,
    };

    // The shared spot light outlives the car it was on.
    protected override void OnDestroy()
    {
        if (CarManager.Instance.OrNull() is not { SpotLight: { } light } registry) return;
        if (Owner.GetInChildren<CarSpotLight>(true) is null) return;
        light.Transform.SetParent(registry.Transform);
        light.Active = false;
    }
}

/// <summary>Marks the registry's one spot light.</summary>
public sealed class CarSpotLight : Component;

/// <summary>Marks a car of the player's own.</summary>
public sealed class IsMyCar : Component;

/// <summary>The playground's pedal car: the simple push-car with its front wheels turned by the steering.</summary>
public sealed class CarMainController : Controller;
