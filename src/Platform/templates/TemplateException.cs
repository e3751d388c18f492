namespace Platform.Templates;

/// <summary>A template file that does not follow the template format; the message names file and line.</summary>
public sealed class TemplateException(string message) : Exception(message);
