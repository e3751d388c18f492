using System.Numerics;

namespace Game;

/// <summary>A box by its centre and half-size, as the list views declare their whole content.</summary>
public readonly record struct ListBounds(Vector3 center, Vector3 extents)
{
    /// <summary>Any half-size component other than exactly 0.</summary>
    public bool HasSize => extents.X != 0 || extents.Y != 0 || extents.Z != 0;
}
