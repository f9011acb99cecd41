using System.Diagnostics;
using System.Globalization;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Opens a window the size of the game's, presents one cleared frame and prints, as the game
// does, how long after process start that frame was shown. With `loop W H` it instead keeps
// presenting cleared frames at the game's 60 a second, without vsync, until it is stopped: the
// plainest idle window, for the game's idle home screen to be weighed against.
if (args is ["loop", var w, var h])
{
    SetTraceLogLevel(TraceLogLevel.Warning);
    SetConfigFlags(ConfigFlags.ResizableWindow);
    InitWindow(int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture), "bare raylib");
    SetTargetFPS(60);
    Console.WriteLine("Bare loop running");
    while (!WindowShouldClose())
    {
        BeginDrawing();
        ClearBackground(new Color(250, 214, 160, 255));
        EndDrawing();
    }
    CloseWindow();
    return;
}
SetTraceLogLevel(TraceLogLevel.Warning);
SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
InitWindow(506, 901, "bare raylib");
SetTargetFPS(60);
BeginDrawing();
ClearBackground(new Color(250, 214, 160, 255));
EndDrawing();
using (var self = Process.GetCurrentProcess())
    Console.WriteLine($"First frame presented {(DateTime.Now - self.StartTime).TotalMilliseconds:0} ms after process start");
CloseWindow();
