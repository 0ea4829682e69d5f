namespace Chimetown.Content.Screens;

/// <summary>
/// Puts a screen on the workbench's sheet of screens and under its checks. Mark a static method without parameters that returns
/// the screen's root, as an object or a widget.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class PreviewAttribute : Attribute;
