using System.Diagnostics;
using Raylib_cs;
using static Raylib_cs.Raylib;

// Opens a window the size of the game's, presents one cleared frame and prints, as the game
// does, how long after process start that frame was shown.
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
