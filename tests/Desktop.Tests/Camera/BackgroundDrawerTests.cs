/*
 * Checks that work given to BackgroundDrawer.Queue runs in the order queued, on one thread other
 * than the test's, under the idle scheduling policy. Each Probe notes its thread, policy and index
 * when executed, then sets Done, which the test waits for before it reads them.
 */
using Wraithwatch.Desktop.Camera;

namespace Wraithwatch.Desktop.Tests.Camera;

public sealed class BackgroundDrawerTests
{
    // sched.h: the policy that runs a thread only when nothing else wants the core.
    private const int SchedIdle = 5;

    [Fact]
    public void Pictures_are_drawn_in_order_on_one_thread_that_runs_only_when_the_cores_are_free()
    {
        var items = Enumerable.Range(0, 3).Select(i => new Probe(i)).ToArray();
        var order = new List<int>();
        foreach (var item in items)
        {
            // The shared list goes in before queueing, because Execute may run at once on the
            // other thread.
            item.Order = order;
            BackgroundDrawer.Queue(item);
        }

        foreach (var item in items)
        {
            Assert.True(item.Done.Wait(TimeSpan.FromSeconds(10)), $"item {item.Index} was never run");
        }

        Assert.Equal([0, 1, 2], order);
        Assert.Single(items.Select(i => i.ThreadId).Distinct());
        Assert.NotEqual(Environment.CurrentManagedThreadId, items[0].ThreadId);
        Assert.All(items, i => Assert.Equal(SchedIdle, i.Policy));
    }

    private sealed class Probe(int index) : IThreadPoolWorkItem
    {
        public readonly ManualResetEventSlim Done = new();

        public List<int> Order = [];

        public int Index => index;

        public int ThreadId { get; private set; }

        /// <summary>
        /// Starts at a value that differs from SchedIdle, so a policy that was never read cannot
        /// pass.
        /// </summary>
        public int Policy { get; private set; } = -1;

        public void Execute()
        {
            ThreadId = Environment.CurrentManagedThreadId;

            // /proc's stat line: after the command name in parentheses, field 3 onwards; the policy is field 41.
            var stat = File.ReadAllText("/proc/thread-self/stat");
            // The command name may itself hold spaces or parentheses, so the split starts after
            // the last one; index 0 is then field 3, and field 41 is index 38.
            var fields = stat[(stat.LastIndexOf(')') + 2)..].Split(' ');
            Policy = int.Parse(fields[41 - 3], System.Globalization.CultureInfo.InvariantCulture);
            lock (Order)
            {
                Order.Add(index);
            }

            Done.Set();
        }
    }
}
