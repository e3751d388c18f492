using Platform.Engine;
using Platform.UI;

namespace Game;

/// <summary>Three views of a rage display that a template lays out; it has no operations of its own.</summary>
public class UIBattleRageRender : Component
{
    public UISprite? background;
    public Node? ball;
    public Node? animte;
}
