namespace Game.Tests.Framework.Core;

/// <summary>A timer target: handlers over one counter compare equal, over two counters not.</summary>
sealed class Counter
{
    public int Count;
    public void Tick() => Count++;
}
