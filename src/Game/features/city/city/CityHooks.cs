namespace Game;

/// <summary>Where the city reaches the feature models and screens it drives but does not own; each feature installs
/// its own part in <see cref="Features"/>.</summary>
public static class CityHooks
{
    public static ICityFeatures Features { get; set; } = new CityFeatures();
}
