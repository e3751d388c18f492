using Platform.Resources;

namespace Platform.Animation;

/// <summary>Loads clips for the asset store: "Animations/Action/CardZoom" is the file "Animations/Action/CardZoom.clip".</summary>
public sealed class AnimationClipLoader : IAssetLoader
{
    static readonly string[] sExtensions = [".clip"];

    public Type Kind => typeof(AnimationClip);

    public IReadOnlyList<string> Extensions => sExtensions;

    public object Load(AssetStore store, string path, string file) =>
        AnimationClip.Parse(path[(path.LastIndexOf('/') + 1)..], File.ReadAllText(file));
}
