using System.Numerics;

namespace Game;

/// <summary>The seven places of the fate carousel on its arc, left to right, and the size of a ball in each.</summary>
public static class FateSlots
{
    public const int Count = 7, Middle = 3;
    static readonly (float X, float Y, int Size)[] Slots =
        [(-400, -80, 80), (-261, -36, 80), (-156, 30, 110), (4, 60, 130), (156, 30, 110), (261, -36, 80), (400, -120, 80)];

    public static Vector3 Position(int slot) => new(Slots[slot].X, Slots[slot].Y, 0);

    /// <summary>The ball size in <paramref name="slot"/>; 0 outside the seven.</summary>
    public static int Size(int slot) => slot >= 0 && slot < Count ? Slots[slot].Size : 0;
}
