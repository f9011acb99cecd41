using System.Diagnostics;
using System.Globalization;
using PilePick.App;
using PilePick.Services;

namespace PilePick.Bench;

/// <summary>What a long batch keeps: the game's batch run (<c>--autoplay --levels 1-N</c>) in this
/// process, and at each checkpoint the managed heap after a full compacting collection, the
/// process's resident memory and the bytes allocated a level since the last checkpoint. A run that
/// keeps nothing of a level shows the same heap at 100 as at 1,000.</summary>
public static class RetainedMemoryBench
{
    public static void Run(IReadOnlyList<int> checkpoints)
    {
        ConfigTables.LoadTables();
        Log.Sink = (_, _) => { };
        PhysicsWorld.WarmUp();
        int last = checkpoints.Max();
        int played = 0, mark = 0;
        long allocatedAtMark = GC.GetTotalAllocatedBytes(precise: true);
        var watch = Stopwatch.StartNew();
        Console.WriteLine("levels  heap MB  RSS MB  allocated a level MB  wall s");
        HeadlessAutoplay.RunBatch(1, last, [1], _ =>
        {
            played++;
            if (!checkpoints.Contains(played))
                return;
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            GC.WaitForPendingFinalizers();
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: true, compacting: true);
            long heap = GC.GetTotalMemory(forceFullCollection: false);
            using var self = Process.GetCurrentProcess();
            long allocated = GC.GetTotalAllocatedBytes(precise: true);
            double perLevel = (allocated - allocatedAtMark) / (double)(played - mark) / (1 << 20);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{played,6}  {heap / (double)(1 << 20),7:0.0}  {self.WorkingSet64 / (double)(1 << 20),6:0}  {perLevel,20:0.0}  {watch.Elapsed.TotalSeconds,6:0}"));
            allocatedAtMark = allocated;
            mark = played;
        });
    }
}
