using Raylib_cs;
using Swish.Platform;

// Initialization
using var engine = new Engine(new EngineOptions());
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow);
Raylib.InitWindow(540, 960, "Swish");
Raylib.SetTargetFPS(50);

while (!Raylib.WindowShouldClose() && !engine.QuitRequested)
{
    // Update
    engine.RunFrame(Raylib.GetFrameTime());

    // Draw
    Raylib.BeginDrawing();
    Raylib.ClearBackground(new Color(20, 24, 40, 255));
    Raylib.EndDrawing();
}

// De-Initialization
Raylib.CloseWindow();
