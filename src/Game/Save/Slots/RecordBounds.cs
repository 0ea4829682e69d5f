namespace Chimetown.Game.Save;

/// <summary>
/// Sets right, on reading, the numbers of a saved character record that play can never give it: money as the purse is
/// clamped, likability as a change of it is clamped, and measures that must be numbers at all.
/// </summary>
public static class RecordBounds
{
    const short MostLikability = 999;
    const float MostMeasure = 1e6f;

    /// <summary>What was out of bounds, in words for the log; empty if nothing was.</summary>
    public static List<string> Mend(CharacterStatus record)
    {
        List<string> mended = [];
        if (record.Money is < 0 or > SystemManager.MaxMoney)
        {
            mended.Add($"money {record.Money}");
            record.Money = Math.Clamp(record.Money, 0, SystemManager.MaxMoney);
        }

        var likings = record.StoredLikability;
        for (var id = 0; id < likings.Length; id++)
        {
            if (likings[id] is >= -MostLikability and <= MostLikability) continue;
            mended.Add($"likability {likings[id]} for {id}");
            likings[id] = Math.Clamp(likings[id], (short)-MostLikability, MostLikability);
        }

        Measure(ref record.Stature, 165, nameof(record.Stature), mended);
        Measure(ref record.ArmStrength, 1, nameof(record.ArmStrength), mended);
        Measure(ref record.LegStrength, 1, nameof(record.LegStrength), mended);
        Measure(ref record.Intelligence, 1, nameof(record.Intelligence), mended);
        Measure(ref record.RagdollResetTime, 3, nameof(record.RagdollResetTime), mended);
        Place(ref record.Position, nameof(record.Position), mended);
        Place(ref record.Rotation, nameof(record.Rotation), mended);
        return mended;
    }

    static void Measure(ref float value, float fallback, string name, List<string> mended)
    {
        if (float.IsFinite(value) && Math.Abs(value) <= MostMeasure) return;
        mended.Add($"{name} {value}");
        value = fallback;
    }

    static void Place(ref Vector3 value, string name, List<string> mended)
    {
        if (float.IsFinite(value.X) && float.IsFinite(value.Y) && float.IsFinite(value.Z)) return;
        mended.Add($"{name} {value}");
        value = Vector3.Zero;
    }
}
