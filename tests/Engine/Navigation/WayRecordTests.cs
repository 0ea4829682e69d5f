/*
 * Searches for a way between every ordered pair of fourteen spots, three rounds over, and turns
 * each answer into a short text that must equal a recorded one. FindPath leaves its corners in a
 * list that the whole test shares, and Record reads status and list at once, before the next
 * search changes them. Texts and record are matched by position alone, so the order of the spots
 * and loops is part of the record.
 */
namespace Chimetown.Tests;

/// <summary>
/// Ways across a cluttered town with an upper storey, a walled yard and spots off the mesh, with tiles dropped and built again
/// between rounds, must keep the statuses and the corners, to the bit, that they were recorded with.
/// </summary>
public sealed class WayRecordTests : PhysicsTest
{
    /// <summary>
    /// Nothing here empties it between searches; the search must, as the I0 entries right after
    /// ways with corners show.
    /// </summary>
    readonly List<Vector3> corners = [];

    [Fact]
    public void WaysAcrossATownStayAsRecorded()
    {
        Floor(200);
        Clutter(400, 20, 4.5f, new(-45, -45), 3, 7);
        Clutter(120, 12, 6f, new(30, -80), 2, 30);
        Block(new(-40, 3.45f, 50), new(24, .2f, 24));
        // The steps' tops climb to 20 * .1775 = 3.55, level with the slab's top at 3.45 + .1. The
        // record has P for the ways between ground and storey.
        for (var step = 0; step < 20; step++) Block(new(-27.4f - step * .28f, (step + 1) * .1775f - .1f, 55), new(.28f, .2f, 1.2f));
        // The walls meet at x 64 and 76 and z 53 and 67 and close in the spot at (70, 0, 60), so
        // no recorded way to or from it is C.
        foreach (var (x, z, width, depth) in (ReadOnlySpan<(float, float, float, float)>)[(70, 67, 12, .4f), (70, 53, 12, .4f), (64, 60, .4f, 14), (76, 60, .4f, 14)])
            Block(new(x, 1, z), new(width, 2, depth));

        Vector3[] spots =
        [
            new(-90, 0, -90), new(90, 0, -90), new(-90, 0, 90), new(90, 0, 90), new(0, 0, 0), new(-40, 3.6f, 50), new(-45, 3.6f, 45),
            new(70, 0, 60), new(-20, 0, 30), new(33, 0, -75), new(60, 0, -40), new(-70, 0, 10), new(5, 0, 85), new(0, 20, 0),
        ];
        var found = new List<string>();
        for (var round = 0; round < 3; round++)
        {
            foreach (var from in spots)
            {
                foreach (var to in spots)
                {
                    // Vectors compare by value, so a repeated spot would lose entries; fourteen
                    // distinct ones give 14 * 13 = 182 a round.
                    if (from != to) found.Add(Record(Navigation.FindPath(from, to, corners)));
                }
            }

            // Tiles across the middle and the storey go, and are built again by the next round's ways.
            NavTiles.Outdate(Bounds.Around(new(-30, 0, 30), new(20, 4, 30)), isMoving: false);
            NavTiles.Outdate(Bounds.Around(new(40, 0, -40), new(1)), isMoving: false);
            Navigation.Refresh();
        }

        var statuses = found.GroupBy(line => line[0]).ToDictionary(group => group.Key, group => group.Count());
        Assert.True(statuses.Count == 3, string.Join(", ", statuses));
        // Every round finds the same ways, whichever tiles it had to build again.
        var expected = Expected.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(expected.Concat(expected).Concat(expected), found);
    }

    string Record(PathStatus status)
    {
        // Mixes the bits of each coordinate, so even 0 and -0 differ. With no corners the 17 stays
        // as it is, 11 in hex, which gives I0:11.
        var hash = 17UL;
        foreach (var corner in corners)
        {
            foreach (var value in (ReadOnlySpan<float>)[corner.X, corner.Y, corner.Z]) hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }
        return $"{status.ToString()[0]}{corners.Count}:{hash % 1679616:x}";
    }

    /// <summary>
    /// One row for each starting spot, with the other thirteen as goals, both in the order of
    /// spots. In the first row the goals (0, 0, 0) and (0, 20, 0) give C6:4cf91 and P6:4cf91: equal
    /// count and hash, but another status.
    /// </summary>
    const string Expected = """
        C2:36cc9 C2:10ec9 C14:116776 C6:4cf91 P3:12b540 P2:e76c9 P12:12cd5 C10:154fed C2:14d4c9 C5:e7fb8 C2:7c9c9 C10:14120e P6:4cf91
        C2:9bc9 C16:140ffd C4:9977d C13:9a069 P15:16b635 P16:dd0fd P4:ad90e C16:10c376 C3:7e083 C6:62193 C11:12e8a9 C8:8d649 P13:9a069
        C2:1163c9 C15:1864f2 C2:f05c9 C5:239cb P2:668c9 P2:51ec9 P2:1182c9 C6:c560a C15:11271 C18:8091e C2:1812c9 C2:bb0c9 P5:239cb
        C13:12ccc4 C10:b9206 C2:9e7c9 C10:139b94 P2:133cc9 P2:174fc9 P2:133ec9 C3:85923 C6:10c3c4 C3:57835 C7:86519 C2:8e4c9 P9:2e585
        C6:3ec6c C13:9a49 C8:c9b94 C11:adda4 P7:870a9 P9:b5b5c P8:1557cf C8:72733 C10:d5345 C10:16da14 C11:34fe2 C5:3ff52 P2:7e5c9
        P2:14f43b P2:c7f3b P2:13833b P2:8903b P2:c7f3b C2:5e53b P2:47e3b P2:c7f3b P2:c7f3b P2:c7f3b P2:14f43b P2:8903b P2:c7f3b
        P2:9ca3b P2:3523b P2:14b03b P2:17983b P2:3523b C2:12fe3b P2:14f23b P2:3523b P2:3523b P2:3523b P2:9ca3b P2:8d03b P2:3523b
        P2:241c9 P2:1131c9 P2:1270c9 P2:13f0c9 P2:241c9 P2:241c9 P2:241c9 P2:241c9 P2:d1fc9 P2:d1fc9 P2:241c9 P2:1270c9 P2:241c9
        C11:c180b C15:7e6b C5:be1f2 C7:18a7d0 C7:30a48 P4:14dded P6:180738 P8:11b2ab C17:6b007 C11:17e207 C6:140f39 C3:f85bf P7:11da53
        C2:141ec9 C4:187c9c C12:112641 C5:46d54 C12:137ad4 P19:14b569 P20:64c1c P4:f6cf1 C17:129525 C4:109102 C11:13ef5b C11:11dac9 P14:1543fb
        C5:dc5c2 C5:630dd C10:1463c9 C5:7aa85 C13:1160aa P11:117473 P17:f82f4 P6:141ac9 C11:1051fd C4:26de5 C16:1a141 C10:14dd8d P13:196c57
        C2:13c5c9 C23:33804 C2:13b9c9 C11:17d8ad C5:2f9ae P2:82c9 P2:65dc9 P10:ce0e9 C8:89a4c C7:56254 C15:5af7d C3:51905 P5:2f9ae
        C13:adf95 C10:c18eb C2:424c9 C2:1d2c9 C4:13d33b P2:602c9 P2:45ac9 P2:d38c9 C5:140405 C7:e98e5 C10:dcca6 C5:54712 P5:2a00
        I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11
        """;
}
