using System.Runtime;
using System.Runtime.CompilerServices;

namespace Chimetown.Tests;

public class PicturesTests : EngineTest
{
    /// <summary>Fills each picture it takes with the number of the photograph.</summary>
    sealed class Counter : IPhotographer
    {
        public int Taken { get; private set; }

        public void Photograph(SceneObject subject, Framing framing, Texture into)
        {
            if ((into.Width, into.Height) != (framing.Width, framing.Height)) into.Resize(framing.Width, framing.Height);
            Array.Fill(into.Pixels, new PackedColor((byte)++Taken, 0, 0, 255));
        }

        public Texture CaptureScreen(bool withUi = true) => new(1, 1);
    }

    [Fact]
    public void PicturesPastTheLimitGoBlankLeastLatelyShownFirstAndAreTakenAgainWhenShown()
    {
        Counter camera = new();
        Pictures.Photographer = camera;
        Framing large = new() { Width = 512, Height = 512 };
        var perPicture = 512 * 512 * 4L;
        var count = (int)(Pictures.MostDevelopedBytes / perPicture) + 3;
        try
        {
            var pictures = Enumerable.Range(0, count).Select(i => Pictures.Of($"test/limit/{i}", () => new SceneObject(), large)).ToList();
            List<PackedColor[]> storage = [];
            foreach (var picture in pictures)
            {
                // The first picture stays on screen throughout.
                Clock.Advance(Clock.StepSeconds);
                Pictures.Shown(pictures[0]);
                Pictures.Develop(picture);
                storage.Add(picture.Pixels);
            }

            Assert.InRange(Pictures.Developed.Bytes, 0, Pictures.MostDevelopedBytes);
            Assert.Equal(512, pictures[0].Width);
            Assert.Equal([1, 2, 3], pictures.Where(Pictures.IsUndeveloped).Select(picture => pictures.IndexOf(picture)));
            Assert.Equal(1, pictures[1].Width);

            Pictures.Develop(pictures[1]);
            Assert.Equal((512, count + 1), (pictures[1].Width, camera.Taken));
            Assert.Contains(pictures[1].Pixels, storage[1..4], ReferenceEqualityComparer.Instance);
            Assert.Same(pictures[1], Pictures.Of("test/limit/1", () => null));
        }
        finally
        {
            Pictures.Photographer = null;
            for (var i = 0; i < count; i++) Pictures.Forget($"test/limit/{i}");
        }

        Assert.Equal((0, 0L), Pictures.Developed);
    }

    [Fact]
    public void AModelBuiltOnlyForAPictureGoesWithItWhileOneTheWorldUsesIsKept()
    {
        var (builtForPicture, builtForWorld) = (0, 0);
        Template pictured = new(() => new SceneObject($"Pictured {++builtForPicture}"));
        Template used = new(() => new SceneObject($"Used {++builtForWorld}"));
        Pictures.Photographer = new Counter();
        try
        {
            _ = used.Root;

            // A model lent to pictures lasts until the collector next runs, which may be at any allocation; held off, it
            // serves the next picture too.
            Assert.True(GC.TryStartNoGCRegion(NoCollectionBytes), "the collector holds off");
            try
            {
                Develop("test/model/pictured", pictured);
                Develop("test/model/used", used);
                Develop("test/model/pictured again", pictured);
            }
            finally
            {
                if (GCSettings.LatencyMode == GCLatencyMode.NoGCRegion) GC.EndNoGCRegion();
            }
            Assert.Equal((1, 1), (builtForPicture, builtForWorld));

            CollectEverything();
            Develop("test/model/pictured once more", pictured);
            Assert.Equal((2, 1), (builtForPicture, builtForWorld));

            // Asked for by the world while a picture still holds it, it is kept from then on.
            var held = pictured.Root;
            CollectEverything();
            Assert.Same(held, pictured.Root);
            Assert.Equal((2, 1), (builtForPicture, builtForWorld));
        }
        finally
        {
            Pictures.Photographer = null;
            foreach (var key in new[] { "pictured", "used", "pictured again", "pictured once more" }) Pictures.Forget($"test/model/{key}");
        }
    }

    /// <summary>Far more than three small pictures and their models take.</summary>
    const long NoCollectionBytes = 16 << 20;

    /// <summary>Takes a picture of a copy of the template, which is dropped once it is taken.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static void Develop(string key, Template subject) => Pictures.Develop(Pictures.Of(key, subject.CopyDetached));

    static void CollectEverything()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
    }
}
