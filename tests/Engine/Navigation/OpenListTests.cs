namespace Chimetown.Tests;

/// <summary>The way search's heap must hand out nodes in the very order of the framework's queue, or recorded ways would change.</summary>
public sealed class OpenListTests
{
    [Fact]
    public void NodesComeOutInTheOrderOfThePriorityQueueWithTiesAndNaNs()
    {
        // Few distinct estimates, so that ties abound, with some that are not numbers and some below zero, whose bits order
        // the other way; a heap that grows, one that stays small and one that is often empty.
        float[] estimates = [0, 1, 1, 2, 3, 3, 3, 5, float.NaN, -0f, float.PositiveInfinity, float.NegativeInfinity, -1, -2.5f, float.Epsilon];
        var random = new Random(7);
        OpenList list = new();
        PriorityQueue<int, float> queue = new();
        foreach (var pushChance in (ReadOnlySpan<double>)[.67, .5, .35])
        {
            list.Clear();
            queue.Clear();
            for (var step = 0; step < 5000; step++)
            {
                if (random.NextDouble() < pushChance)
                {
                    var estimate = estimates[random.Next(estimates.Length)];
                    list.Enqueue(step, estimate);
                    queue.Enqueue(step, estimate);
                    continue;
                }
                var hasNode = queue.TryDequeue(out var expected, out var expectedEstimate);
                Assert.Equal(hasNode, list.TryDequeue(out var slot, out var estimateOut));
                if (hasNode) Assert.Equal((expected, expectedEstimate), (slot, estimateOut));
            }
            while (queue.TryDequeue(out var expected, out _))
            {
                Assert.True(list.TryDequeue(out var slot, out _));
                Assert.Equal(expected, slot);
            }
            Assert.False(list.TryDequeue(out _, out _));
        }
    }
}
