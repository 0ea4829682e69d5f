namespace Chimetown.Game.World;

// Moves the player at once, having first ended whatever ties it to where it is.
public sealed partial class SystemManager
{
    public Transform WarpPointHome = null!, WarpPointCarRepairShop = null!, WarpPointRadoravoInside = null!, WarpPointLake = null!;

    /// <summary>Boxes that the player is pushed out of.</summary>
    public List<Area> BarrierArea = [];

    public void Teleport(Vector3 position, Quaternion rotation)
    {
        // The build mode's free camera would stay where it was, away from the player it should follow.
        CanvasBuild.Leave();
        TeleportResetA();
        m_CharacterController.SetPosition(position);
        m_CharacterController.SetRotation(rotation);
        mainCamera.Transform.Position = position;
        m_CameraController.ImmediatePosition();
        TeleportResetB();
    }

    /// <summary>
    /// Teleports to a point, looks the way it faces, and leaves the amusement park's music and any prompt behind. A flier lands, for
    /// the point is on the ground and a player who picks a place means to walk there. The jump is a cut that opens out of black, so
    /// the collector compacts behind it: each place builds its cells, crowds and ways as it comes near, and what the place left
    /// behind stayed committed as garbage and gaps until long after; hopping across the town stood some 70 MB higher for it.
    /// </summary>
    public void Warp(Transform point)
    {
        Stop<Fly>(m_Character);
        Teleport(point.Position, point.Rotation);
        m_CameraController.ImmediatePosition(Quaternion.Euler(m_CameraController.Pitch, point.EulerAngles.Y, 0));
        if (!point.Owner.Name.Contains("Yuenchi") && BGM_Trigger_Yuenchi.count > 0)
        {
            BGM_Trigger_Yuenchi.count = 0;
            Play_BGM_Main(true);
        }
        Hide(ChangeClothCanvasManager.Instance);
        ActionCancel();
        GiveBackFreeMemory();
    }

    /// <summary>Before a jump: frees the player from seats, rides and water.</summary>
    public void TeleportResetA()
    {
        Tpad_ButtonBuy.Active = false;
        foreach (var ability in m_CharacterController.Running.ToArray())
        {
            if (ability is Sleep or DriveBrennVehicle or SegwayRide or Ride or RideBike or RideHeli or Swim or Dive)
                m_CharacterController.TryStopAbility(ability, force: true);
        }
        m_Charactertransform.SetParent(null);
        m_Character.Require<Body>().Kinematic = false;
        if (LightChanged) LightReset(1);
        if (IsPlayer<Sit>()) m_CharacterController.TryStopAllAbilities(true);
        if (m_CameraBehind.Active) CameraResetFromBehind();
    }

    /// <summary>After a jump: restores what an ordinary walk needs.</summary>
    public void TeleportResetB()
    {
        m_Character.GetInChildren<EnemyHitTrigger>()?.DeleteAll();
        FogOFF();
        EnemysTunnelOFF();
        SetNavigation(m_Character, false);
        if (!m_CharacterStatus.IsKnockedOut && !m_CharacterStatus.IsLimp) WakePlayerBody();
        if (BunshinObj.Exists()) BunshinObj.Transform.Position = m_Charactertransform.Position + BunshinObj.Transform.Right * .2f;
        After(.1f, MemoryFreeCheckInvoke);
        PlayTransition();
    }

    public void EnemysTunnelOFF()
    {
        foreach (var enemy in StudentManager.Instance?.EnemysTunnel ?? []) SetActive(enemy, false);
    }

    public void BarrierAreaCheck()
    {
        foreach (var area in BarrierArea)
        {
            if (!area.Contains(m_Charactertransform.Position)) continue;
            Stop<Sit>(m_Character);
            Stop<Sleep>(m_Character);
            Stop<SegwayRide>(m_Character);
            m_CharacterController.SetPosition(area.posA + new Vector3(0, 0, 2));
        }
    }

    void WakePlayerBody()
    {
        m_CharacterController.Enabled = true;
        SetEnabled(m_Character.Get<Animator>(), true);
    }

    /// <summary>Opens the view out of black, with the light of the new place and time already settled.</summary>
    void PlayTransition()
    {
        if (Settings.TransitionEffect) FadeManager.Instance?.StartFadeCircle(true);
        SettleLight();
    }
}
