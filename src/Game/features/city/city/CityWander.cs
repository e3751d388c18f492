using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>How the city's monsters and boss wander: a random heading and speed, kept inside a box; leaving the box
/// stops the walker at its edge.</summary>
public readonly record struct CityWander(Vector2 Min, Vector2 Max)
{
    public static readonly CityWander Monster = new(new Vector2(-90, -30), new Vector2(270, 30));
    public static readonly CityWander Boss = new(new Vector2(-50, -50), new Vector2(150, 50));

    /// <summary>A heading of whole steps from -10 to 10 (never both 0), normalised, at a whole speed of 15 to 25.</summary>
    public static Vector3 NewVelocity(RandomSource random)
    {
        int dx, dy;
        do
        {
            dx = random.Range(-10, 10);
            dy = random.Range(-10, 10);
        } while (dx == 0 && dy == 0);
        var heading = new Vector3(dx, dy, 0);
        var length = heading.Length();
        heading = length <= 1e-5f ? Vector3.Zero : heading / length;
        return heading * random.Range(15, 25);
    }

    /// <summary>The walker faces its heading: mirrored unless it walks left.</summary>
    public static Vector3 Facing(Vector3 velocity) => velocity.X < 0 ? Vector3.One : new Vector3(-1, 1, 1);

    /// <summary>Moves <paramref name="walker"/> by one frame of real time; true when it reached the box's edge.</summary>
    public bool Advance(Node walker, Vector3 velocity)
    {
        var (position, left) = Step(walker.LocalPosition, velocity, Platform.Hosting.Runtime.Current.Clock.UnscaledDeltaTime);
        walker.LocalPosition = position;
        return left;
    }

    /// <summary>One frame's step, clamped to the box; <c>left</c> is true when the step would have left it.</summary>
    public (Vector3 position, bool left) Step(Vector3 position, Vector3 velocity, float seconds)
    {
        var next = position + velocity * seconds;
        var clamped = new Vector3(Math.Clamp(next.X, Min.X, Max.X), Math.Clamp(next.Y, Min.Y, Max.Y), next.Z);
        return (clamped, clamped != next);
    }
}
