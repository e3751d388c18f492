using Raylib_cs;

// Temporary window check until the engine host lands.
int frames = args.Length > 0 ? int.Parse(args[0]) : 0;
Raylib.InitWindow(450, 800, "client");
Raylib.SetTargetFPS(60);
int n = 0;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.DarkBlue);
    Raylib.DrawText("hello", 20, 20, 30, Color.White);
    Raylib.EndDrawing();
    if (++n == frames) { Raylib.TakeScreenshot("/tmp/shot.png"); break; }
}
Raylib.CloseWindow();
