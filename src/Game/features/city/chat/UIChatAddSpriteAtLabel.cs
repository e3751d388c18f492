namespace Game;

/// <summary>
/// The face sprites of a chat message label: each face code ("{name}") in the text becomes three blanks with a face
/// of the common template "ChatLabelSprite", a square of 1.5 font sizes, on them. Chat cells call
/// <see cref="UIAddSpriteAtLabel.Refresh"/> after setting a message.
/// </summary>
public class UIChatAddSpriteAtLabel : UIAddSpriteAtLabel
{
    public const string FaceTemplate = "ChatLabelSprite";

    protected override string TemplateName => FaceTemplate;

    protected override float SizeFactor => 1.5f;
}
