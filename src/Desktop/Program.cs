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

// Component kinds (engine, widgets, framework views) and the atlas loader must be known before
// the runtime builds its asset store.
Platform.Engine.EngineKinds.Register();
Platform.UI.UIKinds.Register();
Game.ViewBehaviourKinds.Register();
try
{
    new WindowHost(options).Run((runtime, host) =>
    {
        runtime.DrawPasses.Add(new Platform.Raylib.UI.UIRenderPass(host.Textures));
        Game.Index.Boot(runtime.Scene);
    });
}
catch (WindowUnavailableException e)
{
    Console.Error.WriteLine($"GameClient: {e.Message}; {WindowUnavailableException.Hint}.");
    return 1;
}
return 0;
