using Platform.Engine;
namespace Platform.UI.Art;

public enum ArtShapeKind { Fill, Frame, Caption, Picture }

/// <summary>
/// One stroke of stand-in art, in design units within the widget's rectangle (top-left origin,
/// y down). Fill paints a rounded rectangle with a vertical gradient, Frame its outline of the
/// given thickness, Caption a short centred text, Picture a picture of the open art, an icon tinted by Top or a
/// portrait cut to the rectangle's shape.
/// </summary>
public readonly record struct ArtShape(
    ArtShapeKind Kind, float X, float Y, float W, float H, float Radius,
    Color Top, Color Bottom, float Thickness = 0, string? Caption = null, ArtPicture? Picture = null);
