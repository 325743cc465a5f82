using Raylib_cs;

// The same window the game opens, one line of text, one frame.
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint);
Raylib.InitWindow(518, 921, "Arcade Trials");
Raylib.SetTargetFPS(60);
Raylib.BeginDrawing();
Raylib.ClearBackground(Color.RayWhite);
Raylib.DrawText("Loading", 20, 20, 40, Color.DarkGray);
Raylib.EndDrawing();
Raylib.CloseWindow();
return 0;
