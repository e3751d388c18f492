using System.Numerics;
using Platform.Engine;

namespace Game;

/// <summary>Makes a forging popup from its module template under the node the caller gives, at position 0 and scale 1, named after the template.</summary>
static class ForgeEquipPopups
{
    public static T? Create<T>(string template, Node? parent) where T : Component
    {
        var node = AssetManager.LoadAtModule(template, ModuleName.ForgeEquip)?.Instantiate(parent);
        var popup = node?.GetComponent<T>();
        if (node == null || popup == null)
        {
            node?.Destroy();
            return null;
        }
        node.Name = template;
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        return popup;
    }
}
