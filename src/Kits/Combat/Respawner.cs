namespace Chimetown.Kits;

/// <summary>Brings an object back after a knock-out, on request or after a delay.</summary>
public class Respawner : Component
{
    public const float Never = -1;

    /// <summary>Seconds from the knock-out to the return.</summary>
    public float Delay { get; set; } = Never;

    /// <summary>Places to return to, one picked at random; without any, the object returns to where it started.</summary>
    public List<Transform> SpawnPoints { get; set; } = [];

    protected Vector3 StartPosition => startPosition;
    protected Quaternion StartRotation => startRotation;

    Vector3 startPosition;
    Quaternion startRotation;

    public virtual void Spawn()
    {
        var (position, rotation) = ChooseSpawnPoint();
        SpawnLocal(position, rotation);
    }

    /// <summary>Brings the object back at this pose.</summary>
    public virtual void SpawnLocal(Vector3 position, Quaternion rotation)
    {
        Cancel(Spawn);
        if (Owner.Get<CharacterMotor>() is { } motor)
        {
            motor.Place(position, rotation);
        }
        else
        {
            Transform.Position = position;
            Transform.Rotation = rotation;
        }
        Owner.Active = true;
        Owner.Raise(CharacterEvents.Respawn);
    }

    protected (Vector3 Position, Quaternion Rotation) ChooseSpawnPoint()
    {
        if (SpawnPoints.Count == 0)
        {
            return (startPosition, startRotation);
        }
        var point = SpawnPoints[Dice.Range(0, SpawnPoints.Count)];
        return (point.Position, point.Rotation);
    }

    protected override void OnCreate()
    {
        startPosition = Transform.Position;
        startRotation = Transform.Rotation;
        Owner.Listen(CharacterEvents.Death, ScheduleSpawn);
    }

    void ScheduleSpawn()
    {
        if (Delay != Never)
        {
            After(Delay, Spawn);
        }
    }
}
