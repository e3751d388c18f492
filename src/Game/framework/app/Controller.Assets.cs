using Platform.Templates;

namespace Game;

public partial class Controller
{
    /// <summary>The template <paramref name="name"/> of this screen's own module folder (the screen's node carries the module's name), not instantiated.</summary>
    public Template? Load(string name) => AssetManager.LoadAtModule(name, Node.Name);

    public Template? LoadAtModule(string name, string module) => AssetManager.LoadAtModule(name, module);
}
