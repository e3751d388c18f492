/*
 * Gives template tests one component kind whose members cover several shapes, among them plain and
 * nullable fields, properties, node and component references, a callback and a nested template.
 * RegisterKinds adds it after the engine's and the UI's own kinds.
 */
using System.Numerics;
using Platform.Engine;
using Platform.Templates;

namespace Game.Tests.PlatformEngine;

public enum DialogMode { Plain, Modal }

/// <summary>The component kind of the engine's test templates (assets/Test/Engine).</summary>
public sealed class TestDialog : Component
{
    public string Title = "";
    public int Count;
    public float Ratio { get; set; }
    public DialogMode Mode;
    public Color Tint;
    public Color? Tint2;
    public Vector2 Offset;
    public Node? Yes;
    public Node? Panel;
    public TestDialog? Peer;
    public Action? OnYes;
    public Template? Cell;
    public int YesClicks;
    int mLimit;

    public int Limit
    {
        get => mLimit;
        // The check comes before the assignment, so a rejected value leaves the old limit: after
        // 5, setting -1 throws and Limit still reads 5.
        set => mLimit = value >= 0 ? value : throw new ArgumentOutOfRangeException(nameof(value), "a limit is never negative");
    }

    public void OnClickYes() => YesClicks++;

    public static void RegisterKinds()
    {
        EngineKinds.Register();
        Platform.UI.UIKinds.Register();
        ComponentKinds.Register<TestDialog>();
    }
}
