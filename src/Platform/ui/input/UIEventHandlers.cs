using System.Numerics;
using Platform.Engine;
using Platform.Input;

namespace Platform.UI;

// The pointer and keyboard events the router sends to the components of the node they concern.

public interface IUIPressHandler { void OnPress(bool pressed); }

public interface IUIClickHandler { void OnClick(); }

public interface IUIHoverHandler { void OnHover(bool over); }

public interface IUISelectHandler { void OnSelect(bool selected); }

/// <summary>Drags go to the node the press began on, with the movement in world units.</summary>
public interface IUIDragHandler
{
    void OnDragStart();
    void OnDrag(Vector2 delta);
    void OnDragEnd();
}

/// <summary>Told, on the node under the pointer at the release, which node was dragged onto it.</summary>
public interface IUIDropHandler { void OnDrop(Node dragged); }

/// <summary>The wheel goes to the node under the pointer, else to the nearest node above it that takes it.</summary>
public interface IUIScrollHandler
{
    void OnScroll(float delta);
    /// <summary>False lets the wheel pass on to the nodes above (a listener nobody listens to for the wheel).</summary>
    bool TakesScroll => true;
}

/// <summary>Keyboard input for the selected node (text inputs).</summary>
public interface IUIKeyHandler
{
    void OnKeys(InputState input);
    /// <summary>True while it takes typed text, so the back key stays with it.</summary>
    bool TakesText { get; }
}
