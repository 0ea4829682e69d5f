namespace Chimetown.Game.Vehicles;

/// <summary>
/// Makes a swim ring (ukiwa) float. Lying free it bobs up to the surface and settles upright there; worn, it lifts its wearer
/// toward the surface. The floating cars are built on it.
/// </summary>
public partial class FloatUkiwa : Component
{
    /// <summary>How far above the ring the surface may lie for it to count as under water, in metres.</summary>
    const float WaterReach = 3;

    const float WearerLiftPerStep = .02f, SinkDamping = .9f, SurfaceTouch = .01f, SurfaceHold = .2f;

    /// <summary>The levelling grows by this much a second of play, so it is whole after some five and a half minutes.</summary>
    const float LevellingPerSecond = .003f;

    const sbyte DeepestFloated = -30;

    public Transform? CharaTrm;
    public Swim? mSwim;
    public bool EquipmentItem;
    public Body? rbody;
    public float FloatPower = 10;

    /// <summary>Negative while under water, and for as many steps after as it was under, down to -30.</summary>
    public sbyte Floated;

    /// <summary>A floating car keeps turning about its own up and roll axes while it levels.</summary>
    public bool isVehicle;

    public virtual void SetCharaTrm(Transform node, Swim? swim, bool Equip)
    {
        CharaTrm = node;
        mSwim = swim ?? node.Owner.Get<Swim>() ?? node.Owner.Get<CharacterMotor>()?.AddAbility(new Swim());
        if (Equip) EquipmentItem = true;
    }

    public void ResetCharaTrm() => (CharaTrm, mSwim, EquipmentItem) = (null, null, false);

    /// <summary>The water's surface within reach above a point.</summary>
    public static bool UnderWater(Vector3 point) => Swim.SurfaceOver(point) is { } surface && surface - point.Y <= WaterReach;

    protected override void OnStep() => Float();

    protected void Float()
    {
        var worn = EquipmentItem && CharaTrm is not null;
        rbody ??= worn ? CharaTrm!.Owner.Get<Body>() : Get<Body>();
        if (rbody is null || (!worn && !rbody.HasGravity)) return;

        var under = UnderWater(Transform.Position);
        if (EquipmentItem)
        {
            if (under && CharaTrm is not null) CharaTrm.LocalPosition += Vector3.UnitY * WearerLiftPerStep;
            if (CharaTrm is not null) return;
        }
        else if (under)
        {
            rbody.AddForce(Vector3.Up * FloatPower);
            if (Floated > DeepestFloated)
            {
                Floated--;
                if (rbody.Velocity.Y < 0) rbody.Velocity = rbody.Velocity with { Y = rbody.Velocity.Y * SinkDamping };
            }
        }
        else if (Floated < 0)
        {
            Floated++;
            if (rbody.Velocity.Y > 0) rbody.Velocity = rbody.Velocity with { Y = rbody.Velocity.Y * SinkDamping };
        }
        else if (TouchesSurface())
        {
            rbody.AddForce(Vector3.Up * (SurfaceHold * FloatPower));
        }
        Level();
    }

    bool TouchesSurface() =>
        Physics.CastRay(Transform.Position, Vector3.Down, out _, SurfaceTouch, 1 << Layers.Water, zones: true, except: Transform);

    void Level()
    {
        rbody!.AngularVelocity = isVehicle ? rbody.AngularVelocity with { X = 0 } : Vector3.Zero;
        var upright = Quaternion.Euler(0, Transform.EulerAngles.Y, 0);
        Transform.Rotation = Quaternion.Slerp(Transform.Rotation, upright, Maths.Clamp01(LevellingPerSecond * Clock.Time));
    }
}
