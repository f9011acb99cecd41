using System.Collections.Concurrent;
using System.Runtime.ExceptionServices;

namespace Engine.Raylib.Tests;

/// <summary>One hidden raylib window for the whole run. GL calls must come from the thread that
/// made the context, and xunit moves tests between threads, so every job runs on one owned thread.
/// The window opens on the first job, so a run without a display never touches raylib. What the
/// host installs (input, texture loader, sound) lives in <see cref="Context"/>, which the jobs and
/// the window test classes run on (the fresh-context framework pushes it for them).</summary>
public sealed class WindowFixture : ISharedEngineContext, IDisposable
{
    public const int Width = 180;
    public const int Height = 320;

    private readonly BlockingCollection<Action> jobs = new();
    private readonly Lock gate = new();
    private Thread? thread;
    private RaylibHost? host;

    /// <summary>The engine context of the window and of every test that uses it.</summary>
    public EngineContext Context { get; } = new();

    public T Run<T>(Func<RaylibHost, T> job)
    {
        EnsureThread();
        T result = default!;
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        jobs.Add(() =>
        {
            try
            {
                host ??= Open();
                result = job(host);
            }
            catch (Exception e)
            {
                failure = ExceptionDispatchInfo.Capture(e);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
        return result;
    }

    private static RaylibHost Open() => new(new WindowOptions
    {
        Title = "window tests",
        Width = Width,
        Height = Height,
        Hidden = true,
        VSync = false,
        TargetFps = 0,
        ShadowMapSize = 1024,
    });

    private void EnsureThread()
    {
        lock (gate)
        {
            if (thread is not null)
                return;
            thread = new Thread(() =>
            {
                using var window = EngineContext.Push(Context);
                foreach (var job in jobs.GetConsumingEnumerable())
                    job();
            })
            { IsBackground = true, Name = "raylib window" };
            thread.Start();
        }
    }

    public void Dispose()
    {
        if (thread is null)
            return;
        jobs.Add(() => host?.Dispose());
        jobs.CompleteAdding();
        thread.Join();
    }
}
