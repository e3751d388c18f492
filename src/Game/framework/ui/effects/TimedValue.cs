namespace Game;

/// <summary>The clock of the bar and number tweens: a value moved at an even rate over a duration of game time.</summary>
internal static class TimedValue
{
    /// <summary>
    /// Advances the run by <paramref name="deltaTime"/>: while the duration has not been reached
    /// it moves <paramref name="value"/> by its share of <paramref name="change"/> and returns
    /// false; once reached (or with no duration) it resets the time and returns true.
    /// </summary>
    public static bool Step(ref float currentTime, float duration, float deltaTime, ref float value, float change)
    {
        if (duration <= 0) return true;
        currentTime += deltaTime;
        if (currentTime < duration)
        {
            value += deltaTime * change / duration;
            return false;
        }
        currentTime = 0;
        return true;
    }
}
