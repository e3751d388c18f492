/*
 * Connects TemplateReader to the asset store: Kind and Extensions state the resource type and file
 * ending handled, and Load passes each request straight to TemplateReader.Read.
 */
using Platform.Resources;

namespace Platform.Templates;

/// <summary>Loads templates from "*.tpl.xml" files (format: assets/Templates.md).</summary>
internal sealed class TemplateLoader : IAssetLoader
{
    public const string Extension = ".tpl.xml";
    static readonly string[] sExtensions = [Extension];

    public Type Kind => typeof(Template);

    public IReadOnlyList<string> Extensions => sExtensions;

    public object Load(AssetStore store, string path, string file) => TemplateReader.Read(store, path, file);
}
