/*
 * Gives names to the family_place numbers, with 0 for no post.
 */
namespace Game;

/// <summary>The guild posts (<c>family_place</c>).</summary>
public static class FamilyPlace
{
    public const int None = 0;
    public const int Leader = 1;
    public const int Deputy = 2;
    public const int Member = 3;
}
