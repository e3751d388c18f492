using Platform.Raylib;

// The desktop client: the engine in a Raylib window. Start options: see WindowOptions.
WindowOptions options;
try
{
    options = WindowOptions.Parse(args) with { Title = "Game" };
}
catch (ArgumentException e)
{
    Console.Error.WriteLine(e.Message);
    return 2;
}

new WindowHost(options).Run((runtime, _) =>
{
    Game.Index.Boot(runtime.Scene);
});
return 0;
