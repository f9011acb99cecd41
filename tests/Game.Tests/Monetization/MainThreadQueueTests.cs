/*
 * Checks that MainThreadQueue holds posted callbacks until Deliver, which runs them on the calling
 * thread and returns how many ran.
 */
using PilePick.Monetization.Sdk.Ads;

namespace PilePick.Tests.Monetization;

public class MainThreadQueueTests
{
    [Fact]
    public void CallbacksPostedFromOtherThreadsRunOnlyOnTheDeliveringThreadInOrder()
    {
        var queue = new MainThreadQueue();
        var ran = new List<(int thread, int worker, int index)>();
        var workers = Enumerable.Range(0, 4).Select(w => new Thread(() =>
        {
            for (int i = 0; i < 50; i++)
            {
                // The lambdas would share the loop variable and see its later values; the copy
                // gives each its own number.
                int index = i;
                queue.Post(() => ran.Add((Environment.CurrentManagedThreadId, w, index)));
            }
        })).ToList();
        workers.ForEach(t => t.Start());
        workers.ForEach(t => t.Join());
        Assert.Empty(ran);

        Assert.Equal(200, queue.Deliver());

        int main = Environment.CurrentManagedThreadId;
        Assert.All(ran, r => Assert.Equal(main, r.thread));
        // Order is checked within each worker only, as the four threads may interleave in any way.
        foreach (var perWorker in ran.GroupBy(r => r.worker))
            Assert.Equal(Enumerable.Range(0, 50), perWorker.Select(r => r.index));
    }

    [Fact]
    public void ACallbackThatPostsAnotherWaitsForTheNextDelivery()
    {
        var queue = new MainThreadQueue();
        int runs = 0;
        void Again()
        {
            runs++;
            queue.Post(Again);
        }
        queue.Post(Again);

        // Deliver runs just what was waiting when it began; otherwise Again would keep it busy
        // forever. The last post is still queued at the end.
        Assert.Equal(1, queue.Deliver());
        Assert.Equal(1, queue.Deliver());
        Assert.Equal(2, runs);
        Assert.Equal(1, queue.Count);
    }
}
