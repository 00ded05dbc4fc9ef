/*
 * Checks the queue that carries work from other threads to the thread that calls RunPending. Post
 * only stores an action; RunPending runs what was queued when it began, in posting order, and
 * returns how many it ran. The tests cover several posting threads, an action that posts another,
 * and an action that throws.
 */
using Wraithwatch.Engine.Services;

namespace Wraithwatch.Engine.Tests.Services;

public sealed class MainThreadDispatcherTests
{
    [Fact]
    public void WorkPostedFromOtherThreadsRunsOnTheCallingThreadInOrder()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = new List<(int Thread, int Item, int RanOn)>();
        var posters = Enumerable.Range(0, 4).Select(t => new Thread(() =>
        {
            for (var i = 0; i < 250; i++)
            {
                // The loop variable is one variable shared by the whole loop, so without this copy
                // the actions would see 250 when they run later.
                var item = i;
                dispatcher.Post(() => ran.Add((t, item, Environment.CurrentManagedThreadId)));
            }
        })).ToList();
        posters.ForEach(p => p.Start());
        // With every poster finished the count is exact: 4 threads times 250 posts is 1000.
        posters.ForEach(p => p.Join());

        Assert.Empty(ran);
        Assert.Equal(1000, dispatcher.RunPending());

        Assert.All(ran, r => Assert.Equal(Environment.CurrentManagedThreadId, r.RanOn));
        // Posts of different threads may interleave freely, so order is checked within each poster
        // alone.
        for (var t = 0; t < 4; t++)
        {
            Assert.Equal(Enumerable.Range(0, 250), ran.Where(r => r.Thread == t).Select(r => r.Item));
        }

        Assert.Equal(0, dispatcher.RunPending());
    }

    [Fact]
    public void WorkPostedWhileRunningWaitsForTheNextFrame()
    {
        var dispatcher = new MainThreadDispatcher();
        var log = new List<string>();
        dispatcher.Post(() =>
        {
            log.Add("first");
            dispatcher.Post(() => log.Add("posted by first"));
        });
        dispatcher.Post(() => log.Add("second"));

        Assert.Equal(2, dispatcher.RunPending());
        Assert.Equal(["first", "second"], log);
        Assert.Equal(1, dispatcher.RunPending());
        Assert.Equal("posted by first", log[^1]);
    }

    [Fact]
    public void AThrowingActionLeavesTheRestForTheNextRun()
    {
        var dispatcher = new MainThreadDispatcher();
        var ran = false;
        dispatcher.Post(() => throw new InvalidOperationException("notice handler failed"));
        dispatcher.Post(() => ran = true);

        Assert.Throws<InvalidOperationException>(() => dispatcher.RunPending());
        Assert.False(ran);
        // The failed action has already left the queue, so one is left to run, not two.
        Assert.Equal(1, dispatcher.RunPending());
        Assert.True(ran);
    }
}
