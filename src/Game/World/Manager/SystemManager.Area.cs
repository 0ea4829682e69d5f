namespace Chimetown.Game.World;

public sealed partial class SystemManager
{
    /// <summary>An axis-aligned box of the world, from its upper corner to its lower one.</summary>
    public readonly record struct Area(Vector3 posA, Vector3 posB)
    {
        /// <summary>Reads the columns MinX to MaxZ; an empty one leaves that side open.</summary>
        public static Area Read(DataRow row) => new(Corner(row, "Max", float.MaxValue), Corner(row, "Min", float.MinValue));

        /// <summary>Inside or on the border.</summary>
        public bool Contains(Vector3 point) => Vector3.LessThanOrEqualAll(point, posA) && Vector3.GreaterThanOrEqualAll(point, posB);

        /// <summary>Strictly inside.</summary>
        public bool Surrounds(Vector3 point) => Vector3.LessThanAll(point, posA) && Vector3.GreaterThanAll(point, posB);

        public static bool AnyContains(Area[] areas, Vector3 point)
        {
            foreach (var area in areas)
            {
                if (area.Contains(point)) return true;
            }
            return false;
        }

        static Vector3 Corner(DataRow row, string side, float open) =>
            new(row.Float(side + "X", open), row.Float(side + "Y", open), row.Float(side + "Z", open));
    }
}
