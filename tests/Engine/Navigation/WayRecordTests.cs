namespace Chimetown.Tests;

/// <summary>
/// Ways across a cluttered town with an upper storey, a walled yard and spots off the mesh, with tiles dropped and built again
/// between rounds, must keep the statuses and the corners, to the bit, that they were recorded with.
/// </summary>
public sealed class WayRecordTests : PhysicsTest
{
    readonly List<Vector3> corners = [];

    [Fact]
    public void WaysAcrossATownStayAsRecorded()
    {
        Floor(200);
        Clutter(400, 20, 4.5f, new(-45, -45), 3, 7);
        Clutter(120, 12, 6f, new(30, -80), 2, 30);
        Block(new(-40, 3.45f, 50), new(24, .2f, 24));
        for (var step = 0; step < 20; step++) Block(new(-27.4f - step * .28f, (step + 1) * .1775f - .1f, 55), new(.28f, .2f, 1.2f));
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
        var hash = 17UL;
        foreach (var corner in corners)
        {
            foreach (var value in (ReadOnlySpan<float>)[corner.X, corner.Y, corner.Z]) hash = (hash ^ BitConverter.SingleToUInt32Bits(value)) * 1099511628211;
        }
        return $"{status.ToString()[0]}{corners.Count}:{hash % 1679616:x}";
    }

    const string Expected = """
        C2:36cc9 C2:10ec9 C14:18509d C6:aa479 P3:12b540 P2:e76c9 P10:ebb09 C8:14c674 C2:14d4c9 C5:1425d9 C2:7c9c9 C7:638c6 P6:aa479
        C2:9bc9 C22:21e77 C4:54536 C16:b2f35 P12:e152f P20:27138 P3:9a4dc C13:1443c0 C3:6b709 C3:35a9 C16:171b8d C8:18cb01 P16:b2f35
        C2:1163c9 C20:dc2eb C2:f05c9 C8:11029a P2:668c9 P2:51ec9 P2:1182c9 C6:c560a C17:d2974 C13:14e019 C2:1812c9 C2:bb0c9 P8:11029a
        C13:eebdb C10:b9206 C2:9e7c9 C13:64853 P2:133cc9 P2:174fc9 P2:133ec9 C3:107f5d C4:100e27 C3:57835 C6:189efd C2:8e4c9 P13:64853
        C5:38f85 C16:e975b C11:28d5e C9:165afa P7:52c86 P7:cd4ba P7:15fdb6 C8:72733 C12:192471 C13:cb221 C5:103f1b C5:7b974 P2:7e5c9
        P2:14f43b P2:c7f3b P2:13833b P2:8903b P2:c7f3b C2:5e53b P2:47e3b P2:c7f3b P2:c7f3b P2:c7f3b P2:14f43b P2:8903b P2:c7f3b
        P2:9ca3b P2:3523b P2:14b03b P2:17983b P2:3523b C2:12fe3b P2:14f23b P2:3523b P2:3523b P2:3523b P2:9ca3b P2:8d03b P2:3523b
        P2:241c9 P2:1131c9 P2:1270c9 P2:13f0c9 P2:241c9 P2:241c9 P2:241c9 P2:241c9 P2:d1fc9 P2:d1fc9 P2:241c9 P2:1270c9 P2:241c9
        C12:1942cd C21:18073c C4:15b0f3 C8:247f3 C7:11da53 P4:c5466 P9:e1dc1 P8:b41da C14:186dec C12:1330cb C5:3f480 C3:f85bf P7:11da53
        C2:141ec9 C4:d4d80 C15:ec0e C6:15939b C15:da9af P21:51a1e P19:1dc35 P5:149f73 C18:38ebf C5:f906c C10:16683f C9:1131d2 P15:da9af
        C5:185297 C7:60ecc C14:11f765 C3:1bc35 C13:136878 P9:901a7 P19:7e1ee P6:141ac9 C9:d7781 C4:b1f39 C16:68008 C8:54a60 P13:136878
        C2:13c5c9 C20:11e77b C2:13b9c9 C11:1450cb C5:149ef8 P2:82c9 P2:65dc9 P11:73143 C5:146cc6 C9:56a15 C13:982b2 C3:7393c P5:149ef8
        C15:11b763 C12:176777 C2:424c9 C2:1d2c9 C4:13d33b P2:602c9 P2:45ac9 P2:d38c9 C4:e2009 C12:4b5b2 C9:1532e1 C4:132fe3 P4:13d33b
        I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11 I0:11
        """;
}
