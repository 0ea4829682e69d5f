using Chimetown.Content.Modelling;

namespace Chimetown.Content.Vehicles;

/// <summary>The toy turret a vehicle carries: it puffs soft water balls straight ahead of the vehicle, one a press.</summary>
static class VehicleTurrets
{
    const string Shot = "Weapon/TurretWaterBall", Splash = "Sound_Res/WaterSplashShort1";

    /// <summary>
    /// Fits a turret on <paramref name="mount"/>: <paramref name="look"/> is drawn with its barrel along +z, the vehicle's ahead, and
    /// <paramref name="muzzle"/> is the barrel's mouth in the look's frame. A turret fires out of its head's back, so the head is
    /// turned round and the look turned back inside it.
    /// </summary>
    public static SimpleTurret Fit(SceneObject vehicle, SceneObject mount, Model look, Xyz muzzle)
    {
        var head = mount.Child("TurretHead");
        head.Transform.LocalRotation = Quaternion.Euler(0, 180, 0);
        var shape = look.ToObject("Look");
        head.Adopt(shape);
        shape.Transform.SetLocalPose(Vector3.Zero, Quaternion.Euler(0, 180, 0));
        var mouth = head.Child("FirePoint", muzzle.V with { Z = -muzzle.V.Z, X = -muzzle.V.X });
        mount.Add(new AudioSource { Spatial = 1, FarDistance = 40 });
        return mount.Add(new SimpleTurret
        {
            m_TurretHead = head, m_FirePoint = mouth.Transform, m_Projectile = Assets.Require<Template>(Shot).Root, m_FireRate = 4,
            m_FireSound = Assets.Require<AudioClip>(Splash), Carrier = vehicle, Enabled = false,
        });
    }
}
