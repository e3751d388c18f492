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
    // The start scene "Main" is empty until the application shell provides its start-up object.
    runtime.Scene.Define("Main", _ => { });
    runtime.Scene.LoadNow("Main");
});
return 0;
