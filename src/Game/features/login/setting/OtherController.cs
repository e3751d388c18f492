using Platform.UI;

namespace Game;

/// <summary>The hub of further functions, module "Other": each button opens the module of its own name, "Login"
/// returns to login at once.</summary>
public class OtherController : Controller
{
    public const string Module = ModuleName.Other;

    protected override void Start()
    {
        var buttons = new List<UIButton>();
        OndraHelper.GetNode(Node, "Center/Navigation")?.GetComponentsInChildren(buttons, includeInactive: true);
        foreach (var button in buttons)
        {
            var name = button.Node.Name;
            button.onClick.Add(name == ModuleName.Login ? GameManager.GetInstance().RetrunLogin : () => ModuleManager.Show(name));
        }
        OndraHelper.GetButton(this, "Center/Close")?.onClick.Add(() => ModuleManager.Hide(Node, true));
        base.Start();
    }
}
