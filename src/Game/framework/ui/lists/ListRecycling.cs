namespace Game;

/// <summary>The arithmetic of recycling a pool whose cells lie one span of the pool apart from their next turn.</summary>
internal static class ListRecycling
{
    /// <summary>
    /// Where a cell at <paramref name="along"/> (its start, measured from the start of the
    /// content in the direction the list grows) goes when the visible centre lies at
    /// <paramref name="view"/>: by whole spans towards the centre while it is more than half a
    /// span away and the new place is still inside the content [0, <paramref name="end"/>).
    /// </summary>
    public static float Jump(float along, float view, float span, float end)
    {
        if (span <= 0) return along;
        float half = span / 2;
        while (along - view < -half && along + span < end) along += span;
        while (along - view > half && along - span >= 0) along -= span;
        return along;
    }
}
