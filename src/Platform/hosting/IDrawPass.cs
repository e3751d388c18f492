namespace Platform.Hosting;

/// <summary>
/// One step of drawing a frame. A window host calls its passes in ascending
/// <see cref="DrawPasses"/> order between the start and the end of the frame's drawing, after the
/// frame update; the headless host draws nothing. The UI renderer is one such pass.
/// </summary>
public interface IDrawPass
{
    void Draw(Runtime runtime);
}

/// <summary>The ordered draw passes of a host; passes of equal order run in the order added.</summary>
public sealed class DrawPasses
{
    readonly List<(int Order, IDrawPass Pass)> mPasses = new();

    public int Count => mPasses.Count;

    public void Add(IDrawPass pass, int order = 0)
    {
        var index = mPasses.Count;
        while (index > 0 && mPasses[index - 1].Order > order) index--;
        mPasses.Insert(index, (order, pass));
    }

    public bool Remove(IDrawPass pass) => mPasses.RemoveAll(p => p.Pass == pass) > 0;

    /// <summary>Runs every pass; a failing pass is logged and the others still draw.</summary>
    public void DrawAll(Runtime runtime)
    {
        for (var i = 0; i < mPasses.Count; i++)
        {
            try { mPasses[i].Pass.Draw(runtime); }
            catch (Exception e) { Diagnostics.Log.Error($"Draw pass {mPasses[i].Pass.GetType().Name} failed: {e}"); }
        }
    }
}
